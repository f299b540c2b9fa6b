/*
 * Draws the large rides as props standing on their origin, from back to front: rear supports,
 * moving parts, riders, then whatever hides them. Riders are seated before the front of their
 * boat, cup or chair is painted, so that it covers their lower half. BigWheel and Teacups build on
 * the smaller props Gondola and Teacup, each drawn about its own origin and repeated. Turned
 * frames are closed before the upright parts are drawn.
 */
using static Purrloom.Content.Places.Funfair.Trimmings;

namespace Purrloom.Content.Places.Funfair;

/// <summary>The rides that go round.</summary>
internal static class Rides
{
    /// <summary>About 1750 wide and 1950 high.</summary>
    public static void BigWheel(Pen pen)
    {
        // Hub is the height of the axle, so the rim runs from -1940 at the top to -360, clear of
        // the platform.
        const float Radius = 790, Hub = -1150;
        const int Cars = 12;
        // The rear legs meet 30 to the right of the axle, so they show beside the front pair,
        // which is drawn after the wheel.
        pen.Tube($"M-250,-110 L30,{Hub} M410,-110 L30,{Hub}", 30, Tone.Mid);
        using (pen.At(0, Hub))
        {
            for (var car = 0; car < Cars; car++)
            {
                // Spokes are 30 degrees apart, and the extra 15 keeps any of them from standing
                // upright or level.
                using var turned = pen.At(0, 0, turn: car * 360f / Cars + 15);
                // The direction of the next spoke, seen from this one. The two lines below cross
                // between the inner ring, at 0.6 of the radius, and the rim.
                var next = Shape.Polar(1, 360f / Cars);
                pen.Line(Shape.Line(Radius * 0.6f, 0, next.X * Radius, next.Y * Radius), Nib.Line);
                pen.Line(Shape.Line(Radius, 0, next.X * Radius * 0.6f, next.Y * Radius * 0.6f), Nib.Line);
                pen.Tube($"M0,0 H{Radius}", 15, Tone.Light);
            }

            foreach (var ring in new[] { Radius * 0.6f, Radius })
            {
                // Thick arcs rather than filled circles, so the spokes stay visible.
                pen.Draw(Shape.Arc(0, 0, ring, ring, 90, 450).Thick(28), Tone.Dark);
                Bulbs(pen, Shape.Circle(0, 0, ring), 48);
            }
        }

        pen.BothSides(() => pen.Tube($"M-380,-60 L0,{Hub}", 44, Tone.Pale).Stripes(30, Tone.Mid, 0));
        pen.Draw(Shape.Star(0, Hub, 170, 12, 0.66f), Tone.Mid);
        pen.Circle(0, Hub, 92);
        pen.Draw(Shape.Star(0, Hub, 70), Tone.Dark);
        for (var car = 0; car < Cars; car++)
        {
            // Must use the same angle as the spokes above. The gondolas are placed from the
            // computed point, not in a turned frame, so that they hang straight down all round the
            // wheel.
            var pivot = Shape.Polar(Radius, car * 360f / Cars + 15);
            pen.Put(pivot.X, Hub + pivot.Y, Gondola);
        }

        pen.Box(-500, -70, 1000, 70, 90, Tone.Pale);
        Zigzag(pen, -500, -70, 1000, 70);
        pen.Ledge(-440, -80);
        Marquee(pen, "BIG WHEEL", 0, -50, 220);
    }

    /// <summary>About 1000 wide and 900 high.</summary>
    public static void Carousel(Pen pen)
    {
        pen.Drum(0, -100, 470, 44, Tone.Mid, lid: Tone.Pale).Hatch(60, 90);
        pen.Rect(-440, -620, 880, 130, Tone.Dark, Nib.Fine);
        pen.Rect(-110, -600, 220, 430, Tone.Light);
        for (var x = -100; x < 90; x += 68)
            pen.Arch(x + 4, -460, 56, 240).Glint();
        // The two horses at the back come first, so the two in front can overlap them.
        foreach (var (x, y) in new[] { (-330, -220), (330, -250), (-160, -70), (170, -90) })
        {
            // Poles of the outer, farther horses stop at -130 on the platform; the nearer ones
            // reach down to -40.
            pen.Tube($"M{x},-600 V{(Math.Abs(x) > 200 ? -130 : -40)}", 13).Stripes(12, Tone.Dark, 40);
            pen.Put(x, y, horse => Horses.Horse(horse, prancing: true, saddled: true), 0.82f);
            // One horse carries a rider, known by its x. If that x changes in the list, this test
            // has to follow.
            if (x == -160)
                pen.Put(x - 4, y - 88, Folk.Sitter, 0.8f);
            else
                pen.Perch(x - 14, y - 150, 150);
        }

        pen.Perch(10, -20, 150);
        Cone(pen, -650, 490, 250);
        pen.Draw(Shape.Line(500, -560, -500, -560).Scalloped(62).To(Shape.Line(500, -660, -500, -660)), Tone.Pale);
        // Ovals and stars alternate. In C# a remainder keeps the sign of its left side, so two
        // values are needed: -420 and -180 give -180, while 60 and 300 give 60.
        for (var x = -420; x <= 420; x += 120)
            pen.Draw(x % 240 is 60 or -180 ? Shape.Oval(x, -610, 38, 26) : Shape.Star(x, -608, 32), Tone.Mid, Nib.Fine);
        Bulbs(pen, Shape.Line(-500, -660, 500, -660));
        pen.Ledge(pen.Dice.Sign() * 410, -668);
    }

    /// <summary>About 1250 high.</summary>
    public static void HelterSkelter(Pen pen)
    {
        pen.Corner(-204, -80, -1);
        pen.Poly([-210, 0, -110, -900, 110, -900, 210, 0]).Stripes(42, Tone.Mid).Shaded(44, 0);
        pen.Arch(-56, -170, 112, 170, Tone.Deep);
        for (var turn = 0; turn < 3; turn++)
        {
            // The chutes lie at -830, -580 and -330 and widen by 32 a side each time, as the tower
            // does.
            var (y, half) = (-830f + turn * 250, 180 + turn * 32);
            var chute = Shape.Path($"M{-half},{y} C{-half},{y + 80} {half},{y + 60} {half + 20},{y + 150}");
            // The slider's height is read off the chute at the same x, and the chute is painted
            // next, over the legs.
            Seat(pen, turn * 60 - 60, chute.YAt(turn * 60 - 60) + 8, 0.4f);
            pen.Draw(chute.Band(64), Tone.Pale).Shaded(0, 14);
            Bulbs(pen, chute.Moved(0, 30));
        }

        pen.Rect(-110, -1070, 220, 150, Tone.Dark);
        Seat(pen, 0, -950, 0.3f);
        Zigzag(pen, -150, -950, 300, 64);
        Cone(pen, -1090, 170, 170);
    }

    public static void ChairSwing(Pen pen)
    {
        pen.Drum(0, -40, 200, 40, Tone.Light).Hatch(40, 90);
        Stars(pen.Poly([-80, -70, -44, -800, 44, -800, 80, -70], Tone.Mid).Shaded(20, 0), 70);
        pen.Perch(-130, -70, 150);
        foreach (var swing in new[] { -1, 1, -0.62f, 0.62f, -0.22f, 0.22f })
        {
            // One factor sets both place and lean: 1 hangs at x 280 turned by -38, -0.22 near -62
            // turned by about 8. Outer chairs thus swing out further.
            using var chain = pen.At(swing * 280, -770, turn: swing * -38);
            pen.Line("M0,0 L-50,370 M0,0 L50,370");
            Seat(pen, 0, 370, 0.7f);
            pen.Path("M-58,366 H58 Q56,420 0,420 T-58,366Z", Tone.Light).Dots(22, 4);
        }

        Cone(pen, -790, 330, 190);
    }

    public static void Teacups(Pen pen)
    {
        pen.Drum(0, -130, 480, 34, Tone.Mid, lid: Tone.Pale).Hatch(50, 90);
        pen.Put(0, -200, Housewares.Teapot, 3.2f);
        // Back cups come before front ones, and those on the left are flipped so that their
        // handles point outwards.
        foreach (var (x, y) in new[] { (-320, -160), (320, -160), (-130, -56), (140, -50) })
            pen.Put(x, y, Teacup, flip: x < 0);
    }

    public static void Teacup(Pen pen)
    {
        pen.Oval(0, -10, 116, 22);
        pen.Tube("M80,-100 C140,-116 136,-44 62,-44", 16);
        pen.Oval(0, -116, 96, 20, Tone.Dark);
        // Sits between the dark inside of the cup and its outer wall, painted last, so the rider
        // appears to be in it.
        Seat(pen, pen.Dice.Spread(24), -104, 0.5f);
        Housewares.Decorate(pen, pen.Path("M-96,-116 Q0,-78 96,-116 C94,-40 56,-10 0,-10 S-94,-40 -96,-116Z").Shaded(20, 0));
    }

    public static void SwingBoat(Pen pen)
    {
        pen.Tube("M-150,-40 L30,-480 M220,-40 L30,-480", 16, Tone.Mid);
        // Only the boat swings, 17 degrees to either side. The front legs are drawn after this
        // block, upright and across it.
        using (pen.At(0, -450, turn: pen.Dice.Sign() * 17))
        {
            pen.Tube("M0,0 L-116,300 M0,0 L116,300", 8);
            Seat(pen, -52, 322);
            Seat(pen, 52, 322);
            Stars(pen.Path("M-170,270 Q0,370 170,270 C150,440 -150,440 -170,270Z", Tone.Mid), 50);
        }

        pen.BothSides(() => pen.Tube("M-220,0 L0,-450", 20).Stripes(20, Tone.Dark, 0));
        pen.Draw(Shape.Star(0, -456, 50, 8, 0.6f), Tone.Light);
    }

    /// <summary>
    /// The origin is the pivot on the rim and the car hangs below it, at positive y, unlike props
    /// that stand on their origin.
    /// </summary>
    private static void Gondola(Pen pen)
    {
        pen.Tube("M-78,40 V180 M78,40 V180", 8, Tone.Light);
        Seat(pen, pen.Dice.Spread(14), 176, 0.62f);
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        pen.Path("M-102,172 H102 C102,270 -102,270 -102,172Z", tone).Shaded();
        pen.Draw(Shape.Star(0, 210, 20), Tone.Paper, Nib.Fine);
        // Four scallops of 52 lead back from 104 to -104 and close the canopy's edge.
        pen.Path("M-104,44 C-80,-20 80,-20 104,44 q-26,20 -52,0 q-26,20 -52,0 q-26,20 -52,0 q-26,20 -52,0Z").Stripes(21, Tone.Mid);
        pen.Circle(0, -4, 11, Tone.Dark);
    }
}
