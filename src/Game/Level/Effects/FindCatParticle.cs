using Purrloom.Engine;

namespace Purrloom.Game.Level.Effects;

/// <summary>The burst on a cat that has just been found.</summary>
internal sealed class FindCatParticle : Component
{
    public const float Seconds = 1;

    public Particles particle = null!;

    /// <summary>
    /// Bursts, calls back when that is over, and goes. The callback comes even if the burst was destroyed first, as
    /// a level reset does, because what it completes belongs to the level, not to the burst.
    /// </summary>
    public async Task Play(Action? callback)
    {
        particle.Stop();
        particle.Play();
        await Frames.Delay(Seconds);
        callback?.Invoke();
        if (SceneObject.Exists)
            SceneObject.Destroy();
    }
}
