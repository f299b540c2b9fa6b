/*
 * Draws wall and ceiling pieces for kitchens, each as a method that paints round the pen's origin.
 * Rails and the things on them reach down from the origin, while the cabinet and the menu stand up
 * from it, so the two kinds need different care when moved. Wall and Larder are the mixes that
 * rooms choose from, and an entry listed more than once is there to turn up more often. Rails are
 * painted after their load so that the bar covers the upper ends.
 */
namespace Purrloom.Content.Places.Kitchens;

/// <summary>What hangs on a kitchen's walls and beams.</summary>
internal static class KitchenHangings
{
    public static Prop[] Wall { get; } =
        [PanRail, Utensils, WallCabinet, WallCabinet, Interior.Window, Interior.WallClock, Menu, Interior.Picture];

    public static Prop[] Larder { get; } = [Provisions, Provisions, Provisions, PanRail];

    public static void PanRail(Pen pen)
    {
        var count = pen.Dice.Int(3, 4);
        // Centres the pans on the origin, 76 apart: three hang at -76, 0 and 76 under a rail
        // reaching 120 each way, four at -114, -38, 38 and 114 under one reaching 160.
        for (var pan = 0; pan < count; pan++)
            pen.Put((pan - (count - 1) / 2f) * 76, 0, HangingPan);
        Rail(pen, count * 40);
    }

    public static void Utensils(Pen pen)
    {
        // Five cards for the five places from -80 to 80, so each tool hangs once. A sixth place
        // would need another kind.
        var kinds = pen.Dice.Deck(0, 1, 2, 3, 4);
        for (var x = -80; x <= 80; x += 40)
        {
            using (pen.At(x, 8))
                Utensil(pen, kinds.Deal());
        }

        Rail(pen, 104);
    }

    /// <summary>Herbs, onions, sausages and hams on a pole.</summary>
    public static void Provisions(Pen pen)
    {
        var deck = pen.Dice.Deck<Prop>(Herbs, Onions, Sausages, Ham);
        // Four places, at -102, -34, 34 and 102, match the four cards in the deck.
        for (var x = -102; x <= 102; x += 68)
            pen.Put(x, 0, deck.Deal());
        Rail(pen, 136);
    }

    /// <summary>A rack of pans that hangs below its origin.</summary>
    public static void CeilingRack(Pen pen)
    {
        // The cords hang at 110 on either side. Both possible loads have bars that reach at least
        // 120, so the cords meet a bar whichever is picked.
        pen.Line("M-110,0 V76 M110,0 V76", Nib.Line);
        pen.Put(0, 76, pen.Dice.Pick<Prop>(PanRail, Provisions));
    }

    public static void WallCabinet(Pen pen)
    {
        pen.Box(-124, -150, 248, 150, 46, Tone.Pale);
        // Two doors, from -112 to -6 and from 6 to 112. The crockery's baseline of -76 is also the
        // top of the inner shelf, so the two numbers must move together.
        foreach (var left in new[] { -112, 6 })
        {
            var glass = pen.Rect(left, -138, 106, 126, Tone.Light, Nib.Fine);
            glass.With(outline: Nib.Fine, draw: () =>
            {
                pen.Row(left, left + 106, -76, Housewares.Crockery, 52, 2, 0.55f);
                pen.Row(left, left + 106, -14, Housewares.Pantry, 54, 2, 0.6f);
                pen.Rect(left, -76, 106, 5, Tone.Paper, Nib.Hair);
            });
        }

        pen.Box(-132, -162, 264, 14, 52);
        pen.Ledge(pen.Dice.Spread(50), -166, 240, 120);
    }

    public static void Menu(Pen pen)
    {
        pen.Round(-70, -140, 140, 140, 8, Tone.Mid);
        pen.Rect(-59, -129, 118, 118, Tone.Paper, Nib.Fine);
        var dishes = pen.Dice.Deck("FISH PIE", "SOUP", "PANCAKES", "TRIFLE", "SCONES", "KIPPERS", "CREAM");
        pen.Text("TODAY", 0, -108, 19);
        // y takes -76, -53 and -30, which gives three dishes out of the seven.
        for (var y = -76; y < -20; y += 23)
            pen.Text(dishes.Deal(), 0, y, 12, 98);
    }

    /// <summary>One of five tools, hanging from the origin.</summary>
    public static void Utensil(Pen pen, int kind)
    {
        pen.Tube("M0,0 V62", 7, Tone.Light);
        // The handle ends at 62 and each head starts a little above that, so no gap shows. Any
        // kind other than 0 to 3 draws the netted disc.
        switch (kind)
        {
            case 0:
                pen.Oval(0, 78, 13, 20, Tone.Light, Nib.Fine);
                break;
            case 1:
                pen.Line("M0,56 C-34,116 34,116 0,56 C-12,116 12,116 0,56", Nib.Hair * 1.2f);
                break;
            case 2:
                pen.Poly([-10, 60, 10, 60, 15, 100, -15, 100], Tone.Paper, Nib.Fine);
                pen.Line("M-6,70 v22 M0,70 v22 M6,70 v22", Nib.Hair);
                break;
            case 3:
                pen.Path("M-4,60 V82 H-26 C-26,110 10,110 4,82 V60Z", Tone.Mid, Nib.Fine);
                break;
            default:
                pen.Circle(0, 78, 18, Tone.Paper, Nib.Fine).Net(8);
                break;
        }
    }

    private static void HangingPan(Pen pen)
    {
        var (radius, tone) = (pen.Dice.Range(26, 37), pen.Dice.Pick(Tone.Paper, Tone.Mid, Tone.Dark));
        pen.Tube("M0,10 V60", 11, Tone.Mid);
        // Adding the radius to the centre keeps the top of the pan at 54 for every size, so it
        // always overlaps the handle, which ends at 60.
        pen.Circle(0, 54 + radius, radius, tone);
        pen.Line(Shape.Arc(0, 54 + radius, radius - 8, radius - 8, 60, 330), Nib.Hair);
    }

    private static void Herbs(Pen pen)
    {
        // The middle bunch comes last so that it lies over the outer two.
        foreach (var x in new[] { -20, 20, 0 })
            Plants.Vine(pen, Shape.Line(0, 20, x, 96), 20);
        pen.Line("M0,0 V22 M-7,22 h14", Nib.Bold);
    }

    private static void Onions(Pen pen)
    {
        pen.Line(0, 0, 0, 100);
        for (var onion = 0; onion < 5; onion++)
        {
            // Even onions sit at x -10 turned by 20, odd ones at 10 turned by -20, each 20 lower
            // than the one before. The using ends with each pass, so the turns do not add up.
            using var bulb = pen.At(onion % 2 * 20 - 10, 34 + onion * 20, turn: 20 - onion % 2 * 40);
            pen.Path("M0,-20 C4,-10 17,-10 16,4 C14,18 -14,18 -16,4 C-17,-10 -4,-10 0,-20Z", Tone.Pale, Nib.Fine);
            pen.Line("M-2,-10 Q-10,4 -4,14 M2,-10 Q10,4 4,14", Nib.Hair, 0.7f);
        }
    }

    private static void Sausages(Pen pen) =>
        pen.Tube("M-8,16 q-10,14 -6,32 M-14,68 q-4,16 4,32 M12,16 q8,14 4,32 M16,68 q4,16 -2,32 M13,120 q-2,8 -8,16", 17, Tone.Dark);

    private static void Ham(Pen pen)
    {
        pen.Tube("M0,6 V36", 9);
        pen.Path("M-8,30 C-12,56 -32,66 -30,98 C-26,132 26,132 30,98 C32,66 12,56 8,30Z", Tone.Mid).Net(17);
    }

    private static void Rail(Pen pen, float half)
    {
        pen.Tube($"M{-half},0 H{half}", 9, Tone.Light);
        pen.BothSides(() => pen.Circle(half, 0, 8, Tone.Dark));
    }
}
