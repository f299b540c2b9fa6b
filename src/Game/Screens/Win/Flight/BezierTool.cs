using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Screens;

/// <summary>Curved paths. A path leaves out its start, and its last point is its end.</summary>
internal static class BezierTool
{
    public static Vector3[] Bezier2Path(Vector3 startPos, Vector3 controlPos, Vector3 endPos) =>
        Bezier2Path(10, startPos, controlPos, endPos);

    public static Vector3[] Bezier2Path(int pathPoint, Vector3 startPos, Vector3 controlPos, Vector3 endPos) =>
        [.. Enumerable.Range(1, pathPoint).Select(i => Bezier2(startPos, controlPos, endPos, (float)i / pathPoint))];

    /// <summary>A small hop.</summary>
    public static Vector3[] Bezier2Path(Vector3 startPos, Vector3 endPos) =>
        Bezier2Path(startPos, Vector3.Lerp(startPos, endPos, 0.3f) with { Y = startPos.Y + 5 }, endPos);

    public static Vector3 Bezier2(Vector3 startPos, Vector3 controlPos, Vector3 endPos, float t) =>
        ((1 - t) * (1 - t) * startPos) + (2 * t * (1 - t) * controlPos) + (t * t * endPos);

    public static Vector3 Bezier3(Vector3 startPos, Vector3 controlPos1, Vector3 controlPos2, Vector3 endPos, float t) =>
        Vector3.Lerp(Bezier2(startPos, controlPos1, controlPos2, t), Bezier2(controlPos1, controlPos2, endPos, t), t);

    /// <summary>The midpoint, moved to the left of the way from the first point to the second.</summary>
    public static Vector3 GetCenterWithOffset(Vector3 point1, Vector3 point2, float offset)
    {
        var (centre, way) = ((point1 + point2) / 2, (point2 - point1).AsVector2());
        return way.Length() <= 0.00001f ? centre : centre + (Vector3.Normalize(new Vector3(-way.Y, way.X, 0)) * offset);
    }

    /// <param name="offset">0 picks a slight bend to either side.</param>
    public static Vector3 GetControlPosition(Vector3 start, Vector3 target, float offset) =>
        GetCenterWithOffset(start, target, offset != 0 ? offset : Chance.Value < 0.5f ? 0.77f : -0.77f);
}
