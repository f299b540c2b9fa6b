/*
 * Draws the furniture and fittings of a library with strokes and shapes about a local origin,
 * where y 0 is the ground and negative y is up. The methods take just a Pen, so they can be handed
 * over by name wherever a Prop is wanted, as the layouts do and as Stationery does with Lamp.
 * Later strokes cover earlier ones, so the order of calls within a method decides what stands in
 * front. Sizes, contents and wording that vary come from the pen's Dice.
 */
namespace Purrloom.Content.Places.Reading;

/// <summary>Where books are read, lent, listed and mended.</summary>
internal static class Desks
{
    /// <summary>
    /// Shared by ReadingTable and by the low bookcases of the dollhouse layout, so a change here
    /// shows in both. Books.Open fills two of the seven entries.
    /// </summary>
    public static Prop[] Stationery { get; } =
        [Lamp, Books.Open, Housewares.BookPile, Curiosities.Inkwell, Books.Open, Housewares.Mug, Housewares.Books];

    /// <summary>A long table with a reader at each end.</summary>
    public static void ReadingTable(Pen pen)
    {
        // Drawn before the table, so the table top and what lies on it cover this reader's lower
        // half.
        pen.Put(pen.Dice.Spread(90), -84, Readers.Browser, flip: pen.Dice.Chance());
        Furniture.Table(pen, 480, Stationery);
        foreach (var side in new[] { -1, 1 })
        {
            // The pair is centred on x 10, not 0: side -1 gives -300 and side 1 gives 320. The
            // stool is always there, while its sitter comes seven times in ten and is mirrored at
            // the right end.
            pen.Put(side * 310 + 10, 0, Furniture.Stool, 0.82f);
            if (pen.Dice.Chance(0.7f))
                pen.Put(side * 310 + 10, 0, Readers.Seated, flip: side > 0);
        }
    }

    public static void WritingDesk(Pen pen)
    {
        Furniture.Table(pen, 300, [Typewriter, Lamp, Curiosities.Inkwell, Housewares.BookPile]);
        pen.Put(-210, 4, Furniture.Stool, 0.82f);
        pen.Put(-210, 4, Readers.Seated);
    }

    public static void IssueDesk(Pen pen)
    {
        // The two people come first so that the counter, drawn next, hides them from the waist
        // down. The slab at -164 follows the counter front, and the things on top come last, with
        // their feet at about -176 to rest on it.
        pen.Put(-130, -112, Readers.Librarian);
        pen.Put(190, -112, Readers.Browser, flip: true);
        pen.Corner(-380, -80, -1);
        pen.Box(-380, -150, 760, 150, 90, Tone.Pale);
        pen.BothSides(() => pen.Round(-356, -124, 170, 100, 10, Tone.Light, Nib.Fine).Net(24));
        pen.Round(-160, -112, 320, 70, 14);
        pen.Text("LOANS & RETURNS", 0, -77, 28, 280);
        pen.Box(-394, -164, 788, 18, 100);
        pen.Row(-370, -180, -176, [Books.Tower, Lamp], 190);
        pen.Put(-40, -172, Bell);
        pen.Perch(70, -176, 180);
        pen.Row(250, 420, -176, [Typewriter, Housewares.BookPile]);
    }

    public static void Catalogue(Pen pen)
    {
        var (columns, rows) = (pen.Dice.Int(3, 4), pen.Dice.Int(4, 5));
        // Drawers sit 72 apart across and 52 down. Three columns and four rows give a half width
        // of 118 and a top of -268; the cabinet is then 224 high and ends at -44, which hides the
        // upper ends of the legs that start at -50.
        float half = columns * 36 + 10, top = -60 - rows * 52;
        pen.Corner(-half, -130, -1);
        pen.BothSides(() => pen.Tube($"M{18 - half},-50 V-6", 18, Tone.Light, 12));
        pen.Box(-half, top, 2 * half, rows * 52 + 16, 80, Tone.Light);
        for (var drawer = 0; drawer < rows * columns; drawer++)
        {
            // The remainder gives the column and the whole-number division gives the row. With
            // three columns and four rows, drawer 4 is in column 1 of row 1, at x -33 and y -206.
            float x = drawer % columns * 72 + 13 - half, y = top + 10 + drawer / columns * 52;
            // About one drawer in ten stands open. The assignments inside the call move x and y
            // themselves, so the front, letter and knob drawn below follow the drawer 20 left and
            // 16 down.
            if (pen.Dice.Chance(0.1f))
                pen.Box(x -= 20, y += 16, 66, 46, 40);
            pen.Rect(x, y, 66, 46, Tone.Paper, Nib.Fine);
            // Letters run on from A by drawer number. A grid of four by five ends at T; one of
            // more than 26 drawers would run past Z.
            pen.Text($"{(char)('A' + drawer)}", x + 33, y + 16, 14);
            pen.Dot(x + 33, y + 35, 4.5f);
        }

        pen.Row(10 - half, half + 20, top - 12, [Plants.Potted, Housewares.BookPile, Curiosities.DeskGlobe], 130, 60);
    }

    public static void Lectern(Pen pen)
    {
        pen.Path("M-60,0 Q-50,-24 -12,-30 q-14,-40 2,-130 h20 q16,90 2,130 Q50,-24 60,0Z", Tone.Light).Shaded();
        pen.Lurk(0, -222);
        pen.Put(0, -150, Books.Open, 1.7f);
        // The ribbon comes last so that it hangs over the open book and down the front of the
        // stand.
        pen.Path("M-6,-154 v56 l7,-9 l7,9 v-56Z", Tone.Dark, Nib.Hair);
    }

    public static void Press(Pen pen)
    {
        pen.Box(-150, -110, 300, 110, 80, Tone.Pale).Planks(36, 0);
        pen.Rect(-2, -330, 32, 150, Tone.Light).Hatch(11, -14, Nib.Fine, 1);
        pen.Put(14, -122, book => Books.Pile(book, 2), 1.2f);
        pen.Round(-70, -196, 168, 24, 5, Tone.Dark);
        pen.Tube("M-96,-124 V-340 M124,-124 V-340", 28, Tone.Light);
        pen.Tube("M-50,-250 L190,-236", 11, Tone.Dark);
        pen.Circle(196, -236, 15);
        // The top beam spans -376 to -326 and is drawn after the screw and the posts, whose upper
        // ends at -330 and -340 it hides.
        pen.Box(-130, -376, 288, 50, 40, Tone.Pale).Planks(25, 0);
        pen.Ledge(20, -382);
    }

    /// <summary>Printed sheets pegged up to dry, below the origin.</summary>
    public static void DryingPages(Pen pen)
    {
        var line = Shape.Rope(-330, 10, 330, 10, 50);
        pen.Line(line);
        foreach (var (x, y, angle) in line.Every(84))
        {
            // Moves the origin to this point of the rope until the end of the pass, when disposal
            // restores the pen. The sheet takes 0.6 of the rope's angle, so a slope of 10 degrees
            // tilts it by 6.
            using var peg = pen.At(x, y, turn: angle * 0.6f);
            pen.Rect(-32, 0, 64, 86);
            pen.Text($"{(char)('A' + pen.Dice.Int(0, 25))}", -14, 26, 20);
            pen.Line("M2,20 h20 m-20,12 h20 M-22,48 h44 m-44,11 h44 m-44,11 h30", Nib.Hair, 0.6f);
            // The peg runs from 8 above the rope to 9 below it and is drawn last, so it grips both
            // rope and sheet.
            pen.Line(0, -8, 0, 9, Nib.Bold);
        }
    }

    public static void Fireplace(Pen pen)
    {
        pen.Box(-190, -250, 380, 250, 50, Tone.Pale).Bricks(0.9f);
        pen.Arch(-110, -190, 220, 190, Tone.Deep);
        pen.Path("M-56,-24 Q-80,-70 -40,-104 Q-36,-80 -20,-76 Q-24,-126 10,-156 Q14,-110 38,-92 Q48,-104 48,-118 Q90,-60 56,-24Z");
        pen.Path("M-22,-24 Q-34,-54 4,-92 Q40,-50 22,-24Z", Tone.Light, Nib.Fine);
        // The logs follow both flames, so they cover the flames' flat lower edges at -24.
        pen.Tube("M-70,-12 L60,-28 M70,-12 L-50,-28", 19, Tone.Mid);
        pen.Box(-210, -270, 420, 24, 60);
        pen.Row(-196, 220, -278, [Housewares.Candle, Housewares.MantelClock, Curiosities.Bust, Housewares.Books], 130, 24);
        pen.Perch(-130, 30);
    }

    public static void LongcaseClock(Pen pen)
    {
        pen.Corner(-52, -84, -1);
        pen.Box(-60, -90, 120, 90, 44, Tone.Light);
        pen.Box(-46, -320, 92, 230, 40, Tone.Light);
        pen.Arch(-28, -300, 56, 190, Tone.Dark, Nib.Fine);
        pen.Line(0, -296, 6, -160, Nib.Line);
        pen.Circle(6, -150, 18);
        // The hood reaches down to -314, over the trunk's top edge at -320, so it must follow the
        // trunk for the joint to be hidden.
        pen.Arch(-64, -460, 128, 146, Tone.Pale).Shaded();
        Housewares.ClockFace(pen, 0, -388, 48);
    }

    public static void Notice(Pen pen)
    {
        pen.Tube("M0,-10 V-150", 10, Tone.Dark);
        pen.Arch(-34, -16, 68, 16, Tone.Dark);
        pen.Round(-70, -206, 140, 66, 10);
        pen.Text(pen.Dice.Pick("QUIET", "SHHH!", "HUSH", "NO PETS"), 0, -173, 27, 112);
    }

    public static void Lamp(Pen pen)
    {
        pen.Tube("M0,-6 V-76", 8, Tone.Light);
        pen.Arch(-26, -12, 52, 12, Tone.Light);
        pen.Line("M26,-72 v24", Nib.Hair);
        pen.Dot(26, -46);
        // The shade is drawn last to cover the top of the stem at -76 and the start of the pull
        // cord at -72.
        pen.Path("M-46,-70 Q-46,-104 -24,-104 H24 Q46,-104 46,-70Z", Tone.Dark).Glint();
    }

    public static void Typewriter(Pen pen)
    {
        pen.Rect(-28, -104, 56, 56, Tone.Paper, Nib.Fine).Hatch(12, 0);
        pen.Tube("M-52,-54 H52", 15, Tone.Dark);
        pen.Poly([-56, 0, -42, -46, 42, -46, 56, 0], Tone.Light).Dots(14, 3.6f, Tone.Deep);
    }

    private static void Bell(Pen pen)
    {
        pen.Dot(0, -36, 5);
        pen.Arch(-24, -31, 48, 26);
        pen.Round(-30, -8, 60, 8, 3, Tone.Dark);
    }
}
