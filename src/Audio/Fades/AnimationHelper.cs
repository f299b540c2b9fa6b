using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Purrloom.Audio;

/// <summary>
/// Reports progress once a frame, in game time, beginning with the next frame. The last value is never reported:
/// the completion callback sets the final state, and it runs after a cancellation too.
/// </summary>
internal static class AnimationHelper
{
    public static void DoLinear(
        float duration, CancellationToken token, Action<float>? progressCallback, Action? onCompleted) =>
        DoCurve(duration, token, time => time, progressCallback, onCompleted);

    public static void DoCurve(
        float duration,
        CancellationToken token,
        Func<float, float> animationCurve,
        Action<float>? progressCallback,
        Action? onCompleted)
    {
        var (start, startFrame) = (Clock.Time, Clock.Frame);
        IContext.NimbraContext.Instance.OnUpdateEvent += Update;

        void Update()
        {
            if (Clock.Frame == startFrame)
                return;

            var elapsed = Clock.Time - start;
            if (elapsed < duration && !token.IsCancellationRequested)
            {
                progressCallback?.Invoke(animationCurve(elapsed / duration));
                return;
            }

            IContext.NimbraContext.Instance.OnUpdateEvent -= Update;
            onCompleted?.Invoke();
        }
    }
}
