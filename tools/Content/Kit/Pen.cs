using Purrloom.Engine;
using Purrloom.Engine.Levels;

namespace Purrloom.Content.Kit;

/// <summary>What props draw with. Shapes are opaque, so whatever is drawn later hides what was drawn before.</summary>
internal sealed partial class Pen(Dice dice) : IDrawingHand
{
    private readonly List<Step> _steps = [];
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private Mask? _mask;
    private bool _canFlip = true;

    public Dice Dice { get; } = dice;

    public IReadOnlyList<Step> Steps => _steps;

    /// <summary>Fills a shape and outlines it.</summary>
    public Patch Draw(Shape shape, float tone = Tone.Paper, float weight = Nib.Line) =>
        Add(MarkKind.Figure, shape, tone, weight);

    /// <summary>Fills a shape without an outline.</summary>
    public Patch Fill(Shape shape, float tone = Tone.Paper) => Add(MarkKind.Fill, shape, tone, 0);

    /// <summary>Darkens what is already there.</summary>
    public Patch Shade(Shape shape, float tone = Tone.Light) => Add(MarkKind.Shade, shape, tone, 0);

    /// <summary>An area to lay a texture on, without filling or outlining it.</summary>
    public Patch Over(Shape shape) => new(this, shape);

    public Patch Rect(float x, float y, float width, float height, float tone = Tone.Paper, float weight = Nib.Line) =>
        Draw(Shape.Rect(x, y, width, height), tone, weight);

    public Patch Round(
        float x, float y, float width, float height, float radius, float tone = Tone.Paper, float weight = Nib.Line) =>
        Draw(Shape.Round(x, y, width, height, radius), tone, weight);

    public Patch Arch(float x, float y, float width, float height, float tone = Tone.Paper, float weight = Nib.Line) =>
        Draw(Shape.Arch(x, y, width, height), tone, weight);

    public Patch Oval(float x, float y, float radiusX, float radiusY, float tone = Tone.Paper, float weight = Nib.Line) =>
        Draw(Shape.Oval(x, y, radiusX, radiusY), tone, weight);

    public Patch Circle(float x, float y, float radius, float tone = Tone.Paper, float weight = Nib.Line) =>
        Draw(Shape.Circle(x, y, radius), tone, weight);

    public Patch Poly(ReadOnlySpan<float> xy, float tone = Tone.Paper, float weight = Nib.Line) =>
        Draw(Shape.Poly(xy), tone, weight);

    /// <summary>Fills and outlines each figure of SVG path data, and returns the last.</summary>
    public Patch Path(string data, float tone = Tone.Paper, float weight = Nib.Line) =>
        Shape.Paths(data).ConvertAll(shape => Draw(shape, tone, weight))[^1];

    /// <summary>An outlined rod, pipe or limb along each line of SVG path data.</summary>
    public Patch Tube(string data, float width, float tone = Tone.Paper, float? endWidth = null) =>
        Shape.Paths(data).ConvertAll(line => Draw(line.Thick(width, endWidth), tone, width < 9 ? Nib.Fine : Nib.Line))[^1];

    /// <summary>A billowing oval: foliage, a cloud, smoke, wool.</summary>
    public Patch Puff(float x, float y, float radiusX, float radiusY, float tone = Tone.Paper, float bump = 34) =>
        Draw(Shape.Oval(x, y, radiusX, radiusY).Scalloped(bump, Dice), tone);

    /// <summary>Several shapes with one outline around them all.</summary>
    public void Merge(float tone, params IReadOnlyList<Shape> shapes)
    {
        // The fills cover the inner half of these lines.
        foreach (var shape in shapes)
            Draw(shape, tone, 1.9f * Nib.Line);
        foreach (var shape in shapes)
            Fill(shape, tone);
    }

    public void Line(Shape line, float weight = Nib.Fine, float tone = Tone.Ink) =>
        Add(MarkKind.Stroke, line, tone, weight);

    public void Line(float x1, float y1, float x2, float y2, float weight = Nib.Fine, float tone = Tone.Ink) =>
        Line(Shape.Line(x1, y1, x2, y2), weight, tone);

    /// <summary>Strokes each line of SVG path data.</summary>
    public void Line(string data, float weight = Nib.Fine, float tone = Tone.Ink)
    {
        foreach (var line in Shape.Paths(data))
            Line(line, weight, tone);
    }

    public void Dot(float x, float y, float radius = 3, float tone = Tone.Ink) => Fill(Shape.Circle(x, y, radius), tone);

    /// <summary>Until disposed, draws about a new origin, scaled, turned clockwise and mirrored.</summary>
    public DrawingScope At(float x, float y, float scale = 1, float turn = 0, bool flip = false) =>
        Transformed(Placement(x, y, scale, turn, flip));

    public DrawingScope Mirrored() => At(0, 0, flip: true);

    public DrawingScope Transformed(Matrix3x2 matrix)
    {
        var scope = Restoring();
        _transform = matrix * _transform;
        return scope;
    }

    /// <summary>Until disposed, nothing shows outside the shape. That holds for cats too.</summary>
    public DrawingScope Inside(Shape shape)
    {
        var scope = Restoring();
        _mask = new Mask(shape.Transformed(_transform), _mask);
        return scope;
    }

    private static Matrix3x2 Placement(float x, float y, float scale, float turn, bool flip)
    {
        var right = Shape.Polar(scale, turn);
        var mirror = flip ? -1 : 1;
        return new Matrix3x2(right.X * mirror, right.Y * mirror, -right.Y, right.X, x, y);
    }

    private Patch Add(MarkKind kind, Shape shape, float tone, float weight)
    {
        var edges = kind == MarkKind.Figure && weight >= Nib.Line && _mask is null;
        _steps.Add(new Trace(kind, shape.Transformed(_transform), tone, weight, _mask, edges));
        return new Patch(this, shape);
    }

    /// <summary>Puts the pen's origin and mask back as they are now.</summary>
    private DrawingScope Restoring()
    {
        var (transform, mask) = (_transform, _mask);
        return new DrawingScope(() => (_transform, _mask) = (transform, mask));
    }
}
