/*
 * Starts short effects on interface elements and gives the caller's callback to the tween. Both
 * shakes end by restoring a position noted while they are set up; the size and alpha tweens stay
 * at their targets. Only ShakePosition hands its tween back to the caller.
 */
using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Visuals;

/// <summary>Shakes and short tweens of interface elements. All of them play at once.</summary>
internal static class TweenUtils
{
    /// <summary>Swings the element to and fro <paramref name="vibrato"/> times, ever less.</summary>
    public static TweenSequence ShakePosition(
        SceneObject rect, Action? onComplete, int vibrato, float strength, float duration)
    {
        var sequence = Tween.Sequence().Append(rect.TweenShake(duration, new Vector2(strength), vibrato));
        sequence.OnComplete(PutBack(rect)).OnComplete(onComplete);
        return sequence;
    }

    /// <summary>A random jitter that dies away.</summary>
    public static void Shake(SceneObject rect, float duration, Action? onComplete, float strength)
    {
        // Each offset is added to this fixed point, so the jitter does not drift. With strength
        // 10, a draw of 0.75 at progress 0.5 gives 0.5 * 0.5 * 10 = 2.5 units on that axis.
        var origin = rect.LocalPosition;
        void Jitter(float progress) => rect.LocalPosition =
            origin + (new Vector2((2 * Chance.Value) - 1, (2 * Chance.Value) - 1) * (1 - progress) * strength);

        Tween.Value(0, 1, duration, Jitter, rect).Eased(Ease.Linear).OnComplete(PutBack(rect)).OnComplete(onComplete);
    }

    public static void ChangeRectSize(SceneObject rect, Vector2 targetSize, float duration, Action? onComplete) =>
        rect.TweenSize(targetSize, duration).OnComplete(onComplete);

    public static void CanvasGroupAlpha(UiGroup canvasGroup, float alpha, float duration, Action? onComplete) =>
        canvasGroup.TweenAlpha(alpha, duration).OnComplete(onComplete);

    private static Action PutBack(SceneObject rect)
    {
        // Read when PutBack is called, not when the returned action runs.
        var origin = rect.LocalPosition;
        return () => rect.LocalPosition = origin;
    }
}
