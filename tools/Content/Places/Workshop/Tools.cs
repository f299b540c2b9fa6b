/*
 * Draws hand tools and bench oddments as props, each a static method that takes a Pen and draws
 * around its own origin. The tools in Hanging run down from y 0, while the items in Bench stand on
 * y 0 and rise into negative y, so a method belongs in the list that suits its direction. Board
 * deals from Hanging to fill its hooks. Within a prop, later shapes cover earlier ones, so the
 * order of calls hides the joins.
 */
namespace Purrloom.Content.Places.Workshops;

/// <summary>Hand tools, which hang about 110 below their origin, and the small things of a bench.</summary>
internal static class Tools
{
    public static Prop[] Hanging { get; } = [Saw, Hammer, Spanner, Pliers, Chisel, Square, Brace, Scissors, Mallet];

    public static Prop[] Bench { get; } = [OilCan, PaintTin, Plane, Toolbox, Brushes, Cog, Housewares.Jar, Anglepoise];

    /// <summary>A board with a row or two of tools on it, about its lower edge.</summary>
    public static void Board(Pen pen) => Board(pen, pen.Dice.Int(4, 6), pen.Dice.Int(1, 2));

    /// <summary>
    /// Hooks are 62 apart and centred: with across 4, half is 136 and they fall at x -93, -31, 31
    /// and 93. With rows 2 the height is 278, the hooks sit at y -262 and -130, and a tool 110 long
    /// ends about 20 above the lower edge.
    /// </summary>
    public static void Board(Pen pen, int across, int rows)
    {
        var (half, height, tools) = (across * 31 + 12, rows * 132 + 14, pen.Dice.Deck(Hanging));
        pen.Round(-half, -height, 2 * half, height, 6, Tone.Light).Dots(30, 2);
        // Hooks count row by row: the remainder by across gives the column, the quotient the row.
        // A board of 6 by 2 asks the deck for 12 tools though Hanging holds nine.
        for (var hook = 0; hook < across * rows; hook++)
            pen.Put(hook % across * 62 + 43 - half, hook / across * 132 + 16 - height, tools.Deal(), turn: pen.Dice.Spread(4));
        pen.Ledge(pen.Dice.Spread(half * 0.5f), -height, 200, 130);
    }

    public static void Saw(Pen pen)
    {
        // The blade starts at y 30, under the handle that reaches down to 38, so no gap shows; its
        // scalloped edge slants from x 24 to x 4, narrowing the blade from 40 to 20.
        pen.Draw(new Shape([new(-16, 30), new(24, 30), .. Shape.Line(24, 32, 4, 120).Scalloped(8).Points, new(-16, 120)]),
            Tone.Paper, Nib.Fine);
        pen.Round(-19, 0, 44, 38, 12, Tone.Dark);
        pen.Round(-8, 9, 22, 13, 6, Tone.Paper, Nib.Hair);
    }

    public static void Hammer(Pen pen)
    {
        pen.Round(-6, 14, 12, 92, 5, Tone.Pale);
        pen.Path("M-26,4 H8 Q24,4 30,26 Q18,18 8,24 H-26Z", Tone.Dark);
    }

    public static void Mallet(Pen pen)
    {
        pen.Round(-6, 20, 12, 84, 5, Tone.Pale);
        pen.Round(-26, 2, 52, 36, 7, Tone.Mid);
    }

    public static void Spanner(Pen pen) =>
        pen.Path("M-7,38 C-28,28 -22,4 -9,0 V18 H9 V0 C22,4 28,28 7,38 V84 C24,94 14,114 0,114 S-24,94 -7,84Z", Tone.Paper);

    public static void Pliers(Pen pen)
    {
        pen.BothSides(() => pen.Tube("M2,40 Q-24,70 -14,104", 10, Tone.Dark));
        pen.Path("M0,0 Q20,26 8,48 H-8 Q-20,26 0,0Z");
        pen.Line(0, 4, 0, 34, Nib.Hair);
    }

    public static void Chisel(Pen pen)
    {
        pen.Poly([-4, 44, 4, 44, 9, 108, -9, 108], Tone.Paper, Nib.Fine);
        pen.Round(-10, 0, 20, 50, 9, Tone.Mid);
    }

    public static void Square(Pen pen) => pen.Path("M-22,0 H-4 V90 H28 V108 H-22Z", Tone.Pale).Hatch(12, 0);

    public static void Brace(Pen pen)
    {
        pen.Line("M-10,10 V34 H20 V70 H-10 V116", Nib.Bold);
        pen.Arch(-26, 0, 32, 15, Tone.Mid);
        pen.Round(12, 40, 16, 26, 7, Tone.Mid, Nib.Fine);
    }

    public static void Scissors(Pen pen) => pen.BothSides(() =>
    {
        pen.Poly([-10, 30, 2, 40, 14, 106, -6, 56], Tone.Paper, Nib.Fine);
        pen.Line(Shape.Oval(-13, 18, 10, 15), Nib.Bold);
    });

    public static void OilCan(Pen pen)
    {
        pen.Tube("M0,-44 Q4,-76 34,-90", 8, Tone.Paper, 4);
        pen.Line("M-14,-40 C-48,-48 -46,-12 -26,-12", Nib.Bold);
        pen.Path("M-30,0 Q-28,-40 -8,-48 H8 Q28,-40 30,0Z", Tone.Mid).Shaded();
    }

    public static void PaintTin(Pen pen)
    {
        // Picked once, so that the lid and the paint running down the side match.
        var paint = pen.Dice.Pick(Tone.Mid, Tone.Dark, Tone.Deep);
        pen.Drum(0, -8, 31, 54, Tone.Paper, lid: paint);
        pen.Path("M-22,-56 v22 q5,8 10,0 v-8 q5,-6 9,0 v16 q6,8 11,0 v-28Z", paint, Nib.Hair);
        if (pen.Dice.Chance())
            pen.Tube("M8,-62 l18,-40", 8, Tone.Light);
    }

    public static void Plane(Pen pen)
    {
        pen.Tube("M-26,-22 q-12,-16 -4,-30 M6,-20 l-14,-30", 10, Tone.Dark);
        pen.Circle(32, -32, 9, Tone.Dark);
        pen.Path("M-48,0 V-18 Q0,-36 48,-18 V0Z", Tone.Light);
    }

    public static void Toolbox(Pen pen)
    {
        pen.Lurk(0, -48);
        // At scale 0.8 the hammer reaches from -104 to about -19, and the spanner ends near -20,
        // both below the box's top at -48. The box must be drawn after them to hide those ends.
        pen.Put(-26, -104, Hammer, 0.8f, turn: -8);
        pen.Put(30, -100, Spanner, 0.7f, turn: 10);
        pen.Tube("M-58,-40 V-78 M58,-40 V-78 M-58,-76 H58", 9, Tone.Light);
        pen.Rect(-64, -48, 128, 48, Tone.Pale).Planks(24, 0);
    }

    public static void Brushes(Pen pen)
    {
        foreach (var turn in new[] { -16, 2, 18 })
        {
            using var lean = pen.At(0, -10, turn: turn);
            pen.Line(0, 0, 0, -64, Nib.Bold);
            pen.Draw(Shape.Leaf(0, -60, 28, -90), Tone.Mid, Nib.Fine);
        }

        Housewares.Decorate(pen, pen.Round(-22, -48, 44, 48, 6));
    }

    public static void Anglepoise(Pen pen)
    {
        pen.Line("M-16,-8 L-40,-66 L10,-112", Nib.Bold);
        pen.Arch(-42, -14, 52, 14, Tone.Dark);
        pen.Path("M4,-116 Q30,-130 58,-98 L18,-68 Q-2,-94 4,-116Z", Tone.Mid);
    }

    public static void Cog(Pen pen) => Gearing.Gear(pen, 0, -36, 36);

    public static void Spools(Pen pen)
    {
        foreach (var x in new[] { -22, 22 })
        {
            var height = pen.Dice.Range(40, 66);
            pen.Rect(x - 14, -height, 28, height, pen.Dice.Pick(Tone.Paper, Tone.Mid, Tone.Dark)).Hatch(7, -8);
            pen.Tube($"M{x - 16},-4 h32 M{x - 16},{-height} h32", 8);
        }
    }
}
