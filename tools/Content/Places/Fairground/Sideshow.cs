/*
 * Describes a game or sweet booth as data, a name with goods for shelves and counter, which Booth
 * turns into a drawing. The static methods beside it draw tents, the entrance, the caravan and
 * other furnishings, and the private ones at the end the wares that only booths use. All of them
 * take a pen, so wares and furnishings go into the same lists of props. Fairground deals booths
 * from All, and BigTop takes two of them by position.
 */
using static Purrloom.Content.Places.Funfair.Trimmings;

namespace Purrloom.Content.Places.Funfair;

/// <summary>A booth with a game to play or something sweet to buy: what is on its shelves, and what is on its counter.</summary>
internal sealed record Sideshow(string Name, Prop[] Shelves, Prop[] Counter)
{
    /// <summary>
    /// Entries hold methods, not drawings, so nothing is drawn until a booth is placed and a ware
    /// may differ each time. BigTop relies on positions 4 and 5.
    /// </summary>
    public static Sideshow[] All { get; } =
    [
        new("COCONUTS", [Coconut], [Balls]),
        new("HOOK A DUCK", [Goldfish, Rosette], [pen => pen.Put(0, 0, Creatures.Duck, 0.7f)]),
        new("TIN CANS", [Cans], [Balls]),
        new("HOOPLA", [Housewares.Bottle, Housewares.Vase, Goldfish], [Hoops]),
        new("CANDY FLOSS", [Floss], [Floss, Lollipop]),
        new("POPCORN", [Popcorn], [Popcorn, Housewares.Bottle]),
        new("BULLSEYE", [Target], [Rosette, Balls]),
        new("SWEETS", [Housewares.Jar], [Lollipop, Food.Cupcake]),
        new("TOMBOLA", [Goldfish, Goods.Ball, Housewares.Teapot, Rosette], [Housewares.Tin, Housewares.Jar]),
    ];

    public static Prop[] Furniture { get; } =
        [Podium, Street.Bench, Goods.Barrel, Street.Dustbin, Trunk, Plants.Planter, Poster, Plants.Bush, Plants.Potted];

    /// <summary>About 470 wide and 540 high.</summary>
    public void Booth(Pen pen)
    {
        // Everything below is measured from half, so booths from 400 to 470 wide keep their
        // proportions. The side is where the keeper stands.
        var (half, side) = (pen.Dice.Range(200, 235), pen.Dice.Sign());
        pen.Corner(-half, -70, -1);
        pen.Box(-half, -420, 2 * half, 420, 90).Stripes(16, Tone.Mid);
        pen.Rect(26 - half, -400, 2 * half - 52, 300, Tone.Light).With(() =>
        {
            foreach (var y in new[] { -280, -190 })
            {
                pen.Row(30 - half, half - 30, y, Shelves, 72, 10);
                // The boards are wider than the back wall, by 26 at each end, so they are drawn
                // inside With. Each lies right under the feet of its goods.
                pen.Rect(-half, y, 2 * half, 10, Tone.Paper, Nib.Fine);
            }

            pen.Put(side * half * 0.5f, -124, Rider, 1.1f);
        });
        // Goods take the side the keeper leaves free. With half 200 and side 1 the keeper is at x
        // 100 and the goods run from -180 to 30; with side -1 they run from -30 to 180.
        pen.Row(side > 0 ? 20 - half : -30, side > 0 ? 30 : half - 20, -112, Counter, 74);
        if (pen.Dice.Chance())
            Zigzag(pen, -half, -100, 2 * half, 100);
        else
            Stars(pen.Rect(-half, -100, 2 * half, 100, Tone.Mid), 62);
        // The counter's top starts at -114, so it covers the feet of the goods standing at -112.
        pen.Round(-half - 12, -114, 2 * half + 24, 18, 6);
        pen.Put(0, -416, awning => Joinery.Awning(awning, 2 * half, 26));
        if (pen.Dice.Chance())
            pen.Draw(Shape.Star(0, -490, 84, 12, 0.7f), Tone.Light);
        Marquee(pen, Name, 0, -456, half - 10, 40);
    }

    /// <summary>
    /// Has the form of a prop, so it is the one meant where Sideshow.Tent is listed or placed
    /// without a lambda.
    /// </summary>
    public static void Tent(Pen pen) => Tent(pen, pen.Dice.Range(190, 230), pen.Dice.Pick("MAGIC", "FORTUNES", "MIRRORS", "PUPPETS"));

    public static void Tent(Pen pen, float half, string name)
    {
        // Wider tents are taller, but less than in proportion: half 200 gives 280, half 640 gives
        // 456.
        var height = 200 + half * 0.4f;
        pen.Corner(-half, -70, -1);
        pen.Path($"M{-half},-14 L{14 - half},{-height} H{half - 14} L{half},-14 Q0,24 {-half},-14Z").Stripes(34, Tone.Mid)
            .Shaded(40, 0);
        pen.Path($"M-110,2 Q-30,-90 0,{50 - height} Q30,-90 110,2Z", Tone.Deep);
        pen.Perch(0, 2, 170);
        // Draws one door flap over the dark opening and mirrors it for the other.
        pen.BothSides(() => pen.Path($"M0,{50 - height} Q-30,-110 -96,-70 L-104,2 H-130 Q-120,-120 0,{50 - height}Z"));
        // Only a wide tent has room here. Random ones, at most 230, make no pass; the circus at
        // 640 makes two, at x 230 and 420, with posters on the left and visitors on the right.
        for (var x = 230; x < half - 80; x += 190)
        {
            pen.Put(-x, 14, Poster);
            pen.Put(x, 14, Troupe.Reveller, flip: true);
        }

        Street.Bunting(pen, Shape.Rope(14 - half, 30 - height, -20, 30 - height, half * 0.1f));
        Street.Bunting(pen, Shape.Rope(20, 30 - height, half - 14, 30 - height, half * 0.1f));
        Cone(pen, -height, half + 14, half * 0.85f);
        // The sign grows with the tent up to 260: half 200 gives 150, while 640 would give 480 and
        // is held back.
        Marquee(pen, name, 0, -height - 24, Math.Min(half * 0.75f, 260), 30 + half * 0.03f);
    }

    /// <summary>The way in, about 1200 wide.</summary>
    public static void Entrance(Pen pen)
    {
        // The negative sag makes an arch that rises from -380 at its ends.
        var bow = Shape.Rope(-420, -380, 420, -380, -130);
        pen.Draw(bow.Thick(130), Tone.Dark);
        pen.Draw(bow.Thick(88), Tone.Paper, Nib.Fine);
        Bulbs(pen, bow.Thick(110));
        // Each letter gets a point on the arch and its angle there. The two leading spaces use up
        // the first two points and move the words towards the middle, and Zip stops when the text
        // runs out.
        foreach (var (letter, (x, y, angle)) in "  FUN FAIR".Zip(bow.Every(bow.Length / 12)))
        {
            using (pen.At(x, y, turn: angle))
                pen.Text($"{letter}", 0, 0, 54);
        }

        pen.Perch(0, -572);
        // Placed last, so the booths cover the ends of the arch.
        foreach (var x in new[] { -480, 480 })
            pen.Put(x, 0, TicketBooth);
    }

    public static void TicketBooth(Pen pen)
    {
        pen.Corner(-110, -70, -1);
        pen.Rect(-110, -360, 220, 360).Stripes(18, Tone.Light).Shaded(22, 0);
        pen.Arch(-76, -284, 152, 150, Tone.Dark);
        // Seated before the sill on the next line, which hides the foot of the seat.
        Seat(pen, 0, -140, 0.5f);
        pen.Round(-96, -140, 192, 18, 6);
        pen.Round(-90, -100, 180, 50, 12);
        pen.Text("TICKETS", 0, -75, 24, 150);
        Cone(pen, -356, 140, 150);
    }

    public static void HighStriker(Pen pen)
    {
        pen.Poly([-44, -30, -26, -560, 26, -560, 44, -30]).Stripes(40, Tone.Mid, 0);
        pen.Line(0, -40, 0, -560, Nib.Line);
        pen.Round(-14, -380, 28, 34, 8, Tone.Deep);
        pen.Draw(Shape.Star(0, -600, 76, 10, 0.66f), Tone.Light);
        pen.Path("M-30,-580 Q-20,-590 -20,-610 C-20,-640 20,-640 20,-610 Q20,-590 30,-580Z");
        pen.Box(-80, -40, 160, 40, 60, Tone.Mid);
        pen.Corner(40, -120, 1);
        // The mallet is drawn in the hand's own frame, so it moves with the figure, and its 30
        // degree tilt ends with the lambda.
        pen.Put(-190, 10, player => Folk.Figure(player, hand =>
        {
            using var swing = hand.At(0, 0, turn: 30);
            hand.Tube("M0,14 V-100", 9, Tone.Light);
            hand.Round(-36, -136, 72, 44, 8, Tone.Dark);
        }));
    }

    public static void Caravan(Pen pen)
    {
        // Comes first, so that the roof covers its foot.
        pen.Put(130, -350, Joinery.Chimney, 0.6f);
        pen.Perch(0, -4, 170, 100);
        pen.Poly([-220, -96, -240, -340, 240, -340, 220, -96], pen.Dice.Pick(Tone.Pale, Tone.Light)).Planks(30);
        foreach (var x in new[] { -120, 120 })
            pen.Put(x, -190, window => Joinery.Window(window, WindowStyle.Curtained, 96, 104));
        pen.Draw(Shape.Star(0, -250, 40), Tone.Dark);
        pen.Round(-100, -160, 200, 48, 20);
        pen.Text("CIRCUS", 0, -136, 26);
        pen.Path("M-270,-324 Q0,-440 270,-324 Q0,-350 -270,-324Z", Tone.Mid).Hatch(30, 90);
        pen.Perch(-30, -380);
        pen.BothSides(() => Horses.CartWheel(pen, -166, 66));
    }

    public static void Podium(Pen pen)
    {
        // Drawn once, because the hiding place, the drum and the ledge all have to agree on where
        // the top is.
        var height = pen.Dice.Range(70, 110);
        pen.Lurk(0, -height - 26);
        Stars(pen.Drum(0, -16, 76, height, Tone.Mid, 60), 50);
        pen.Ledge(0, -height - 14, 180);
    }

    public static void Trunk(Pen pen)
    {
        pen.Path("M-76,-84 V-150 Q0,-190 76,-150 V-84Z", Tone.Dark);
        // Lies behind the front panel, whose upper edge is also at -84. The Peek after the panel
        // uses the same point, so the two must be moved together.
        pen.Lurk(-14, -84);
        pen.Put(50, -60, Lollipop, turn: 16);
        Stars(pen.Rect(-80, -84, 160, 84, Tone.Light), 52);
        pen.Peek(-14, -84);
    }

    public static void Poster(Pen pen)
    {
        pen.Corner(-64, -100, -1);
        pen.Tube("M-54,0 V-40 M54,0 V-40", 11, Tone.Mid);
        pen.Arch(-66, -210, 132, 184, Tone.Pale);
        pen.Draw(Shape.Star(0, -150, 36), Tone.Dark);
        pen.Text(pen.Dice.Pick("ROLL UP", "TONIGHT", "AMAZING", "THIS WAY"), 0, -86, 20, 108);
        pen.Line("M-40,-58 h80 M-28,-44 h56", Nib.Hair);
    }

    public static void Floss(Pen pen)
    {
        pen.Line(0, 0, 0, -40, Nib.Bold);
        // Covers the top of the stick, which ends at -40, inside the puff.
        pen.Puff(0, -56, 24, 28, pen.Dice.Pick(Tone.Paper, Tone.Light), 17);
    }

    public static void Popcorn(Pen pen)
    {
        pen.Puff(0, -52, 24, 15, bump: 11);
        // Painted over the lower part of the puff, so the popcorn seems to rise out of the bag.
        pen.Poly([-25, -46, 25, -46, 18, 0, -18, 0]).Stripes(7, Tone.Dark);
    }

    public static void Lollipop(Pen pen)
    {
        pen.Line(0, 0, 0, -40, Nib.Line);
        pen.Circle(0, -52, 20, Tone.Light);
        pen.Line("M-1,-52 c6,-4 8,6 0,7 c-12,0 -10,-17 1,-17 c10,0 15,12 8,26", Nib.Hair);
    }

    private static void Coconut(Pen pen)
    {
        pen.Poly([-14, -30, 14, -30, 4, -20, 4, 0, -4, 0, -4, -20], Tone.Paper, Nib.Fine);
        pen.Oval(0, -48, 20, 23, Tone.Dark).Hatch(8, 70);
    }

    /// <summary>
    /// The ball rests on its origin, 13 up with a radius of 13, so the pile can set it down at any
    /// point.
    /// </summary>
    private static void Balls(Pen pen) => Produce.Pile(pen, ball => ball.Circle(0, -13, 13, Tone.Paper, Nib.Fine), 3, 27);

    private static void Cans(Pen pen) => Produce.Pile(pen, can => can.Rect(-13, -22, 26, 22, Tone.Paper, Nib.Fine), 3, 34);

    private static void Hoops(Pen pen)
    {
        pen.Tube("M0,-3 V-60", 8);
        pen.Tube("M-30,-8 h60 M-28,-20 h58 M-30,-32 h60", 10, Tone.Mid);
    }

    private static void Target(Pen pen)
    {
        // Circles shrink from 34 by 9 to 7 and go from large to small, since each is painted over
        // the one before. The remainder switches between tone 0 and Dark.
        for (var ring = 0; ring < 4; ring++)
            pen.Circle(0, -34, 34 - ring * 9, ring % 2 * Tone.Dark, Nib.Fine);
    }

    private static void Goldfish(Pen pen)
    {
        pen.Path("M-20,-56 C-50,-36 -36,0 -16,0 H16 C36,0 50,-36 20,-56Z");
        pen.Line(-30, -42, 30, -42, Nib.Hair);
        pen.Put(0, -14, Food.Fish, 0.45f);
    }

    private static void Rosette(Pen pen)
    {
        // The ribbons go first, so the disc hides their upper ends at -40.
        pen.Poly([-10, -40, -18, 0, 0, -10, 18, 0, 10, -40], Tone.Dark, Nib.Fine);
        pen.Draw(Shape.Circle(0, -46, 18).Scalloped(11), Tone.Paper, Nib.Fine);
        pen.Dot(0, -46, 8, Tone.Mid);
    }
}
