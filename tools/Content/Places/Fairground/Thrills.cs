/*
 * Draws one fairground ride per public method, from the back of the picture to the front, because
 * a later shape covers an earlier one. Up is negative y, and apart from the switchback, which
 * takes its ground level from the caller, a ride stands at about y 0. The private cars and ghost
 * are handed to the pen as props, so their numbers are relative to the spot where they are put.
 */
using static Purrloom.Content.Places.Funfair.Trimmings;

namespace Purrloom.Content.Places.Funfair;

/// <summary>The rides that run on rails, bump, bounce or float.</summary>
internal static class Thrills
{
    /// <summary>A timber switchback along a left-to-right line, with a train starting at each given abscissa.</summary>
    public static void Switchback(Pen pen, Shape track, float ground, params int[] trains)
    {
        const float Bay = 150;
        using (pen.Inside(track.To(Shape.Line(track.Points[0].X, ground, track.Points[^1].X, ground))))
        {
            for (var x = track.Points[0].X; x < track.Points[^1].X; x += Bay)
            {
                // Rows climb from the ground until one passes the higher end of the bay, and the
                // clip trims what sticks out above the track. With ground 0 and track at -300 and
                // -500, rows start at 0, -190 and -380, and the last one reaches -570.
                for (var y = ground; y > Math.Min(track.YAt(x), track.YAt(x + Bay)); y -= 190)
                {
                    pen.Line($"M{x},{y} l{Bay},-190 m{-Bay},0 l{Bay},190", Nib.Fine, 0.7f);
                    pen.Rect(x, y - 196, Bay, 14, Tone.Paper, Nib.Fine);
                }

                pen.Rect(x - 10, track.YAt(x) - 20, 20, ground - track.YAt(x) + 20);
            }
        }

        foreach (var (x, y, _) in track.Every(420))
        {
            Pennant(pen, x, y);
            // The ledge lies on the second crossbeam, whose top is 190 + 196 = 386 above the
            // ground; asking for 600 of height leaves more than 200 free under the track.
            if (y < ground - 600 && pen.Dice.Chance(0.4f))
                pen.Ledge(x, ground - 386, 170);
        }

        pen.Draw(track.Thick(36), Tone.Dark);
        Bulbs(pen, track, 52);
        foreach (var start in trains)
        {
            // Steps of 186 are a little less than the 192 of a car's coupling bar, so neighbours
            // join. SkipWhile drops just the leading points, hence the left-to-right track, and a
            // start near the far end gives fewer than four cars.
            foreach (var (x, y, angle) in track.Every(186).SkipWhile(place => place.X < start).Take(4))
                pen.Put(x, y - 14, Car, turn: angle);
        }
    }

    public static void Dodgems(Pen pen)
    {
        const float Half = 560, Depth = 700;
        pen.Box(-Half, -40, 2 * Half, 40, Depth, Tone.Mid).Dots(40, 6);
        // Offset from a point on the front edge to its match on the far edge; the back wall, far
        // post and roof take their reach to the right from it, so they follow Depth.
        var back = Pen.Back * Depth;
        using (pen.OnSide(-Half, -40))
            Zigzag(pen, 0, -90, Depth, 90);
        Stars(pen.Rect(back.X - Half, back.Y - 280, 2 * Half, 240, Tone.Mid), 90);
        foreach (var (x, y) in new[] { (-40, -250), (330, -270), (640, -230), (-310, -80), (80, -70), (420, -100) })
            pen.Put(x, y, Dodgem, flip: pen.Dice.Chance());
        pen.Tube($"M{10 - Half},-40 V-560 M{Half - 10},-40 V-560 M{Half + back.X - 10},{back.Y - 40} v-260", 22)
            .Stripes(18, Tone.Dark, 40);
        pen.Poly([-Half - 20, -600, 60 - Half, -720, Half + back.X, -720, Half + back.X + 20, -600]).Stripes(46, Tone.Mid, -60);
        var eaves = Shape.Line(Half + back.X + 20, -604, -Half - 20, -604);
        // The valance hangs from -604 to about -556 and so covers the tops of the front posts,
        // which stop at -560.
        pen.Draw(eaves.Moved(0, 48).Scalloped(56).To(eaves));
        pen.Ledge(-340, -720);
        pen.Ledge(700, -720);
        Marquee(pen, "DODGEMS", 170, -650, 280, 56);
    }

    public static void GhostTrain(Pen pen)
    {
        foreach (var x in new[] { -400, 400 })
        {
            pen.Rect(x - 90, -640, 180, 640, Tone.Light).Stones(0.8f).Shaded(24, 0);
            pen.Path($"M{x - 116},-636 Q{x - 30},-700 {x + 16},-860 Q{x + 30},-700 {x + 116},-636Z", Tone.Dark).Scales();
            pen.Arch(x - 56, -590, 112, 150, Tone.Deep);
            pen.Peek(x, -440, 130);
        }

        pen.Lurk(-200, -590);
        pen.Path("M-320,0 V-590 h70 v40 h70 v-40 h90 Q0,-720 90,-590 h90 v40 h70 v-40 h70 V0Z", Tone.Pale).Stones(0.7f);
        Marquee(pen, "GHOST TRAIN", 0, -450, 280, 50);
        pen.BothSides(() => pen.Arch(-290, -330, 230, 330, Tone.Deep));
        pen.Put(176, -90, Ghost);
        pen.Put(0, -650, Ghost, flip: true);
        pen.Put(-400, -170, Ghost, 0.9f);
        // Gives two cars, at -330 and -144; the next would fall at 42, past the limit.
        for (var x = -330; x < 40; x += 186)
            pen.Put(x, 26, Car);
        pen.Tube("M-480,32 H480", 12, Tone.Dark);
    }

    public static void BouncyCastle(Pen pen)
    {
        for (var y = -380; y < -130; y += 64)
            pen.Round(-230, y, 520, 66, 32, Tone.Light);
        pen.Peek(-110, -380);
        pen.Round(-290, -170, 620, 130, 50, Tone.Pale).Hatch(70, -50);
        pen.Put(-60, -190, Folk.Child, turn: -14);
        pen.Put(130, -130, Folk.Child, flip: true, turn: 12);
        pen.Perch(20, -96, 170);
        // The towers are centred on 10, not on the origin, so they are placed one by one instead
        // of mirrored.
        foreach (var x in new[] { -290, 310 })
        {
            pen.Round(x - 56, -420, 112, 390, 44).Stripes(34, Tone.Mid, 0).Shaded(20, 0);
            pen.Path($"M{x - 70},-400 Q{x - 40},-470 {x},-540 Q{x + 40},-470 {x + 70},-400 Q{x},-376 {x - 70},-400Z", Tone.Mid);
            Pennant(pen, x, -536);
        }

        Stars(pen.Round(-360, -84, 740, 84, 42, Tone.Mid), 100);
    }

    public static void SwanBoat(Pen pen, bool taken)
    {
        // A chance of 1 or 0 turns the random seat into a fixed choice. The hull comes afterwards
        // and serves as its rim.
        Seat(pen, -24, -78, taken ? 1 : 0);
        pen.Path("M148,-214 L190,-192 L146,-184Z", Tone.Dark);
        pen.Path("M-150,-130 Q-90,-70 0,-76 C90,-70 110,-100 88,-160 C70,-240 160,-246 152,-186 Q120,-186 130,-150 "
            + "C170,-60 140,0 90,0 H-90 Q-146,-40 -150,-130Z").Shaded(0, 14);
        pen.Draw(Shape.Path("M50,-50 Q20,-6 -60,-20 Q-100,-40 -110,-76").Scalloped(30), Tone.Light, Nib.Fine);
        pen.Dot(130, -206, 4);
        pen.Line(Shape.Line(160, 2, -160, 2).Scalloped(40, pen.Dice, 0.2f));
    }

    /// <summary>A little engine and its open coaches, about 1100 long.</summary>
    public static void Miniature(Pen pen)
    {
        // Four coaches, the last at 88. Its bar ends at 184, just short of the engine's cab, which
        // begins at 340 - 150 = 190.
        for (var x = -470; x < 200; x += 186)
            pen.Put(x, 0, Car);
        using var engine = pen.At(340, 0);
        pen.Put(120, -216, Joinery.Smoke);
        pen.Put(-90, -110, Rider);
        pen.Poly([104, -130, 92, -210, 148, -210, 136, -130], Tone.Dark);
        pen.Round(-40, -146, 210, 96, 44, Tone.Mid).Hatch(50, 90);
        pen.Perch(24, -146, 140);
        pen.Rect(-150, -116, 124, 76, Tone.Light);
        pen.Poly([150, -52, 210, -4, 140, -4], Tone.Dark);
        foreach (var x in new[] { -90, 10, 96 })
            Horses.CartWheel(pen, x, 38);
    }

    private static void Car(Pen pen)
    {
        pen.Line(-96, -30, 96, -30, Nib.Bold);
        // The seat precedes the bodywork, which hides the lower part of whoever sits there.
        Seat(pen, -8, -76, 0.72f);
        pen.Path("M-80,-16 V-106 Q-58,-106 -54,-74 H40 Q84,-90 84,-16Z", pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)).Shaded();
        pen.Draw(Shape.Star(0, -46, 18), Tone.Paper, Nib.Fine);
        pen.BothSides(() => pen.Circle(-48, -14, 15, Tone.Deep));
    }

    private static void Dodgem(Pen pen)
    {
        pen.Line("M-92,-60 V-280 l22,-20 M50,-80 L34,-112 m-14,6 l26,-14", Nib.Line);
        Seat(pen, -20, -74, 0.7f);
        pen.Path("M-104,-20 V-110 Q-66,-116 -60,-70 H30 Q110,-100 116,-20Z", pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid))
            .Shaded();
        pen.Circle(92, -50, 10, Tone.Paper, Nib.Fine);
        pen.Round(-116, -26, 244, 26, 13, Tone.Deep);
    }

    private static void Ghost(Pen pen)
    {
        // The four scallops of the hem step back 27 each, 108 in all, from 56 to the starting x of
        // -52, so the outline closes without a jump.
        pen.Path("M-52,0 Q-40,-40 -46,-60 Q-80,-70 -72,-92 L-42,-88 C-44,-170 44,-170 42,-88 L72,-96 Q80,-70 46,-60 Q40,-40 56,-4 "
            + "q-14,16 -27,0 q-14,20 -27,2 q-14,18 -27,0 q-14,16 -27,2Z");
        pen.BothSides(() => pen.Fill(Shape.Oval(-13, -114, 5, 9), Tone.Ink));
        pen.Oval(0, -86, 7, 11, Tone.Deep, Nib.Hair);
    }
}
