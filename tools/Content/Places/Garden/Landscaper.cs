/*
 * Turns layout calls into ground, planting and water for one scene. Flat work is painted at once
 * on the backdrop, so a later call covers an earlier one and Countryside has to come first. Things
 * that stand are handed to the scene with a depth, which lets them sort against each other. Most
 * methods also reserve the area they use, and Populate scatters plants and features over what
 * remains, so it belongs at the end.
 */
namespace Purrloom.Content.Places.Gardens;

/// <summary>Lays out a garden's lawns, paths, hedges and water.</summary>
internal sealed class Landscaper(Scene scene)
{
    private readonly Pen _ground = scene.Backdrop;

    /// <summary>Sky, a wood on the horizon, and grass from there down.</summary>
    public void Countryside(float horizon)
    {
        Sky.Paint(scene, horizon);
        _ground.Fill(Shape.Rect(Scene.Left, horizon + 90, 4300, Scene.Size), 0.1f).Grass(56);
        // The uneven step keeps the wood from looking planted in rows. The feet land 170 to 300
        // below the horizon, on grass that starts at 90.
        for (var x = 0f; x < Scene.Right; x += scene.Dice.Range(130, 210))
        {
            var tree = scene.Dice.Pick<Prop>(Plants.Tree, Plants.Tree, Plants.Poplar, Plants.Fir);
            scene.Put(x, horizon + scene.Dice.Range(170, 300), tree, scene.Dice.Range(0.6f, 0.8f));
        }
    }

    /// <summary>The stripes that a mower leaves.</summary>
    public void Mow(float top) => _ground.Over(Shape.Rect(Scene.Left, top, 4300, Scene.Size)).Stripes(120, 0.06f, -39);

    /// <summary>An island bed, planted in drifts with the tall kinds at the back.</summary>
    public void FlowerBed(float x, float y, float half)
    {
        var bed = Shape.Oval(x, y, half, half * 0.36f);
        _ground.Draw(bed.Scalloped(44, bulge: 0.2f), Tone.Paper);
        // The inner oval is 14 smaller all round, which leaves the scalloped edge showing. The
        // half width must be over 39, or half * 0.36 - 14 falls to zero or below.
        _ground.Oval(x, y - 2, half - 14, half * 0.36f - 14, Tone.Light, Nib.Fine);
        // Both kinds are picked outside the callback, so a whole drift is of one plant. Lupins are
        // in both lists and can fill both.
        var tall = scene.Dice.Pick<Prop>(Crops.Sunflower, Crops.Hollyhocks, Crops.Lupins);
        var middling = scene.Dice.Pick<Prop>(Crops.Roses, Crops.Alliums, Crops.Lupins);
        scene.Put(x, y, pen =>
        {
            // The rows go from back to front and fit the oval. With a half width of 300 they lie
            // at y -57, 12 and 75 and reach 225, 285 and 216 to each side; at 75 the oval itself
            // is about 216 wide.
            pen.Row(-half * 0.75f, half * 0.75f, -half * 0.19f, [tall], gap: -6);
            pen.Row(-half * 0.95f, half * 0.95f, half * 0.04f, [middling], gap: -4, scale: 0.9f);
            pen.Row(-half * 0.72f, half * 0.72f, half * 0.25f, [Daisies], gap: -8);
        });
        scene.Reserve(bed);
    }

    /// <summary>Gravel walks with one edge around them all, so that they join.</summary>
    public void Gravel(params Shape[] walks)
    {
        _ground.Merge(Tone.Paper, walks);
        // The texture is laid walk by walk over the merged shape, and each walk is reserved so
        // that nothing is scattered on it.
        foreach (var walk in walks)
            scene.Reserve(_ground.Over(walk).Speckle(44).Cobbles(0.3f).Shape);
    }

    public void SteppingStones(Shape line)
    {
        scene.Reserve(line.Thick(90));
        foreach (var (x, y, _) in line.Every(88))
            _ground.Oval(x + scene.Dice.Spread(12), y, scene.Dice.Range(36, 46), scene.Dice.Range(20, 26)).Shaded(0, 7);
    }

    /// <summary>Water with stones, reeds and lilies, which keep clear of what wades or floats in it.</summary>
    public void Pond(Shape shore, params (float X, float Y, Prop Prop)[] afloat)
    {
        var taken = new List<SKRect>();
        foreach (var (x, y, prop) in afloat)
        {
            // The prop is drawn once into a sketch, and that same sketch is both measured and
            // placed. A second drawing could roll other dice and no longer match its box.
            var sketch = _ground.Sketch(prop);
            scene.Put(x, y, pen => pen.Put(0, 0, sketch));
            // The box grows by 50 at each side and 40 above and below. The list must be complete
            // before the sprinkling below reads it.
            taken.Add(SKRect.Inflate(Occupancy.Placed(sketch.Bounds, x, y + 20, 1, flip: false), 50, 40));
        }

        var life = scene.Dice.Deck<Prop>(Wildlife.LilyPad, Wildlife.LilyPad, Wildlife.LilyPad, Wildlife.Carp, Creatures.Duck);
        _ground.Draw(shore, Tone.Mid).Ripples().Shaded(0, -30).Sprinkle(190, density: 0.9f, draw: (x, y) =>
        {
            // A spot is used only if points up and left and down and right of it are both in the
            // water, so that a lily does not hang over the bank, and if it is outside the boxes.
            // Refused spots stay empty and deal no card.
            if (shore.Contains(x - 90, y - 60) && shore.Contains(x + 90, y + 40) && !taken.Any(box => box.Contains(x, y)))
                _ground.Put(x, y, life.Deal(), scene.Dice.Range(1.1f, 1.4f), scene.Dice.Chance());
        });
        foreach (var (x, y, _) in shore.Every(70))
            _ground.Oval(x, y, scene.Dice.Range(28, 46), scene.Dice.Range(17, 25), scene.Dice.Pick(Tone.Paper, Tone.Pale))
                .Shaded(6, 7);

        scene.Reserve(shore);
        // An open copy of the outline is thickened to a band reaching 75 to each side, which keeps
        // scattered things off the bank stones as well as the water.
        scene.Reserve(new Shape([.. shore.Points], closed: false).Thick(150));
        foreach (var (x, y, _) in shore.Every(330))
            scene.Put(x, y + 14, Wildlife.Reeds);
    }

    public void Border(float left, float right, float y) =>
        scene.Line(Shape.Line(left, y, right, y), Crops.Border, gap: -14);

    public void Hedge(Shape line)
    {
        // The band runs from 135 above the line to 35 below it. That covers the hedge, whose body
        // reaches 107 up and 35 down, and leaves some room over its top.
        scene.Reserve(line.Moved(0, -50).Thick(170));
        scene.Layer(line.Bounds.Bottom, pen => Hedge(pen, line));
    }

    /// <summary>A brick wall with fruit trees trained on it.</summary>
    public void BrickWall(float left, float right, float y)
    {
        const float Height = 250;
        // Reserves 120 above the wall too, where the ledges lie.
        scene.Reserve(Shape.Rect(left, y - Height - 120, right - left, Height + 120));
        scene.Layer(y, pen =>
        {
            pen.Rect(left, y - Height, right - left, Height, Tone.Pale).Bricks(0.7f).Overhung(26);
            pen.Round(left - 8, y - Height - 18, right - left + 16, 24, 5).Hatch(70, 90);
            // The trees reach about 172 to each side, so a step of 390 keeps neighbours apart.
            for (var x = left + 200; x < right - 120; x += 390)
            {
                pen.Put(x, y + 4, Crops.Espalier);
                pen.Ledge(x + 100, y - Height - 16);
            }
        });
    }

    public void Balustrade(float left, float right, float y)
    {
        scene.Reserve(Shape.Rect(left, y - 110, right - left, 120));
        scene.Layer(y, pen =>
        {
            // The balusters run from y - 10 to y - 86, and the two rails painted after them cover
            // both ends.
            for (var x = left + 20; x < right; x += 44)
                pen.Path($"M{x - 7},{y - 10} c-20,-30 6,-44 0,-76 h14 c-6,32 20,46 0,76Z", Tone.Paper, Nib.Fine);
            pen.Rect(left, y - 14, right - left, 18, Tone.Pale);
            pen.Rect(left, y - 102, right - left, 20);
            for (var x = left + 130; x < right; x += 260)
                pen.Ledge(x, y - 102);
        });
        // Urns stand at both ends and between bays of about 560: a run of 1860 gives three bays of
        // 620 and four urns. The run must be longer than 280, since with no bays the division
        // below is 0 / 0.
        var bays = MathF.Round((right - left) / 560);
        for (var bay = 0; bay <= bays; bay++)
            scene.Stand(float.Lerp(left, right, bay / bays), y + 10, Ornaments.Urn, 1.15f);
    }

    /// <summary>Rings of hedge about a point, with people lost in them.</summary>
    public void Maze(float x, float y, int rings, Prop prize)
    {
        const float Lane = 290, Flatness = 0.66f;
        var outer = Shape.Oval(x, y, rings * Lane + 130, (rings * Lane + 130) * Flatness);
        var lost = scene.Dice.Deck<Prop>(
            Folk.Person, Folk.Stroller, Folk.Child, Folk.Child, Ornaments.Topiary, Ornaments.Urn, Ornaments.Birdbath, Crops.Roses,
            Crops.Roses, Plants.EmptyPot, Plants.Planter, Gardeners.Clipping, Creatures.Hen);
        // Paves and reserves the whole oval, so the hedges and people inside need no reserving of
        // their own. It reaches 90 past the outermost hedge.
        Gravel(outer);
        scene.Put(x, y + 30, prize);
        for (var ring = 1; ring <= rings; ring++)
        {
            var radius = ring * Lane + 40;
            // An angle in degrees that shrinks as the ring grows, so that doors keep one width:
            // about 39 degrees at radius 330 and 11 at 1200 both come to some 227 along the
            // circle.
            var gap = 26000 / radius / 2;

            // Each half is drawn as one, so a ring has a far and a near depth with the inner rings between them.
            foreach (var (start, depth) in new[] { (180, y - radius * Flatness), (0, y + radius * Flatness) })
            {
                // The outermost ring opens at the exact top and bottom, in line with a walk
                // through the centre. Inner doors are turned 22 to 50 degrees, one way on odd
                // rings and the other on even ones, so no straight way leads in.
                var door = start + (ring == rings ? 90 : 90 + (ring % 2 * 2 - 1) * scene.Dice.Range(22, 50));
                scene.Layer(depth, pen =>
                {
                    Hedge(pen, Shape.Arc(x, y, radius, radius * Flatness, start, door - gap / 2));
                    Hedge(pen, Shape.Arc(x, y, radius, radius * Flatness, start + 180, door + gap / 2));
                });

                // The innermost ring holds just the prize. Rings 2, 3 and 4 get 4, 7 and 10 places
                // in each half, 42 in all.
                for (var (slot, slots) = (0, ring == 1 ? 0 : 3 * ring - 2); slot < slots; slot++)
                {
                    // Half a lane inside the hedge is the middle of the path: 475 for ring 2,
                    // between hedges at 330 and 620. The random part stays within 0.3 to 0.7 of a
                    // slot, so neighbours keep apart and Y is never zero.
                    var at = Shape.Polar(radius - Lane / 2, start + 180 * (slot + scene.Dice.Range(0.3f, 0.7f)) / slots);
                    // One depth serves a whole half lane, between those of its two hedges. Sorted
                    // by their own y, people near the sides of ring 2 would fall behind the near
                    // hedge of ring 1, though they stand outside it.
                    var lane = y + Math.Sign(at.Y) * (radius - Lane / 2) * Flatness;
                    scene.Put(x + at.X, y + at.Y * Flatness, lost.Deal(), flip: scene.Dice.Chance(), depth: lane);
                }
            }
        }
    }

    /// <summary>Fills the grass that is left, from large things to small.</summary>
    public void Populate(float top, int trees, params Prop[] features)
    {
        var lawn = Shape.Rect(-80, top, Scene.Size + 160, Scene.Size - 16 - top);
        // Features and trees are scattered while wide gaps remain; the 130 small things at the end
        // fit into what is left.
        scene.Scatter(lawn, features.Length, features, overlap: 0.06f);
        scene.Scatter(lawn, trees, [Plants.Tree, Plants.FruitTree, Plants.Poplar], 0.9f, 0.08f);
        scene.Scatter(lawn, 54, [Plants.Bush, Plants.Bush, Plants.Bush, Crops.Roses, Crops.Lupins, Daisies], 1.1f, 0.15f);
        scene.Scatter(lawn, 24, [
            Wildlife.Hedgehog, Wildlife.Molehill, Wildlife.Tortoise, Ornaments.Gnome, Plants.EmptyPot, Goods.WateringCan,
            Goods.Basket, Crops.Toadstools, Creatures.Snail]);
        scene.Scatter(lawn, 130, [Plants.Flowers, Plants.Flowers, Plants.Flowers, Plants.Tuft, Creatures.Bird, Creatures.Butterfly]);
    }

    private static void Daisies(Pen pen) =>
        pen.Puff(0, -24, 44, 26, Tone.Paper, 22).Sprinkle(32, (x, y) => Plants.Blossom(pen, x, y, 12));

    /// <summary>
    /// Only draws, at whatever depth its caller has set. The public overload reserves ground and
    /// picks the depth, while Maze calls this one for each arc.
    /// </summary>
    private static void Hedge(Pen pen, Shape line)
    {
        const float Width = 70, Height = 72;
        // Set 6 inside the back edge of the top course, which lies 72 + 35 above the line, and
        // made before the courses so that the hedge is painted over it.
        foreach (var (x, y, _) in line.Every(170))
            pen.Lurk(x, y - Height - Width / 2 + 6);

        // Three bands, 70 thick and raised by 0, 36 and 72, overlap by 34 and so merge into one
        // solid body. Drawing the last again in a lighter tone makes it the top face.
        var courses = Array.ConvertAll(
            [0, Height / 2, Height], up => line.Moved(0, -up).Thick(Width).Scalloped(30, pen.Dice, 0.2f));
        pen.Merge(0.34f, courses);
        pen.Over(courses[0]).Leafy(38);
        pen.Draw(courses[^1], Tone.Light, Nib.Fine).Leafy(34);
        foreach (var (x, y, _) in line.Every(64))
            Plants.Blossom(pen, x + pen.Dice.Spread(20), y + pen.Dice.Range(-Height, 20), 12);
        foreach (var (x, y, _) in line.Every(420))
            pen.Ledge(x, y - Height + 10);
    }
}
