/*
 * Draws toys, parcels, fiddles and clocks as props that rise from y 0 into negative y. All holds
 * ten toys of similar size, ready to share a shelf or a scatter; the rest are called by name. Some
 * are built from others: Parcels piles up Parcel, and Fiddles and DoubleBass place Fiddle at its
 * own or a larger scale. Heads, birds, the horse and clock faces are drawn by other classes,
 * placed and scaled here.
 */
namespace Purrloom.Content.Places.Workshops;

/// <summary>What the workshops make: toys about 100 high, clocks and fiddles.</summary>
internal static class Toys
{
    public static Prop[] All { get; } = [Robot, Engine, Blocks, Boat, Top, Drum, Jack, PullDuck, Doll, Rings];

    public static void Robot(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        pen.Line(0, -104, 0, -120);
        pen.Circle(0, -122, 5, Tone.Dark, Nib.Fine);
        pen.BothSides(() =>
        {
            pen.Tube("M-22,-64 q-18,6 -16,28", 9, Tone.Dark);
            pen.Path("M-20,-30 h14 V0 h-22 v-9 h8Z", Tone.Dark, Nib.Fine);
        });
        pen.Round(-25, -72, 50, 46, 5, tone);
        pen.Circle(0, -50, 11, Tone.Paper, Nib.Hair);
        pen.Round(-20, -106, 40, 32, 5, tone);
        pen.BothSides(() => pen.Dot(-9, -94, 3.4f));
        pen.Line(-8, -83, 8, -83);
    }

    public static void Engine(Pen pen)
    {
        pen.Poly([24, -50, 18, -80, 44, -80, 38, -50], Tone.Dark);
        pen.Round(-16, -56, 68, 38, 16, Tone.Light).Hatch(18, 90);
        pen.Rect(-50, -76, 40, 58);
        pen.Rect(-41, -66, 22, 20, Tone.Mid, Nib.Hair);
        pen.Round(-56, -84, 52, 10, 4, Tone.Dark);
        for (var x = -30; x <= 36; x += 33)
            pen.Circle(x, -14, 14, Tone.Mid);
    }

    public static void Blocks(Pen pen)
    {
        foreach (var (x, y, letter) in new[] { (-22, 0, "B"), (22, 0, "C"), (2, -42, "A") })
        {
            pen.Round(x - 21, y - 42, 42, 42, 4, pen.Dice.Pick(Tone.Paper, Tone.Light));
            pen.Text(letter, x, y - 21, 22);
        }
    }

    public static void Boat(Pen pen)
    {
        pen.Path("M3,-30 V-110 Q36,-76 42,-30Z").Stripes(9, Tone.Mid, 0);
        pen.Path("M-4,-30 V-92 L-38,-30Z");
        pen.Path("M-48,-24 H50 Q40,0 22,0 H-24 Q-42,0 -48,-24Z", Tone.Dark);
    }

    public static void Top(Pen pen)
    {
        pen.Tube("M0,-56 V-82", 9, Tone.Dark);
        pen.Path("M0,0 Q-8,-18 -40,-36 Q0,-84 40,-36 Q8,-18 0,0Z").Stripes(8, Tone.Mid, 0);
    }

    public static void Drum(Pen pen)
    {
        pen.Drum(0, -10, 40, 46, Tone.Light);
        // The steps add up to 80 across and 0 down, so the cord starts and ends at the same
        // height, from x -40 to 40; keep those sums when changing a step.
        pen.Line("M-40,-52 l14,48 l13,-40 l13,46 l13,-46 l13,40 l14,-48", Nib.Hair);
        pen.Line("M-10,-58 l44,-28 M10,-58 l-40,-30", Nib.Line);
    }

    public static void Jack(Pen pen)
    {
        pen.Line("M0,-50 l14,-6 l-26,-6 l28,-6 l-24,-6 l14,-6");
        pen.Poly([-10, -108, 14, -138, 20, -104], Tone.Dark, Nib.Fine);
        // Folk.Head takes a second argument, so a lambda fits it to a prop; the empty callback
        // adds nothing to the head.
        pen.Put(4, -94, head => Folk.Head(head, _ => { }), 0.58f);
        pen.Rect(-28, -52, 56, 52, Tone.Light);
        pen.Draw(Shape.Star(0, -25, 18), Tone.Paper, Nib.Hair);
    }

    public static void PullDuck(Pen pen)
    {
        pen.Put(0, -16, Creatures.Bird, 1.4f);
        pen.Round(-40, -24, 80, 12, 4, Tone.Mid);
        pen.BothSides(() => pen.Circle(-24, -11, 11));
    }

    public static void Doll(Pen pen)
    {
        pen.Path(
            "M-20,0 C-40,-20 -32,-46 -21,-58 C-34,-106 34,-106 21,-58 C32,-46 40,-20 20,0Z", pen.Dice.Pick(Tone.Light, Tone.Dark));
        pen.Put(0, -72, head => Folk.Head(head, _ => { }), 0.46f);
        Plants.Blossom(pen, 0, -26, 17);
    }

    public static void Rings(Pen pen)
    {
        // Each ring is 14 narrower and starts 7 further right, which keeps the stack centred:
        // widths 72, 58, 44 and 30. The tones are 0, 1, 2 and again 0 times Tone.Light.
        for (var ring = 0; ring < 4; ring++)
            pen.Round(ring * 7 - 36, -17 - ring * 17, 72 - ring * 14, 17, 8, ring % 3 * Tone.Light);
        pen.Circle(0, -78, 11, Tone.Dark);
    }

    public static void Parcel(Pen pen)
    {
        float half = pen.Dice.Range(36, 56), height = pen.Dice.Range(56, 92);
        pen.Lurk(0, -height - 4);
        pen.BothSides(() => pen.Path($"M0,{-height} c-14,-34 -46,-8 0,0Z", Tone.Mid, Nib.Fine));
        Housewares.Decorate(pen, pen.Rect(-half, -height, 2 * half, height, pen.Dice.Pick(Tone.Paper, Tone.Light)));
        pen.Rect(-6, -height, 12, height, Tone.Dark, Nib.Hair);
    }

    public static void Parcels(Pen pen) => Produce.Pile(pen, Parcel, pen.Dice.Int(2, 3), 90);

    public static void RockingHorse(Pen pen)
    {
        pen.Put(0, -14, horse => Horses.Horse(horse, prancing: false, saddled: true), 0.68f);
        // The curve's lowest point is at y -10, halfway between the ends' -40 and the control
        // point's 20, so a tube 15 thick clears y 0 by about 2.5.
        pen.Tube("M-130,-40 Q0,20 130,-40", 15, Tone.Mid);
        pen.Perch(-10, -138, 150);
    }

    /// <summary>Stands on its end, about 170 high.</summary>
    public static void Fiddle(Pen pen)
    {
        pen.Path(
            "M0,-112 C-34,-112 -34,-80 -22,-72 Q-14,-62 -26,-54 C-46,-30 -32,0 0,0 "
            + "S46,-30 26,-54 Q14,-62 22,-72 C34,-80 34,-112 0,-112Z",
            pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)).Shaded(7, 4);
        pen.Poly([-6, -66, -4, -156, 4, -156, 6, -66], Tone.Deep, Nib.Fine);
        pen.Circle(0, -163, 8, Tone.Mid);
        pen.Line("M-14,-58 q6,12 -2,24 M14,-58 q-6,12 2,24 M-8,-42 h16 M-2,-66 V-14 M2,-66 V-14", Nib.Hair);
    }

    public static void DoubleBass(Pen pen)
    {
        pen.Corner(64, -70, 1);
        // A fiddle is about 171 high, so this makes a bass of roughly 308 to 393.
        pen.Put(0, 0, Fiddle, pen.Dice.Range(1.8f, 2.3f), turn: pen.Dice.Spread(5));
    }

    public static void Fiddles(Pen pen)
    {
        // The rail's lower edge is at -170 and each scroll tops out at -175, so the fiddles, drawn
        // after it, seem to hang from it.
        pen.Round(-130, -186, 260, 16, 4, Tone.Mid);
        for (var x = -86; x <= 86; x += 86)
            pen.Put(x, -4, Fiddle);
    }

    public static void AlarmClock(Pen pen)
    {
        pen.BothSides(() =>
        {
            pen.Line(-16, -14, -26, 0, Nib.Bold);
            pen.Circle(-20, -68, 12, Tone.Dark);
        });
        Housewares.ClockFace(pen, 0, -38, 31);
    }

    public static void CuckooClock(Pen pen)
    {
        // Each chain runs a few units into its weight, the left one ending at -30 where the
        // weight's top is -36. The left weight's foot marks y 0, and the case starts 70 above it.
        pen.Line("M-20,-70 V-30 M20,-70 V-50");
        pen.Oval(-20, -18, 9, 18, Tone.Dark);
        pen.Oval(20, -36, 9, 18, Tone.Dark);
        pen.Poly([-54, -70, -54, -170, 0, -216, 54, -170, 54, -70], Tone.Light).Planks(18);
        pen.Tube("M-70,-160 L0,-220 M70,-160 L0,-220", 14, Tone.Dark);
        Housewares.ClockFace(pen, 0, -112, 34);
        pen.Put(4, -152, Creatures.Bird, 0.7f);
    }

    public static void Longcase(Pen pen)
    {
        // The height moves the hood, the face and the top of the trunk and window; the plinth and
        // the bob keep their places. At 340 the window runs from y -200 to -90, at 410 from -270
        // to -90, so the bob at -120 is inside it either way.
        var (height, tone) = (pen.Dice.Range(340, 410), pen.Dice.Pick(Tone.Pale, Tone.Mid));
        pen.Corner(48, -150, 1);
        pen.Rect(-48, 90 - height, 96, height - 90, tone);
        pen.Arch(-30, 140 - height, 60, height - 230, Tone.Dark, Nib.Fine);
        pen.Line(0, 146 - height, 6, -128, Nib.Line);
        pen.Circle(6, -120, 17);
        pen.Rect(-62, -70, 124, 70, tone).Shaded();
        pen.Arch(-64, -height - 10, 128, 134, tone);
        Housewares.ClockFace(pen, 0, 58 - height, 46);
    }
}
