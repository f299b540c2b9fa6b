/*
 * Draws rocks, shore animals and a lighthouse, with y = 0 as the ground or waterline and height
 * running negative. The small animals stand on their own origin, so they can be put on any
 * surface: Rock may place a Gull or a Crab on its top, and FloatingGull reuses Gull with its legs
 * cropped. Skerry and Whale finish with Boats.Wash, which has to come last to lie over their lower
 * edges.
 */
namespace Purrloom.Content.Places.Seaside;

/// <summary>Rocks, the life among them, and the light that warns of them.</summary>
internal static class Shore
{
    public static void Gull(Pen pen)
    {
        pen.Line("M-4,-20 V0 h9 M8,-20 V0 h9");
        pen.Path("M32,-66 L54,-60 L32,-55Z", Tone.Mid, Nib.Fine);
        pen.Path("M-44,-34 Q-10,-46 6,-46 C4,-80 38,-80 35,-54 C40,-10 -10,-8 -44,-34Z");
        pen.Path("M14,-42 C10,-18 -24,-22 -54,-42 Q-14,-50 14,-42Z", Tone.Mid, Nib.Fine);
        pen.Dot(25, -63, 2.6f);
    }

    public static void Crab(Pen pen)
    {
        // Draws the left half, and BothSides repeats it mirrored. The shell follows, hiding the
        // inner ends of the legs.
        pen.BothSides(() =>
        {
            pen.Line("M-20,-16 q-18,-2 -22,12 M-18,-10 q-12,2 -12,11 M-20,-22 q-14,-2 -16,-14 M-7,-28 v-10");
            pen.Path("M-36,-32 C-54,-38 -48,-56 -40,-56 L-37,-44 L-30,-54 C-22,-48 -26,-34 -36,-32Z", Tone.Mid, Nib.Fine);
            pen.Dot(-7, -39, 3.4f);
        });
        pen.Oval(0, -18, 25, 14, Tone.Mid, Nib.Fine);
    }

    public static void Starfish(Pen pen)
    {
        // Moves the origin to the star's centre before turning, so it spins in place instead of
        // swinging about the ground point.
        using var turn = pen.At(0, -18, turn: pen.Dice.Spread(36));
        pen.Draw(Shape.Star(0, 0, 26, waist: 0.42f), Tone.Light, Nib.Fine).Dots(9, 1.5f);
    }

    public static void Shell(Pen pen)
    {
        // The outline begins at the hinge, 0,0, and then follows a scalloped half circle, so
        // closing it brings both sides back to the hinge.
        pen.Draw(new Shape([new(0, 0), .. Shape.Arc(0, -14, 22, 22, 180, 360).Scalloped(12).Points]), Tone.Paper, Nib.Fine);
        pen.Line("M0,0 L-13,-28 M0,0 V-34 M0,0 L13,-28", Nib.Hair);
    }

    public static void Rock(Pen pen)
    {
        float half = pen.Dice.Range(70, 120), height = pen.Dice.Range(80, 130);
        // Comes before the rock so that the stone hides its lower part.
        pen.Lurk(-half * 0.1f, 4 - height);
        pen.Path(
            $"M{-half},0 Q{-half},{-height * 0.6f} {-half * 0.55f},{-height * 0.94f} L{half * 0.3f},{-height} "
            + $"Q{half * 0.9f},{-height * 0.7f} {half},0 Q0,16 {-half},0Z",
            pen.Dice.Pick(Tone.Pale, Tone.Light)).Shaded(half * 0.4f, 10).Speckle(36);
        pen.Line($"M{half * 0.3f},{-height} l10,{height * 0.45f} l-18,22 M{-half * 0.7f},-30 l24,-8 l16,10", Nib.Hair);
        pen.Oval(half * 0.8f, -8, 32, 20, Tone.Light).Shaded();
        // The flat top runs from -0.55 to 0.3 of the half width, and both branches use its middle.
        // Either an animal or a perch is placed, so the two don't compete for the spot. Gull is
        // listed twice to come up more often than Crab.
        if (pen.Dice.Chance(0.3f))
            pen.Put(-10, 4 - height, pen.Dice.Pick<Prop>(Gull, Gull, Crab));
        else
            pen.Perch(-half * 0.1f, 6 - height, 180);
    }

    /// <summary>Rocks awash.</summary>
    public static void Skerry(Pen pen)
    {
        pen.Put(-60, -10, Rock, 1.15f);
        pen.Put(90, -4, Rock, 0.8f);
        Boats.Wash(pen, 200);
    }

    public static void Whale(Pen pen)
    {
        // The two jets meet at 0,-190, level with the whale's back there, so reshaping the back
        // means moving them.
        pen.BothSides(() => pen.Path("M0,-190 C-4,-270 -20,-330 -70,-320 C-110,-310 -100,-266 -76,-270 C-40,-300 -14,-260 0,-190Z"));
        pen.Path("M-210,0 C-290,-10 -330,-70 -340,-130 C-400,-130 -420,-170 -420,-200 Q-370,-204 -326,-170 "
            + "Q-300,-214 -250,-216 C-250,-170 -270,-146 -294,-134 C-280,-70 -220,-70 -170,-110 "
            + "C-60,-220 220,-240 230,0Z", Tone.Mid).Shaded(0, 34).Speckle(46);
        pen.Path("M90,0 Q110,-50 226,-52 L230,0Z").Hatch(13, -6);
        pen.Circle(96, -84, 10, Tone.Ink, Nib.Hair);
        pen.Dot(93, -87, 3, Tone.Paper);
        pen.Perch(-100, -152, 170);
        Boats.Wash(pen, 260);
    }

    public static void LeapingFish(Pen pen)
    {
        pen.Line("M-50,0 q4,-24 18,-36 M-60,-8 l-12,-14 M-76,2 q24,12 56,0", Nib.Hair * 1.2f);
        pen.Put(10, -36, Food.Fish, 0.7f, turn: -24);
    }

    /// <summary>A striped tower, 1150 high.</summary>
    public static void Lighthouse(Pen pen)
    {
        pen.BothSides(() => pen.Line("M130,-990 L300,-1040 M136,-950 H330 M130,-910 L300,-860", Nib.Line, 0.6f));
        pen.Corner(-160, -130, -1);
        // The tower narrows from 170 at its foot to 104 at -780, where the gallery's drum,
        // starting at -770, overlaps it.
        pen.Drum(0, -40, 170, 740, Tone.Paper, 104).With(() =>
        {
            // Three bands, at -690, -430 and -170. Each is 130 deep in a pitch of 260, so stripes
            // and gaps match. They sag by 40 to follow the round wall, and they reach past it
            // because With trims the ends.
            for (var y = -690; y < -100; y += 260)
                pen.Shade(Shape.Rope(-180, y, 180, y, 40).Band(130), Tone.Mid);
        }).Bricks(0.3f);
        pen.Put(0, 8, Joinery.Door);
        foreach (var y in new[] { -330, -560 })
            pen.Put(0, y, window => Joinery.Window(window, WindowStyle.Arched, 84, 110));
        pen.Drum(0, -770, 110, 40, Tone.Light, 190);
        pen.Rect(-84, -1020, 168, 210, Tone.Pale).Tiles(56, 105, 0, 1);
        pen.Draw(Shape.Star(0, -940, 56, 10, 0.66f), Tone.Paper, Nib.Fine);
        pen.Circle(0, -940, 24, Tone.Paper, Nib.Fine);
        pen.Perch(-128, -800, 130);
        pen.Put(134, -796, Seafolk.Sailor, 0.85f);
        // Follows the sailor and the perch so that the railing stands in front of them.
        Street.Railing(pen, Shape.Arc(0, -810, 186, 54, 180, 0), 60);
        pen.Line("M0,-1110 V-1180 M-30,-1160 H34 l-12,-9 m12,9 l-12,9", Nib.Bold);
        pen.Path("M-108,-1016 C-90,-1140 90,-1140 108,-1016 Q0,-996 -108,-1016Z", Tone.Dark).Shaded(26, 0);
    }

    public static void FloatingGull(Pen pen)
    {
        // The gull is lowered by 22, which puts its 20 high legs below 0, where the clip cuts them
        // off. The clip has to end before the ripple, which lies at y = 2 and would be lost too.
        using (pen.Inside(Shape.Rect(-70, -90, 140, 90)))
            pen.Put(0, 22, Gull);
        pen.Line("M-52,2 q13,8 26,0 t26,0 t26,0 t26,0");
    }

    public static void MessageInABottle(Pen pen)
    {
        pen.Put(-30, 0, Housewares.Bottle, 0.7f, turn: 64);
        pen.Line("M-52,8 q13,8 26,0 t26,0 t26,0 t26,0");
    }
}
