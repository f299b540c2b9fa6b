using Purrloom.Engine.Levels;

namespace Purrloom.Content.Kit;

/// <summary>
/// Goes over clean traces as a hand would: lines wander, swell and taper. The wander depends only on the place on the
/// page, so edges that met in the sketch still meet in ink.
/// </summary>
internal sealed class Inker
{
    private const float LongestStep = 26;

    private readonly Dictionary<Mask, ClipRegion> _regions = [];
    private readonly List<InkPoint> _points = [];

    public Mark Ink(Trace trace)
    {
        var closed = trace.Shape.Closed || trace.Kind != MarkKind.Stroke;
        var points = Follow(trace.Shape.Points, closed, trace.Weight);
        return new Mark(trace.Kind, (byte)(Math.Clamp(trace.Tone, 0, 1) * 255), points, Region(trace.Mask));
    }

    /// <summary>Where the hand puts a point of the sketch.</summary>
    public static Vector2 Wander(Vector2 point)
    {
        Vector2 slow = point / 330, quick = point / 75;
        return point
            + 7.5f * new Vector2(Noise.At(slow.X, slow.Y + 40), Noise.At(slow.X + 80, slow.Y))
            + 1.7f * new Vector2(Noise.At(quick.X + 200, quick.Y), Noise.At(quick.X, quick.Y + 300));
    }

    private ClipRegion? Region(Mask? mask) =>
        mask is null ? null
        : _regions.TryGetValue(mask, out var region) ? region
        : _regions[mask] = new ClipRegion(Follow(mask.Shape.Points, closed: true, 0), Region(mask.Parent));

    private InkPoint[] Follow(Vector2[] route, bool closed, float weight)
    {
        _points.Clear();
        Add(route[0], weight);
        for (var i = 1; i < route.Length + (closed ? 1 : 0); i++)
        {
            Vector2 from = route[i - 1], to = route[i % route.Length];
            var length = Vector2.Distance(from, to);
            var steps = Math.Max(route.Length == 2 ? 2 : 1, (int)MathF.Ceiling(length / LongestStep));
            for (var step = 1; step <= steps; step++)
                Add(from + (to - from) * step / steps, weight);
        }

        if (!closed)
        {
            _points[0] = _points[0] with { Width = _points[0].Width * 0.75f };
            _points[^1] = _points[^1] with { Width = _points[^1].Width * 0.55f };
        }

        return [.. _points];
    }

    private void Add(Vector2 point, float weight)
    {
        var pressure = weight == 0 ? 0 : 1 + 0.26f * Noise.At(point.X / 42 + 500, point.Y / 42);
        var at = Wander(point);
        _points.Add(new InkPoint(Snap(at.X), Snap(at.Y), Snap(weight * pressure)));
    }

    // To the grid of the archive, so that what is previewed and judged is exactly what ships.
    private static float Snap(float value) => MathF.Round(value * 4) / 4;
}
