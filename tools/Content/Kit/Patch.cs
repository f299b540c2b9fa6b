using Purrloom.Engine;

namespace Purrloom.Content.Kit;

/// <summary>A shape that has just been drawn, ready for textures: <c>pen.Rect(...).Bricks().Shaded()</c>.</summary>
internal readonly partial record struct Patch(Pen Pen, Shape Shape)
{
    /// <summary>Textures are drawn in thinner ink than outlines, so that they stay behind them.</summary>
    private const float Faint = 0.7f;

    private Dice Dice => Pen.Dice;

    /// <summary>Until disposed, the pen draws only within this shape.</summary>
    public DrawingScope Inside() => Pen.Inside(Shape);

    /// <summary>Draws within this shape, then goes over its outline again, which fills may have nibbled.</summary>
    public Patch With(Action draw, float outline = Nib.Line)
    {
        using (Inside())
            draw();
        if (outline > 0)
            Pen.Line(new Shape(Shape.Points), outline);
        return this;
    }

    /// <summary>Rounds the shape with a shadow along its right and lower edges.</summary>
    public Patch Shaded(float right = 10, float below = 8, float tone = 0.11f)
    {
        var (box, lit) = (Shape.Bounds, Shape.Moved(-right, -below).Points);
        box.Inflate(Math.Abs(right) + 4, Math.Abs(below) + 4);
        var frame = Shape.Rect(box.Left, box.Top, box.Width, box.Height).Points;

        // A frame wound against the lit part leaves it as a hole.
        var turning = lit.Select((point, i) => Vector2.Cross(point, lit[(i + 1) % lit.Length])).Sum();
        if (turning > 0)
            Array.Reverse(lit);
        using (Inside())
            Pen.Shade(new Shape([.. frame, frame[0], .. lit, lit[0]]), tone);
        return this;
    }

    /// <summary>The shadow that eaves, a shelf or a lid cast on the top of the shape.</summary>
    public Patch Overhung(float depth = 18) => Shaded(0, -depth, Tone.Light);

    /// <summary>Parallel lines; 0 degrees is level.</summary>
    public Patch Hatch(float spacing = 11, float angle = -55, float weight = Nib.Hair, float tone = Faint)
    {
        using (Inside())
        using (Turned(angle, out var box))
            for (var y = box.Top + spacing * 0.7f; y < box.Bottom; y += spacing)
                Pen.Line(box.Left - 6, y + Dice.Spread(1), box.Right + 6, y + Dice.Spread(1), weight, tone);
        return this;
    }

    /// <summary>Crossed lines: netting, a lattice, a waffle.</summary>
    public Patch Net(float spacing = 18, float angle = 45) => Hatch(spacing, angle).Hatch(spacing, angle + 90);

    /// <summary>Bands of tone, upright unless turned.</summary>
    public Patch Stripes(float width = 22, float tone = Tone.Mid, float angle = 90)
    {
        using (Inside())
        using (Turned(angle, out var box))
            for (var y = box.Top + width / 2; y < box.Bottom; y += 2 * width)
                Pen.Shade(Shape.Rect(box.Left - 4, y, box.Width + 8, width), tone);
        return this;
    }

    public Patch Gingham(float width = 16) => Stripes(width, Tone.Light).Stripes(width, Tone.Light, 0);

    public Patch Checks(float size = 50, float tone = Tone.Light)
    {
        var pen = Pen;
        return Grid(size, size, 0, (x, y, column, row) =>
        {
            if ((column + row) % 2 == 0)
                pen.Shade(Shape.Rect(x, y, size, size), tone);
        });
    }

    public Patch Dots(float spacing = 24, float radius = 4, float tone = Tone.Dark)
    {
        var pen = Pen;
        return Grid(spacing, spacing * 0.85f, 0.5f, (x, y, _, _) =>
            pen.Shade(Shape.Circle(x + spacing / 2, y + spacing / 2, radius), tone));
    }

    /// <summary>Calls back with the top left of each cell, within the shape; odd rows shift by a part of a cell.</summary>
    public Patch Grid(float width, float height, float shift, Action<float, float, int, int> cell)
    {
        var box = Shape.Bounds;
        using (Inside())
        {
            for (var row = 0; box.Top + row * height < box.Bottom; row++)
            {
                var left = box.Left - row % 2 * shift * width;
                for (var column = 0; left + column * width < box.Right; column++)
                    cell(left + column * width, box.Top + row * height, column, row);
            }
        }

        return this;
    }

    /// <summary>Calls back at loosely even points of the shape, farthest first. Nothing is masked.</summary>
    public Patch Sprinkle(float spacing, Action<float, float> draw, float density = 1)
    {
        var box = Shape.Bounds;
        for (var row = 0; box.Top + row * spacing * 0.7f < box.Bottom; row++)
        {
            for (var left = box.Left + row % 2 * spacing / 2; left < box.Right; left += spacing)
            {
                var x = left + Dice.Spread(spacing * 0.3f);
                var y = box.Top + (row + 0.5f + Dice.Spread(0.3f)) * spacing * 0.7f;
                if (Dice.Chance(density) && Shape.Contains(x, y))
                    draw(x, y);
            }
        }

        return this;
    }

    /// <summary>Turns the pen, and gives the shape's bounds as the turned pen sees them.</summary>
    private DrawingScope Turned(float angle, out SKRect bounds)
    {
        var right = Shape.Polar(1, angle);
        bounds = Shape.Transformed(new Matrix3x2(right.X, -right.Y, right.Y, right.X, 0, 0)).Bounds;
        return Pen.At(0, 0, turn: angle);
    }
}
