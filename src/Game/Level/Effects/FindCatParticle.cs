using Purrloom.Engine;

namespace Purrloom.Game.Level.Effects;

/// <summary>The burst on a cat that has just been found.</summary>
internal sealed class FindCatParticle : Component
{
    public const float Seconds = 1;

    public Particles particle = null!;

    /// <summary>Bursts, calls back when that is over, and goes. If it is destroyed first, it ends in silence.</summary>
    public async Task Play(Action? callback)
    {
        particle.Stop();
        particle.Play();
        await Frames.Delay(Seconds, Lifetime);
        SceneObject.Destroy();
        callback?.Invoke();
    }
}
