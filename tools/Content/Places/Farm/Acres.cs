/*
 * Lays out farmland on a scene in two stages. Laying a plot paints its ground on the backdrop at
 * once and, for meadows, yards, tracks and pastures, queues a callback that will scatter things on
 * it; Populate runs those callbacks at the end. Fields, ponds, fences and hedges place their
 * contents immediately, and the first three also reserve their ground against the later
 * scattering. So call Clearing before the Field it affects, and Populate once, after everything is
 * laid.
 */
namespace Purrloom.Content.Places.Farmland;

/// <summary>Divides the land into fields, paddocks, tracks and ponds. Lay them from the top down.</summary>
internal sealed class Acres(Scene scene)
{
    private readonly Pen _ground = scene.Backdrop;
    private readonly List<(Shape Area, Action Fill)> _plots = [];
    private readonly List<Shape> _clearings = [];

    /// <summary>A plot whose sides run back into the picture, given by the ends of its near edge.</summary>
    public static Shape Plot(float left, float right, float near, float height) =>
        Shape.Poly(left, near, left + height * 0.45f, near - height, right + height * 0.45f, near - height, right, near);

    /// <summary>
    /// The ground is painted now, as the argument is evaluated, but the scattering waits for
    /// Populate. Bushes go before the small things, while there is still room for them.
    /// </summary>
    public void Meadow(Shape area) => _plots.Add((_ground.Draw(area, Tone.Pale, Nib.Fine).Grass(74).Shape, () =>
    {
        scene.Scatter(area, 22, [Plants.Bush], overlap: 0.3f);
        scene.Scatter(area, 150, [Plants.Flowers, Plants.Tuft, Plants.Flowers, Creatures.Butterfly, Creatures.Bird]);
    }
    ));

    /// <summary>Trodden earth, where people work and hens wander.</summary>
    public void Yard(Shape area, int bustle)
    {
        Crops.Straw(_ground, _ground.Draw(area, Tone.Paper, Nib.Fine).Cobbles(0.24f), 0, 120);
        _plots.Add((area, () =>
        {
            // Integer division: a bustle of 10 gives 3 farmhands, 10 pieces of gear and 20 birds,
            // and below 3 there are no farmhands.
            scene.Scatter(area, bustle / 3, Farmhands.All);
            scene.Scatter(area, bustle, Machinery.YardGear, overlap: 0.25f);
            scene.Scatter(area, bustle * 2, Livestock.Poultry);
        }
        ));
    }

    public void Track(Shape line)
    {
        var area = _ground.Draw(line.Thick(230), Tone.Paper, Nib.Fine).Speckle(50).Shape;
        foreach (var rut in new[] { -44, 44 })
            _ground.Shade(line.Moved(0, rut).Thick(20), Tone.Pale);
        // One item for each full 420 of length, so 1000 gives 2 and a track shorter than 420 gets
        // none.
        _plots.Add((area, () => scene.Scatter(area, (int)(line.Length / 420),
            [.. Farmhands.All, Livestock.Goose, Machinery.Wheelbarrow])));
    }

    /// <summary>Plants a field in rows.</summary>
    public void Field(Shape area, Prop plant, float spacing, float rows, float tone = Tone.Light)
    {
        var box = _ground.Draw(area, tone, Nib.Fine).Hatch(rows / 2, 0, tone: 0.3f).Shape.Bounds;
        scene.Reserve(area);
        // Rows may run 160 past the lower edge, since a plant rooted there can still show its top
        // in the picture. Both rows and spacing must be above 0, or the loops would not advance.
        for (var y = box.Top + rows * 0.6f; y < Math.Min(box.Bottom, Scene.Size + 160); y += rows)
        {
            // A random start for each row keeps the plants from lining up in columns.
            for (var x = box.Left + scene.Dice.Range(0, spacing); x < Math.Min(box.Right, Scene.Right); x += spacing)
            {
                // Tests 0.35 of the spacing to either side, so that a plant does not hang over a
                // slanting edge: at spacing 100, x 500 needs both 465 and 535 inside. Clearings
                // are tested at the foot alone.
                var within = x > Scene.Left && area.Contains(x - spacing * 0.35f, y) && area.Contains(x + spacing * 0.35f, y);
                if (within && !_clearings.Exists(clearing => clearing.Contains(x, y)))
                    scene.Put(x, y + scene.Dice.Spread(10), plant, flip: scene.Dice.Chance(0.2f));
            }
        }
    }

    /// <summary>Open ground with things dotted about on it: a flock, an orchard, the cut corn.</summary>
    public void Pasture(Shape area, int count, IReadOnlyList<Prop> things, float tone = Tone.Pale)
    {
        _ground.Draw(area, tone, Nib.Fine).Grass(56);
        _plots.Add((area, () =>
        {
            scene.Scatter(area, count, things, overlap: 0.2f);
            scene.Scatter(area, 2 * count, [Plants.Tuft, Plants.Flowers, Creatures.Bird], 0.85f);
        }
        ));
    }

    public void Pond(float x, float y, float radius)
    {
        var water = Shape.Blob(
            x - radius, y, x - radius * 0.5f, y - radius * 0.42f, x + radius * 0.6f, y - radius * 0.38f,
            x + radius, y + radius * 0.06f, x + radius * 0.3f, y + radius * 0.42f, x - radius * 0.6f, y + radius * 0.34f);
        scene.Reserve(_ground.Draw(water, Tone.Light).Ripples().Overhung().Shape);
        foreach (var (across, down) in new[] { (-0.55f, 0), (-0.1f, -0.16f), (0.5f, -0.06f), (0.1f, 0.2f) })
            scene.Put(x + across * radius, y + down * radius, Creatures.Duck, flip: scene.Dice.Chance());
        foreach (var (left, top, _) in water.Every(210))
            scene.Stand(left, top + 8, scene.Dice.Pick<Prop>(Rushes, Rushes, Plants.Tuft));
    }

    /// <summary>Posts and rails along any line or around a plot. Each span has a depth of its own.</summary>
    public void Fence(Shape line)
    {
        // A closed shape needs its first point again at the end, or its last side would get no
        // fence.
        Vector2[] corners = line.Closed ? [.. line.Points, line.Points[0]] : line.Points;
        foreach (var (start, end) in corners.Zip(corners.Skip(1)))
        {
            // Whole spans, at least one, stretched to fit: 600 gives 3 of 200, and 100 gives 1 of
            // 100.
            var spans = Math.Max(1, (int)(Vector2.Distance(start, end) / 170));
            // The counter is a float because span / spans would come out as 0 in integers.
            for (var span = 0f; span < spans; span++)
            {
                Vector2 from = Vector2.Lerp(start, end, span / spans), to = Vector2.Lerp(start, end, (span + 1) / spans);
                scene.Reserve(Shape.Line(from.X, from.Y, to.X, to.Y).Thick(30));
                scene.Layer((from.Y + to.Y) / 2, pen => Span(pen, from, to));
            }
        }
    }

    /// <summary>Keeps an area free of the crop that is planted around it.</summary>
    public void Clearing(Shape area) => _clearings.Add(area);

    public void Hedge(Shape line)
    {
        foreach (var (x, y, _) in line.Every(135))
            scene.Put(x, y + scene.Dice.Spread(8), Plants.Bush);
    }

    /// <summary>Fills what is still free of each plot, the last laid first, since it covers the earlier ones.</summary>
    public void Populate()
    {
        foreach (var (area, fill) in Enumerable.Reverse(_plots))
        {
            // Filling must come before reserving, or the plot would find its own ground taken. The
            // reservation then keeps the plots underneath from scattering here.
            fill();
            scene.Reserve(area);
        }
    }

    private static void Span(Pen pen, Vector2 from, Vector2 to)
    {
        foreach (var height in new[] { 36, 80 })
            pen.Draw(Shape.Line(from.X, from.Y - height, to.X, to.Y - height).Thick(15), Tone.Pale);
        foreach (var post in new[] { from, to })
            pen.Round(post.X - 11, post.Y - 104, 22, 106, 5, Tone.Light);
        if (Math.Abs(from.Y - to.Y) < 30)
            pen.Ledge((from.X + to.X) / 2, (from.Y + to.Y) / 2 - 86);
    }

    private static void Rushes(Pen pen)
    {
        pen.Lurk(10, -56);
        foreach (var x in new[] { -30, 0, 32 })
        {
            var top = -pen.Dice.Range(90, 130);
            pen.Line($"M{x / 3},0 L{x},{top - 44}");
            // The factors 0.8 and 0.94 keep the head on the leaning stem, which runs from x / 3 at
            // the root to x at the tip.
            pen.Tube($"M{x * 0.8f},{top} L{x * 0.94f},{top - 26}", 12, Tone.Dark);
        }

        pen.Put(0, 0, Plants.Tuft, 1.6f);
    }
}
