/*
 * Paints quay gear, from bollards and lobster pots to a market stall and a crane, mostly standing
 * on y 0 with height as negative y. Methods that take only a Pen can be used as props; Lifebuoy
 * and Fender take a point because boats and posts hang them where they need them. Parts are
 * painted from back to front, so a Lurk call comes before the piece that is to cover it, and
 * moving it changes what is hidden. The dice vary contents and counts on each call.
 */
namespace Purrloom.Content.Places.Seaside;

/// <summary>The gear of fishermen and dockers.</summary>
internal static class Quayside
{
    public static void Bollard(Pen pen)
    {
        pen.Drum(0, -6, 28, 52, Tone.Dark, 22);
        pen.Tube("M-26,-30 Q0,-16 26,-30 M-27,-19 Q0,-5 27,-19", 9).Hatch(8);
        pen.Oval(0, -62, 36, 14, Tone.Mid);
        // Gull and perch share the same top, so just one of them is given: the gull about one time
        // in three.
        if (pen.Dice.Chance(0.35f))
            pen.Put(0, -64, Shore.Gull, flip: pen.Dice.Chance());
        else
            pen.Perch(0, -62, 130);
    }

    public static void RopeCoil(Pen pen)
    {
        pen.Oval(0, -52, 54, 14, Tone.Dark);
        pen.Lurk(0, -48);
        pen.Tube("M50,-8 q36,10 52,-4", 13).Hatch(9);
        // Four turns, at -16, -29, -42 and -55, are laid from the bottom up so that each overlaps
        // the one beneath. Their fronts cover the dark hollow and whatever lurks in it.
        for (var y = -16; y > -60; y -= 13)
            pen.Tube($"M-58,{y} C-44,{y + 20} 44,{y + 20} 58,{y}", 15, Tone.Pale).Hatch(9);
    }

    /// <summary>A lobster pot.</summary>
    public static void Creel(Pen pen)
    {
        pen.Lurk(0, -76);
        var cage = pen.Path("M-60,-8 V-44 Q-60,-80 -26,-80 H26 Q60,-80 60,-44 V-8Z", Tone.Pale);
        // The crab goes in after the cage is filled and before the mesh, so it shows through the
        // netting.
        if (pen.Dice.Chance(0.4f))
            pen.Put(0, -10, Shore.Crab, 0.8f);
        cage.Net(15);
        pen.Tube("M-24,-10 V-78 M24,-10 V-78", 7, Tone.Light);
        pen.Round(-66, -12, 132, 12, 3, Tone.Mid);
        pen.Ledge(0, -80, 170);
    }

    public static void Creels(Pen pen)
    {
        // Bases are 132 wide, so pots at -66 and 66 just touch, and the third rests on them at
        // -80, the height of a pot.
        foreach (var (x, y) in new[] { (-66, 0), (66, 0), (pen.Dice.Int(-30, 30), -80) })
            pen.Put(x, y, Creel);
        pen.Put(128, 8, Float, turn: -14);
    }

    public static void FishBox(Pen pen)
    {
        // One box or two: the top is -46 or -92, and the loop below paints a box every 46 until it
        // reaches the ground.
        var top = -46f * pen.Dice.Int(1, 2);
        pen.Lurk(0, top - 20);
        // Four fish are set along the rim first, so the boxes hide their lower ends and they seem
        // to stick out.
        for (var x = -44; x < 50; x += 29)
            pen.Put(x + 12, top, Food.Fish, 0.8f, turn: pen.Dice.Range(-80, -50));
        for (var y = top; y < 0; y += 46)
        {
            pen.Rect(-68 + pen.Dice.Spread(4), y, 136, 46, Tone.Pale).Planks(23, 0);
            pen.Round(-16, y + 8, 32, 9, 4, Tone.Deep, Nib.Hair);
        }
    }

    public static void Bale(Pen pen)
    {
        pen.Lurk(0, -104);
        pen.Round(-74, -106, 148, 106, 26, Tone.Pale).Speckle(24).Shaded(16, 10);
        pen.Line("M-34,-106 q-10,53 0,106 M34,-106 q10,53 0,106 M-74,-56 q74,12 148,0", Nib.Line);
        pen.Ledge(0, -104);
    }

    /// <summary>A stack of freight, up to three high.</summary>
    public static void Cargo(Pen pen)
    {
        // Even the largest pile, 3 + 2 + 1 boxes, takes six of the seven words, so no deal runs
        // the deck out.
        var words = pen.Dice.Deck("TEA", "SILK", "COCOA", "FIGS", "SPICE", "WOOL", "SUGAR");
        var rows = pen.Dice.Int(2, 3);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < rows - row; column++)
            {
                // Each row is centred, and the half must be a fraction: three boxes start at -210,
                // -70 and 70, the two above at -140 and 0, so each straddles a joint. Whole-number
                // division would push the odd rows out of line.
                float x = (column - (rows - row) / 2f) * 140 + pen.Dice.Spread(5), y = -112 * (row + 1);
                pen.Box(x, y, 134, 112, 64, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light)).Planks(28, 0);
                pen.Rect(x + 18, y + 38, 98, 36, Tone.Paper, Nib.Hair);
                pen.Text(words.Deal(), x + 67, y + 56, 19, 82);
                // The ledge is near the left end of the first box and the right end of the others,
                // so the outermost ones stay clear of the narrower row above.
                pen.Ledge(x + (column == 0 ? 40 : 110), y - 8, 170);
            }
        }
    }

    public static void Anchor(Pen pen)
    {
        pen.Line(Shape.Circle(0, -168, 14), Nib.Bold);
        pen.Tube("M-40,-130 H40 M0,-150 V-12 M-62,-58 C-44,8 44,8 62,-58", 15, Tone.Dark);
        // BothSides adds the mirror image, so only the left fluke is written out.
        pen.BothSides(() => pen.Poly([-70, -84, -78, -42, -42, -56], Tone.Dark));
    }

    /// <summary>A ring about its middle.</summary>
    public static void Lifebuoy(Pen pen, float x, float y)
    {
        pen.Circle(x, y, 34);
        // Four dark wedges of 40 degrees start at 25, 115, 205 and 295. They run to the centre,
        // and the inner disc painted afterwards covers their points and leaves a ring.
        for (var angle = 25; angle < 360; angle += 90)
            pen.Draw(Shape.Arc(x, y, 34, 34, angle, angle + 40).To(Shape.Line(x, y)), Tone.Dark, Nib.Hair);
        pen.Circle(x, y, 18, Tone.Light, Nib.Fine);
    }

    public static void LifebuoyPost(Pen pen)
    {
        pen.Tube("M0,-4 V-100", 14, Tone.Mid);
        pen.Rect(-46, -186, 92, 96, Tone.Light).Planks(23);
        Lifebuoy(pen, 0, -138);
        pen.Round(-56, -198, 112, 14, 4, Tone.Mid);
        pen.Ledge(0, -198, 140);
    }

    /// <summary>An old tyre that hangs from the point.</summary>
    public static void Fender(Pen pen, float x, float y)
    {
        pen.Circle(x, y + 54, 28, Tone.Deep);
        pen.Circle(x, y + 54, 13, Tone.Light, Nib.Fine);
        // The rope is last so that it crosses the tyre's upper rim: it ends at y + 40, and the
        // hole begins at y + 41.
        pen.Tube($"M{x},{y} v40", 6);
    }

    public static void NetRack(Pen pen)
    {
        pen.BothSides(() => pen.Tube("M-170,-4 L-160,-240", 14, Tone.Light));
        pen.Tube("M-190,-222 H190", 13, Tone.Light);
        // The net's lower edge and its row of floats both use this curve, so they stay together if
        // it is reshaped.
        var hem = Shape.Curve(-146, -70, -80, -40, 0, -84, 80, -46, 146, -90);
        pen.Draw(Shape.Line(-140, -224, 140, -224).To(hem), Tone.Pale, Nib.Fine).Net(18);
        foreach (var (x, y, _) in hem.Every(46))
            pen.Oval(x, y, 12, 9, Tone.Mid, Nib.Fine);
        pen.Put(-50, -130, Shore.Starfish);
        pen.Put(60, -130, Food.Fish, 0.8f, turn: -30);
        pen.Ledge(pen.Dice.Spread(90), -228);
    }

    /// <summary>Fish hung out to dry.</summary>
    public static void FishRack(Pen pen)
    {
        pen.BothSides(() => pen.Tube("M-170,-4 L-130,-250 M-110,-4 L-150,-250", 11, Tone.Light));
        pen.Tube("M-170,-216 H170", 11, Tone.Mid);
        // Five fish, from -104 to 72, are turned about 90 degrees to hang lengthwise from the bar.
        for (var x = -104; x < 90; x += 44)
            pen.Put(x, -166, Food.Fish, pen.Dice.Range(0.9f, 1.05f), turn: 90 + pen.Dice.Spread(5));
        pen.Perch(0, -4, 200, 120);
        pen.Ledge(0, -220);
    }

    public static void FishStall(Pen pen)
    {
        pen.BothSides(() => pen.Tube("M-180,-4 V-330", 12, Tone.Light));
        // The fisherman's feet at -30 are covered by the counter, which therefore has to come
        // later.
        pen.Put(pen.Dice.Spread(90), -30, Seafolk.Fisherman);
        pen.Perch(pen.Dice.Sign() * 120, -124, 150, 150);
        pen.Poly([-196, -90, -180, -140, 190, -140, 196, -90]).Speckle(14);
        // Five places, from -140 to 148; with fish listed twice, a crab is the pick about once in
        // three.
        for (var x = -140; x < 170; x += 72)
            pen.Put(x, -96, pen.Dice.Pick<Prop>(Food.Fish, Food.Fish, Shore.Crab), 0.75f);
        pen.Rect(-196, -90, 392, 90, Tone.Light).Planks(30);
        pen.Round(-110, -68, 220, 44, 10);
        pen.Text(pen.Dice.Pick("HERRING", "SHRIMPS", "OYSTERS", "MACKEREL", "FRESH COD", "SARDINES"), 0, -46, 22);
        pen.Lurk(pen.Dice.Spread(120), -346);
        // The lambda supplies the width, as a prop receives only a pen.
        pen.Put(0, -346, awning => Joinery.Awning(awning, 390));
        pen.Ledge(pen.Dice.Spread(120), -346);
    }

    public static void Telescope(Pen pen)
    {
        pen.Tube("M0,-120 L-36,-2 M0,-120 L36,-2 M0,-120 V-8", 8, Tone.Mid);
        // The turned frame lasts until the method returns, so the upright tripod has to be painted
        // before it.
        using var aim = pen.At(0, -132, turn: -16);
        pen.Rect(-56, -8, 40, 16, Tone.Dark);
        pen.Rect(-22, -13, 50, 26, Tone.Light);
        pen.Rect(26, -18, 36, 36);
    }

    /// <summary>A boat ashore on trestles, getting a coat of paint.</summary>
    public static void BoatOnStocks(Pen pen)
    {
        pen.BothSides(() => pen.Tube("M-150,-4 L-110,-90 M-70,-4 L-110,-90", 13, Tone.Light));
        // Nine ribs lengthen by a tenth of their distance from the middle, about 61 at x 14 and 80
        // at x 198, to follow the rising ends of the hull. The planking painted next hides their
        // lower parts.
        for (var x = -170; x < 200; x += 46)
            pen.Tube($"M{x},-170 v{-60 - Math.Abs(x) * 0.1f}", 11, Tone.Pale);
        pen.Lurk(-80, -190);
        pen.Path("M-240,-200 Q0,-170 260,-226 Q240,-80 170,-70 H-190 Q-236,-110 -240,-200Z").Planks(22, -2)
            .Shaded(-230, 0, Tone.Mid);
        pen.Peek(90, -198);
        pen.Perch(0, -2, 170, 90);
        pen.Put(-270, 24, painter => Folk.Figure(painter, Brush));
        pen.Put(170, 24, Goods.Bucket, 0.7f);

        static void Brush(Pen pen) => pen.Path("M-4,-4 L22,-14 L20,-24 L46,-30 L52,-6 L26,-2 L24,-8 L0,4Z", Tone.Mid);
    }

    /// <summary>A lattice crane, 1100 high, that reaches to the right with its load.</summary>
    public static void Crane(Pen pen)
    {
        pen.Line("M-70,-900 L560,-1090 M-70,-900 L-160,-700 M560,-1080 V-740", Nib.Bold);
        pen.Tube("M-30,-700 L-70,-900", 16, Tone.Mid);
        // The jib is painted before the cab, whose box then covers the foot of its upper girder at
        // (90, -590).
        Lattice(pen, Shape.Line(90, -590, 552, -1100), Shape.Line(130, -520, 570, -1080), 8);
        pen.Circle(560, -1086, 24, Tone.Light);
        pen.Put(560, -1108, Shore.Gull);
        pen.Line("M560,-740 L470,-530 M560,-740 L650,-530", Nib.Line);
        pen.Circle(560, -744, 12, Tone.Dark);
        pen.Put(560, -530, pen.Dice.Pick<Prop>(Bale, Goods.Crate));
        // The tray crosses the load's foot at -530 and meets the ends of the two slings.
        pen.Round(456, -532, 208, 18, 4, Tone.Mid);
        Lattice(pen, Shape.Line(-150, -10, -80, -460), Shape.Line(150, -10, 80, -460), 3);
        pen.Box(-180, -30, 360, 30, 50, Tone.Light);
        pen.Perch(0, -36, 200);
        pen.Box(-170, -700, 290, 220, 90, Tone.Pale).Planks(26);
        pen.Round(0, -670, 100, 100, 10, Tone.Light).With(() => pen.Put(48, -440, Folk.Person, 0.9f));
        pen.Put(-90, -574, Joinery.RoundWindow);
        // This platform hides the join between the cab's floor at -480 and the tower's top at
        // -460.
        pen.Round(-200, -482, 360, 24, 6, Tone.Mid);
        pen.Ledge(20, -712, 180);
    }

    private static void Lattice(Pen pen, Shape one, Shape other, int bays)
    {
        for (var bay = 0; bay < bays; bay++)
        {
            // Each bay gets two crossing braces and a rung at its far end. Both girders must run
            // the same way, or the rungs would cross over.
            Vector2 a = Along(one, bay), b = Along(other, bay), c = Along(one, bay + 1), d = Along(other, bay + 1);
            pen.Tube($"M{a.X},{a.Y} L{d.X},{d.Y} M{b.X},{b.Y} L{c.X},{c.Y} M{c.X},{c.Y} L{d.X},{d.Y}", 8, Tone.Light);
        }

        // Girders come after the braces to cover their ends.
        pen.Draw(one.Thick(17), Tone.Mid);
        pen.Draw(other.Thick(17), Tone.Mid);

        // The bay is taken as a float so that the division keeps its fraction: in the tower's
        // three bays the first rung is a third of the way up, at y -160. Only a girder's first two
        // points are read, so it has to be straight.
        Vector2 Along(Shape girder, float bay) => Vector2.Lerp(girder.Points[0], girder.Points[1], bay / bays);
    }

    private static void Float(Pen pen)
    {
        pen.Path("M0,-150 l40,12 l-40,16Z", Tone.Dark, Nib.Fine);
        pen.Line(0, -40, 0, -150, Nib.Line);
        pen.Oval(0, -28, 22, 28).Stripes(12, Tone.Dark, 0);
    }
}
