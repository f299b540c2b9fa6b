/*
 * Draws crockery, pantry goods, books and ornaments, and offers three lists of them to choose
 * from. Pieces stand on y = 0 with heights negative, and handles, spouts and stems are painted
 * before the bodies that cover their ends. Most of the china passes its finished body to Decorate
 * for a pattern, while jars and bottles share Label and both book props share Spine. ClockFace and
 * Decorate are open to other classes as well.
 */
namespace Purrloom.Content.Props;

/// <summary>Small things for shelves, tables and shop windows, 40 to 120 high.</summary>
internal static class Housewares
{
    public static Prop[] Crockery { get; } = [Teapot, Mug, Jug, Bowls, Plate, Jar, Cups];

    /// <summary>
    /// Jar and Bottle are listed twice to make them commoner than Tin and Packet.
    /// </summary>
    public static Prop[] Pantry { get; } = [Jar, Jar, Bottle, Bottle, Tin, Packet];

    public static Prop[] Ornaments { get; } = [Books, BookPile, Vase, Candle, MantelClock, Lamp, Plants.Potted];

    public static void Jar(Pen pen)
    {
        float half = pen.Dice.Range(22, 30), height = pen.Dice.Range(52, 82);
        var glass = pen.Round(-half, -height, 2 * half, height, 12, pen.Dice.Pick(Tone.Paper, Tone.Mid, Tone.Dark));
        // A jar shows either its contents or a label, not both, so the label never lies over the
        // scattered balls.
        if (pen.Dice.Chance())
            glass.With(() => glass.Sprinkle(17, (x, y) => pen.Circle(x, y + 10, 7, Tone.Pale, Nib.Hair)));
        else
            Label(pen, -height * 0.45f, half * 0.68f);

        // The flat lid is 4 narrower than the glass on each side; the cloth cover reaches past the
        // rim and hangs down over it.
        if (pen.Dice.Chance(0.6f))
            pen.Round(4 - half, -height - 11, 2 * half - 8, 13, 3, Tone.Light).Hatch(7, 90);
        else
            pen.Path($"M{6 - half},{-height - 10} H{half - 6} l10,20 q-10,4 -14,-1 Q0,{-height + 16} {10 - half},{-height + 9} q-4,5 -14,1Z")
                .Gingham(6);
    }

    public static void Bottle(Pen pen)
    {
        // Heights are built up from the body. With a body of 50 the shoulder starts at -50, the
        // neck runs from -76 to -94 and the stopper ends at -103.
        float half = pen.Dice.Range(15, 23), body = pen.Dice.Range(46, 66), top = -body - 44;
        pen.Rect(-5, top - 9, 10, 12, Tone.Light, Nib.Fine);
        pen.Path(
            $"M-7,{top} v18 Q{-half},{-body - 16} {-half},{-body} V-5 q0,5 5,5 H{half - 5} q5,0 5,-5 V{-body} "
            + $"Q{half},{-body - 16} 7,{top + 18} v-18Z",
            pen.Dice.Pick(Tone.Pale, Tone.Mid, Tone.Dark));
        Label(pen, -body * 0.55f, half * 0.75f);
    }

    public static void Tin(Pen pen)
    {
        var height = pen.Dice.Range(56, 80);
        // The pattern goes on before the lid and the name plate, so that both cover it and the
        // lettering stays readable.
        Decorate(pen, pen.Rect(-29, -height, 58, height, Tone.Pale).Shaded(10, 0));
        pen.Circle(0, -height - 13, 6);
        pen.Round(-32, -height - 9, 64, 13, 4, Tone.Light);
        pen.Round(-22, -height / 2 - 9, 44, 22, 6, Tone.Paper, Nib.Hair);
        pen.Text(pen.Dice.Pick("TEA", "OATS", "RICE", "SALT", "MINT", "NUTS"), 0, -height / 2 + 2, 11, 34);
    }

    public static void Packet(Pen pen)
    {
        var height = pen.Dice.Range(66, 92);
        pen.Box(-26, -height, 52, height, 22, pen.Dice.Pick(Tone.Paper, Tone.Light));
        pen.Text(pen.Dice.Pick("CORN", "SOAP", "BRAN", "YUM", "MILK"), 0, -height + 16, 11, 40);
        pen.Circle(0, -height * 0.4f, 16, Tone.Mid, Nib.Hair);
        // The flower shares the circle's centre, so the two heights must change together.
        Plants.Blossom(pen, 0, -height * 0.4f, 11);
    }

    public static void Teapot(Pen pen)
    {
        pen.Tube("M-32,-50 C-66,-62 -66,-14 -32,-18", 8);
        pen.Path("M30,-38 C46,-36 44,-56 54,-60 L64,-58 C54,-44 58,-16 30,-12Z");
        pen.Circle(0, -76, 6, Tone.Mid);
        pen.Path("M-22,-58 C-18,-76 18,-76 22,-58Z", Tone.Light);
        // The body comes last to hide the inner ends of handle and spout and the lower edge of the
        // lid. Shading runs before Decorate, since the patch is an argument and is finished first.
        Decorate(pen, pen.Path("M-22,-60 C-50,-48 -46,-8 -24,0 H24 C46,-8 50,-48 22,-60Z").Shaded());
    }

    public static void Mug(Pen pen)
    {
        pen.Tube("M16,-36 C40,-40 40,-8 16,-11", 7);
        Decorate(pen, pen.Path("M-21,-45 H21 V-8 Q21,0 13,0 H-13 Q-21,0 -21,-8Z", pen.Dice.Pick(Tone.Paper, Tone.Light)));
        // The rim follows the pattern, which would otherwise run across the drink.
        pen.Oval(0, -45, 21, 5, Tone.Mid, Nib.Fine);
    }

    public static void Cups(Pen pen)
    {
        pen.Path("M-34,-7 H34 Q28,0 18,0 H-18 Q-28,0 -34,-7Z", Tone.Paper, Nib.Fine);
        // Cup 0 is the top one: three cups sit at -44, -25 and -6. Drawing downwards lets each cup
        // cover the foot of the one above, and every second cup is flipped so that the handles
        // alternate.
        for (int cup = 0, cups = pen.Dice.Int(1, 3); cup < cups; cup++)
        {
            using (pen.At(0, -6 - (cups - 1 - cup) * 19, turn: pen.Dice.Spread(6), flip: cup % 2 == 1))
            {
                pen.Line("M22,-23 C38,-26 36,-6 16,-8", Nib.Line);
                Decorate(pen, pen.Path("M-25,-28 H25 C25,-8 16,0 8,0 H-8 C-16,0 -25,-8 -25,-28Z"));
            }
        }
    }

    public static void Jug(Pen pen)
    {
        pen.Tube("M-18,-72 C-52,-78 -52,-30 -26,-26", 8);
        Decorate(pen, pen.Path("M-20,-84 Q6,-78 32,-90 C14,-62 32,-54 32,-28 Q32,-8 20,0 H-20 Q-32,-8 -32,-28 C-32,-54 -14,-60 -20,-84Z").Shaded());
    }

    public static void Bowls(Pen pen)
    {
        // The loop runs down to 0 inclusive, so a roll of 1 to 3 gives two to four bowls. The top
        // one is drawn first and sinks into the next, and odd ones get a different tone.
        for (var bowl = pen.Dice.Int(1, 3); bowl >= 0; bowl--)
        {
            using (pen.At(pen.Dice.Spread(2), -bowl * 14))
                Decorate(pen, pen.Path("M-42,-32 H42 C40,-12 28,-4 18,0 H-18 C-28,-4 -40,-12 -42,-32Z", bowl % 2 * Tone.Light));
        }
    }

    /// <summary>A plate standing on its edge.</summary>
    public static void Plate(Pen pen)
    {
        var radius = pen.Dice.Range(38, 48);
        pen.Circle(0, -radius, radius, pen.Dice.Pick(Tone.Paper, Tone.Light));
        pen.Circle(0, -radius, radius * 0.6f, Tone.Paper, Nib.Hair);
        // The ring is about 5.03 radii round, and a step of 0.419 radii goes into it twelve times,
        // so the number of dots stays the same for any plate size.
        foreach (var (x, y, _) in Shape.Circle(0, -radius, radius * 0.8f).Every(radius * 0.419f))
            pen.Dot(x, y, 2.8f, Tone.Deep);
        Plants.Blossom(pen, 0, -radius, 14);
    }

    public static void Vase(Pen pen)
    {
        // The posy starts at -52, below the lip at -62, and is drawn first so that the vase hides
        // the ends of the stems.
        pen.Put(0, -52, flowers => Plants.Posy(flowers, 3, 66));
        Decorate(pen, pen.Path("M-15,-62 C-4,-46 -28,-42 -27,-22 Q-26,-6 -14,0 H14 Q26,-6 27,-22 C28,-42 4,-46 15,-62Z", Tone.Pale));
    }

    public static void Candle(Pen pen)
    {
        pen.Path("M0,-100 C12,-84 8,-76 0,-76 C-8,-76 -10,-86 0,-100Z", Tone.Light, Nib.Fine);
        pen.Rect(-8, -72, 16, 46);
        // The holder reaches up to -30 and covers the foot of the candle, which ends at -26.
        pen.Path("M-15,-30 H15 L6,-20 Q4,-8 22,0 H-22 Q-4,-8 -6,-20Z", Tone.Mid);
    }

    public static void Lamp(Pen pen)
    {
        pen.Path("M-6,-66 V-52 C-30,-40 -24,-8 -14,0 H14 C24,-8 30,-40 6,-52 V-66Z", Tone.Light).Shaded();
        Decorate(pen, pen.Path("M-22,-116 H22 L40,-64 Q0,-56 -40,-64Z"));
    }

    public static void MantelClock(Pen pen)
    {
        pen.Path("M-50,0 V-12 C-28,-16 -44,-72 0,-72 C44,-72 28,-16 50,-12 V0Z", Tone.Mid);
        ClockFace(pen, 0, -39, 24);
    }

    /// <summary>A few books standing up.</summary>
    public static void Books(Pen pen)
    {
        var count = pen.Dice.Int(3, 6);
        // The start must read count before the condition lowers it. Four books start at -40 and,
        // at about 20 wide each, end near 40, so the row is roughly centred.
        for (var x = count * -10f; count-- > 0;)
        {
            float width = pen.Dice.Range(15, 26), height = pen.Dice.Range(64, 96);
            Spine(pen, x, width, height);
            x += width;
        }
    }

    public static void BookPile(Pen pen)
    {
        var y = 0f;
        for (var count = pen.Dice.Int(2, 4); count > 0; count--)
        {
            float width = pen.Dice.Range(16, 23), length = pen.Dice.Range(76, 104);
            // Spine draws an upright book, and the quarter turn lays it down to the right of the
            // new origin. Starting half a length to the left centres it, and y - width leaves its
            // lower side on the pile.
            using (pen.At(pen.Dice.Spread(6) - length / 2, y - width, turn: 90))
                Spine(pen, 0, width, length);
            y -= width;
        }

        // By now y is the top of the finished pile.
        pen.Perch(0, y, 150);
    }

    public static void ClockFace(Pen pen, float x, float y, float radius)
    {
        using var middle = pen.At(x, y);
        pen.Circle(0, 0, radius);
        for (var hour = 0; hour < 12; hour++)
        {
            Vector2 from = Shape.Polar(radius * 0.72f, hour * 30), to = Shape.Polar(radius * 0.86f, hour * 30);
            pen.Line(from.X, from.Y, to.X, to.Y, Nib.Hair);
        }

        var time = pen.Dice.Range(0, 360);
        // The second hand is set 125 degrees on from the first whatever the roll, so the two never
        // overlap, though they need not show a real time.
        Vector2 hours = Shape.Polar(radius * 0.42f, time), minutes = Shape.Polar(radius * 0.62f, time + 125);
        pen.Line(Shape.Line(hours.X, hours.Y, 0, 0, minutes.X, minutes.Y), Nib.Line);
    }

    /// <summary>Gives china or cloth one of a few patterns, or none.</summary>
    public static void Decorate(Pen pen, Patch patch)
    {
        // Patterns are sized by the patch's bounds, so the patch must have been drawn at the pen's
        // current position. A roll of 4 matches no case and leaves it plain.
        var box = patch.Shape.Bounds;
        switch (pen.Dice.Int(0, 4))
        {
            case 0:
                patch.Dots(17, 3.4f);
                break;
            case 1:
                patch.Stripes(8, Tone.Mid, pen.Dice.Pick(0, 90));
                break;
            case 2:
                // The flower is capped at 15 and shrinks on low pieces: a cup 28 high gets 8.4.
                Plants.Blossom(pen, box.MidX, box.MidY + box.Height * 0.08f, Math.Min(15, box.Height * 0.3f));
                break;
            case 3:
                // The wavy line starts and ends 8 beyond the patch, so it needs Inside to trim it
                // at the edges.
                using (patch.Inside())
                    pen.Line(Shape.Line(box.Right + 8, box.MidY, box.Left - 8, box.MidY).Scalloped(14), Nib.Fine);
                break;
        }
    }

    /// <summary>
    /// Here x is the left edge, not the middle. The title plate takes 4 off each side, so width
    /// must stay above 8; the callers give at least 15.
    /// </summary>
    private static void Spine(Pen pen, float x, float width, float height)
    {
        pen.Rect(x, -height, width, height, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light, Tone.Mid, Tone.Dark));
        if (pen.Dice.Chance())
            pen.Rect(x + 4, -height * 0.75f, width - 8, height * 0.3f, Tone.Paper, Nib.Hair);
        else
            pen.Line($"M{x},{-height + 10} h{width} m0,7 h{-width} M{x},-11 h{width}", Nib.Hair);
    }

    /// <summary>
    /// Here y is the middle of the label and half is half its width, so callers can scale it to the
    /// body behind.
    /// </summary>
    private static void Label(Pen pen, float y, float half)
    {
        pen.Round(-half, y - 12, 2 * half, 24, 5, Tone.Paper, Nib.Hair);
        pen.Line($"M{-half * 0.55f},{y - 3} h{half * 1.1f} M{-half * 0.4f},{y + 4} h{half * 0.8f}", Nib.Hair, 0.7f);
    }
}
