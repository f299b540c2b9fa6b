/*
 * Draws street furniture that stands on the origin, and fences, walls and hangings that follow a
 * line given by the caller. The latter sample the line at fixed spacings and draw one piece at
 * each sample, so a longer line gets more pieces rather than stretched ones. Where a piece is
 * tilted, At sets up a frame and its disposal restores the old one. Drawing goes from back to
 * front, with calls such as Lurk and Peek placed among the strokes to suit.
 */
namespace Purrloom.Content.Props;

/// <summary>Street furniture, fences and things strung on lines.</summary>
internal static class Street
{
    public static void LampPost(Pen pen)
    {
        pen.Path("M-22,0 V-14 L-13,-22 V-70 L-6,-84 V-290 H6 V-84 L13,-70 V-22 L22,-14 V0Z", Tone.Dark);
        pen.Tube("M-28,-268 H28", 7, Tone.Dark);
        pen.Put(0, -288, Lantern);
        // The lantern's knob ends 89 above its foot at -288, which is -377, so a bird at -378
        // stands right on it. Moving the lantern means moving the bird.
        if (pen.Dice.Chance(0.3f))
            pen.Put(0, -378, Creatures.Bird, 0.85f);
    }

    public static void Lantern(Pen pen)
    {
        pen.Poly([-16, 0, -27, -56, 27, -56, 16, 0]);
        pen.Line("M-6,0 L-10,-56 M6,0 L10,-56", Nib.Hair);
        pen.Circle(0, -84, 5, Tone.Dark);
        pen.Path("M-34,-54 Q-12,-64 -7,-79 H7 Q12,-64 34,-54Z", Tone.Dark);
    }

    public static void Bench(Pen pen)
    {
        pen.Lurk(pen.Dice.Spread(50), -132);
        pen.Tube("M-84,-14 V-128 M112,-14 V-128", 10, Tone.Dark);
        // Gives three slats, at -136, -116 and -96. The seat is drawn later, over the lower ends
        // of the back posts.
        for (var y = -136; y < -80; y += 20)
            pen.Round(-102, y, 232, 18, 5, Tone.Pale);
        pen.Tube("M-100,0 V-50 M96,0 V-50", 11, Tone.Dark);
        pen.Box(-116, -58, 228, 12, 40, Tone.Pale);
        // Rolled once and used twice: a sitter takes the right half of the bench, and the ledge
        // moves to the left to leave room.
        var taken = pen.Dice.Chance(0.6f);
        pen.Ledge(taken ? -50 : 0, -62, 190);
        if (taken)
            pen.Put(58, 6, Folk.Sitter);
    }

    public static void Dustbin(Pen pen)
    {
        pen.Drum(0, -10, 41, 96, Tone.Light, 48, Tone.Deep);
        pen.Line("M-28,-80 L-24,-14 M-9,-76 V-10 M11,-76 L10,-10 M30,-80 L26,-14", Nib.Hair);
        pen.Peek(0, -94, 120);
        // This frame lasts until the method ends, so whatever is added below is drawn turned along
        // with the lid. Parts of the bin itself belong above this line.
        using var lid = pen.At(62, -46, turn: 74);
        pen.Line("M-12,-14 q12,-20 24,0", Nib.Bold);
        pen.Path("M-48,0 Q0,-32 48,0 V6 H-48Z", Tone.Light);
    }

    public static void Bicycle(Pen pen)
    {
        // Hubs stand as high as the wheels' radius, 42, so the tyres touch the ground. The frame
        // tubes below repeat the hub positions and must change with them.
        Wheel(pen, -62, -42, 42);
        Wheel(pen, 62, -42, 42);
        pen.Tube("M-62,-42 L-28,-100 M-62,-42 H-6 M-6,-42 L-32,-112 M-6,-42 L44,-98 M-27,-96 H44 M62,-42 L38,-126", 7, Tone.Mid);
        pen.Line("M38,-126 q-10,-12 -26,-6", Nib.Bold);
        pen.Path("M-50,-120 Q-34,-124 -14,-116 Q-34,-106 -48,-110Z", Tone.Deep, Nib.Fine);
        pen.Circle(-6, -42, 10, Tone.Paper, Nib.Fine);
        pen.Lurk(84, -132, 90);
        pen.Poly([44, -134, 124, -134, 114, -92, 54, -92], Tone.Pale).Wicker(11);
    }

    public static void Signpost(Pen pen)
    {
        pen.Tube("M0,-4 V-256", 13, Tone.Light);
        var names = pen.Dice.Deck("PARK", "MARKET", "HARBOUR", "STATION", "FARM", "FAIR", "LIBRARY");
        for (var arm = 0; arm < 3; arm++)
        {
            // Boards point right, left, right. The sign is applied to the x values instead of
            // flipping the frame, so the lettering still reads forwards.
            var way = arm % 2 == 0 ? 1 : -1;
            using var board = pen.At(0, -228 + arm * 40, turn: pen.Dice.Spread(6));
            pen.Poly([-40 * way, -16, 70 * way, -16, 88 * way, 0, 70 * way, 16, -40 * way, 16]);
            pen.Text(names.Deal(), 18 * way, 0, 16, 92);
        }
    }

    public static void Chair(Pen pen)
    {
        pen.Tube("M30,-2 L24,-56 M-32,-2 L-26,-58 L-36,-136", 9, Tone.Mid);
        pen.Line("M-28,-26 H27 M-33,-112 Q-6,-100 -4,-62");
        pen.Round(-34, -66, 70, 13, 6, Tone.Pale);
    }

    /// <summary>A round table for two, often under a parasol.</summary>
    public static void CafeTable(Pen pen)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // The right-hand chair and sitter are flipped so that both sides face the table. An
            // empty chair offers a perch instead, facing inward as well.
            pen.Put(side * 112, 0, Chair, flip: side > 0);
            if (pen.Dice.Chance(0.55f))
                pen.Put(side * 112, 2, Folk.Sitter, flip: side > 0);
            else
                pen.Perch(side * 108, -64, 130, facing: -side);
        }

        // The pole and the canopy depend on the same roll. The tall pole ends at -290, behind the
        // canopy put at -262 and drawn last, while without a parasol the pole stops at -90, hidden
        // by the table top.
        var shaded = pen.Dice.Chance(0.7f);
        pen.Tube(shaded ? "M0,-4 V-290" : "M0,-4 V-90", 9, Tone.Light);
        pen.Line("M-30,6 Q0,-26 30,6", Nib.Bold);
        pen.Path("M-62,-98 L-68,-56 Q0,-36 68,-56 L62,-98Z").Gingham(12);
        pen.Oval(0, -98, 62, 15);
        pen.Put(-28, -94, pen.Dice.Pick<Prop>(Housewares.Teapot, Housewares.Vase, Food.Cake), 0.55f);
        pen.Put(30, -92, pen.Dice.Pick<Prop>(Housewares.Cups, Food.Cupcake), 0.6f);
        if (shaded)
            pen.Put(0, -262, Parasol);
    }

    /// <summary>The canopy alone, about the middle of its rim.</summary>
    public static void Parasol(Pen pen)
    {
        pen.Lurk(pen.Dice.Sign() * 46, -66);
        pen.Circle(0, -86, 7);
        var tone = pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark);
        for (var gore = 0; gore < 6; gore++)
        {
            float left = gore * 50 - 150, right = left + 50;
            // Remainder and product are taken from left to right, so even gores get tone 0 and odd
            // ones the rolled tone. Six gores of 50 span -150 to 150, and each bulges at the rim
            // to form the scalloped edge.
            pen.Path(
                $"M0,-82 Q{left * 0.72f},-66 {left},-6 C{left},24 {right},24 {right},-6 Q{right * 0.72f},-66 0,-82Z",
                gore % 2 * tone);
        }
    }

    /// <summary>A spoked wheel about its hub.</summary>
    public static void Wheel(Pen pen, float x, float y, float radius)
    {
        for (var spoke = 0; spoke < 6; spoke++)
        {
            // Each line is a full diameter, so six of them 30 degrees apart look like twelve
            // spokes. The extra 8 degrees keeps them off the horizontal and vertical.
            var reach = Shape.Polar(radius, spoke * 30 + 8);
            pen.Line(x - reach.X, y - reach.Y, x + reach.X, y + reach.Y, Nib.Hair);
        }

        pen.Line(Shape.Circle(x, y, radius - 2), Nib.Bold * 1.2f);
        pen.Line(Shape.Circle(x, y, radius - 10), Nib.Hair);
        pen.Circle(x, y, 6, Tone.Paper, Nib.Fine);
    }

    /// <summary>A picket fence along a left-to-right line.</summary>
    public static void Fence(Pen pen, Shape line, float height = 96)
    {
        // Lurk spots go in before the rails and pickets, and Peek spots after them, so the two lie
        // on opposite sides of the fence in drawing order. The spacings of 170, 33 and 210 are
        // independent of each other.
        foreach (var (x, y, _) in line.Every(170))
            pen.Lurk(x, y - height + 2);
        pen.Draw(line.Moved(0, -height * 0.72f).Band(13), Tone.Light);
        pen.Draw(line.Moved(0, -height * 0.32f).Band(13), Tone.Light);
        foreach (var (x, y, _) in line.Every(33))
        {
            // Each picket gets its own slight tilt about its foot. At height 96 the shoulders
            // stand at 82 and the point between 96 and 103.
            using (pen.At(x, y, turn: pen.Dice.Spread(2.5f)))
                pen.Poly([-12, 0, -12, 14 - height, 0, -height - pen.Dice.Range(0, 7), 12, 14 - height, 12, 0]);
        }

        foreach (var (x, y, _) in line.Every(210))
            pen.Peek(x, y - height + 8);
    }

    /// <summary>An iron railing along a left-to-right line.</summary>
    public static void Railing(Pen pen, Shape line, float height = 74)
    {
        foreach (var (x, y, _) in line.Every(24))
            pen.Line(x, y, x, y - height, Nib.Line);
        pen.Line(line.Moved(0, -10), Nib.Line);
        pen.Line(line.Moved(0, 16 - height), Nib.Fine);
        pen.Draw(line.Moved(0, -height).Thick(8), Tone.Light, Nib.Fine);
    }

    /// <summary>A stone wall whose foot follows a left-to-right line, with a coping that cats like.</summary>
    public static void Wall(Pen pen, Shape line, float height = 100)
    {
        var top = line.Moved(0, -height);
        // The band hangs from the top edge, so a depth equal to the height brings it back down to
        // the given line.
        pen.Draw(top.Band(height), Tone.Pale).Stones(0.75f).Overhung(26);
        // The coping starts 14 above the wall's top and is 24 deep, so it ends 10 below it. The
        // joint lines that follow run over just that span.
        pen.Draw(top.Moved(0, -14).Band(24));
        foreach (var (x, y, _) in top.Every(84))
            pen.Line(x, y - 14, x, y + 10, Nib.Hair);
        foreach (var (x, y, _) in top.Every(190))
            pen.Ledge(x, y - 10);
    }

    public static void Bunting(Pen pen, Shape rope)
    {
        var tones = pen.Dice.Deck(Tone.Paper, Tone.Light, Tone.Dark, Tone.Paper, Tone.Mid);
        pen.Line(rope, Nib.Line);
        foreach (var (x, y, angle) in rope.Every(48))
        {
            // Flags turn with the rope's slope at their own point, so that their top edge stays
            // along it.
            using (pen.At(x, y, turn: angle + pen.Dice.Spread(5)))
            {
                var flag = pen.Poly([-18, 0, 18, 0, 0, 44], tones.Deal(), Nib.Fine);
                if (pen.Dice.Chance(0.25f))
                    flag.Dots(11, 2.2f);
            }
        }
    }

    public static void Washing(Pen pen, Shape rope)
    {
        // Garments hang down from y 0 and need cloth near x -17 and 17, where the pegs go. The
        // widest is 88 across, just under the spacing of 92 along the rope; a wider one would run
        // into its neighbour.
        var clothes = pen.Dice.Deck(
            "M-20,0 L-44,20 L-34,34 L-24,27 V70 H24 V27 L34,34 L44,20 L20,0 Q0,12 -20,0Z",
            "M-25,0 H25 L32,92 H7 L0,30 L-7,92 H-32Z",
            "M-16,0 Q0,12 16,0 L18,30 L38,88 Q0,98 -38,88 L-18,30Z",
            "M-36,0 H36 L38,84 Q0,78 -35,86Z",
            "M-26,0 h17 v42 q-2,12 -26,14 q-8,-10 9,-20Z M8,0 h17 v42 q-2,12 -26,14 q-8,-10 9,-20Z");
        pen.Line(rope);
        foreach (var (x, y, angle) in rope.Every(92))
        {
            // Clothes take only 0.7 of the rope's slope, so they hang a little straighter than the
            // rope runs.
            using (pen.At(x, y, turn: angle * 0.7f))
            {
                Housewares.Decorate(pen, pen.Path(clothes.Deal(), pen.Dice.Pick(Tone.Paper, Tone.Paper, Tone.Light)));
                pen.Line("M-17,-8 v15 M17,-8 v15", Nib.Bold);
            }
        }
    }

    /// <summary>A flight of steps seen from the front, with the middle of its lowest step at the point.</summary>
    public static void Steps(Pen pen, float x, float y, float width, int count)
    {
        const float Rise = 24, Tread = 36;
        // The highest and farthest step goes first, so that nearer ones cover its foot. A count of
        // 0 draws nothing.
        for (var step = count - 1; step >= 0; step--)
        {
            // Each step rises 24 and moves back by 36 along Pen.Back. The side panel reaches down
            // to the ground, so step 2 needs one 72 high, while its box shows a single rise of 24
            // at the front.
            var corner = new Vector2(x - width / 2, y - Rise * (step + 1)) + Pen.Back * Tread * step;
            using (pen.OnSide(corner.X + width, corner.Y))
                pen.Rect(0, 0, Tread, Rise * (step + 1), Tone.Light, Nib.Hair);
            pen.Box(corner.X, corner.Y, width, Rise, Tread, Tone.Pale);
            // Only odd steps offer a perch: a flight of four has them on steps 1 and 3, and a
            // single step has none.
            if (step % 2 == 1)
                pen.Perch(corner.X + width * pen.Dice.Range(0.3f, 0.7f), corner.Y - 4);
        }
    }
}
