using static System.FormattableString;

namespace Purrloom.Game.Art;

/// <summary>Regular outlines as SVG path data, for a <see cref="Brush"/>.</summary>
internal static class Figures
{
    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float radiusX, float radiusY) => Invariant(
        $"M{x - radiusX} {y} a{radiusX} {radiusY} 0 1 1 {2 * radiusX} 0 a{radiusX} {radiusY} 0 1 1 {-2 * radiusX} 0Z");

    public static string Segment(float x, float y, float toX, float toY) => Invariant($"M{x} {y} L{toX} {toY}");

    public static string Box(float left, float top, float width, float height, float radius = 6)
    {
        var (r, w, h) = (radius, width - (2 * radius), height - (2 * radius));
        var arc = Invariant($"a{r} {r} 0 0 1");
        return Invariant(
            $"M{left + r} {top} h{w} {arc} {r} {r} v{h} {arc} {-r} {r} h{-w} {arc} {-r} {-r} v{-h} {arc} {r} {-r}Z");
    }

    /// <summary>A star about the origin, with one point straight up.</summary>
    public static string Burst(int points, float outer, float inner) =>
        $"M{string.Join(' ', Enumerable.Range(0, 2 * points).Select(i => Around(i / (2f * points), i % 2 == 0 ? outer : inner)))}Z";

    /// <summary>A ring of round lobes about the origin: a flower, a rosette, a tree's crown.</summary>
    public static string Scalloped(int lobes, float radius, float bulge = 1.05f)
    {
        var lobe = radius * MathF.Sin(MathF.PI / lobes) * bulge;
        var arcs = Enumerable.Range(1, lobes).Select(i => Invariant($"A{lobe} {lobe} 0 0 1 {Around((float)i / lobes, radius)}"));
        return $"M{Around(0, radius)} {string.Join(' ', arcs)}Z";
    }

    /// <summary>
    /// An outline that is the same on both sides of x = 0. Its right half is given as a starting point on that axis
    /// and then cubic curves, three points each, back to the axis.
    /// </summary>
    public static string Symmetric(string half)
    {
        var points = half.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Chunk(2).ToList();
        var right = points.Select(point => $"{point[0]} {point[1]}").ToList();
        var left = points.Select(point => $"{(point[0] is ['-', .. var x] ? x : "-" + point[0])} {point[1]}");
        return $"M{right[0]} C{string.Join(' ', right.Skip(1).Concat(left.Reverse().Skip(1)))}Z";
    }

    private static string Around(float turn, float radius)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return Invariant($"{sin * radius:0.##} {-cos * radius:0.##}");
    }
}
