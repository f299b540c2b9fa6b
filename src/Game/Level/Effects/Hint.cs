using Purrloom.Engine;
using Purrloom.Game.Controls;

namespace Purrloom.Game.Level.Effects;

/// <summary>The marker that stays on a hinted cat until it is found.</summary>
internal sealed class Hint : Component
{
    public const string Appear = "VFX_HintObject";
    public const string Stay = "VFX_HintObject_Loop";

    public AnimatorPlayer animatorPlayer = null!;

    public void PlayHintAnimation() => Play(Appear);

    /// <summary>For a marker that comes back with saved progress.</summary>
    public void PlayStayAnimation() => Play(Stay);

    public void Reset() => animatorPlayer.PlayEmptyAnimation();

    private void Play(string state)
    {
        Reset();
        animatorPlayer.PlayAnimation(state, null).Forget();
    }
}
