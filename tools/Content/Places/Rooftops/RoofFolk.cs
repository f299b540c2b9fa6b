/*
 * Draws the people of the roofs with what they hold or have about them. Most of the methods hand
 * the body to Folk.Figure and give it callbacks, which get a pen set at the hand or the head, so
 * that props move with the pose. What belongs behind a person is painted before the figure and
 * what belongs in front after it. Notes and TopHat are shared by several of them. Each method
 * takes a pen alone, so it can serve as a ridge's story or as one of the things on a deck.
 */
namespace Purrloom.Content.Places.Roofscape;

/// <summary>People with a head for heights.</summary>
internal static class RoofFolk
{
    public static void Sweep(Pen pen)
    {
        pen.Put(110, 0, RoofFittings.Stack);
        pen.Put(-170, -6, Goods.Bucket);
        // The pole starts 90 below the hand and ends 120 above it, so it passes through the grip,
        // and the star that makes the brush is centred just past its upper end.
        pen.Put(-70, -8, sweep => Folk.Figure(sweep, hat: TopHat, holding: hand =>
        {
            hand.Line(-4, 90, 10, -120, Nib.Bold);
            hand.Draw(Shape.Star(10, -130, 40, 18, 0.4f), Tone.Deep, Nib.Hair);
        }));
    }

    public static void Roofer(Pen pen)
    {
        // The ladder is 330 long but placed 300 down, so it lies on the slope with only about 30
        // of it above the ridge.
        pen.Put(-150, 300, ladder => Goods.Ladder(ladder, 330), turn: 6);
        pen.Put(150, -6, Goods.Crate, 0.8f);
        pen.Put(10, -8, roofer => Folk.Figure(roofer, hand =>
        {
            hand.Line(0, 10, 14, -46, Nib.Bold);
            hand.Poly([-6, -62, 40, -52, 36, -34, -10, -44], Tone.Dark, Nib.Fine);
        }));
    }

    public static void Fiddler(Pen pen) => Folk.Figure(pen, hand =>
    {
        // The shift and tilt last until the callback ends, so the notes are placed in the fiddle's
        // tilted frame as well.
        using var tucked = hand.At(-18, -18, turn: 20);
        hand.Path("M-24,0 c0,-22 22,-20 26,-10 c20,-14 26,26 0,20 c-4,10 -26,12 -26,-10Z", Tone.Dark, Nib.Fine);
        hand.Line("M0,0 H52 M-10,36 L16,-50", Nib.Line);
        Notes(hand, 70, -80);
    });

    public static void Trumpeter(Pen pen) => Folk.Figure(pen, hand =>
    {
        hand.Path("M-36,-50 L24,-34 Q44,-32 56,-48 L44,2 Q40,-16 22,-22Z", Tone.Light, Nib.Fine);
        hand.Line("M-6,-34 q-10,30 10,30 t12,-20", Nib.Line);
        Notes(hand, 50, -90);
    });

    public static void Drummer(Pen pen)
    {
        pen.Put(0, -14, drummer => Folk.Figure(drummer, hand => hand.Line(0, 0, 40, -40, Nib.Bold)));
        pen.Line("M96,0 V-130 M66,-128 l60,-8", Nib.Bold);
        // With its centre 56 up and a radius of 56 the drum rests on the floor. It is painted
        // after the drummer, so it hides his legs.
        pen.Circle(10, -56, 56, Tone.Dark);
        pen.Circle(10, -56, 45, Tone.Paper, Nib.Fine);
        pen.Text("JAZZ", 10, -56, 20);
    }

    public static void Dancers(Pen pen)
    {
        // The callback that draws nothing leaves the hand empty. The partners lean by 4 degrees in
        // opposite directions, and the second is mirrored to face the first.
        pen.Put(-54, 0, dancer => Folk.Figure(dancer, _ => { }), turn: -4);
        pen.Put(58, 2, dancer => Folk.Figure(dancer, _ => { }), flip: true, turn: 4);
    }

    public static void Painter(Pen pen)
    {
        pen.Tube("M100,0 L130,-230 L170,0", 8, Tone.Mid);
        // The picture is a real Cupola at 0.38 of its size: its 221 of height become 84, which
        // fits under the canvas's top edge at -200. Its foot goes past the lower edge, where With
        // trims it.
        pen.Rect(80, -200, 110, 96).With(() => pen.Put(130, -106, RoofFittings.Cupola, 0.38f));
        Folk.Figure(pen, hand => hand.Line(0, 0, 34, -26, Nib.Bold), head => head.Oval(-6, -28, 36, 13, Tone.Deep));
    }

    public static void Stargazer(Pen pen)
    {
        pen.Line("M110,-206 L66,0 M110,-206 L112,-10 M110,-206 L160,0", Nib.Bold);
        // The three legs meet at (110,-206), just under the telescope's pivot. At half size its
        // eyepiece end is 85 from there, on the gazer's side.
        pen.Put(110, -220, Telescope, 0.5f, turn: -22);
        pen.Put(-14, 0, gazer => Folk.Figure(gazer, _ => { }));
    }

    /// <summary>About its pivot, pointing right.</summary>
    public static void Telescope(Pen pen)
    {
        // The sections go from narrow to wide, and each starts 10 before the last one ends, so no
        // gap shows between them.
        pen.Rect(-170, -12, 70, 24, Tone.Dark);
        pen.Rect(-110, -26, 150, 52, Tone.Light).Shaded(0, 12);
        pen.Rect(30, -36, 160, 72).Shaded(0, 16);
        pen.Round(180, -44, 30, 88, 8, Tone.Dark);
    }

    public static void KiteFlyer(Pen pen) => Folk.Figure(pen, child: true, holding: hand =>
    {
        // The string starts at the hand's own origin; the kite is put over it afterwards.
        hand.Line("M0,0 Q110,-90 150,-290", Nib.Hair * 1.3f);
        hand.Put(130, -140, Sky.Kite, 1.1f);
    });

    public static void PaddlingPool(Pen pen)
    {
        // The drum's top, 36 plus 44 up, is also the height at which the water is centred, so the
        // two must be moved together.
        pen.Drum(0, -36, 150, 44).Stripes(18);
        pen.Oval(0, -80, 132, 34, Tone.Light, Nib.Fine).Ripples(60);
        // The clip ends at y = -74 while the child's feet are at -24, so the lowest 50 are cut off
        // and the child seems to stand in the water. The braces end the clip before the duck is
        // drawn.
        using (pen.Inside(Shape.Rect(-150, -260, 300, 186)))
            pen.Put(-50, -24, Folk.Child);
        pen.Put(64, -70, Creatures.Duck, 0.7f, flip: true);
    }

    public static void Barbecue(Pen pen)
    {
        pen.Line("M110,-70 L80,0 M120,-70 L150,0", Nib.Bold);
        pen.Put(124, -140, Joinery.Smoke);
        // The fish lies at -112, a little below the bowl's rim at -114, and the bowl is painted
        // over it.
        pen.Put(114, -112, Food.Fish);
        pen.Path("M56,-114 H174 C170,-44 60,-44 56,-114Z", Tone.Dark);
        Folk.Figure(pen, hand => hand.Line("M0,0 L36,-18 m0,0 l14,-14 m-14,14 l18,-2", Nib.Line));
    }

    public static void Cinema(Pen pen)
    {
        pen.Tube("M-230,0 V-370 M230,0 V-370", 12, Tone.Dark);
        pen.Lurk(100, -364);
        // Balloon and caption are drawn through With, as parts of the picture on the screen.
        pen.Rect(-220, -356, 440, 250).With(() =>
        {
            pen.Put(-110, -130, Sky.HotAirBalloon, 0.52f);
            pen.Text("THE END", 80, -230, 36);
        });
    }

    public static void Viewer(Pen pen)
    {
        Street.Chair(pen);
        Folk.Sitter(pen);
    }

    public static void TightropeWalker(Pen pen) =>
        Folk.Figure(pen, hand => hand.Line("M-230,24 Q-50,-22 140,10", Nib.Bold), TopHat);

    /// <summary>
    /// Draws a joined pair of notes, with (x, y) the first head. The second is 24 to the right and
    /// 6 higher, and the path's stems and beam use the same steps, so that they end at both heads.
    /// </summary>
    private static void Notes(Pen pen, float x, float y)
    {
        pen.Line($"M{x + 6},{y} v-30 l24,-6 v30", Nib.Line);
        pen.Dot(x, y, 7);
        pen.Dot(x + 24, y - 6, 7);
    }

    private static void TopHat(Pen pen)
    {
        pen.Path("M-23,-20 L-27,-74 H27 L23,-20Z", Tone.Deep);
        pen.Tube("M-38,-20 Q0,-14 38,-22", 8, Tone.Deep);
    }
}
