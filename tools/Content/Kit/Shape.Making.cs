/*
 * Turns geometric descriptions into the flat point lists that shapes consist of, so that nothing
 * downstream has to know about curves. Ovals, arches and rounded rectangles are put together from
 * Arc, which samples an ellipse by angle. Splines, leaves and SVG path data go through AddCubic,
 * which samples a Bézier curve and appends to a list that must already end at the curve's start.
 * Both choose their number of points by size or bend, so larger curves get more of them.
 */
namespace Purrloom.Content.Kit;

internal sealed partial class Shape
{
    public static Shape Rect(float x, float y, float width, float height) =>
        Poly(x, y, x + width, y, x + width, y + height, x, y + height);

    public static Shape Round(float x, float y, float width, float height, float radius)
    {
        // Capping the radius at half the shorter side keeps the corner arcs from overlapping: a
        // 100 by 40 box with radius 30 gets 20, and its ends become half circles. The straight
        // sides are simply the gaps between one arc's end and the next one's start.
        var r = Math.Min(radius, Math.Min(width, height) / 2);
        return new Shape(
        [
            .. Arc(x + r, y + r, r, r, 180, 270).Points,
            .. Arc(x + width - r, y + r, r, r, 270, 360).Points,
            .. Arc(x + width - r, y + height - r, r, r, 0, 90).Points,
            .. Arc(x + r, y + height - r, r, r, 90, 180).Points,
        ]);
    }

    /// <summary>A rectangle whose top is a half circle.</summary>
    public static Shape Arch(float x, float y, float width, float height)
    {
        // Where the height is less than half the width, the half circle flattens to fit: 100 by 30
        // gives a half oval 30 high, with no upright sides below it.
        var rise = Math.Min(width / 2, height);
        var top = Arc(x + width / 2, y + rise, width / 2, rise, 180, 360);
        return new Shape([.. top.Points, new(x + width, y + height), new(x, y + height)]);
    }

    /// <summary>
    /// A full turn ends where it began, so the last point is dropped and the closed outline joins
    /// up by itself.
    /// </summary>
    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        new(Arc(x, y, radiusX, radiusY, 0, 360).Points[..^1]);

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>Part of an oval; 0 degrees is to the right and 90 straight down.</summary>
    public static Shape Arc(float x, float y, float radiusX, float radiusY, float from, float to)
    {
        var perTurn = Math.Max(8, 5.5f * MathF.Sqrt(Math.Max(Math.Abs(radiusX), Math.Abs(radiusY))));
        // A radius of 100 gives 55 segments a turn, so a quarter gets 13 segments and 14 points.
        // The minimum of 2 segments keeps the division in the loop from being by zero. The angles
        // may fall as well: 180 to 0 runs from left to right through the bottom, as Drum needs.
        var points = new Vector2[Math.Max(2, (int)(perTurn * Math.Abs(to - from) / 360)) + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var towards = Polar(1, float.Lerp(from, to, i / (points.Length - 1f)));
            points[i] = new Vector2(x + radiusX * towards.X, y + radiusY * towards.Y);
        }

        return new Shape(points, closed: false);
    }

    /// <summary>A polygon from x, y pairs.</summary>
    public static Shape Poly(params ReadOnlySpan<float> xy) => new(Pairs(xy));

    /// <summary>Straight lines through x, y pairs.</summary>
    public static Shape Line(params ReadOnlySpan<float> xy) => new(Pairs(xy), closed: false);

    /// <summary>A smooth line through x, y pairs.</summary>
    public static Shape Curve(params ReadOnlySpan<float> xy) => Spline(Pairs(xy), closed: false);

    /// <summary>A smooth outline through x, y pairs.</summary>
    public static Shape Blob(params ReadOnlySpan<float> xy) => Spline(Pairs(xy), closed: true);

    /// <summary>A rope between two points that hangs <paramref name="sag"/> low in the middle.</summary>
    public static Shape Rope(float x1, float y1, float x2, float y2, float sag) =>
        Path($"M{x1},{y1} Q{(x1 + x2) / 2},{(y1 + y2) / 2 + 2 * sag} {x2},{y2}");

    /// <summary>
    /// Tips and notches alternate, starting with a tip straight up; five tips make ten points, 36
    /// degrees apart.
    /// </summary>
    public static Shape Star(float x, float y, float radius, int tips = 5, float waist = 0.48f) => new(
    [
        .. Enumerable.Range(0, 2 * tips)
            .Select(i => new Vector2(x, y) + Polar(i % 2 == 0 ? radius : radius * waist, 180f * i / tips - 90)),
    ]);

    /// <summary>A pointed leaf that grows from a point in a direction; -90 is straight up.</summary>
    public static Shape Leaf(float x, float y, float length, float angle, float plumpness = 0.3f)
    {
        // Across is the offset of the control points, not the half width: a leaf 100 long with
        // plumpness 0.3 has an offset of 36 but bulges only about 23 to each side.
        Vector2 stalk = new(x, y), along = Polar(length, angle), across = Polar(length * plumpness * 1.2f, angle + 90);
        var points = new List<Vector2> { stalk };
        AddCubic(points, stalk, stalk + along * 0.15f + across, stalk + along * 0.7f + across * 0.7f, stalk + along);
        AddCubic(points, stalk + along, stalk + along * 0.7f - across * 0.7f, stalk + along * 0.15f - across, stalk);
        return new Shape([.. points.SkipLast(1)]);
    }

    /// <summary>The first figure of SVG path data. It is closed if it ends in Z.</summary>
    public static Shape Path(string data) => Paths(data)[0];

    /// <summary>Every figure of SVG path data.</summary>
    public static List<Shape> Paths(string data)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data: {data}");
        using var verbs = path.CreateRawIterator();
        var shapes = new List<Shape>();
        var points = new List<Vector2>();
        Span<SKPoint> p = stackalloc SKPoint[4];
        for (var verb = SKPathVerb.Move; verb != SKPathVerb.Done;)
        {
            verb = verbs.Next(p);
            // For lines and curves the first point is where the previous segment ended, which is
            // already in the list, so only what follows it gets added.
            Vector2 a = new(p[0].X, p[0].Y), b = new(p[1].X, p[1].Y), c = new(p[2].X, p[2].Y);
            switch (verb)
            {
                case SKPathVerb.Line:
                    points.Add(b);
                    break;
                case SKPathVerb.Quad or SKPathVerb.Conic:
                    var weight = verb == SKPathVerb.Conic ? verbs.ConicWeight() : 1;
                    // This raises the curve to a cubic. A quadratic has weight 1 and a pull of
                    // 2/3, which is exact; a quarter circle's conic, with weight 0.707, gets about
                    // 0.552, a close approximation.
                    var pull = 4 * weight / (3 * (1 + weight));
                    AddCubic(points, a, Vector2.Lerp(a, b, pull), Vector2.Lerp(c, b, pull), c);
                    break;
                case SKPathVerb.Cubic:
                    AddCubic(points, a, b, c, new Vector2(p[3].X, p[3].Y));
                    break;
                default:
                    // Move, Close and Done all finish the figure gathered so far. A lone point is
                    // discarded, so data that draws nothing yields an empty list, on which Path
                    // throws.
                    if (points.Count > 1)
                        shapes.Add(new Shape([.. points], verb == SKPathVerb.Close));
                    points = verb == SKPathVerb.Move ? [a] : [];
                    break;
            }
        }

        return shapes;
    }

    /// <summary>The step of that length in that direction.</summary>
    public static Vector2 Polar(float length, float angle)
    {
        // In double precision, the last digit in which maths libraries differ is rounded away.
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(angle));
        return new Vector2((float)(length * cos), (float)(length * sin));
    }

    private static Vector2[] Pairs(ReadOnlySpan<float> xy)
    {
        // An odd value at the end is ignored.
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    private static Shape Spline(Vector2[] knots, bool closed)
    {
        var points = new List<Vector2> { knots[0] };
        for (var i = 0; i < (closed ? knots.Length : knots.Length - 1); i++)
        {
            Vector2 from = Knot(i), to = Knot(i + 1);
            // Each handle is a sixth of the vector between the neighbouring knots (Catmull-Rom),
            // so the curve passes through the knots without a kink.
            AddCubic(points, from, from + (to - Knot(i - 1)) / 6, to - (Knot(i + 2) - from) / 6, to);
        }

        return new Shape([.. points], closed);

        // A closed outline wraps round to the other end; an open line repeats its end knot, since
        // the loop asks for one knot before the start and one past the end.
        Vector2 Knot(int i) => knots[closed ? (i + knots.Length) % knots.Length : Math.Clamp(i, 0, knots.Length - 1)];
    }

    private static void AddCubic(List<Vector2> points, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var bend = Math.Max((a - 2 * b + c).Length(), (b - 2 * c + d).Length());
        // Bend is zero for evenly spaced control points on a straight line, which get the minimum
        // of 2 steps; a bend of 100 gives 16.
        var steps = Math.Clamp((int)(1.5f * MathF.Sqrt(bend)) + 1, 2, 48);
        for (var step = 1; step <= steps; step++)
        {
            float t = (float)step / steps, s = 1 - t;
            points.Add(s * s * s * a + 3 * s * s * t * b + 3 * s * t * t * c + t * t * t * d);
        }
    }
}
