/*
 * Sends copies of an icon along bent paths and brings them to the target's size and scale on the
 * way. FlyCoin converts both ends into flyParent's space, makes the copies and staggers them by
 * flyInterval. FlySingleCoin works out the path for one copy, and FlySingleCoinByPath turns delay,
 * scaling and movement into one sequence.
 */
using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Screens;

/// <summary>Flies copies of any icon to another along a curve. Places are local to the flying icon's parent.</summary>
internal static class FlyCoinUtil
{
    /// <param name="controlOffset">How far the path bends; 0 bends it by three tenths of its length.</param>
    /// <param name="onFirstComplete">Called when the first copy lands.</param>
    /// <param name="onComplete">Called when the last copy lands.</param>
    public static void FlyCoin(
        SceneObject? sourceCoin,
        SceneObject? targetCoin,
        SceneObject flyParent,
        int flyCount,
        float flyInterval,
        float pathDuration,
        bool destroyOnReachTarget = true,
        float controlOffset = 0,
        Action? onFirstComplete = null,
        Action? onComplete = null)
    {
        if (sourceCoin is null || targetCoin is null)
        {
            // With nothing to fly, both callbacks still run, the first one first, so a caller that
            // waits for the landing can go on. Adding two null delegates gives null, hence the
            // check on the call.
            EngineLog.Error("sourceCoin == null || targetCoin == null !");
            (onFirstComplete + onComplete)?.Invoke();
            return;
        }

        // The start serves only to measure the distance here; each copy begins its path at its own
        // place once it is under flyParent. The target is read once, so a target that moves later
        // is not followed.
        var (start, target) = (flyParent.ToLocal(sourceCoin.Position), flyParent.ToLocal(targetCoin.Position));
        var offset = controlOffset != 0 ? controlOffset : 0.3f * Vector2.Distance(start, target);
        for (var i = 0; i < flyCount; i++)
        {
            var coin = sourceCoin.Copy(sourceCoin.Parent);
            coin.SetParent(flyParent);
            coin.Active = true;
            // Dividing by flyParent's scale gives the local scale that the tween needs: a target
            // at world scale 0.5 under a parent at 2 ends at 0.25. A single copy is both first and
            // last, and so carries both callbacks.
            FlySingleCoin(
                coin,
                target,
                targetCoin.WorldScale / flyParent.WorldScale,
                targetCoin.Size,
                offset,
                i * flyInterval,
                pathDuration,
                destroyOnReachTarget,
                (i == 0 ? onFirstComplete : null) + (i == flyCount - 1 ? onComplete : null));
        }
    }

    public static void FlySingleCoin(
        SceneObject flyCoin,
        Vector2 target,
        Vector2 targetScale,
        Vector2 targetSize,
        float offset,
        float delay,
        float pathDuration,
        bool destroyOnReachTarget,
        Action? onComplete)
    {
        var path = GetFlyPath(new Vector3(flyCoin.LocalPosition, 0), new Vector3(target, 0), offset);
        FlySingleCoinByPath(flyCoin, path, targetScale, delay, pathDuration, destroyOnReachTarget, onComplete)
            .Join(flyCoin.TweenSize(targetSize, pathDuration));
    }

    public static TweenSequence FlySingleCoinByPath(
        SceneObject flyCoin,
        Vector3[] path,
        Vector2 targetScale,
        float delay,
        float pathDuration,
        bool destroyOnReachTarget,
        Action? onComplete)
    {
        // The delay is a step of its own, and the movement joins the scaling, so both start when
        // the delay is over and end together.
        var flight = Tween.Sequence()
            .AppendInterval(delay)
            .Append(flyCoin.TweenScale(targetScale, pathDuration))
            .Join(flyCoin.TweenPath(path.Select(point => point.AsVector2()), pathDuration).Eased(Ease.OutQuad));
        flight.OnComplete(destroyOnReachTarget ? flyCoin.Destroy : null).OnComplete(onComplete);
        return flight;
    }

    /// <summary>
    /// The control point lies the full offset away from the midpoint, but the curve swings out by
    /// half of that: an offset of 60 moves its middle by 30.
    /// </summary>
    public static Vector3[] GetFlyPath(Vector3 start, Vector3 target, float offset) =>
        BezierTool.Bezier2Path(start, BezierTool.GetControlPosition(start, target, offset), target);
}
