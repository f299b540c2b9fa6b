/*
 * Plays the cross from a cleared animator and passes the object's own Destroy as the callback, so
 * an instance serves for one showing.
 */
using Purrloom.Engine;
using Purrloom.Game.Controls;

namespace Purrloom.Game.Level.Effects;

/// <summary>The cross at a wrong tap. It removes itself.</summary>
internal sealed class WrongObject : Component
{
    public const string State = "VFX_wrongObjet";

    public AnimatorPlayer animatorPlayer = null!;

    public void PlayWrongAnimation()
    {
        Reset();
        animatorPlayer.PlayAnimation(State, SceneObject.Destroy).Forget();
    }

    public void Reset() => animatorPlayer.PlayEmptyAnimation();
}
