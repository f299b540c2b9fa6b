/*
 * Draws farm machines and yard gear on a pen whose y 0 is the ground, with negative y going up.
 * Shapes are painted back to front, so the order of calls in a method decides what hides what.
 * Larger props are built from smaller ones: the hay train sets the tractor ahead of its trailer,
 * and tractor, trailer and combine share one tyre drawing that needs just an x and a radius. The
 * small gear is also gathered in an array, so that a caller can pick from it without naming each
 * piece.
 */
namespace Purrloom.Content.Places.Farmland;

/// <summary>The farm's machines, heading right, and the smaller gear of its yard.</summary>
internal static class Machinery
{
    public static Prop[] YardGear { get; } =
        [Goods.Churn, Churns, Goods.Sack, Goods.Barrel, Goods.Bucket, Crops.Bale, Wheelbarrow, Logs, Goods.Basket];

    public static void Tractor(Pen pen)
    {
        pen.Put(126, -270, Joinery.Smoke);
        pen.Tube("M126,-170 V-262", 14, Tone.Dark);
        pen.Put(-86, -124, Folk.Sitter);
        pen.Line("M10,-170 L-16,-226 M-38,-216 l44,-22", Nib.Bold);
        pen.Rect(-90, -112, 270, 50, Tone.Dark).Dots(26, 5);
        pen.Path("M-6,-100 V-180 H166 Q200,-178 200,-140 V-100Z", Tone.Mid).Shaded();
        pen.Round(120, -164, 60, 50, 8, Tone.Paper, Nib.Fine).Hatch(9, 90);
        pen.Circle(204, -150, 12);
        pen.Perch(62, -180, 150);
        Tyre(pen, -92, 92);
        Tyre(pen, 150, 52);
        // The mudguard shares the rear tyre's centre at -92, -92, and its radius of 106 clears the
        // tyre's 92. Moving or resizing that tyre means changing this arc too.
        pen.Draw(Shape.Arc(-92, -92, 106, 106, 190, 345).Thick(18), Tone.Light);
    }

    /// <summary>A tractor with a trailer of hay, about 1000 long.</summary>
    public static void HayTrain(Pen pen)
    {
        // The drawbar goes first so that both its ends are hidden: the trailer bed reaches right
        // to -20 and covers its start at -30, and the tractor's rear tyre reaches left to about 96
        // and covers its end at 120.
        pen.Line(-30, -90, 120, -80, 9);
        pen.Put(-280, -112, hay => Crops.Stack(hay, 3));
        pen.Rect(-530, -116, 510, 30, Tone.Mid).Planks(15, 0);
        Tyre(pen, -420, 48);
        Tyre(pen, -140, 48);
        pen.Put(280, 0, Tractor);
    }

    public static void Combine(Pen pen)
    {
        pen.Tube("M-130,-300 L-330,-420 l-30,26", 34, Tone.Light);
        pen.Lurk(-110, -372);
        pen.Poly([-220, -300, -240, -372, 20, -372, 0, -300], Tone.Pale).Hatch(30, 90);
        pen.Path("M-330,-110 V-220 L-260,-304 H40 V-250 H190 V-90 H-280Z", Tone.Mid).Shaded();
        pen.Round(-236, -270, 230, 54, 10);
        pen.Text("HARVESTER", -121, -243, 24, 200);
        pen.Path("M40,-250 V-420 H170 L200,-250Z", Tone.Pale).With(() =>
        {
            pen.Oval(112, -256, 40, 44, Tone.Dark);
            pen.Put(114, -326, head => Folk.Head(head, Farmhands.StrawHat));
        }).Glint();
        pen.Round(24, -438, 170, 22, 8, Tone.Dark);
        pen.Ledge(110, -438, 180);
        pen.Poly([170, -190, 300, -90, 440, -20, 440, 0, 250, 0, 170, -90], Tone.Light);
        // Six bars at 60 degree steps close the reel into a hexagon of radius 90: bar 0 runs from
        // 12 to 72 degrees and bar 5 from 312 back to 372, which is 12 again. The lowest corner
        // lies near y -34, so the tine of 26 below it ends at about -8, just off the ground.
        for (var bar = 0; bar < 6; bar++)
        {
            Vector2 from = Shape.Polar(
                90, bar * 60 + 12) + new Vector2(370, -120), to = Shape.Polar(90, bar * 60 + 72) + new Vector2(370, -120);
            pen.Line($"M370,-120 L{from.X},{from.Y} L{to.X},{to.Y} v26", Nib.Bold);
        }

        pen.Tube("M186,-220 L370,-120", 15, Tone.Dark);
        Tyre(pen, 70, 96);
        Tyre(pen, -230, 60);
    }

    public static void Wheelbarrow(Pen pen)
    {
        pen.Tube("M-130,-86 L70,-34 M-56,-62 V-2", 9, Tone.Light);
        pen.Lurk(0, -104);
        if (pen.Dice.Chance())
            pen.Row(-76, 84, -92, [Produce.Pumpkin, Produce.Cabbage, Produce.Melon], 64, -6);
        // Painted after the load, whose row at y -92 is 14 below this rim at -106, so the tub
        // hides the bottoms of the vegetables.
        pen.Poly([-84, -106, 92, -106, 50, -44, -56, -56], Tone.Light).Shaded();
        Horses.CartWheel(pen, 72, 32);
    }

    public static void Churns(Pen pen)
    {
        pen.Tube("M-100,0 V-60 M100,0 V-60", 15, Tone.Mid);
        pen.Box(-120, -70, 240, 16, 50, Tone.Light);
        pen.Row(-110, 136, -78, [Goods.Churn], gap: -12);
    }

    public static void Trough(Pen pen)
    {
        pen.Lurk(pen.Dice.Spread(50), -80);
        pen.Tube("M-86,0 l16,-30 M86,0 l-16,-30", 14, Tone.Mid);
        pen.Poly([-116, -66, -96, -86, 130, -86, 116, -66], Tone.Dark);
        pen.Poly([-116, -66, 116, -66, 98, -16, -98, -16], Tone.Pale).Planks(17, 0);
        pen.Peek(0, -66);
    }

    public static void Gate(Pen pen)
    {
        // Five bars, at y -20, -48, -76, -104 and -132. The brace below peaks at the top bar, so a
        // new spacing must still end there.
        for (var y = -20; y > -140; y -= 28)
            pen.Tube($"M-170,{y} H170", 12);
        pen.Tube("M-170,-20 L0,-132 L170,-20", 12, Tone.Light);
        pen.BothSides(() => pen.Round(-196, -166, 34, 170, 10, Tone.Mid));
        pen.Ledge(-60, -138);
        // The right post is the mirror of the left one and spans x 162 to 196, so 179 stands the
        // bird on the middle of its top at -166.
        pen.Put(179, -166, Livestock.Cockerel, flip: true);
    }

    public static void Pump(Pen pen)
    {
        pen.Line("M0,-176 Q-50,-196 -66,-110", Nib.Bold);
        pen.Tube("M0,-134 H44 q14,2 14,22", 15, Tone.Dark);
        pen.Arch(-18, -184, 36, 184, Tone.Dark);
        // The spout ends at x 58, so the bucket at 62 stands under it.
        pen.Put(62, 4, Goods.Bucket);
    }

    public static void Logs(Pen pen)
    {
        pen.Lurk(64, -80);
        Produce.Pile(pen, log =>
        {
            log.Circle(0, -23, 23, Tone.Pale);
            log.Line(Shape.Arc(0, -23, 11, 11, 0, 300), Nib.Hair);
        }, 4, 48);
        pen.Perch(0, -132, 140);
    }

    public static void Beehive(Pen pen)
    {
        pen.Corner(52, -90, 1);
        pen.Tube("M-42,0 V-34 M42,0 V-34 M-60,-38 H60", 12, Tone.Mid);
        for (var coil = 0; coil < 5; coil++)
        {
            // Half widths follow an ellipse and shrink from 58 at the bottom to about 28 at coil
            // 4. The count must stay at five, since coil 5 would take the root of a negative
            // number and give NaN. Coils are 25 high but rise by 21, so each overlaps the one
            // beneath by 4.
            var half = 58 * MathF.Sqrt(1 - coil * coil / 21f);
            pen.Round(-half, -68 - coil * 21, 2 * half, 25, 12, Tone.Pale);
        }

        pen.Arch(-12, -66, 24, 22, Tone.Deep, Nib.Fine);
        for (var bees = 0; bees < 3; bees++)
        {
            // The bees are spread at x -56, 0 and 56, and a height of at least 170 keeps them
            // above the top coil, which ends at 152.
            var (x, y) = (bees * 56 - 56, -pen.Dice.Range(170, 215));
            pen.Oval(x - 2, y - 8, 5, 7, Tone.Paper, Nib.Hair);
            pen.Oval(x, y, 10, 6, Tone.Dark, Nib.Hair);
        }
    }

    /// <summary>
    /// Sets the centre one radius above y 0 so that a wheel of any size rests on the ground. The
    /// tread is drawn 4 short of the radius, which leaves room for the bulge of its scallops.
    /// </summary>
    private static void Tyre(Pen pen, float x, float radius)
    {
        pen.Draw(Shape.Circle(x, -radius, radius - 4).Scalloped(24, bulge: 0.22f), Tone.Deep);
        pen.Circle(x, -radius, radius * 0.6f, Tone.Paper, Nib.Fine);
        pen.Circle(x, -radius, radius * 0.18f, Tone.Mid, Nib.Fine);
        // The bolt circle is about 2.45 radii round and the step is 0.41 radii, so a tyre gets
        // about six bolts whatever its size.
        foreach (var (left, top, _) in Shape.Circle(x, -radius, radius * 0.39f).Every(radius * 0.41f))
            pen.Dot(left, top, radius * 0.05f);
    }
}
