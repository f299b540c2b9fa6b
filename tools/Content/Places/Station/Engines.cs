/*
 * Draws the locomotives and the handcar from an origin at rail level, with height as negative y.
 * Express draws both main-line engines, mirrored for one of them, and shares Chimney, Cab and
 * Drivers with Shunter. Later shapes cover earlier ones, so the order of calls decides what hides
 * what: smoke before funnel, boiler before cab, wheels before rod. Where an engine picks a tone,
 * it does so once and reuses it, so that its parts match.
 */
namespace Purrloom.Content.Places.Railway;

/// <summary>What pulls the trains, each about the middle of its length, on the near rail.</summary>
internal static class Engines
{
    private static readonly string[] Names = ["THISTLE", "PUFFIN", "DUCHESS", "COMET", "BRAMBLE", "OLD TOM", "KETTLE", "ZEPHYR"];

    public static void Eastbound(Pen pen) => Express(pen, 1);

    public static void Westbound(Pen pen) => Express(pen, -1);

    /// <summary>A little tank engine, heading right.</summary>
    public static void Shunter(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Pale, Tone.Mid);
        Chimney(pen, 210, -270);
        pen.Arch(30, -340, 80, 70).Shaded();
        pen.Round(-100, -290, 380, 160, 50, Tone.Dark);
        pen.Perch(-36, -290, 150);
        pen.Round(-110, -250, 280, 130, 14, tone).Shaded();
        pen.Text($"NO. {pen.Dice.Int(2, 9)}", 34, -186, 40);
        Cab(pen, -290, tone);
        Wagons.Frame(pen, 320, -124);
        Drivers(pen, 58, -170, 0, 170);
    }

    /// <summary>An engine seen head on, about 480 high.</summary>
    public static void HeadOn(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Pale, Tone.Light, Tone.Mid);
        pen.BothSides(() => pen.Round(-110, -90, 34, 90, 8, Tone.Dark));
        pen.Path("M-160,-110 V-380 Q0,-450 160,-380 V-110Z", tone).Shaded(20, 0);
        pen.BothSides(() => pen.Circle(-108, -346, 28, Tone.Paper).Glint());
        pen.Path("M-28,-340 L-34,-450 h-12 v-20 h92 v20 h-12 L28,-340Z", Tone.Dark);
        pen.Circle(0, -240, 118, Tone.Dark);
        pen.Circle(0, -240, 92, Tone.Light).Shaded(16, 14);
        pen.Line("M-10,-270 H92 M-10,-210 H92 M0,-240 l-30,24 M0,-240 v38", Nib.Bold);
        pen.Circle(0, -240, 11);
        pen.Rect(-176, -124, 352, 54, Tone.Pale);
        // Both bounds have three digits, so the number keeps the same length on the beam.
        pen.Text($"{pen.Dice.Int(101, 998)}", 0, -97, 28);
        pen.BothSides(() => pen.Circle(-122, -97, 24, Tone.Mid));
        pen.Poly([-130, -70, 130, -70, 160, -4, 0, 14, -160, -4], Tone.Light).Hatch(24, 90, Nib.Line, 1);
        pen.Put(-136, -124, Street.Lantern, 0.6f);
        pen.Ledge(140, -124, 140, 170);
    }

    public static void Handcar(Pen pen)
    {
        // The two figures go down before the deck, which covers their feet at -70 with its band
        // from -80 to -58. The second is flipped to face the first across the pump handle.
        pen.Put(-110, -70, Railfolk.Driver);
        pen.Put(130, -70, Railfolk.Driver, flip: true);
        pen.Tube("M-20,-80 L10,-190 L40,-80 M-64,-176 L84,-204", 13, Tone.Dark);
        pen.Rect(-190, -80, 470, 22, Tone.Light);
        pen.Ledge(222, -80, 150);
        Wagons.Wheel(pen, -110, 34);
        Wagons.Wheel(pen, 190, 34);
    }

    /// <summary>
    /// The sign of way chooses the mirroring and its value places the nameplate, so it must be
    /// exactly 1 or -1.
    /// </summary>
    private static void Express(Pen pen, int way)
    {
        var tone = pen.Dice.Pick(Tone.Pale, Tone.Light, Tone.Mid);
        using (pen.At(0, 0, flip: way < 0))
        {
            // The coal comes first, so that the tender side, with its top at -262, hides the foot
            // of the heap at -230.
            pen.Put(-570, -230, Lineside.CoalHeap);
            pen.Round(-760, -262, 380, 160, 10, tone).Shaded();
            pen.Line(Shape.Round(-738, -240, 336, 112, 16));
            pen.Draw(Shape.Circle(-570, -184, 40).Scalloped(20), Tone.Paper, Nib.Fine);
            pen.Draw(Shape.Star(-570, -184, 26), Tone.Dark, Nib.Hair);
            pen.Peek(-450, -262);
            using (pen.At(-570, 0))
            {
                Wagons.Frame(pen, 210, -104);
                for (var x = -120; x <= 120; x += 120)
                    Wagons.Wheel(pen, x, 44);
            }

            Chimney(pen, 450, -350);
            pen.Arch(150, -436, 104, 90).Shaded();
            pen.Tube("M-70,-350 v-64 M-96,-350 v-44", 13);
            pen.Round(420, -362, 150, 200, 44, Tone.Dark);
            pen.Rect(-130, -362, 560, 200, tone).Shaded(0, 44);
            for (var x = -20; x < 400; x += 190)
                pen.Rect(x, -364, 16, 202);
            pen.Tube("M-120,-318 H520", 8);
            pen.Ledge(50, -362, 190);
            pen.Ledge(326, -362, 150);
            pen.Put(574, -170, Street.Lantern, 0.75f);
            // Lifts the shared cab by 46 to suit this taller boiler; its roof ledge at -410 ends
            // up at -456.
            using (pen.At(0, -46))
                Cab(pen, -330, tone);
            pen.Poly([560, -150, 660, -10, 540, -10], Tone.Light).Hatch(22, 62, Nib.Line, 1);
            using (pen.At(130, 0))
                Wagons.Frame(pen, 490, -170);
            Wagons.Wheel(pen, 380, 42);
            Wagons.Wheel(pen, 490, 42);
            Drivers(pen, 92, -200, 0, 200);
            // Starts on the rod that Drivers has just laid at about -62.6, and ends under the
            // cylinder drawn next, which hides the joint.
            pen.Tube("M40,-62 L380,-116", 13);
            pen.Round(350, -156, 170, 76, 18, Tone.Mid).Shaded();
        }

        // Drawn after the mirrored scope has closed, or the lettering would be reversed. The side
        // is therefore chosen by hand: the plate runs from 70 to 290 eastbound and from -290 to
        // -70 westbound.
        pen.Round(way * 180 - 110, -280, 220, 56, 22);
        pen.Text(pen.Dice.Pick(Names), way * 180, -252, 28, 180);
    }

    /// <summary>
    /// Takes the middle of the funnel's foot. The puffs trail left by the square of their index, at
    /// 6, 50 and 182 from x, while they rise by 46 and swell from 36 by 24 to 80 by 48. Mirroring
    /// in Express turns the trail round too.
    /// </summary>
    private static void Chimney(Pen pen, float x, float y)
    {
        for (var puff = 0; puff < 3; puff++)
            pen.Puff(x - puff * puff * 44 - 6, y - 150 - puff * 46, 36 + puff * 22, 24 + puff * 12, bump: 30).Shaded(6, 10, Tone.Pale);
        pen.Path($"M{x - 38},{y} q14,-14 12,-60 l-22,-40 v-18 h96 v18 l-22,40 q-2,46 12,60Z", Tone.Dark).Shaded();
    }

    private static void Cab(Pen pen, float left, float tone)
    {
        pen.Rect(left, -390, 210, 270, tone).Overhung();
        pen.Round(left + 28, -360, 150, 110, 22, Tone.Dark).With(() => pen.Put(left + 100, -116, Railfolk.Driver));
        pen.Line(Shape.Round(left + 24, -226, 160, 80, 12));
        pen.Path($"M{left - 30},-386 q10,-28 130,-28 t130,28Z", Tone.Light);
        pen.Ledge(left + 100, -410, 220);
    }

    /// <summary>
    /// Needs at least one axle, with the outermost ones first and last, as the rod joins those two.
    /// It sits 0.4 of the radius ahead of each centre: for radius 58 and axles -170 to 170 it runs
    /// from -146.8 to 193.2 at -39.44.
    /// </summary>
    private static void Drivers(Pen pen, float radius, params float[] axles)
    {
        foreach (var x in axles)
            Wagons.Wheel(pen, x, radius);
        pen.Tube($"M{axles[0] + radius * 0.4f},{-radius * 0.68f} H{axles[^1] + radius * 0.4f}", 16);
    }
}
