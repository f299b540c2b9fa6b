/*
 * Paints the ground of a winter scene on the backdrop and sets rows of trees, chalets and cable
 * cars in the scene itself. Backdrop shapes cover what was painted before them, so a layout calls
 * Mountains, then Field, then lanes or ice. Field, Lane and Ice return the outline they drew, for
 * the caller to scatter over or reserve. Make one object per scene, since it holds that scene's
 * backdrop and the decks from which Chalets deals, and call Populate last, as it fills the space
 * left over.
 */
namespace Purrloom.Content.Places.Alpine;

/// <summary>Lays out mountains, snowfields, lanes and ice. Lay the ground from the top down.</summary>
internal sealed class Winter(Scene scene)
{
    /// <summary>
    /// Pairs a sign with the drawings shown as wares. The table is static and shared between
    /// scenes; the dealing is done from a deck of each Winter's own.
    /// </summary>
    private static readonly (string Sign, Prop[] Wares)[] Shops =
    [
        ("TOYS", [Goods.Ball, Woods.Present, ToyEngine]),
        ("GINGERBREAD", [Food.Cake, Food.Pie, Food.Cupcake]),
        ("COBBLER", [Rides.Skate]),
        ("BAKER", [Food.Loaf, Food.Baguettes]),
        ("CHEESES", [Food.Cheese]),
        ("CLOCKMAKER", [Housewares.MantelClock]),
        ("CANDLES", [Housewares.Candle, Street.Lantern]),
        ("POST OFFICE", [Railway.Luggage.Parcels]),
        ("THE WARM PAW", [Housewares.Teapot, Housewares.Mug, Housewares.Jug]),
    ];

    private readonly Pen _ground = scene.Backdrop;
    /// <summary>
    /// Kept for the life of the object, so that one row of chalets goes on dealing where the last
    /// one stopped.
    /// </summary>
    private readonly Deck<(string Sign, Prop[] Wares)> _shops = scene.Dice.Deck(Shops);
    private readonly Deck<bool> _sideways = scene.Dice.Deck(true, false, false);

    /// <summary>A dusk sky full of snow, two ranges of peaks, and a forest at their foot.</summary>
    public void Mountains(float foot, float moon)
    {
        var dice = scene.Dice;
        _ground.Fill(Shape.Rect(Scene.Left, Scene.Left, Scene.Right - Scene.Left, foot), Tone.Mid).Sprinkle(84, Flake, 0.8f);
        _ground.Circle(moon, 140, 84).Shaded(18, 12, Tone.Pale).Speckle(44);
        // The taller range is painted first, and the lower one in front of it.
        foreach (var (low, high) in new[] { (0.62f, 0.9f), (0.4f, 0.58f) })
        {
            // Shuffled, so that neighbours don't overlap in a steady left-to-right order. Within
            // 400 of the moon a peak takes the lowest height: with the foot at 720 that is 446, so
            // its top is at 274, below the moon's lower edge at 224.
            foreach (var x in dice.Shuffled(Enumerable.Range(0, 7).Select(peak => peak * 680 + dice.Spread(170))))
                Peak(x, foot, foot * (Math.Abs(x - moon) < 400 ? low : dice.Range(low, high)));
        }

        for (var x = 0f; x < Scene.Right; x += dice.Range(50, 150))
            _ground.Put(x, foot + dice.Range(-30, 20), Woods.Sapling, dice.Range(0.6f, 0.9f));
    }

    /// <summary>Snow from a brow to the foot of the page.</summary>
    public Shape Field(Shape brow)
    {
        // The brow must run from left to right; joined to the line at 4200, it encloses all the
        // ground down to the foot of the page.
        var field = _ground.Draw(brow.To(Shape.Line(Scene.Left, 4200, Scene.Right, 4200)));
        _ground.Shade(brow.Moved(0, 26).Band(44), 0.04f);
        return field.Sprinkle(190, Hummock, 0.7f).Shape;
    }

    /// <summary>A belt of spruces along a left-to-right line.</summary>
    public void Forest(Shape line, float scale)
    {
        // The step shrinks with the trees: at a scale of 0.7 they stand 133 apart, before the
        // random shift.
        foreach (var (x, y, _) in line.Every(190 * scale))
            scene.Put(x + scene.Dice.Spread(30), y + scene.Dice.Spread(70), Woods.Spruce, scale);
    }

    /// <summary>Trodden snow, with ruts and footprints.</summary>
    public Shape Lane(Shape line, float width)
    {
        var lane = _ground.Draw(line.Thick(width).Scalloped(90, scene.Dice, -0.12f), Tone.Pale, Nib.Fine).Cobbles(0.3f).Shape;
        foreach (var rut in new[] { -24, 24 })
            _ground.Line(line.Moved(rut, rut), Nib.Hair, 0.5f);
        // Set off from the middle by parts of the width, so the trail keeps its place in a wider
        // lane: for 260 it moves by (-52, 65).
        Footprints(line.Moved(-width / 5, width / 4));
        return lane;
    }

    public void Footprints(Shape trail)
    {
        foreach (var (step, (x, y, angle)) in trail.Every(34).Index())
        {
            // The page turns with the trail and is restored after each print, so the offsets of
            // -10 and 10 fall left and right of the path whichever way it bends.
            using (_ground.At(x, y, turn: angle))
                _ground.Shade(Shape.Oval(0, step % 2 * 20 - 10, 11, 5), Tone.Mid);
        }
    }

    /// <summary>Scratched ice within a bank of snow.</summary>
    public Shape Ice(Shape shore)
    {
        var ice = _ground.Draw(shore.Scalloped(110, scene.Dice, -0.12f), Tone.Light).Shaded(0, -30);
        // Scratches and glints may start near the shore and run past it, so they are drawn while
        // the ice confines them.
        using (ice.Inside())
        {
            ice.Sprinkle(170, density: 0.8f, draw: (x, y) =>
            {
                if (scene.Dice.Chance(0.3f))
                    _ground.Line(Shape.Arc(x, y, scene.Dice.Range(80, 200), 44, scene.Dice.Range(0, 140), 330), Nib.Hair, 0.5f);
                else
                    Shape.Paths($"M{x},{y} l60,-36 m-30,40 l40,-24").ForEach(glint => _ground.Fill(glint.Thick(7)));
            });
        }

        return ice.Shape;
    }

    /// <summary>Chalets along a left-to-right line, with a tree in each gap.</summary>
    public void Chalets(Shape line, int storeys, bool shops)
    {
        var (left, right) = (line.Points[0].X, line.Points[^1].X);
        var count = (int)MathF.Round((right - left) / 640);
        for (var i = 0; i < count; i++)
        {
            var x = float.Lerp(left, right, (i + 0.4f) / count);
            // Without shops nothing is dealt, and sign and wares are both null.
            var (sign, wares) = shops ? _shops.Deal() : default;
            // One of the three picks takes a storey off, and Max keeps a row of 0 storeys from
            // going below zero.
            var chalet = new Chalet(scene.Dice.Range(420, 530), Math.Max(0, storeys - scene.Dice.Pick(0, 0, 1)))
            {
                Sign = sign,
                Wares = wares,
                EavesToStreet = _sideways.Deal(),
            };
            scene.Put(x, line.YAt(x) + scene.Dice.Spread(24), chalet.Draw);
            // The spruce stands 350 to the right and 130 further back, so it fills the gap without
            // covering the chalet.
            scene.Put(x + 350, line.YAt(x) - 130, Woods.Spruce);
        }
    }

    /// <summary>A cable with things hanging from it, in front of all that stands behind a depth.</summary>
    public void Cableway(Shape cable, float depth, Prop car, float spacing)
    {
        scene.Layer(depth, pen => pen.Line(cable, Nib.Bold));
        // The cars take the cable's depth and not their own y, which is where they hang and would
        // sort them too far back.
        foreach (var (x, y, _) in cable.Every(spacing))
            scene.Put(x, y, car, depth: depth);
    }

    /// <summary>Fills what is still free of the snow.</summary>
    public void Populate(Shape snow, int trees, int people)
    {
        // The trees must come before the Reserve below, or none would grow in the top 1120 of the
        // page.
        scene.Scatter(snow, trees, [Woods.Spruce], 0.9f, 0.12f);
        scene.Scatter(snow, 3, [Woods.BareTree], 0.9f, 0.03f);

        // Only the forest goes as far back as the mountains.
        scene.Reserve(Shape.Rect(0, 0, Scene.Size, 1120));
        // Integer division: 15 people bring 5 of these, and 12 bring 4.
        scene.Scatter(snow, people / 3, [Snow.Snowman, Snow.Snowman, Villagers.Roller, Snow.Angel], overlap: 0.1f);
        scene.Scatter(snow, people, Villagers.About, overlap: 0.1f);
        scene.Scatter(snow, 18, [Woods.Woodpile, Villagers.Sledge, Woods.BirdTable, Woods.Stump, Snow.Snowballs], overlap: 0.05f);
        scene.Scatter(snow, 70, [Woods.Holly, Woods.Sapling, Woods.Sapling, Snow.Drift], overlap: 0.12f);
        scene.Scatter(snow, 16, [Creatures.Bird], 0.85f, 0);
    }

    private static void ToyEngine(Pen pen) => pen.Put(0, 0, Railway.Engines.Shunter, 0.18f);

    private void Peak(float x, float foot, float height)
    {
        var (dice, half, top) = (scene.Dice, height * 1.05f, foot - height);
        var outline = Shape.Poly(
            x - half, foot, x - half * 0.5f, top + height * dice.Range(0.4f, 0.55f), x - half * 0.34f, top + height * 0.4f, x, top,
            x + half * 0.3f, top + height * dice.Range(0.25f, 0.4f), x + half * 0.44f, top + height * 0.36f, x + half, foot);
        _ground.Draw(outline, Tone.Light).Hatch(44, 62, tone: 0.35f).With(() =>
        {
            // Goes from right to left, so that it closes the ring begun by the two top corners
            // below. Its teeth alternate between 0.4 and 0.53 of the height, give or take 0.06.
            var snowline = Shape.Line(x + half, top, x - half, top).Every(height / 9).Select((tooth, i) =>
                new Vector2(tooth.X + dice.Spread(16), top + height * (0.4f + i % 2 * 0.13f + dice.Spread(0.06f))));
            _ground.Draw(new Shape([new(x - half, top - 9), new(x + half, top - 9), .. snowline]), Tone.Paper, Nib.Fine);
            // Shades the slope to the right of a crooked ridge, by joining the ridge to a copy of
            // itself moved half a width across.
            var ridge = Shape.Line(x, top, x - 30, top + height * 0.3f, x + 50, top + height * 0.5f, x, foot);
            _ground.Shade(ridge.To(ridge.Moved(half, 0)), 0.09f);
        });
    }

    private void Flake(float x, float y)
    {
        if (scene.Dice.Chance(0.2f))
            _ground.Fill(Shape.Star(x, y, 19, 6, 0.3f));
        else
            _ground.Dot(x, y, scene.Dice.Range(4, 8), Tone.Paper);
    }

    private void Hummock(float x, float y)
    {
        var half = scene.Dice.Range(36, 80);
        _ground.Shade(Shape.Oval(x + 14, y, half, 9), 0.05f);
        // The two curves together span the full width: with a half of 50 they go from x - 50 to x
        // + 20 and on to x + 50, ending at the y they began from.
        _ground.Line($"M{x - half},{y} q{half * 0.7f},-26 {half * 1.4f},-6 q{half * 0.3f},-8 {half * 0.6f},6", Nib.Hair, 0.55f);
    }
}
