using Purrloom.Engine.Levels;

namespace Purrloom.Content.Kit;

internal sealed partial class Pen
{
    /// <summary>How much broader a silhouette is than the lines inside it.</summary>
    private const float Emphasis = 3.4f;

    /// <summary>Draws a prop aside, with dice of its own, and strengthens its silhouette.</summary>
    public Sketch Sketch(Prop prop)
    {
        var pen = new Pen(Dice.Fork());
        prop(pen);

        var silhouette = pen._steps.OfType<Trace>().Where(trace => trace.Edges).Select(trace => new Trace(
            MarkKind.Stroke, new Shape(trace.Shape.Points), Tone.Ink, trace.Weight + Emphasis, null));
        var steps = pen._steps.Select(step => step is Trace { Edges: true } trace ? trace with { Edges = false } : step);
        return new Sketch([.. silhouette, .. steps], pen._canFlip);
    }

    /// <summary>Draws a prop with its foot at the point.</summary>
    public void Put(float x, float y, Prop prop, float scale = 1, bool flip = false, float turn = 0) =>
        Put(x, y, Sketch(prop), scale, flip, turn);

    public void Put(float x, float y, Sketch sketch, float scale = 1, bool flip = false, float turn = 0)
    {
        var matrix = Placement(x, y, scale, turn, flip && sketch.CanFlip) * _transform;
        var size = MathF.Sqrt(Math.Abs(matrix.GetDeterminant()));
        var mirror = Math.Sign(matrix.GetDeterminant());

        // Small things get somewhat finer lines, lest they clot; big things keep the same pen.
        var finer = MathF.Sqrt(Math.Min(1, size));
        var masks = new Dictionary<Mask, Mask>();
        _canFlip &= sketch.CanFlip;
        foreach (var step in sketch.Steps)
        {
            _steps.Add(step switch
            {
                Trace trace => trace with
                {
                    Shape = trace.Shape.Transformed(matrix),
                    Weight = trace.Weight * finer,
                    Mask = Moved(trace.Mask),
                },
                CatSpot spot => new CatSpot(
                    spot.Kind, Vector2.Transform(spot.At, matrix), spot.Room * size, spot.Facing * mirror, Moved(spot.Mask)),
                Detail detail => detail with { At = Vector2.Transform(detail.At, matrix) },
                _ => step,
            });
        }

        Mask? Moved(Mask? mask) =>
            mask is null ? _mask
            : masks.TryGetValue(mask, out var moved) ? moved
            : masks[mask] = new Mask(mask.Shape.Transformed(matrix), Moved(mask.Parent));
    }

    /// <summary>
    /// Fills a shelf or a table top with props side by side, shrunk to the headroom if need be, and offers cats the
    /// places behind them.
    /// </summary>
    public void Row(
        float left, float right, float y, IReadOnlyList<Prop> props, float headroom = 400, float gap = 8, float scale = 1)
    {
        var deck = Dice.Deck(props);
        var row = new List<(Sketch Sketch, float Scale)>();
        var free = right - left + gap;
        for (var misses = 0; misses < 4;)
        {
            var sketch = Sketch(deck.Deal());
            var size = Math.Min(scale, headroom / Math.Max(1, -sketch.Bounds.Top));
            var width = Math.Max(4, sketch.Bounds.Width * size + gap);
            if (width > free)
            {
                misses++;
                continue;
            }

            row.Add((sketch, size));
            free -= width;
        }

        for (var spot = left + Dice.Range(60, 110); spot < right - 55; spot += Dice.Range(90, 150))
            Perch(spot, y - 3, 2 * Math.Min(spot - left, right - spot) + 30, headroom + 8);

        var slack = free / Math.Max(1, row.Count);
        var x = left + slack / 2;
        foreach (var (sketch, size) in row)
        {
            var flip = sketch.CanFlip && Dice.Chance();
            Put(x + (flip ? sketch.Bounds.Right : -sketch.Bounds.Left) * size, y, sketch, size, flip);
            x += sketch.Bounds.Width * size + gap + slack;
        }
    }

    /// <summary>Offers a surface to sit or lie on. What is drawn afterwards stands in front of the cat.</summary>
    public void Perch(float x, float y, float width = 260, float height = 260, int facing = 0) =>
        Offer(SpotKind.Perch, x, y, width, height, facing);

    /// <summary>Offers the top of a wall, a branch or a shelf, from which a tail may hang. Draw that first.</summary>
    public void Ledge(float x, float y, float width = 260, float height = 260) =>
        Offer(SpotKind.Ledge, x, y, width, height, 0);

    /// <summary>Offers a level edge or rim for a head and two paws. Draw the edge first.</summary>
    public void Peek(float x, float y, float width = 160, float height = 160) =>
        Offer(SpotKind.Peek, x, y, width, height, 0);

    /// <summary>Offers cover for all but a head, whose chin is at the point. Draw the cover afterwards.</summary>
    public void Lurk(float x, float y, float width = 160, float height = 160) =>
        Offer(SpotKind.Lurk, x, y, width, height, 0);

    /// <summary>Offers an upright edge to look around, to the right (1) or left (-1). Draw the thing afterwards.</summary>
    public void Corner(float x, float y, int facing) => Offer(SpotKind.Corner, x, y, 260, 260, facing);

    /// <summary>Keeps cats from hiding what was just drawn about a point, and from seeming to sit on it if it is a face.</summary>
    public void Spare(float x, float y, bool isFace = false) =>
        _steps.Add(new Detail(Vector2.Transform(new Vector2(x, y), _transform), isFace));

    private void Offer(SpotKind kind, float x, float y, float width, float height, int facing)
    {
        var area = _transform.GetDeterminant();
        var at = Vector2.Transform(new Vector2(x, y), _transform);
        var room = new Vector2(width, height) * MathF.Sqrt(Math.Abs(area));
        _steps.Add(new CatSpot(kind, at, room, facing * Math.Sign(area), _mask));
    }
}
