/*
 * Draws plants with a pen, each one standing on the origin with y running negative upward. Sizes,
 * tones and variants are rolled from pen.Dice, so the class holds no state of its own. The small
 * pieces take a position and are reused by the larger plants, while a pot is drawn over the foot
 * of whatever was put in it. Later strokes lie over earlier ones, so the order of calls decides
 * what hides what.
 */
namespace Purrloom.Content.Props;

/// <summary>Trees, shrubs, flowers and pot plants.</summary>
internal static class Plants
{
    /// <summary>A broad tree, about 500 high.</summary>
    public static void Tree(Pen pen) => Broadleaf(pen, fruit: false);

    public static void FruitTree(Pen pen) => Broadleaf(pen, fruit: true);

    public static void Poplar(Pen pen)
    {
        var height = pen.Dice.Range(400, 520);
        pen.Path("M-16,0 Q-9,-40 -10,-110 H10 Q9,-40 16,0Z", Tone.Mid);
        // The outline climbs the left side to the tip at -height and comes down the right. The
        // widest points stay at y -130 while the upper shoulders scale with height, so a taller
        // tree gets a longer taper, not a fatter crown.
        var crown = Shape.Blob(0, -70, -66, -130, -62, -height * 0.62f, 0, -height, 62, -height * 0.62f, 66, -130);
        pen.Draw(crown.Scalloped(40, pen.Dice, 0.26f), pen.Dice.Pick(Tone.Pale, Tone.Light)).Shaded(26, 10);
        pen.Line(0, -72, 0, -height * 0.72f);
        // Twigs climb in pairs 44 apart and stop at 0.7 of the height, just short of the end of
        // the stem line at 0.72. At height 400 the limit is -280, so y takes -105, -149, -193 and
        // -237.
        for (var y = -105f; y > -height * 0.7f; y -= 44)
            pen.Line($"M0,{y} q-24,-8 -32,-40 M0,{y - 20} q24,-8 32,-40");
    }

    public static void Fir(Pen pen)
    {
        var (tiers, tone) = (pen.Dice.Int(3, 5), pen.Dice.Pick(Tone.Light, Tone.Mid));
        pen.Rect(-15, -70, 30, 70, Tone.Mid);
        for (var tier = 0; tier < tiers; tier++)
        {
            // Tiers are drawn from the ground up, each overlapping the one below. With three
            // tiers, half runs 107, 86, 65 and y runs -58, -132, -206. The first tier's tip
            // reaches -198, well above the second tier's hem at -140, so no gap shows between
            // them.
            float half = 44 + (tiers - tier) * 21, y = -58 - tier * 74;
            // The hem runs right to left because the bough runs left to right. Joined in that
            // order their points go once round the outline; a hem running the other way would make
            // it cross itself.
            var hem = Shape.Rope(half, y - 8, -half, y - 8, 14).Scalloped(36, pen.Dice, 0.3f);
            var bough = Shape.Path($"M{-half},{y - 8} Q{-half * 0.35f},{y - 56} 0,{y - 140} Q{half * 0.35f},{y - 56} {half},{y - 8}");
            pen.Draw(new Shape([.. bough.Points, .. hem.Points]), tone).Shaded(22, 0)
                .Sprinkle(30, (x, top) => pen.Line(x, top - 8, x * 1.1f, top + 4, Nib.Hair, 0.7f), 0.6f);
        }
    }

    public static void Bush(Pen pen)
    {
        float half = pen.Dice.Range(66, 105), height = pen.Dice.Range(88, 122);
        pen.Lurk(pen.Dice.Spread(14), -height + 2);
        // A cubic curve whose two handles share one height rises to three quarters of it. Handles
        // at 1.33 times height therefore bring the top to almost exactly height, which the Lurk
        // point two units below it relies on.
        var top = Shape.Path($"M{-half},0 C{-half * 1.2f},{-height * 1.33f} {half * 1.2f},{-height * 1.33f} {half},0");
        var bush = pen.Draw(top.Scalloped(34, pen.Dice), pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light)).Shaded(16, 14);
        switch (pen.Dice.Int(0, 2))
        {
            case 0:
                // Math.Min keeps blossoms of radius 12 off the ground: a spot at y -5 is lifted to
                // -16, while one at -40 stays put.
                bush.Sprinkle(48, (x, y) => Blossom(pen, x, Math.Min(y, -16), 12), 0.8f);
                break;
            case 1:
                bush.Leafy(40);
                break;
            default:
                // The angle fans out with x: a leaf at x 50 points to about -50, one at x -50 to
                // about -130, and one in the middle straight up, before the random spread.
                bush.With(() => bush.Sprinkle(32, (x, y) => Leaf(pen, x, y, 22, x * 0.8f - 90 + pen.Dice.Spread(25))));
                break;
        }
    }

    /// <summary>A clump of flowers growing from the ground.</summary>
    public static void Flowers(Pen pen) => Posy(pen, pen.Dice.Int(3, 4), 84);

    public static void Tuft(Pen pen) =>
        pen.Path("M-18,0 Q-20,-18 -32,-30 Q-14,-26 -8,-12 Q-8,-32 0,-48 Q8,-30 8,-12 Q16,-28 32,-32 Q20,-18 18,0Z", Tone.Pale, Nib.Fine);

    /// <summary>A flowerpot with something or other in it, about 150 high.</summary>
    public static void Potted(Pen pen)
    {
        // Flowers fills two of the seven places in the list, which weights the pick towards it.
        // The plant's origin is put at -50, below the rim at -58, so the pot drawn next hides the
        // foot of the stems.
        pen.Put(0, -50, pen.Dice.Pick<Prop>(Flowers, Flowers, Fern, Cactus, Spikes, Rubber, Topiary));
        Pot(pen, 34, 58);
    }

    /// <summary>A pot big enough for a cat.</summary>
    public static void EmptyPot(Pen pen)
    {
        // The dark mouth lies at the pot's height, and its half width of 56 matches the rim, which
        // Pot makes two wider than the 54 passed in. Change these numbers together, and keep the
        // mouth before the pot so that the front covers its lower half.
        pen.Oval(0, -86, 56, 13, Tone.Dark);
        pen.Lurk(0, -80);
        Pot(pen, 54, 86);
    }

    /// <summary>A trough of flowers.</summary>
    public static void Planter(Pen pen) => FlowerBox(pen, pen.Dice.Range(140, 190), 46);

    public static void Fern(Pen pen)
    {
        // The outer fronds come first and the upright one last, so the middle of the fern lies on
        // top. Each frond is drawn straight up and turned about the origin by At.
        foreach (var angle in new[] { -62, 60, -30, 32, 0 })
        {
            using (pen.At(0, 0, pen.Dice.Range(0.85f, 1.1f), angle))
            {
                pen.Draw(Shape.Leaf(0, 0, 88, -90, 0.17f).Scalloped(13), Tone.Pale, Nib.Fine);
                pen.Line(0, 0, 0, -74, Nib.Hair);
            }
        }
    }

    public static void Cactus(Pen pen)
    {
        // The arms start inside the body's outline, which spans -17 to 17, so the body has to be
        // drawn after them to hide their ends.
        pen.Tube("M-6,-26 Q-32,-24 -31,-54 M6,-38 Q32,-36 31,-66", 18, Tone.Light);
        pen.Arch(-17, -92, 34, 96, Tone.Light).Hatch(11, 90);
        Blossom(pen, 3, -94, 10);
    }

    /// <summary>A five-petalled flower.</summary>
    public static void Blossom(Pen pen, float x, float y, float radius)
    {
        // The petal count comes from the two factors. The circle is about 4.27 radii round and
        // each scallop takes 0.84 of a radius, which gives 5.09, so five petals at whatever
        // radius. Changing one factor alone changes the count.
        var petals = Shape.Circle(x, y, radius * 0.68f).Scalloped(radius * 0.84f, bulge: 0.58f);
        pen.Draw(petals, Tone.Paper, Nib.Hair * 1.2f);
        pen.Dot(x, y, radius * 0.27f, Tone.Deep);
    }

    /// <summary>A leaf that grows from a point; -90 is straight up.</summary>
    public static void Leaf(Pen pen, float x, float y, float length, float angle, float tone = Tone.Light)
    {
        pen.Draw(Shape.Leaf(x, y, length, angle), tone, length < 30 ? Nib.Hair * 1.15f : Nib.Fine);
        var rib = Shape.Polar(length * 0.7f, angle);
        // Leaves shorter than 30 get no rib as well as a thinner outline. Vine's default leaf of
        // 26 grows to 28.6 at most, so it stays plain.
        if (length >= 30)
            pen.Line(x, y, x + rib.X, y + rib.Y, Nib.Hair);
    }

    /// <summary>A creeper along a line.</summary>
    public static void Vine(Pen pen, Shape stem, float leaf = 26, float blossoms = 0)
    {
        pen.Line(stem);
        var side = 1;
        foreach (var (x, y, angle) in stem.Every(leaf * 0.55f))
        {
            // The side flips before it is used, so leaves alternate along the stem, each turned 40
            // to 80 degrees away from the stem's own direction at that point.
            side = -side;
            var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
            Leaf(pen, x, y, leaf * pen.Dice.Range(0.8f, 1.1f), angle + side * pen.Dice.Range(40, 80), tone);
            if (pen.Dice.Chance(blossoms))
                Blossom(pen, x + pen.Dice.Spread(12), y, leaf * 0.5f);
        }
    }

    public static void FlowerBox(Pen pen, float width, float height)
    {
        pen.Lurk(pen.Dice.Spread(width * 0.15f), -height - 22);
        var leaves = pen.Puff(0, -height - 2, width * 0.5f, 22, Tone.Light, 22);
        // The front is drawn over the lower half of the leaves, which are centred just above its
        // top edge, and narrows by 7 on each side towards the foot.
        pen.Poly([-width / 2, -height, width / 2, -height, width / 2 - 7, 0, 7 - width / 2, 0], Tone.Pale).Planks(18, 0);
        // Blossoms start from the left bound of the leaves as actually drawn, not from the box,
        // and stop 4 short of its right edge. The random step keeps them from looking evenly
        // planted.
        for (var x = leaves.Shape.Bounds.Left + 20; x < width / 2 - 4; x += pen.Dice.Range(23, 32))
            Blossom(pen, x, -height - pen.Dice.Range(4, 22), 12);
    }

    /// <summary>Stems from the origin with flowers of one kind.</summary>
    public static void Posy(Pen pen, int stems, float height)
    {
        // Rolled once, before the loop, so that the stems in a posy match. Kinds 2 and 3 both fall
        // through to Blossom, which makes it the commonest flower.
        var kind = pen.Dice.Int(0, 3);
        Leaf(pen, -2, 0, height * 0.5f, -138);
        Leaf(pen, 2, 0, height * 0.5f, -44);
        for (var stem = 0; stem < stems; stem++)
        {
            // Stems are centred on the origin: three stand at -24, 0 and 24, four at -36, -12, 12
            // and 36, before the spread. Below, even stems are short and odd ones tall, so
            // neighbouring heads don't collide; at height 84 that is about 50 to 60 against 74 to
            // 84.
            var x = (stem - (stems - 1) / 2f) * 24 + pen.Dice.Spread(4);
            var y = -height * (stem % 2 == 0 ? pen.Dice.Range(0.6f, 0.72f) : pen.Dice.Range(0.88f, 1));
            pen.Line($"M{x * 0.2f},0 Q{x * 0.4f},{y * 0.6f} {x},{y}");
            // The frame is dropped at the end of each pass, so the next stem is again drawn from
            // the plant's own origin. Heads lean outward by half their x in degrees, 12 at x 24.
            using var head = pen.At(x, y, turn: x * 0.5f);
            if (kind == 0)
                pen.Path("M-10,-20 L-4,-13 L0,-22 L4,-13 L10,-20 C17,8 -17,8 -10,-20Z", Tone.Mid, Nib.Fine);
            else if (kind == 1)
                pen.Draw(Shape.Oval(0, -8, 6, 19).Scalloped(10), Tone.Light, Nib.Hair * 1.2f);
            else
                Blossom(pen, 0, 0, 15);
        }
    }

    private static void Broadleaf(Pen pen, bool fruit)
    {
        var (dice, tone) = (pen.Dice, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light));
        var half = dice.Range(150, 185);
        // The darker mass at the back goes first, then the trunk and its forks, then the three
        // lighter clumps that hide the fork ends. Moving this call later would cover the trunk.
        pen.Puff(0, -320, half * 0.92f, 112, tone + Tone.Mid, 42);
        pen.Corner(19, -84, 1);
        pen.Path(
            "M-40,2 C-20,-16 -19,-70 -21,-140 C-34,-176 -70,-204 -102,-262 L-84,-272 C-62,-236 -34,-214 -12,-192 "
            + "L-8,-290 H14 L16,-196 C44,-212 70,-236 86,-270 L104,-260 C82,-210 44,-180 23,-146 C19,-70 22,-16 42,2 "
            + "Q20,6 8,-2 Q-12,8 -40,2Z",
            Tone.Light).Shaded(12, 0);
        pen.Line("M-8,-24 q3,-24 0,-46 M8,-84 q-3,-24 0,-44 M-9,-112 v-26", Nib.Hair);
        pen.Lurk(dice.Spread(30), -478);
        Clump(dice.Spread(16), -412, half * 0.68f, 76);
        pen.Lurk(-half * 0.5f, -372);
        pen.Lurk(half * 0.5f, -362);
        Clump(-half * 0.56f, -314 + dice.Spread(8), half * 0.55f, 66);
        Clump(half * 0.56f, -304 + dice.Spread(8), half * 0.55f, 66);

        // Uses the tone rolled once above, so the three clumps match. Fruit trees pass Leafy a
        // larger number than plain ones and then have fruit sprinkled over the leaves.
        void Clump(float x, float y, float radiusX, float radiusY)
        {
            var clump = pen.Puff(x, y, radiusX, radiusY, tone, 42).Shaded(14, 20).Leafy(fruit ? 62 : 42);
            if (fruit)
                clump.Sprinkle(56, (left, top) => Food.Fruit(pen, left, top, 11, Tone.Dark), 0.85f);
        }
    }

    private static void Spikes(Pen pen)
    {
        // The angle also shifts the foot: a blade at -34 starts at x -13.6 and points to -124. The
        // feet lie 6 below the origin, where the pot's rim hides them.
        foreach (var angle in new[] { -34, 32, -17, 16, 0 })
            pen.Draw(Shape.Leaf(angle * 0.4f, 6, pen.Dice.Range(76, 104), angle - 90, 0.12f), Tone.Light, Nib.Fine).Hatch(13, 0);
    }

    private static void Rubber(Pen pen)
    {
        pen.Line(0, 0, 2, -70, Nib.Line);
        // Leaves alternate left and right up the stem and grow steeper towards the top, ending
        // almost upright. At length 44 they are long enough for Leaf to give them a rib.
        foreach (var (y, angle) in new[] { (-12, -165), (-20, -20), (-42, -150), (-50, -35), (-66, -88) })
            Leaf(pen, 1, y, 44, angle, pen.Dice.Pick(Tone.Pale, Tone.Mid));
    }

    private static void Topiary(Pen pen)
    {
        pen.Line(0, 0, 0, -50, Nib.Bold);
        pen.Puff(0, -70, 38, 36, Tone.Light, 22).Shaded().Leafy(30);
    }

    private static void Pot(Pen pen, float half, float height)
    {
        var pot = pen.Path(
            $"M{-half * 0.92f},{-height + 8} L{-half * 0.68f},-3 Q0,6 {half * 0.68f},-3 L{half * 0.92f},{-height + 8}Z",
            pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light)).Shaded(half * 0.3f, 0);
        // The second roll happens only when the first fails, so about 30% of pots get dots, 28% a
        // scalloped line and 42% stay plain.
        if (pen.Dice.Chance(0.3f))
            pot.Dots(17, 3);
        else if (pen.Dice.Chance(0.4f))
            pen.Line(Shape.Line(-half * 0.7f, -height * 0.4f, half * 0.7f, -height * 0.4f).Scalloped(13), Nib.Hair);
        // The rim goes on last because it hides both the top edge of the body and the foot of the
        // plant. It is 2 wider than half on each side and 0.24 of the height deep.
        pen.Draw(Shape.Rope(-half - 2, -height, half + 2, -height, half * 0.14f).Band(height * 0.24f));
    }
}
