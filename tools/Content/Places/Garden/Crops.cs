/*
 * Draws vegetables, border flowers and the structures that carry them, each rooted at y 0 and
 * growing towards negative y. Random heights, tones and leans come from the pen's own dice, so two
 * drawings of one plant can differ. A raised bed takes its crop as a parameter and repeats it in
 * rows, while the arrays offer the plants to layouts that choose among them. Stems and back parts
 * are painted first, and what stands nearest the viewer goes on last.
 */
namespace Purrloom.Content.Places.Gardens;

/// <summary>What grows in the beds and borders.</summary>
internal static class Crops
{
    /// <summary>
    /// Pairs the text for a bed's label with the plant to draw. The label need not match the
    /// method: LETTUCE is drawn by Cloche. The sign that carries the name is 104 wide, so new names
    /// have to be short.
    /// </summary>
    public static (string Name, Prop Plant)[] Vegetables { get; } =
    [
        ("CABBAGES", Cabbage), ("CARROTS", Carrots), ("LEEKS", Leeks), ("PUMPKINS", Pumpkin), ("TOMATOES", Tomatoes),
        ("LETTUCE", Cloche), ("BERRIES", Strawberries),
    ];

    public static Prop[] Border { get; } = [Hollyhocks, Lupins, Sunflower, Roses, Plants.Flowers, Lupins, Alliums];

    /// <summary>A plank-sided bed with three rows of one vegetable.</summary>
    public static void RaisedBed(Pen pen, float width, string name, Prop crop)
    {
        const float Depth = 370, Side = 50;
        var half = width / 2;
        pen.Box(-half, -Side, width, Side, Depth, Tone.Pale).Planks(23, 0);
        // Inside this block the pen draws on the top face of the box, and the soil is inset by 12
        // at the sides and 18 at front and back. The block must end before the crops, which stand
        // upright.
        using (pen.OnTop(-half, -Side))
            pen.Rect(12, 18 - Depth, width - 24, Depth - 36, Tone.Dark, Nib.Fine).Speckle(40);
        // Rows run from the back of the bed to the front, so that nearer plants overlap farther
        // ones. All three distances lie inside the depth of 370. The X of each offset shifts the
        // row with the slant of the box, and its Y raises it.
        foreach (var back in new[] { Pen.Back * 300, Pen.Back * 170, Pen.Back * 40 })
            pen.Row(back.X + 10 - half, back.X + half - 10, back.Y - Side, [crop], gap: 6);
        pen.BothSides(() => pen.Round(-half - 6, -Side - 12, 18, Side + 14, 4, Tone.Light));
        // Held to the end of the method, so the stake, board and name below all share one shift
        // and tilt.
        using var label = pen.At(pen.Dice.Spread(half * 0.6f), -8, turn: pen.Dice.Spread(8));
        pen.Line(0, 8, 0, -20, Nib.Bold);
        pen.Round(-52, -44, 104, 30, 4);
        pen.Text(name, 0, -29, 15, 90);
    }

    public static void Cabbage(Pen pen)
    {
        pen.Puff(0, -27, 44, 26, Tone.Light, 30);
        pen.Circle(0, -38, 28).Shaded();
        pen.Line("M-24,-50 Q6,-46 10,-12 M24,-52 Q8,-50 0,-38 M-20,-30 l12,4 M-36,-20 l8,6 M36,-22 l-8,8", Nib.Hair * 1.2f);
    }

    public static void Carrots(Pen pen)
    {
        pen.Put(0, -16, Plants.Fern, 0.62f);
        // The curve peaks three quarters of the way to its control points, 19.5 above the ground,
        // so it covers the foot of the fern at -16 and only the carrot's shoulder shows.
        pen.Path("M-13,0 C-16,-26 16,-26 13,0Z", Tone.Dark, Nib.Fine);
    }

    public static void Leeks(Pen pen)
    {
        pen.Path("M-6,-34 Q-14,-74 -32,-80 Q-8,-92 2,-50 Q4,-96 26,-100 Q14,-70 7,-34Z", Tone.Mid, Nib.Fine);
        pen.Path("M-6,-40 V-28 C-26,-14 -16,2 0,2 S26,-14 7,-28 V-40Z").Hatch(9, 90);
    }

    public static void Pumpkin(Pen pen)
    {
        using var size = pen.At(0, 0, pen.Dice.Range(0.85f, 1.15f));
        Plants.Leaf(pen, 4, -60, 46, -14, Tone.Mid);
        pen.Tube("M0,-58 q-2,-14 -10,-20", 10, Tone.Dark);
        // Three ovals of equal height and widths 48, 30 and 11 lie on one centre, and their
        // outlines read as the ribs.
        pen.Oval(0, -32, 48, 33, Tone.Pale).Shaded();
        pen.Oval(0, -32, 30, 33, Tone.Pale, Nib.Fine);
        pen.Oval(0, -32, 11, 33, Tone.Paper, Nib.Fine);
    }

    public static void Tomatoes(Pen pen)
    {
        pen.Tube("M0,0 V-150", 6, Tone.Light);
        Plants.Vine(pen, Shape.Path("M0,-8 q-14,-30 0,-56 t0,-60"), 32);
        // Gives four fruits, at y -30, -57, -84 and -111, on alternate sides of the stake.
        for (var (y, side) = (-30, 1); y > -120; y -= 27, side = -side)
            Food.Fruit(pen, side * 17, y, 12, Tone.Dark);
    }

    public static void Cloche(Pen pen)
    {
        pen.Circle(0, -88, 8, Tone.Light, Nib.Fine);
        pen.Path("M-44,0 Q-36,-10 -35,-44 C-34,-94 34,-94 35,-44 Q36,-10 44,0 Q0,10 -44,0Z").Glint();
        // The cabbage goes on after the glass so that the dome's fill cannot cover it. At 0.55 it
        // is about 36 high, well under the dome's top near 81.
        pen.Put(0, -2, Cabbage, 0.55f);
    }

    public static void Strawberries(Pen pen)
    {
        pen.Puff(0, -28, 42, 26, Tone.Light, 20).Leafy(28);
        Plants.Blossom(pen, pen.Dice.Spread(16), -46, 11);
        foreach (var x in new[] { -26, 0, 27 })
            pen.Path($"M{x},{pen.Dice.Spread(5) + 2} c-22,-26 22,-26 0,0Z", Tone.Dark, Nib.Fine);
    }

    public static void BeanPoles(Pen pen)
    {
        pen.Tube("M30,-24 L-8,-300 M-34,-24 L10,-300", 7, Tone.Light);
        pen.Perch(0, -12, 170, 170);
        pen.BothSides(() =>
        {
            pen.Tube("M-86,0 L12,-304", 8, Tone.Pale);
            Plants.Vine(pen, Shape.Curve(-86, 0, -78, -60, -40, -110, -36, -180, -4, -240), 32, 0.15f);
            pen.Tube("M-50,-150 q-10,20 -4,42", 7, Tone.Mid);
        });
        // The front poles lean 12 past the middle and cross their mirror images at about y -267,
        // which is where this binding sits.
        pen.Tube("M-9,-268 h18", 8, Tone.Dark);
    }

    public static void Sunflower(Pen pen)
    {
        var (x, y) = (pen.Dice.Spread(18), -pen.Dice.Range(170, 250));
        pen.Tube($"M0,0 Q{-x},{y / 2} {x},{y}", 7, Tone.Light);
        // Leaves climb in steps of 36 and stop 70 short of the flower: a head at -170 gets two and
        // one at -250 gets five. The stem bends to a third of x on the far side of the root, so an
        // offset of -0.3 x keeps the leaves close to it.
        for (var (top, side) = (-34f, 1); top > y + 70; top -= 36, side = -side)
            Plants.Leaf(pen, -x * 0.3f, top, 54, -90 + side * 68);
        for (var angle = 0; angle < 360; angle += 30)
            pen.Draw(Shape.Leaf(x, y, 52, angle, 0.22f), Tone.Paper, Nib.Fine);
        pen.Circle(x, y, 23, Tone.Dark, Nib.Fine).Net(9);
    }

    public static void Hollyhocks(Pen pen)
    {
        foreach (var x in new[] { -22, 22 })
        {
            var height = pen.Dice.Range(150, 230);
            pen.Line(x * 0.6f, 0, x, -height, Nib.Line);
            // Blossoms run down from the tip and grow on the way. On a stem of 230 they start at
            // radius 9 and reach 9 + 168 * 0.075, or 21.6, at y -62.
            for (var (y, side) = (-height, 1); y < -56; y += 24, side = -side)
                Plants.Blossom(pen, x + side * 7, y, 9 + (height + y) * 0.075f);
        }

        pen.Puff(0, -24, 48, 24, Tone.Light, 24).Leafy(30);
    }

    public static void Lupins(Pen pen)
    {
        // Picked once, outside the loop, so that the three spikes of a clump share a tone.
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        // The upright spike comes last, in front of the two that lean.
        foreach (var lean in new[] { -17, 17, 0 })
        {
            using var stem = pen.At(lean, 0, pen.Dice.Range(0.85f, 1.15f), lean * 0.6f);
            pen.Line(0, 0, 0, -60, Nib.Line);
            pen.Draw(Shape.Leaf(0, -48, 96, -90, 0.15f).Scalloped(18, bulge: -0.3f), tone, Nib.Fine).Scales(13, 11);
        }

        foreach (var angle in new[] { -165, -15, -130, -50 })
            Plants.Leaf(pen, 0, -2, 48, angle);
    }

    public static void Alliums(Pen pen)
    {
        foreach (var x in new[] { -30, 30, 0 })
        {
            var y = -pen.Dice.Range(80, 150);
            pen.Line($"M{x * 0.2f},0 Q{x * 0.4f},{y / 2} {x},{y}", Nib.Line);
            pen.Draw(Shape.Circle(x, y, 20).Scalloped(11), Tone.Light, Nib.Fine).Dots(10, 1.6f, Tone.Deep);
        }

        Plants.Tuft(pen);
    }

    public static void Roses(Pen pen)
    {
        pen.Lurk(0, -104);
        pen.Puff(0, -54, 68, 52, Tone.Mid, 26).Shaded().Sprinkle(44, (x, y) => Rose(pen, x, y));
    }

    /// <summary>
    /// Takes a position instead of being a plain prop, so that Sprinkle's callback can pass its
    /// points straight in.
    /// </summary>
    public static void Rose(Pen pen, float x, float y)
    {
        pen.Draw(Shape.Circle(x, y, 13).Scalloped(15, bulge: 0.25f), Tone.Paper, Nib.Fine);
        pen.Line($"M{x},{y} c5,-3 6,5 0,6 c-10,0 -9,-13 1,-13 q6,0 8,5", Nib.Hair);
    }

    public static void Toadstools(Pen pen)
    {
        foreach (var (x, size) in new[] { (-14, 1f), (24, 0.62f) })
        {
            using var one = pen.At(x, 0, size, x * 0.4f);
            pen.Round(-8, -34, 16, 34, 6, Tone.Paper, Nib.Fine);
            pen.Path("M-30,-28 C-28,-66 28,-66 30,-28Z", Tone.Dark);
            pen.Dot(-13, -38, 5, Tone.Paper);
            pen.Dot(3, -48, 4, Tone.Paper);
            pen.Dot(15, -36, 4, Tone.Paper);
        }
    }

    /// <summary>A pear tree trained flat against a wall.</summary>
    public static void Espalier(Pen pen)
    {
        pen.Tube("M0,0 V-200", 14, Tone.Mid, 8);
        // Three tiers, at y -70, -128 and -186. Adding 0.4 y shortens the straight part of the
        // branch from 122 to about 76 towards the top.
        for (var y = -70; y > -200; y -= 58)
        {
            pen.BothSides(() =>
            {
                Plants.Vine(pen, Shape.Path($"M0,{y + 14} q20,-16 50,-14 h{150 + y * 0.4f}"), 26);
                // The shortest branch reaches about 126 from the trunk, so a fruit between 40 and
                // 110 hangs beneath one on each tier.
                Food.Fruit(pen, pen.Dice.Range(40, 110), y + 18, 11, Tone.Paper);
            });
        }
    }
}
