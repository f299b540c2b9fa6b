/*
 * Draws single vehicles and boats in side view, one public method to each, needing only a pen.
 * Road vehicles stand on y = 0 and share Tyre for wheels and Pane for windows; the two boats
 * finish with Wake at the waterline. Nothing is kept between calls. Order decides what hides what,
 * so a load or a crew is drawn ahead of the bodywork that covers its foot.
 */
namespace Purrloom.Content.Places.Townscape;

/// <summary>What goes along the town's roads and its canal, heading right.</summary>
internal static class Traffic
{
    public static void Tram(Pen pen)
    {
        pen.Line("M-40,-290 L20,-350 L-30,-400 M-70,-400 H10", Nib.Bold);
        // The wheels come before the body, which ends at -34 and hides their upper halves: a
        // radius of 32 reaches up to -64. The other road vehicles draw theirs after the bodywork,
        // in front of it.
        foreach (var x in new[] { -210, -130, 130, 210 })
            Tyre(pen, x, 32);
        pen.Round(-320, -262, 640, 228, 30).With(() =>
        {
            pen.Rect(-324, -120, 648, 90, Tone.Mid).Planks(34);
            pen.Rect(-324, -128, 648, 14);
        });
        // Gives five windows, x = -294 to 186 in steps of 120. With each 106 wide, x + 53 is the
        // middle, and -240 + 104 = -136 the lower edge.
        for (var x = -294; x < 260; x += 120)
            Pane(pen, Shape.Round(x, -240, 106, 104, 14), x + 53, -136, pen.Dice.Chance(0.55f));
        pen.Round(-110, -98, 220, 42, 12);
        pen.Text("OLD TOWN 7", 0, -77, 21);
        pen.Circle(312, -84, 14);
        pen.Round(-230, -300, 460, 30, 12, Tone.Pale).Hatch(40, 90);
        pen.Round(-336, -276, 672, 24, 12, Tone.Light);
        pen.Ledge(-150, -300);
        pen.Ledge(170, -300);
    }

    public static void Van(Pen pen)
    {
        pen.Path("M50,-190 H110 Q140,-186 156,-120 Q204,-112 204,-70 V-34 H50Z", Tone.Light).Shaded();
        Pane(pen, Shape.Path("M70,-174 H108 Q128,-170 138,-116 H70Z"), 100, -108, taken: true);
        pen.Round(-190, -222, 248, 188, 18).Shaded(0, 22);
        // Name and emblem are picked as a pair, so that the lettering matches the picture.
        var (name, emblem) = pen.Dice.Pick<(string, Prop)>(("FISH", Food.Fish), ("BREAD", Food.Loaf), ("CHEESE", Food.Cheese));
        pen.Text(name, -66, -182, 30);
        pen.Put(-66, -96, emblem, 1.1f);
        pen.Oval(198, -88, 9, 13);
        pen.Round(-202, -46, 418, 15, 7, Tone.Mid);
        Tyre(pen, -116, 38);
        Tyre(pen, 128, 38);
        pen.Ledge(-70, -222);
        pen.Perch(100, -190, 140);
    }

    public static void Car(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        pen.Path("M-166,-34 C-176,-90 -150,-104 -132,-110 C-112,-216 64,-216 92,-114 C150,-112 176,-92 172,-34Z", tone).Shaded(8, 16);
        Pane(pen, Shape.Path("M-112,-110 C-100,-156 -66,-172 -26,-174 V-110Z"), -64, -104, taken: false);
        Pane(pen, Shape.Path("M-12,-174 C30,-172 62,-152 72,-110 H-12Z"), 24, -102, taken: true);
        pen.Line("M-19,-104 V-40 M-4,-92 h20 M76,-104 Q80,-70 60,-40");
        pen.Oval(164, -84, 9, 13);
        pen.Round(-182, -44, 366, 14, 7);
        Tyre(pen, -98, 36);
        Tyre(pen, 106, 36);
        // The roof's curve peaks at about -190, where either the suitcase or the perch goes, not
        // both.
        if (pen.Dice.Chance())
            pen.Put(-22, -190, Goods.Suitcase, 0.8f);
        else
            pen.Perch(-20, -188);
    }

    public static void Lorry(Pen pen)
    {
        // The load stands at -104, which is 18 under the top of the side drawn next, so its foot
        // is hidden.
        pen.Row(-216, 50, -104, [Goods.Barrel, Goods.FruitCrate, Goods.Sack, Goods.Churn], gap: -4, scale: 0.95f);
        pen.Rect(-220, -122, 276, 76, Tone.Pale).Planks(25, 0);
        pen.Peek(-90, -122);
        pen.Path("M56,-204 H124 Q146,-200 152,-126 Q214,-124 214,-78 V-38 H56Z", Tone.Mid).Shaded();
        Pane(pen, Shape.Path("M72,-188 H118 Q132,-184 136,-126 H72Z"), 102, -118, taken: true);
        pen.Oval(208, -94, 9, 13);
        pen.Round(-226, -50, 450, 15, 7, Tone.Light);
        Tyre(pen, -130, 38);
        Tyre(pen, 140, 38);
        pen.Perch(98, -204, 150);
    }

    public static void Barge(Pen pen)
    {
        pen.Put(-280, -52, Folk.Person, 0.9f);
        pen.Drum(-130, -190, 14, 56, Tone.Dark);
        pen.Put(-130, -256, Joinery.Smoke);
        pen.Box(-200, -176, 380, 116, 60, Tone.Pale).Planks(24, 0);
        for (var x = -140; x < 160; x += 130)
            pen.Put(x, -86, Joinery.RoundWindow, 0.9f);
        pen.Row(-90, 190, -184, [Plants.Potted, Plants.Planter, Goods.WateringCan], gap: 20, scale: 0.75f);
        pen.Perch(268, -72);
        pen.Path("M-340,-78 Q0,-56 350,-92 Q336,-24 290,0 H-306 Q-338,-30 -340,-78Z", Tone.Dark).Planks(24, 0);
        // Repeats the curve of the hull's upper edge, so change the two together. That edge is at
        // about -70 amidships and covers the foot of the cabin, which ends at -60.
        pen.Tube("M-340,-78 Q0,-56 350,-92", 15);
        pen.Round(130, -52, 124, 34, 10, Tone.Paper, Nib.Fine);
        pen.Text(pen.Dice.Pick("DAISY", "MABEL", "TULIP"), 192, -35, 18);
        Wake(pen, 350);
    }

    public static void RowingBoat(Pen pen)
    {
        pen.Put(-30, 10, Folk.Sitter);
        pen.Lurk(88, -62);
        pen.Perch(84, -40, 150);
        pen.Path("M-140,-60 Q0,-44 160,-72 Q140,-16 100,0 H-116 Q-136,-24 -140,-60Z", Tone.Pale).Planks(19, 0).Shaded(0, 14);
        pen.Tube("M-140,-60 Q0,-44 160,-72", 11);
        // The oar goes over the hull and down to y = 12, below the water's line at 0.
        pen.Tube("M16,-100 L-70,12", 8, Tone.Light, 18);
        Wake(pen, 160);
    }

    /// <summary>
    /// Callers pass the x of the hull's right-hand end, 350 or 160, so a longer hull needs a new
    /// number here too.
    /// </summary>
    private static void Wake(Pen pen, float half) => pen.Line(Shape.Line(half, 0, -half, 0).Scalloped(40, pen.Dice, 0.2f));

    /// <summary>
    /// The centre is one radius above the ground, so a tyre of any size touches y = 0, and its
    /// inner rings scale with it.
    /// </summary>
    private static void Tyre(Pen pen, float x, float radius)
    {
        pen.Circle(x, -radius, radius, Tone.Deep);
        pen.Circle(x, -radius, radius * 0.55f, Tone.Paper, Nib.Fine);
        pen.Circle(x, -radius, radius * 0.2f, Tone.Mid, Nib.Hair);
    }

    /// <summary>
    /// The passenger is placed from x, the middle, and sill, which the calls here put 0 to 8 below
    /// the glass's lower edge. An empty window ignores sill and takes the glass's own bottom for
    /// Peek.
    /// </summary>
    private static void Pane(Pen pen, Shape glass, float x, float sill, bool taken)
    {
        var pane = pen.Draw(glass, Tone.Light, Nib.Fine);
        if (!taken)
        {
            pane.Glint();
            pen.Peek(x, glass.Bounds.Bottom, 110, 110);
            return;
        }

        // The shoulders reach down to sill + 26, past the glass, and With trims them to the pane.
        pane.With(outline: Nib.Fine, draw: () =>
        {
            pen.Oval(x, sill + 4, 28, 22, Tone.Mid);
            pen.Put(x, sill - 38, head => Folk.Head(head, longHair: head.Dice.Chance()), 0.8f);
        });
    }
}
