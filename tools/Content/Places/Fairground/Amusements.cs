/*
 * Draws small attractions as methods that take a pen, so each can be handed to a scene as a prop.
 * A prop is drawn about its own origin, with its foot near y 0 and negative y upwards, and later
 * strokes cover earlier ones. The circus and both open-air layouts scatter the list in All, while
 * ClownCar and Hoop are set by hand in the circus ring.
 */
using static Purrloom.Content.Places.Funfair.Trimmings;

namespace Purrloom.Content.Places.Funfair;

/// <summary>The small attractions that stand between the rides.</summary>
internal static class Amusements
{
    /// <summary>
    /// Cart and Gumballs are listed twice, so they make up four of the nine entries.
    /// </summary>
    public static Prop[] All { get; } = [Cart, Cart, Rocket, Gumballs, PrizeWheel, Cutout, Balloons, Organ, Gumballs];

    public static void Cart(Pen pen)
    {
        // Name and ware are picked as one pair, so the lettering agrees with what is on show.
        var (name, ware) = pen.Dice.Pick<(
            string, Prop)>(("FLOSS", Sideshow.Floss), ("POP", Sideshow.Popcorn), ("LOLLIES", Sideshow.Lollipop));
        pen.Tube("M-88,-120 V-270 M88,-120 V-270 M-96,-100 l-46,-16 M-74,-50 V-2", 9, Tone.Light);
        pen.Row(-84, 84, -128, [ware], gap: 2);
        pen.Round(-100, -130, 200, 86, 8).Stripes(13, Tone.Mid);
        pen.Round(-80, -116, 124, 36, 14, Tone.Paper, Nib.Fine);
        pen.Text(name, -18, -98, 18, 100);
        Horses.CartWheel(pen, 62, 42);
        pen.Lurk(0, -292);
        pen.Put(0, -296, awning => Joinery.Awning(awning, 200, 30));
    }

    public static void Rocket(Pen pen)
    {
        pen.Poly([-50, 0, -20, -80, 20, -80, 50, 0], Tone.Dark);
        // The tilt lasts until the method returns, so seat, hull and portholes lean together while
        // the base above stays upright.
        using var tilt = pen.At(0, -110, turn: -10);
        Seat(pen, -6, -30, 0.4f);
        pen.Path("M-60,-24 L-124,-68 L-104,0 L-124,62 L-60,24Z", Tone.Dark);
        pen.Path("M-104,-20 C-40,-44 70,-56 134,0 C70,56 -40,44 -104,20Z").Shaded(0, 14)
            .With(() => pen.Rect(82, -50, 60, 100, Tone.Mid));
        for (var x = -46; x < 60; x += 46)
            pen.Circle(x, 2, 13, Tone.Light, Nib.Fine);
    }

    public static void Gumballs(Pen pen)
    {
        pen.Corner(30, -56, 1);
        pen.Poly([-42, 0, -28, -104, 28, -104, 42, 0], Tone.Mid).Shaded();
        pen.Circle(0, -72, 12);
        pen.Arch(-13, -42, 26, 28, Tone.Deep, Nib.Fine);
        var globe = pen.Circle(0, -148, 52);
        // Lowering each ball by 16 leaves the top of the globe emptier than the bottom.
        globe.With(() => globe.Sprinkle(23, (x, y) =>
            pen.Circle(x, y + 16, 11, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Dark), Nib.Hair)));
        pen.Arch(-22, -212, 44, 18, Tone.Mid);
    }

    public static void PrizeWheel(Pen pen)
    {
        pen.Perch(0, -8, 170, 110);
        pen.Tube("M-60,0 L0,-200 M60,0 L0,-200", 12, Tone.Mid);
        pen.Lurk(50, -290);
        pen.Circle(0, -210, 104, Tone.Dark);
        // Twelve slices of 30 degrees close the circle. The tone repeats every three slices, and
        // as 12 is a multiple of 3, the last slice still differs from the first.
        for (var slice = 0; slice < 12; slice++)
            pen.Draw(new Shape([new(0, -210), .. Shape.Arc(0, -210, 84, 84, slice * 30, slice * 30 + 30).Points]),
                slice % 3 * Tone.Light, Nib.Hair);
        Bulbs(pen, Shape.Circle(0, -210, 94), 33);
        pen.Circle(0, -210, 14);
    }

    /// <summary>A painted board with holes to put one's face through.</summary>
    public static void Cutout(Pen pen)
    {
        pen.Corner(-130, -80, -1);
        pen.Round(-130, -290, 260, 290, 30, Tone.Pale);
        foreach (var x in new[] { -62, 62 })
        {
            // Undone at the end of each pass, so the second figure is not shifted by the first
            // one's offset.
            using var figure = pen.At(x, -200);
            pen.Path(x < 0 ? "M-24,40 H24 L20,90 L54,180 H-54 L-20,90Z" : "M-44,40 H44 L34,180 H8 L0,120 L-8,180 H-34Z")
                .Stripes(9, Tone.Dark, 0);
            pen.Circle(0, 0, 46, Tone.Deep).With(() => pen.Put(0, 6, head => Folk.Head(head, _ => { }), 1.1f));
        }

        pen.Ledge(0, -290);
    }

    public static void Balloons(Pen pen)
    {
        pen.Lurk(0, -290);
        foreach (var (turn, size) in new[] { (-14, 1.4f), (14, 1.4f), (-30, 1.1f), (28, 1.1f), (-4, 1.15f), (10, 0.85f) })
            pen.Put(-6, -44, Folk.Balloon, size, turn: turn);
        // Drawn after the balloons, so that the drum hides the single point they all fan out from.
        Stars(pen.Drum(0, -8, 34, 40, Tone.Mid), 34);
    }

    public static void Organ(Pen pen)
    {
        pen.Lurk(-70, -270);
        pen.Draw(Shape.Arch(-120, -310, 240, 200).Scalloped(36), Tone.Light);
        for (var pipe = -3; pipe <= 3; pipe++)
        {
            // Height shrinks as the top drops, so the pipes end level: the middle one runs from
            // -286 for 180, the outermost from -220 for 114, both down to -106.
            pen.Round(pipe * 27 - 12, Math.Abs(pipe) * 22 - 286, 24, 180 - Math.Abs(pipe) * 22, 10, Tone.Paper, Nib.Fine);
            pen.Dot(pipe * 27, -160, 5, Tone.Deep);
        }

        Zigzag(pen, -130, -130, 260, 80);
        pen.BothSides(() => Horses.CartWheel(pen, -80, 38));
    }

    /// <summary>A car with far too many clowns in it.</summary>
    public static void ClownCar(Pen pen)
    {
        foreach (var (x, y) in new[] { (-30, -226), (-100, -160), (40, -156) })
            pen.Put(x, y, Troupe.ClownHead, turn: x / 5f);
        pen.Path("M-150,-36 V-110 Q-90,-124 -60,-100 H70 Q160,-130 170,-36Z").Dots(40, 10, Tone.Mid).Shaded();
        pen.Perch(124, -104, 130);
        pen.BothSides(() => Horses.CartWheel(pen, -92, 40));
    }

    public static void Hoop(Pen pen)
    {
        pen.Path("M-50,0 Q-8,-10 -7,-110 H7 Q8,-10 50,0Z", Tone.Dark);
        // A full turn as a thick arc leaves the middle open, which a filled circle would not. It
        // starts and ends at the bottom, where the stand meets it.
        pen.Draw(Shape.Arc(0, -210, 98, 104, 90, 450).Thick(20)).Stripes(14, Tone.Dark, 45);
        // The inner rim's lowest point: -210 + 104, less half the thickness of 20.
        pen.Ledge(0, -116, 170, 170);
    }
}
