/*
 * Draws standing garden objects as strokes, filled shapes and ready-made props sent to a Pen.
 * Apart from Feeder, the drawings build up from a ground line near y 0, with negative y going up.
 * The order of calls is the depth: a later shape covers an earlier one, so whatever should be half
 * hidden has to be drawn before the thing that hides it. Birdbath and Sundial both start from the
 * private Pedestal. Nothing is kept between calls, and variety comes from pen.Dice. The public
 * methods take only a pen, so they can be handed around as props, as TreeHouse does with Feeder.
 */
namespace Purrloom.Content.Places.Gardens;

/// <summary>What stands about on lawns and gravel.</summary>
internal static class Ornaments
{
    public static void Birdbath(Pen pen)
    {
        Pedestal(pen);
        // The bowl's curve sinks to about -106, ten below the pedestal's top at -116, so drawing
        // it second hides the joint.
        pen.Path("M-74,-134 Q0,-78 74,-134Z", Tone.Pale).Shaded();
        pen.Oval(0, -134, 74, 16);
        pen.Oval(0, -134, 60, 9, Tone.Light, Nib.Hair);
        pen.Put(-46, -134, Creatures.Bird);
        pen.Put(40, -130, Creatures.Bird, 0.85f, flip: true);
    }

    public static void Sundial(Pen pen)
    {
        Pedestal(pen);
        pen.Drum(0, -108, 62, 14);
        pen.Line("M-50,-122 h14 M36,-122 h14 M-30,-110 l6,-5 M30,-110 l-6,-5 M0,-106 v-6", Nib.Hair);
        pen.Poly([-24, -122, 22, -122, 22, -170], Tone.Dark, Nib.Fine);
    }

    public static void Urn(Pen pen)
    {
        pen.Box(-46, -70, 92, 70, 40, Tone.Pale).Speckle(26);
        // Either choice starts just below the rim at -170 and comes before the body and rim, which
        // then cover its foot.
        if (pen.Dice.Chance(0.7f))
            pen.Put(8, -168, pen.Dice.Pick<Prop>(Plants.Fern, Plants.Flowers), 1.1f);
        else
            pen.Lurk(8, -166);
        pen.Path("M-18,-78 q18,-8 18,-20 C-40,-104 -34,-150 -48,-170 H64 C50,-150 56,-104 16,-98 q0,12 18,20Z")
            .Hatch(15, 90).Shaded();
        pen.Tube("M-50,-170 H66", 11);
    }

    public static void Topiary(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Pale, Tone.Light, Tone.Mid);
        pen.Tube("M0,-50 V-130", 12, Tone.Dark);
        // One outline or three stacked balls, kept as an array so that the loop below trims and
        // fills them alike. The last arm takes any roll other than 0, 1 or 2, so the switch has a
        // result for every number.
        Shape[] clipped = pen.Dice.Int(0, 3) switch
        {
            0 => [Shape.Circle(0, -140, 56), Shape.Circle(0, -228, 40), Shape.Circle(0, -288, 24)],
            1 => [Shape.Path("M-68,-92 L0,-310 L68,-92 Q0,-72 -68,-92Z")],
            2 => [Shape.Path("M0,-104 C-130,-190 -60,-290 0,-224 C60,-290 130,-190 0,-104Z")],
            _ => [Shape.Path("M-96,-220 Q-50,-170 10,-180 C-10,-280 80,-290 76,-244 L106,-232 L70,-218 C110,-80 -90,-60 -96,-220Z")],
        };
        foreach (var shape in clipped)
            pen.Draw(shape.Scalloped(20, pen.Dice, 0.22f), tone).Shaded(14, 8).Leafy(32);
        pen.Box(-44, -66, 80, 66, 30).Planks(20);
    }

    public static void Gnome(Pen pen)
    {
        pen.Line("M16,-36 L70,-96 V-30", Nib.Fine);
        pen.Path("M-22,0 C-30,-64 30,-64 22,0Z", Tone.Mid);
        pen.Path("M-17,-60 Q-20,-30 0,-18 Q20,-30 17,-60Z", Tone.Paper, Nib.Fine);
        pen.Circle(1, -54, 6, Tone.Pale, Nib.Fine);
        pen.Path("M-21,-58 Q-10,-96 6,-116 Q10,-86 21,-58 Q0,-68 -21,-58Z", Tone.Dark);
    }

    public static void Skep(Pen pen)
    {
        pen.Lurk(0, -176);
        pen.Tube("M-44,-50 L-52,0 M44,-50 L52,0", 12, Tone.Light);
        pen.Round(-72, -62, 144, 15, 4);
        for (var coil = 0; coil < 6; coil++)
        {
            // An ellipse profile narrows the coils: coil 0 has half-width 62, coil 5 has 62 *
            // sqrt(1 - 25/30), about 25. A seventh coil would take the root of 1 - 36/30, which is
            // NaN, so raise the 30 along with the loop's limit. The f also keeps the division from
            // being done in integers.
            var half = 62 * MathF.Sqrt(1 - coil * coil / 30f);
            // Coils rise by 19 but are 23 high, so each overlaps the one below by 4 and leaves no
            // gap.
            pen.Round(-half, -84 - coil * 19, 2 * half, 23, 11, Tone.Pale).Hatch(16, 70);
        }

        pen.Arch(-12, -86, 24, 24, Tone.Deep, Nib.Fine);
        for (var bee = 0; bee < 3; bee++)
            pen.Put(pen.Dice.Sign() * pen.Dice.Range(70, 96), -100 - bee * 36, Wildlife.Bee);
    }

    public static void Scarecrow(Pen pen)
    {
        pen.Tube("M0,0 V-220 M-124,-200 H124", 11, Tone.Light);
        pen.BothSides(() => pen.Line("M96,-200 l28,-18 m-28,18 l30,18 M20,-100 l10,34 m-18,-34 l2,38"));
        // The coat reaches 100 to each side while the crossbar reaches 124, so the bar's ends and
        // the straw tied there stay in view.
        pen.Path("M-100,-220 H100 V-180 L42,-178 L50,-92 l-24,-10 l-14,12 l-16,-12 l-20,12 l-24,-6 L-42,-178 L-100,-180Z")
            .Gingham(13);
        pen.Circle(0, -252, 34, Tone.Pale);
        pen.Line("M-18,-260 l10,10 m0,-10 l-10,10 M8,-260 l10,10 m0,-10 l-10,10 M-16,-238 q16,12 32,0");
        pen.Path("M-28,-278 l6,-42 h44 l6,42Z", Tone.Dark);
        pen.Tube("M-52,-272 Q0,-286 52,-276", 10, Tone.Dark);
        pen.Put(78, -220, Creatures.Bird);
    }

    public static void Wheelbarrow(Pen pen)
    {
        pen.Tube("M-150,-96 L86,-34 M-56,-66 L-66,0", 10, Tone.Mid);
        // The load rests at -108 or -116, below the tray's top edge at -122. The tray is drawn
        // afterwards, so the load seems to sit inside it.
        if (pen.Dice.Chance(0.6f))
            pen.Row(-84, 104, -108, [Crops.Pumpkin, Crops.Cabbage, Plants.Flowers], gap: -10);
        else
            pen.Lurk(6, -116);
        pen.Poly([-92, -122, 116, -122, 62, -50, -66, -62], Tone.Pale).Planks(24, 0).Shaded();
        Street.Wheel(pen, 86, -34, 34);
    }

    public static void PotStack(Pen pen)
    {
        // Counts down from the top pot, so that each lower pot's rim is drawn over the foot of the
        // pot above it.
        for (var pot = 3; pot >= 0; pot--)
        {
            // The sideways shift grows with the square of the height (0, 0.8, 3.2, 7.2) and the
            // turn by 3 a pot, so the stack leans more towards its top. Leaving the loop body ends
            // the transform, so each offset is measured from the stack's own origin.
            using var nested = pen.At(pot * pot * 0.8f, -pot * 17, turn: pot * 3);
            pen.Poly([-28, -44, 28, -44, 20, 0, -20, 0], Tone.Light);
            pen.Round(-32, -50, 64, 14, 3, Tone.Pale);
        }
    }

    public static void Compost(Pen pen)
    {
        pen.Lurk(10, -160);
        // Heap first, then the fork stuck in it, then the slatted front, which hides the lower
        // part of both.
        pen.Puff(16, -116, 96, 46, Tone.Mid, 26).Leafy(30);
        pen.Tube("M60,-130 L96,-270 m-16,-4 l32,8", 9, Tone.Pale);
        pen.Rect(-100, -110, 220, 110, Tone.Pale).Planks(27, 0);
        pen.Text("COMPOST", 10, -56, 20);
    }

    public static void Deckchair(Pen pen)
    {
        pen.Tube("M-56,0 L-30,-110 M-70,0 L74,-56", 8, Tone.Light);
        pen.Path("M-82,-160 L-30,-172 Q-6,-60 86,-66 L50,-46 Q-56,-20 -82,-160Z").Stripes(11, Tone.Mid, 62);
        pen.Perch(10, -46, 170);
        // The front rail comes last because it has to cross over the cloth and whatever the perch
        // brings.
        pen.Tube("M-84,-164 L56,0", 9, Tone.Light);
    }

    public static void Hammock(Pen pen)
    {
        pen.Put(-270, -4, Plants.FruitTree);
        pen.Put(270, -4, Plants.Tree);
        pen.Line("M-256,-150 L-170,-120 M256,-150 L170,-120", Nib.Bold);
        pen.Put(-104, -128, head => Folk.Head(head), turn: -30);
        pen.Lurk(40, -88);
        // The cloth is drawn after the head and the lurking place so that it covers their lower
        // parts.
        pen.Path("M-176,-124 Q0,-64 176,-124 C100,0 -100,0 -176,-124Z").Stripes(16);
    }

    public static void Tent(Pen pen)
    {
        // The ridge runs from 0,-210 to 150,-280 and is at about -257 where x is 100, so this
        // point lies just under it, behind the side panel drawn next.
        pen.Lurk(100, -254);
        pen.Poly([0, -210, 150, -280, 290, -76, 150, 0], Tone.Pale).Stripes(26, Tone.Light, 54);
        pen.Poly([-150, 0, 0, -210, 150, 0]);
        pen.Path("M0,-190 Q-20,-60 -86,0 H86 Q20,-60 0,-190Z", Tone.Dark);
        pen.Perch(0, 2, 170);
        pen.Line("M0,-210 v-60 M0,-210 L-210,10 v-18", Nib.Line);
        pen.Poly([0, -272, 50, -256, 0, -240], Tone.Mid, Nib.Fine);
    }

    public static void Stump(Pen pen)
    {
        pen.Drum(0, -14, 66, 62, Tone.Light, 54, Tone.Paper).Hatch(17, 88);
        pen.Line(Shape.Oval(0, -76, 32, 9), Nib.Hair);
        pen.Ledge(0, -72, 170);
        pen.Put(66, 6, Crops.Toadstools, 0.7f);
    }

    /// <summary>A bird table that hangs below its origin.</summary>
    public static void Feeder(Pen pen)
    {
        // The cord runs on to 90 although the roof's peak is at 78; the roof is drawn later and
        // hides the end.
        pen.Line(0, 0, 0, 90, Nib.Line);
        pen.Rect(-38, 116, 76, 74).Planks(19);
        pen.Poly([-56, 126, 0, 78, 56, 126], Tone.Dark);
        pen.Circle(0, 152, 13, Tone.Deep, Nib.Fine);
        pen.Round(-52, 188, 124, 10, 3);
        pen.Put(60, 188, Creatures.Bird, 0.8f, flip: true);
    }

    public static void Signboard(Pen pen)
    {
        pen.Tube("M0,0 V-70", 9, Tone.Light);
        pen.Round(-70, -112, 140, 62, 6);
        // Both lines come from one pick of a pair, so a first line is never matched with another
        // sign's second line.
        var (first, second) = pen.Dice.Pick(("KEEP OFF", "THE GRASS"), ("MIND THE", "SNAILS"), ("TEAS", "THIS WAY"));
        pen.Text(first, 0, -94, 15, 120);
        pen.Text(second, 0, -69, 15, 120);
    }

    /// <summary>
    /// The stem's top is at -116, and callers must start their own top lower than that to cover it:
    /// Sundial's drum stands at -108.
    /// </summary>
    private static void Pedestal(Pen pen)
    {
        pen.Path("M-22,-14 C-44,-50 -8,-70 -16,-116 H16 C8,-70 44,-50 22,-14Z").Shaded();
        pen.Round(-42, -18, 84, 18, 4, Tone.Pale);
    }
}
