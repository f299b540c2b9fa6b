using Purrloom.Engine.Levels;

namespace Purrloom.Content.Kit;

/// <summary>
/// A picture being composed: a backdrop, and in front of it things sorted by depth. A thing's depth is the y of its
/// foot, so what stands lower on the page is nearer.
/// </summary>
internal sealed class Scene(Dice dice)
{
    public const float Size = LevelPicture.Size;

    /// <summary>Where to start and end what spans the page, so that no edge shows.</summary>
    public const float Left = -60, Right = Size + 60;

    private readonly List<(float Depth, Prop Draw)> _things = [];
    private readonly Occupancy _taken = new();
    private readonly Occupancy _reserved = new();

    public Dice Dice { get; } = dice;

    /// <summary>Draws sky, ground, water and walls, behind every thing, in the picture's coordinates.</summary>
    public Pen Backdrop { get; } = new(dice.Fork());

    /// <summary>All of the page below a level line.</summary>
    public static Shape Below(float y) => Shape.Rect(Left, y, Right - Left, Right - y);

    /// <summary>Puts a thing at its depth and no more: a building, a boat, something that hangs or flies.</summary>
    public void Put(float x, float y, Prop prop, float scale = 1, bool flip = false, float? depth = null) =>
        Put(x, y, Backdrop.Sketch(prop), scale, flip, depth ?? y);

    /// <summary>Stands a thing on the ground: it gets a shadow, and cats may sit half hidden behind it.</summary>
    public void Stand(float x, float y, Prop prop, float scale = 1, bool flip = false) =>
        Stand(x, y, Backdrop.Sketch(prop), scale, flip);

    /// <summary>Stands a thing that deserves to be seen whole: nothing is scattered about its feet or just before it.</summary>
    public void Feature(float x, float y, Prop prop, float scale = 1, bool flip = false)
    {
        var sketch = Backdrop.Sketch(prop);
        var body = Occupancy.Placed(sketch.Bounds, x, y, scale, flip && sketch.CanFlip);
        Stand(x, y, sketch, scale, flip);
        Reserve(Shape.Rect(body.Left + 20, y - 150, body.Width - 40, 270));
    }

    /// <summary>Draws in the picture's coordinates at a depth: a fence, a quay, a washing line.</summary>
    public void Layer(float depth, Prop draw)
    {
        var sketch = Backdrop.Sketch(draw);
        _things.Add((depth, pen => pen.Put(0, 0, sketch)));
    }

    /// <summary>Keeps <see cref="Scatter"/> from standing things on an area: water, a road, a doorway.</summary>
    public void Reserve(Shape area) => _reserved.Take(area, 0);

    /// <summary>Stands props side by side along a left-to-right line, with gaps of up to the given width.</summary>
    public void Line(Shape line, IReadOnlyList<Prop> props, float gap = 60, float scale = 1)
    {
        var deck = Dice.Deck(props);
        for (var x = line.Points[0].X; ;)
        {
            var sketch = Backdrop.Sketch(deck.Deal());
            var width = Math.Max(10, sketch.Bounds.Width * scale);
            if (x + width * 0.8f > line.Points[^1].X)
                return;

            var flip = sketch.CanFlip && Dice.Chance();
            var foot = x + (flip ? sketch.Bounds.Right : -sketch.Bounds.Left) * scale;
            Stand(foot, line.YAt(foot) + Dice.Spread(6), sketch, scale, flip);
            x += width + gap * Dice.Range(0.3f, 1);
        }
    }

    /// <summary>
    /// Stands up to <paramref name="count"/> props on the ground that is still free in an area. Use it last, for the
    /// small fry between the things that were placed with intent.
    /// </summary>
    /// <param name="overlap">The part of a prop that may hide, or be hidden by, other things.</param>
    /// <param name="afloat">The area is water or ice: nothing casts a shadow on it, and no cat may sit there.</param>
    public void Scatter(
        Shape area, int count, IReadOnlyList<Prop> props, float scale = 1, float overlap = 0.15f, bool afloat = false)
    {
        var (deck, dice, box) = (Dice.Deck(props), Dice.Fork(), SKRect.Intersect(area.Bounds, SKRect.Create(Size, Size + 40)));
        for (var i = 0; i < count; i++)
        {
            var sketch = Backdrop.Sketch(deck.Deal());
            var flip = sketch.CanFlip && dice.Chance();
            for (var attempt = 0; attempt < 60; attempt++)
            {
                float x = dice.Range(box.Left, box.Right), y = dice.Range(box.Top, box.Bottom);
                var body = Occupancy.Placed(sketch.Bounds, x, y, scale, flip);
                var foot = new SKRect(body.Left, y - 22, body.Right, y + 10);
                var head = body with { Bottom = body.Top + Math.Min(80, body.Height / 3) };
                var fits = area.Contains(x - body.Width * 0.3f, y) && area.Contains(x + body.Width * 0.3f, y);
                if (!fits || _reserved.Share(foot) > 0 || _taken.Share(foot) > 0 || _taken.Share(body) > overlap)
                    continue;

                // It may stand before other things, but not vanish behind them from the neck up.
                if (_taken.Share(head, nearerThan: y) > 0.05f)
                    continue;

                if (afloat)
                    Put(x, y, sketch, scale, flip, y);
                else
                    Stand(x, y, sketch, scale, flip);
                break;
            }
        }
    }

    /// <summary>The whole picture, farthest step first.</summary>
    public IReadOnlyList<Step> Flatten()
    {
        var pen = new Pen(Dice.Fork());
        foreach (var thing in _things.OrderBy(thing => thing.Depth))
            thing.Draw(pen);
        return [.. Backdrop.Steps, .. pen.Steps];
    }

    private void Put(float x, float y, Sketch sketch, float scale, bool flip, float depth)
    {
        flip &= sketch.CanFlip;
        _things.Add((depth, pen => pen.Put(x, y, sketch, scale, flip)));
        _taken.Take(sketch, new Matrix3x2(flip ? -scale : scale, 0, 0, scale, x, y), Math.Max(depth, y));
    }

    private void Stand(float x, float y, Sketch sketch, float scale, bool flip)
    {
        flip &= sketch.CanFlip;
        var sole = sketch.Steps.OfType<Trace>()
            .Where(trace => trace.Mask is null)
            .SelectMany(trace => trace.Shape.Points)
            .Where(point => point.Y > -24)
            .Select(point => x + point.X * (flip ? -scale : scale))
            .DefaultIfEmpty(x)
            .ToList();
        float left = sole.Min(), right = sole.Max(), radius = (right - left) / 2;

        void Ground(Pen pen)
        {
            pen.Shade(Shape.Oval(left + radius + 12, y - 2, radius + 20, Math.Min(24, 9 + radius * 0.12f)), 0.11f);
            if (sketch.Bounds.Height * scale < 60)
                return;

            pen.Perch(left - 12, y - 16, facing: -1);
            pen.Perch(right + 12, y - 16, facing: 1);
        }

        _things.Add((y - 16, Ground));
        Put(x, y, sketch, scale, flip, y);
    }
}
