/*
 * Draws single plants and the sheaves, bales and stacks made from them, as props whose origin is
 * at the foot, with dice varying the height, tilt or size of several. Where a method calls Lurk,
 * it does so before the main shape, so the crop hides part of whatever peeps out. Stack piles up
 * Bale, and Straw gives bales and haystacks their texture by scattering strokes over a finished
 * patch.
 */
namespace Purrloom.Content.Places.Farmland;

/// <summary>What grows in rows, and what it looks like once it is cut.</summary>
internal static class Crops
{
    /// <summary>
    /// Built once round the origin and shared by all stalks of wheat, so the pen has to be moved
    /// and turned to the tip before drawing them.
    /// </summary>
    private static readonly Shape Ear = Shape.Oval(0, -26, 8, 27).Scalloped(15), Grains = Shape.Line(0, 0, 0, -66);

    /// <summary>A stand of wheat, 130 wide, that joins up with its neighbours.</summary>
    public static void Wheat(Pen pen)
    {
        pen.Lurk(0, -92);
        pen.Fill(Shape.Rect(-68, -92, 136, 92), Tone.Pale);
        var (wind, height) = (pen.Dice.Range(-4, 18), pen.Dice.Range(58, 80));
        // Five stalks 26 apart, from -52 to 52; a neighbour 130 further on begins at 78 and keeps
        // the rhythm, while the fill, 136 wide, overlaps it by 6.
        for (var x = -52; x < 68; x += 26)
        {
            var (lean, top) = (wind + pen.Dice.Spread(7), pen.Dice.Spread(14) - height);
            pen.Line($"M{x},0 Q{x},-40 {x + lean},{top}", Nib.Hair, 0.8f);
            using var ear = pen.At(x + lean, top, turn: lean * 1.3f);
            pen.Draw(Ear, Tone.Paper, Nib.Fine);
            pen.Line(Grains, Nib.Hair, 0.6f);
        }

        if (pen.Dice.Chance(0.22f))
            Plants.Blossom(pen, pen.Dice.Spread(40), -56, 20);
    }

    public static void Sunflower(Pen pen)
    {
        var (x, y) = (pen.Dice.Spread(16), -pen.Dice.Range(150, 215));
        pen.Perch(30, -6);
        pen.Line($"M0,0 Q{-x},{y / 2} {x},{y}", Nib.Bold);
        Plants.Leaf(pen, 0, y * 0.3f, 54, -160);
        Plants.Leaf(pen, 0, y * 0.46f, 54, -24);
        pen.Draw(Shape.Circle(x, y, 33).Scalloped(17, bulge: 0.8f));
        pen.Circle(x, y, 22, Tone.Dark, Nib.Fine).Speckle(12);
    }

    public static void Maize(Pen pen)
    {
        var height = pen.Dice.Range(190, 230);
        pen.Lurk(44, -110);
        pen.Line($"M0,{-height} l-12,-26 M0,{-height} v-34 M0,{-height} l12,-26");
        pen.Tube($"M0,0 V{-height}", 8, Tone.Light);
        // Leaves change sides every 36 and stop short of the top: at height 200 they grow at -40,
        // -76, -112 and -148.
        for (var (y, side) = (-40f, pen.Dice.Sign()); y > 20 - height; y -= 36, side = -side)
            pen.Path($"M0,{y} q{side * 30},-66 {side * 72},-10 q{-side * 38},-24 {-side * 72},10Z", Tone.Pale, Nib.Fine);
        pen.Put(2, -90, Produce.Corn, turn: pen.Dice.Sign() * 26);
    }

    public static void Cabbages(Pen pen)
    {
        pen.Lurk(0, -50);
        pen.Put(0, 0, Produce.Cabbage, pen.Dice.Range(1.5f, 1.95f));
    }

    public static void PumpkinVine(Pen pen)
    {
        pen.Lurk(0, -64);
        Plants.Vine(pen, Shape.Path("M-80,-16 q30,-26 70,-6 t86,4"), 46);
        pen.Put(pen.Dice.Spread(20), 0, Produce.Pumpkin, pen.Dice.Range(0.9f, 1.5f));
    }

    public static void Stook(Pen pen)
    {
        pen.Lurk(0, -156);
        var ears = pen.Puff(0, -140, 52, 26, Tone.Pale, 15);
        ears.Sprinkle(17, (x, y) => pen.Line(x, y + 5, x * 1.14f, y - 5, Nib.Hair));
        pen.Path("M-44,-126 Q-12,-90 -26,-66 L-56,0 Q0,12 56,0 L26,-66 Q12,-90 44,-126 Q0,-112 -44,-126Z", Tone.Pale).Shaded(14, 0);
        for (var x = -2; x <= 2; x++)
            pen.Line($"M{x * 14},-116 Q{x * 2},-84 {x * 18},2", Nib.Hair, 0.8f);
        pen.Tube("M-22,-82 q22,8 44,0", 10, Tone.Dark);
    }

    public static void Haystack(Pen pen)
    {
        float half = pen.Dice.Range(130, 165), height = pen.Dice.Range(240, 300);
        pen.Lurk(half * 0.62f, -height * 0.72f);
        pen.Tube($"M0,{20 - height} v-80", 10, Tone.Mid);
        // A cubic whose two control points share a height reaches 3/4 of it, so 1.33 brings the
        // dome to about the chosen height: 300 * 1.33 * 0.75 is 299.
        var dome = Shape.Path($"M{-half},0 C{-half * 1.1f},{-height * 1.33f} {half * 1.1f},{-height * 1.33f} {half},0");
        Straw(pen, pen.Draw(dome.Scalloped(44, pen.Dice, 0.14f), Tone.Pale).Shaded(36, 0), 80);
        pen.Perch(-20, 10 - height, 170);
        if (pen.Dice.Chance())
            pen.Put(-half * 0.6f, 8, ladder => Goods.Ladder(ladder, height * 0.85f));
    }

    public static void Bale(Pen pen)
    {
        pen.Lurk(20, -96);
        Straw(pen, pen.Box(-76, -78, 152, 78, 64, Tone.Pale), 0);
        pen.Line("M-38,0 V-78 l32,-26 M36,0 V-78 l32,-26");
        pen.Ledge(14, -88, 200);
    }

    public static void Bales(Pen pen) => Stack(pen, pen.Dice.Int(2, 3));

    public static void Stack(Pen pen, int wide, int high = 3)
    {
        // Each course has one bale fewer, so there can be no more courses than bales in the
        // lowest. With 3 wide the offsets are -156, 0 and 156, then -78 and 78, then 0, before the
        // small random shift.
        for (var course = 0; course < Math.Min(wide, high); course++)
        {
            for (var i = 0; i < wide - course; i++)
                pen.Put((i - (wide - course - 1) / 2f) * 156 + pen.Dice.Spread(5), -course * 80, Bale);
        }
    }

    public static void RoundBale(Pen pen)
    {
        pen.Lurk(50, -176);
        pen.Draw(Shape.Line(0, -76, 64, -112).Thick(152), Tone.Light).Hatch(17, -30);
        pen.Circle(0, -76, 76, Tone.Pale);
        // The spiral turns 18 degrees a step, so its coils lie 20 * 0.84 = 16.8 apart, and the
        // last radius, 79 * 0.84 = 66.4, stays inside the circle of 76.
        pen.Line(new Shape([.. Enumerable.Range(0, 80).Select(i => Shape.Polar(i * 0.84f, i * 18) - new Vector2(0, 76))], false),
            Nib.Hair);
        pen.Perch(36, -170, 170);
    }

    /// <summary>Short stalks that lie at about that angle.</summary>
    public static void Straw(Pen pen, Patch patch, float angle, float spacing = 30) => patch.Sprinkle(spacing, (x, y) =>
    {
        // Half the stalk as a vector: adding and subtracting it centres a stalk 14 to 28 long on
        // the point.
        var half = Shape.Polar(pen.Dice.Range(7, 14), angle + pen.Dice.Spread(22));
        pen.Line(x - half.X, y - half.Y, x + half.X, y + half.Y, Nib.Hair, 0.65f);
    }, 0.8f);
}
