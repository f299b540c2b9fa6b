namespace Purrloom.Content.Places.Workshops;

/// <summary>The great unfinished things in the inventor's hangar.</summary>
internal static class Inventions
{
    /// <summary>About the middle of its envelope, which is 2300 long; the nose is still bare ribs.</summary>
    public static void Airship(Pen pen)
    {
        const float Long = 1130, Tall = 400;
        foreach (var x in new[] { -600, 0, 600 })
            pen.Line(x, -300, x, -1000, Nib.Bold);
        foreach (var up in new[] { -1, 1 })
            pen.Path($"M-760,{up * 250} L-1060,{up * 440} H-1220 L-1110,{up * 40}Z", Tone.Mid).Stripes(30, Tone.Mid);
        foreach (var x in new[] { -480, -250, 250, 480 })
            pen.Line($"M{x * 1.5f},260 L{x},640 L{x * 0.6f},380", Nib.Line);

        var envelope = Shape.Oval(0, 0, Long, Tall);
        pen.Draw(envelope, Tone.Pale).Shaded(0, 70).With(() =>
        {
            pen.Rect(430, -Tall, 720, 2 * Tall, Tone.Dark);
            pen.Rect(430, 150, 720, 16, Tone.Light);
            pen.Put(560, 150, Benches.Worker);
            pen.Perch(780, 150);
            pen.Put(940, 150, Tools.Toolbox);
            foreach (var bulge in new[] { 0.4f, 0.78f })
                pen.Line(Shape.Oval(0, 0, Long, Tall * bulge));
            for (var x = -920; x < 1000; x += 226)
                pen.Tube($"M{x},{-Tall} Q{x * 1.1f},0 {x},{Tall}", x > 400 ? 20 : 5);
            foreach (var (x, y) in new[] { (-500, -270), (-420, 210), (180, -290), (250, 190) })
                Gearing.Rivets(pen, pen.Rect(x, y, 130, 96, Tone.Light, Nib.Fine));
        });
        pen.Round(-560, -80, 860, 160, 70);
        pen.Text("CLOUD HOPPER", -130, 0, 76);
        pen.Line("M-900,-240 V70 M-640,-326 V70", Nib.Line);
        pen.Put(-720, 70, Benches.Worker);
        pen.Perch(-840, 70, 150);
        pen.Put(-880, 70, Tools.PaintTin);
        pen.Round(-920, 70, 300, 20, 4, Tone.Mid);
        Street.Bunting(pen, Shape.Rope(-940, 190, -260, 300, 60));
        Street.Bunting(pen, Shape.Rope(-260, 300, 430, 250, 50));
        pen.Put(-300, -382, Benches.Worker);
        pen.Put(-130, -392, Tools.PaintTin);

        using var gondola = pen.At(0, 660);
        pen.Row(-440, 440, 10, [Goods.Barrel, Goods.Suitcase, Benches.Worker, Goods.Sack, Gearing.Console], 190, 30);
        pen.Path("M-560,-40 Q0,20 600,-70 C560,130 420,170 300,170 H-380 Q-540,150 -560,-40Z", Tone.Light).Planks(34, 0)
            .Shaded(0, 24);
        for (var x = -340; x <= 340; x += 170)
            pen.Put(x, 116, Joinery.RoundWindow);
        pen.Peek(-200, -16);
        pen.Peek(400, -44);
        pen.Tube("M-540,50 h-80", 16, Tone.Dark);
        pen.Put(-630, 50, Propeller);
    }

    /// <summary>About 1150 long and 520 high.</summary>
    public static void Biplane(Pen pen)
    {
        pen.Path("M-380,-270 C-440,-470 -580,-470 -560,-250Z").Stripes(26, Tone.Dark);
        pen.Box(-530, -116, 170, 116, 60, Tone.Pale).Planks(29, 0);
        pen.Put(-440, -116, Goods.Crate);
        pen.Tube("M160,-160 L230,-60 M310,-160 L230,-60", 14, Tone.Mid);
        pen.Lurk(-110, -316);
        pen.Path("M-560,-260 L-180,-320 Q-110,-280 -40,-324 H380 Q450,-240 380,-150 H60 L-550,-214Z", Tone.Pale).Shaded(0, 24)
            .Hatch(90, 90);
        Gearing.Rivets(pen, pen.Path("M270,-324 H380 Q450,-240 380,-150 H270Z", Tone.Mid));
        pen.Circle(-250, -248, 40, Tone.Dark);
        pen.Circle(-250, -248, 18);
        pen.Line("M20,-190 L50,-460 L220,-190 L250,-460 L20,-190", Nib.Bold);
        pen.Round(-50, -204, 350, 38, 19).Hatch(40, 90);
        pen.Round(-30, -492, 380, 40, 20).Hatch(40, 90);
        pen.Ledge(150, -492);
        pen.Put(436, -238, Propeller);
        pen.Circle(230, -62, 62, Tone.Deep);
        pen.Circle(230, -62, 34);
        pen.Put(-150, 10, Benches.Worker, 0.85f);
        pen.Perch(0, -6);
        pen.Put(50, 8, Tools.Toolbox);
    }

    /// <summary>About 900 high, with a hatch open in its chest.</summary>
    public static void Automaton(Pen pen)
    {
        pen.BothSides(() =>
        {
            pen.Corner(-150, -150, -1);
            pen.Rect(-150, -280, 96, 240, Tone.Light).Hatch(26, 0);
            Gearing.Rivets(pen, pen.Arch(-200, -80, 180, 80, Tone.Mid));
        });
        pen.Tube("M-200,-560 Q-330,-520 -310,-340 M200,-560 Q350,-520 380,-660", 66, Tone.Light).Hatch(24, 20);
        pen.Tube("M-350,-250 C-390,-360 -230,-360 -270,-250", 26, Tone.Dark);
        pen.Round(310, -700, 170, 36, 16, Tone.Dark);
        pen.Perch(396, -700, 180);
        pen.Rect(-50, -680, 100, 70, Tone.Dark).Hatch(16, 0);
        Gearing.Rivets(pen, pen.Round(-220, -630, 440, 380, 50, Tone.Pale).Shaded(30, 0));
        pen.Ledge(-170, -630, 150);
        pen.Round(-150, -570, 200, 210, 14, Tone.Dark).With(() =>
        {
            Gearing.Train(pen, -104, -510, 62, (10, 50), (100, 44));
            pen.Lurk(-60, -368, 150, 140);
        });
        pen.Poly([50, -570, 120, -546, 120, -336, 50, -360], Tone.Light);
        Gearing.Gauge(pen, 164, -520, 30);
        pen.Over(Shape.Rect(-150, -330, 300, 40)).Dots(42, 12);
        pen.Line("M0,-860 v-30 l-14,-10 l28,-10 l-14,-10", Nib.Bold);
        pen.Circle(0, -936, 18, Tone.Dark);
        Gearing.Rivets(pen, pen.Round(-130, -866, 260, 196, 36, Tone.Pale).Shaded(20, 0));
        pen.BothSides(() =>
        {
            pen.Circle(-56, -790, 34);
            pen.Dot(-52, -786, 12);
        });
        pen.Round(-66, -732, 132, 32, 14).Hatch(20, 90);
    }

    /// <summary>A motor car up on a ramp, with a mechanic below.</summary>
    public static void Jalopy(Pen pen)
    {
        pen.Put(-30, -6, Benches.Worker, 0.9f);
        pen.Perch(120, -6, 170, 170);
        pen.BothSides(() => pen.Rect(-260, -240, 40, 240, Tone.Mid).Stripes(18, Tone.Dark, 45));
        pen.Round(-340, -256, 680, 24, 5, Tone.Dark);
        using var lifted = pen.At(0, -256);
        pen.Round(-250, -250, 70, 120, 26, Tone.Dark);
        pen.Lurk(-110, -166);
        pen.Line("M30,-170 L10,-280 M0,-170 l-30,-44 m-20,12 l42,-26", Nib.Bold);
        Gearing.Train(pen, 110, -180, 44, (-5, 34));
        pen.Path("M50,-176 L190,-300 l14,16 L70,-170Z", Tone.Light);
        pen.Path("M-290,-60 Q-310,-180 -200,-170 H260 Q290,-160 286,-60Z", Tone.Light).Shaded();
        pen.Line("M-170,-166 v60 q0,24 24,24 H-10 V-166 M90,-146 v50 m30,-50 v50 m30,-50 v50");
        pen.Circle(296, -156, 22);
        foreach (var x in new[] { -200, 200 })
        {
            Horses.CartWheel(pen, x, 62);
            pen.Draw(Shape.Arc(x, -62, 76, 76, 185, 355).Thick(16), Tone.Dark);
        }
    }

    /// <summary>A flying machine with feathered wings, which hangs about 300 below its origin.</summary>
    public static void Flapper(Pen pen)
    {
        pen.Line("M0,-700 V0 L-60,170 M0,0 L60,170", Nib.Line);
        pen.BothSides(() =>
        {
            for (var feather = 0; feather < 6; feather++)
                Plants.Leaf(pen, -50, 170, 260 - feather * 22, 206 - feather * 11, feather % 2 * Tone.Light);
        });
        pen.Lurk(0, 176);
        pen.Path("M-76,170 H76 C76,290 -76,290 -76,170Z", Tone.Pale).Wicker();
        Street.Wheel(pen, 0, 270, 34);
    }

    /// <summary>A submarine on chocks, about 700 long.</summary>
    public static void Submarine(Pen pen)
    {
        pen.BothSides(() => pen.Poly([-190, 0, -160, -70, -110, -70, -80, 0], Tone.Mid));
        pen.Put(-350, -150, Propeller, 0.6f);
        pen.Tube("M70,-320 V-400 h40", 18, Tone.Dark);
        Gearing.Rivets(pen, pen.Round(-70, -330, 170, 110, 12, Tone.Light));
        pen.Peek(-6, -330, 130);
        Gearing.Rivets(pen, pen.Path("M-340,-150 C-200,-300 330,-310 330,-150 S-200,0 -340,-150Z", Tone.Pale).Shaded(0, 30));
        for (var x = -120; x < 220; x += 150)
        {
            pen.Circle(x, -150, 62, Tone.Dark);
            pen.Circle(x, -150, 50, Tone.Light, Nib.Fine)
                .With(() => pen.Put(x, -146, head => Folk.Head(head, Benches.Goggles)))
                .Glint();
        }
    }

    /// <summary>A tower of poles with somebody or something on every stage.</summary>
    public static void Scaffold(Pen pen, int stages)
    {
        const float Stage = 330, Half = 210;
        for (var stage = 1; stage <= stages; stage++)
        {
            var y = -stage * Stage;
            pen.Line($"M{-Half},{y + Stage} L{Half},{y} M{-Half},{y} L{Half},{y + Stage}", Nib.Line);
            pen.Put(stage % 2 * 240 - 140, y + Stage, ladder => Goods.Ladder(ladder, Stage));
        }

        for (var stage = 1; stage <= stages; stage++)
        {
            pen.Row(-Half, Half, -stage * Stage, [Benches.Worker, .. Benches.Clutter], 250, 20);
            pen.Round(-Half - 40, -stage * Stage, 2 * Half + 80, 24, 4, Tone.Pale);
            pen.Ledge(pen.Dice.Spread(Half * 0.7f), -stage * Stage);
        }

        pen.BothSides(() => pen.Tube($"M{-Half},0 V{-stages * Stage - 110}", 18, Tone.Mid));
    }

    private static void Propeller(Pen pen)
    {
        pen.Oval(0, -80, 19, 80, Tone.Light);
        pen.Oval(0, 80, 19, 80, Tone.Light);
        pen.Circle(0, 0, 22, Tone.Dark);
    }
}
