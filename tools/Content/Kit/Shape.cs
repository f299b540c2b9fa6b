namespace Purrloom.Content.Kit;

/// <summary>An outline or a line, as points. Coordinates have y down, and angles are degrees, clockwise.</summary>
internal sealed partial class Shape(Vector2[] points, bool closed = true)
{
    public Vector2[] Points { get; } = points;

    public bool Closed { get; } = closed;

    public SKRect Bounds
    {
        get
        {
            Vector2 min = Points[0], max = min;
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return new SKRect(min.X, min.Y, max.X, max.Y);
        }
    }

    public float Length => Points.Zip(Points.Skip(1), Vector2.Distance).Sum();

    public Shape Transformed(Matrix3x2 matrix)
    {
        var moved = new Vector2[Points.Length];
        for (var i = 0; i < moved.Length; i++)
            moved[i] = Vector2.Transform(Points[i], matrix);
        return new Shape(moved, Closed);
    }

    public Shape Moved(float x, float y) => Transformed(Matrix3x2.CreateTranslation(x, y));

    public Shape Mirrored() => Transformed(Matrix3x2.CreateScale(-1, 1));

    public bool Contains(float x, float y)
    {
        var inside = false;
        var from = Points[^1];
        foreach (var to in Points)
        {
            if (from.Y > y != to.Y > y && x < from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X))
                inside = !inside;
            from = to;
        }

        return inside;
    }

    /// <summary>The height of a left-to-right line at <paramref name="x"/>; level beyond its ends.</summary>
    public float YAt(float x)
    {
        var next = Array.FindIndex(Points, point => point.X > x);
        if (next <= 0)
            return Points[next == 0 ? 0 : ^1].Y;

        Vector2 from = Points[next - 1], to = Points[next];
        return float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
    }

    /// <summary>Evenly spaced places along the line, with its heading there.</summary>
    public IEnumerable<(float X, float Y, float Angle)> Every(float spacing)
    {
        Vector2[] route = Closed ? [.. Points, Points[0]] : Points;
        var ahead = spacing / 2;
        for (var i = 1; i < route.Length; i++)
        {
            var step = route[i] - route[i - 1];
            var length = step.Length();
            for (; ahead < length; ahead += spacing)
            {
                var point = route[i - 1] + step * (ahead / length);
                yield return (point.X, point.Y, float.RadiansToDegrees(MathF.Atan2(step.Y, step.X)));
            }

            ahead -= length;
        }
    }

    /// <summary>The area between this line and another that runs the same way.</summary>
    public Shape To(Shape other) => new([.. Points, .. Enumerable.Reverse(other.Points)]);

    /// <summary>The area between this line and a copy of it, <paramref name="height"/> lower.</summary>
    public Shape Band(float height) => To(Moved(0, height));

    /// <summary>This line thickened into an outline with round ends: a tail, a pipe, a branch, a footpath.</summary>
    public Shape Thick(float width, float? endWidth = null)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        float total = Length, travelled = 0;
        for (var i = 0; i < Points.Length; i++)
        {
            travelled += i == 0 ? 0 : Vector2.Distance(Points[i - 1], Points[i]);
            var heading = Heading(i - 1, i) + Heading(i, i + 1);
            var across = Vector2.Normalize(new Vector2(heading.Y, -heading.X) + new Vector2(1e-6f))
                * float.Lerp(width, endWidth ?? width, travelled / total) / 2;
            left.Add(Points[i] + across);
            right.Add(Points[i] - across);
        }

        right.Reverse();
        return new Shape([.. left, .. Cap(Points[^1], left[^1]), .. right, .. Cap(Points[0], right[^1])]);

        Vector2 Heading(int from, int to) => from < 0 || to == Points.Length || Points[from] == Points[to]
            ? Vector2.Zero
            : Vector2.Normalize(Points[to] - Points[from]);

        static IEnumerable<Vector2> Cap(Vector2 centre, Vector2 from) => Enumerable.Range(1, 5)
            .Select(step => Vector2.Transform(from, Matrix3x2.CreateRotation(step * MathF.PI / 6, centre)));
    }

    /// <summary>This outline or line broken into little arcs that bulge to its left: foliage, wool, lace.</summary>
    public Shape Scalloped(float size, Dice? uneven = null, float bulge = 0.36f)
    {
        var fine = Every(size / 8).Select(place => new Vector2(place.X, place.Y)).ToList();
        if (fine.Count < 16)
            return this;

        var knots = new List<Vector2>();
        for (var i = 0; i < fine.Count - 4; i += uneven?.Int(5, 11) ?? 8)
            knots.Add(fine[i]);
        knots.Add(Closed ? knots[0] : fine[^1]);

        var points = new List<Vector2> { knots[0] };
        foreach (var (from, to) in knots.Zip(knots.Skip(1)))
        {
            var outward = new Vector2(to.Y - from.Y, from.X - to.X) * bulge * 1.3f;
            AddCubic(points, from, Vector2.Lerp(from, to, 0.08f) + outward, Vector2.Lerp(from, to, 0.92f) + outward, to);
        }

        return new Shape([.. points], Closed);
    }
}
