/*
 * Draws the fixed furniture of a railway, each piece standing on y 0 around x 0 so that a scene
 * can set it down by its foot. Pieces are built from back to front, and a part that should be
 * partly hidden is drawn before what hides it. Dice vary details such as a signal's arm or the
 * height of a stack. CoalHeap also serves as the load in an engine's tender, so a change to its
 * size shows there as well.
 */
namespace Purrloom.Content.Places.Railway;

/// <summary>What stands beside the line and lies about the yard.</summary>
internal static class Lineside
{
    public static void Signal(Pen pen)
    {
        pen.Put(-104, 0, ladder => Goods.Ladder(ladder, 430), 0.8f);
        pen.Path("M-14,0 L-9,-520 L0,-560 L9,-520 L14,0Z").Shaded(6, 0);
        pen.Rect(-15, -90, 30, 90, Tone.Dark);
        pen.Round(-90, -350, 180, 14, 4, Tone.Mid);
        pen.Ledge(54, -350, 140, 140);
        // This scope lasts to the end of the method, so the arm, its plate and both lamps turn
        // together about the pivot at -490. Anything that must stay upright belongs above this
        // line.
        using var arm = pen.At(0, -490, turn: pen.Dice.Pick(0, -36));
        pen.Rect(0, -17, 160, 34, Tone.Dark);
        pen.Rect(112, -17, 22, 34, Tone.Paper, Nib.Fine);
        pen.Round(-52, -24, 48, 76, 20, Tone.Light);
        pen.Circle(-28, -2, 13, Tone.Deep, Nib.Hair);
        pen.Circle(-28, 30, 13, Tone.Paper, Nib.Hair);
    }

    public static void SignalBox(Pen pen)
    {
        pen.Corner(-210, -90, -1);
        pen.Box(-210, -250, 420, 250, 160, Tone.Pale).Bricks(0.8f);
        pen.Put(-100, 0, Joinery.Door, 0.95f);
        pen.Put(90, -70, window => Joinery.Window(window, WindowStyle.Arched, 100, 120));
        // The upper storey spans -520 to -250 and rests on the brick one, which rises from 0 to
        // -250. Change one height and the other's y must follow, as must the roof, set at -520.
        pen.Box(-210, -520, 420, 270, 160).Planks(24, 0).Overhung(26);
        pen.Rect(-190, -480, 380, 150, Tone.Light).With(() =>
        {
            pen.Put(-120, -220, Railfolk.Driver);
            // Gives four levers, at -50, -24, 2 and 28, each leaning left or right by its own
            // roll.
            for (var x = -50; x < 50; x += 26)
                pen.Tube($"M{x},-326 l{pen.Dice.Pick(-16, 14)},-76", 8, Tone.Dark);
            pen.Peek(124, -330, 130, 150);
            pen.Line("M-63,-480 v150 M63,-480 v150 M-190,-456 h380", Nib.Bold);
        });
        pen.Round(-150, -310, 300, 48, 8);
        pen.Text("JUNCTION", 0, -286, 26);
        using (pen.At(0, -520))
            Roofs.Pitched(pen, 420, 160, Tone.Paper);
    }

    public static void WaterTower(Pen pen)
    {
        // Braces, legs and spout are drawn before the tank, which then covers their upper ends.
        pen.Tube("M-110,-350 L120,-180 L-130,-20 M110,-350 L-120,-180 L130,-20", 11, Tone.Light);
        pen.Tube("M-110,-370 L-136,-4 M110,-370 L136,-4 M-126,-180 H126", 22, Tone.Mid);
        pen.Ledge(0, -190, 180, 150);
        pen.Tube("M130,-420 H240 q30,0 30,30 v70", 28, Tone.Dark);
        pen.Path("M270,-290 q-16,30 0,30 t0,-30Z", Tone.Paper, Nib.Fine);
        pen.Drum(0, -380, 160, 220, Tone.Pale, lid: Tone.Mid).Planks(30);
        pen.Peek(-30, -554);
        // The hoops have radius 161 against the tank's 160, so they sit just proud of its side.
        foreach (var y in new[] { -410, -560 })
            pen.Draw(Shape.Arc(0, y, 161, 48, 180, 0).Band(13), Tone.Dark, Nib.Fine);
        pen.Round(-90, -466, 180, 56, 8);
        pen.Text("WATER", 0, -438, 30);
    }

    public static void TelegraphPole(Pen pen)
    {
        pen.Tube("M0,-4 V-470", 20, Tone.Mid, 15);
        foreach (var y in new[] { -440, -390 })
        {
            pen.Tube($"M-70,{y} H70", 11, Tone.Light);
            pen.BothSides(() => pen.Round(-64, y - 26, 15, 21, 6, Tone.Paper, Nib.Fine));
        }

        pen.Put(0, -476, Creatures.Bird, flip: pen.Dice.Chance());
    }

    /// <summary>
    /// The striped face is on the left and the struts reach 150 to the right, so this stands at the
    /// right-hand end of a track, for wagons coming from the left.
    /// </summary>
    public static void Buffers(Pen pen)
    {
        pen.Tube("M20,-30 V-170 L150,-30 M-10,-4 V-140 L130,-4", 20, Tone.Mid);
        pen.Box(-44, -150, 40, 70, 110).Stripes(14, Tone.Dark, 45);
        pen.Put(10, -176, Street.Lantern, 0.6f);
        pen.Perch(90, 0);
    }

    public static void CoalHeap(Pen pen)
    {
        pen.Lurk(pen.Dice.Spread(40), -92);
        var heap = Shape.Path("M-170,0 Q-70,-100 0,-98 T170,0").Scalloped(28, pen.Dice, 0.3f);
        pen.Draw(heap, Tone.Dark).Stones(1, 30, 22, 1);
        pen.Perch(-10, -90, 170);
    }

    public static void Sleepers(Pen pen)
    {
        var count = pen.Dice.Int(3, 5);
        // Counting from 1 makes -i * 26 the top of each layer, so the first spans -26 to 0 and
        // rests on the ground. Four layers reach -104, and the ledge goes 10 above, at -114.
        for (var i = 1; i <= count; i++)
            pen.Box(pen.Dice.Spread(12) - 110, -i * 26, 220, 26, 60, Tone.Pale).Planks(26, 0);
        pen.Ledge(10, -count * 26 - 10);
    }

    public static void SpareWheels(Pen pen)
    {
        pen.Lurk(20, -140);
        // The far wheel's hub lies at -30 - 58 = -88, where the axle ends. The near wheel is drawn
        // last, to cover the axle's other end.
        pen.Put(56, -30, far => Wagons.Wheel(far, 0, 58));
        pen.Tube("M0,-58 L56,-88", 20, Tone.Mid);
        Wagons.Wheel(pen, -20, 58);
    }

    public static void OilDrum(Pen pen)
    {
        pen.Corner(-46, -70, -1);
        pen.Drum(0, -12, 48, 116, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid));
        pen.Line(Shape.Arc(0, -40, 48, 14, 0, 180));
        pen.Line(Shape.Arc(0, -102, 48, 14, 0, 180));
        pen.Text("OIL", 0, -58, 22);
        pen.Ledge(0, -126, 150);
    }

    public static void CrossingGate(Pen pen)
    {
        pen.Tube("M-190,-130 H190 V-24 H-190 L0,-130 L190,-24 M-190,-130 L0,-24 L190,-130", 13);
        pen.BothSides(() => pen.Round(-218, -170, 30, 176, 6).Stripes(24, Tone.Dark, 0));
        pen.Circle(0, -78, 46, Tone.Light);
        pen.Text("STOP", 0, -78, 20);
        pen.Ledge(100, -136, 170);
    }
}
