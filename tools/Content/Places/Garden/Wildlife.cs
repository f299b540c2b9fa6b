/*
 * Draws garden and pond creatures, along with the lily pads, reeds and willow around them, on a
 * Pen. Parts are laid from back to front, so a body drawn late hides the roots of tails, necks and
 * wings. Bodies rest near y 0 and rise into negative y. Some methods roll pen.Dice for a pose or
 * an extra, and LilyPad may call the private Frog to sit on it. No state is kept between calls.
 */
namespace Purrloom.Content.Places.Gardens;

/// <summary>What lives in the garden and its ponds, facing right.</summary>
internal static class Wildlife
{
    public static void Bee(Pen pen)
    {
        pen.Oval(-2, -16, 5, 8, Tone.Paper, Nib.Hair);
        pen.Oval(0, -6, 11, 7, Tone.Paper, Nib.Fine).Stripes(4, Tone.Deep);
    }

    public static void Hedgehog(Pen pen)
    {
        pen.Path("M10,-34 Q34,-24 52,-10 Q40,2 6,0Z");
        // The spines follow the face and overlap its back edge; the eye and nose sit further right
        // and stay clear.
        pen.Draw(Shape.Path("M-46,0 C-56,-62 24,-66 22,-24 Q12,-12 18,0Z").Scalloped(11), Tone.Mid).Speckle(13);
        pen.Dot(31, -16, 2.6f);
        pen.Dot(52, -10, 4);
        if (pen.Dice.Chance())
            Food.Fruit(pen, -14, -56, 13, Tone.Paper);
    }

    public static void Tortoise(Pen pen)
    {
        pen.Tube("M-28,-14 v10 M24,-14 v10 M30,-20 Q52,-18 58,-34", 17, Tone.Pale);
        pen.Path("M-46,-12 C-42,-70 40,-70 44,-12Z", Tone.Light).Stones(1, 26, 20, 1);
        pen.Dot(59, -35, 2.4f);
    }

    public static void Molehill(Pen pen)
    {
        pen.Path("M-18,-20 C-22,-60 6,-64 26,-52 Q16,-40 18,-20Z", Tone.Deep);
        pen.Circle(27, -53, 5, Tone.Paper, Nib.Fine);
        pen.Draw(Shape.Path("M-50,0 Q0,-54 50,0Z").Scalloped(18, pen.Dice, 0.2f), Tone.Light).Speckle(15);
    }

    public static void Peacock(Pen pen)
    {
        // Drawn before the fan, which reaches 150 or more from its centre at -70 and so covers
        // this spot.
        pen.Lurk(-60, -216);
        pen.Draw(Shape.Arc(0, -70, 150, 160, 165, 375).Scalloped(46), Tone.Pale);
        // Ten feathers, from 180 (left) through 270 (straight up) to 360 (right). Each is drawn
        // along the x axis of its own turned frame and ends at 145, inside the fan's edge. The
        // frame closes on every pass, so the angles do not add up, and the body drawn afterwards
        // covers the point where the feathers meet.
        for (var angle = 180; angle <= 360; angle += 20)
        {
            using var feather = pen.At(0, -66, turn: angle);
            pen.Line(0, 0, 120, 0, Nib.Hair);
            pen.Oval(128, 0, 17, 12, Tone.Mid, Nib.Hair);
            pen.Dot(128, 0, 5);
            pen.Oval(82, 0, 9, 6, Tone.Dark, Nib.Hair);
        }

        pen.Line("M-8,-30 V0 h10 M10,-30 V0 h10 M2,-150 l-8,-18 M5,-150 v-20 M8,-150 l8,-18");
        pen.Path(

                       "M-6,-136 C-8,-158 18,-158 18,-142 l14,6 l-16,3 C8,-100 40,-80 28,-44 C14,-14 -34,-24 -28,-62 Q-4,-96 -6,-136Z", Tone.Dark);
        pen.Dot(9, -143, 3, Tone.Paper);
    }

    public static void Heron(Pen pen)
    {
        pen.Line("M-6,-90 V0 M8,-90 l20,34 l-30,8 M-34,2 q30,10 60,0", Nib.Line);
        pen.Poly([44, -226, 100, -212, 44, -210], Tone.Dark, Nib.Fine);
        // The neck covers the back of the bill, and the body drawn next covers the foot of the
        // neck, so keep this order.
        pen.Tube("M24,-130 C60,-160 0,-190 34,-218", 20, Tone.Paper, 24);
        pen.Path("M-72,-76 C-40,-160 50,-160 40,-112 Q20,-72 -72,-76Z", Tone.Light).Shaded();
        pen.Line("M-48,-88 Q10,-90 16,-124 M26,-228 l-30,-4");
        pen.Dot(37, -219, 2.6f);
    }

    public static void LilyPad(Pen pen)
    {
        pen.Path("M0,-14 L22,2 C-70,12 -72,-34 0,-32 C56,-32 66,-8 42,-2Z", Tone.Pale);
        // A roll of 0 gives a frog, 1 or 2 a flower; any other number matches no case and leaves
        // the pad bare.
        switch (pen.Dice.Int(0, 3))
        {
            case 0:
                Frog(pen);
                break;
            case 1 or 2:
                // Petals go in from the outside: two pairs mirrored around -90, then the upright
                // one, which therefore lies on top.
                foreach (var angle in new[] { -165, -15, -130, -50, -90 })
                    pen.Draw(Shape.Leaf(-8, -16, 36, angle), Tone.Paper, Nib.Fine);
                break;
        }
    }

    public static void Reeds(Pen pen)
    {
        // One number sets both place and slant: -14 stands left of the middle and turns by -8.4,
        // 17 stands right and turns by 10.2, so the stems fan out. The leaf adds lean once more,
        // within the already turned frame, and so bends further than its stem.
        foreach (var lean in new[] { -14, 3, 17 })
        {
            using var stem = pen.At(lean, 0, pen.Dice.Range(0.8f, 1.15f), lean * 0.6f);
            pen.Line(0, 0, 0, -160, Nib.Fine);
            pen.Round(-7, -146, 14, 44, 7, Tone.Dark, Nib.Fine);
            pen.Draw(Shape.Leaf(0, 0, 104, lean - 90, 0.07f), Tone.Light, Nib.Fine);
        }

        Plants.Tuft(pen);
    }

    public static void Carp(Pen pen)
    {
        pen.Line(Shape.Arc(0, -10, 66, 20, 20, 160), Nib.Hair);
        pen.Put(0, 0, Food.Fish, turn: pen.Dice.Spread(24));
    }

    public static void Willow(Pen pen)
    {
        pen.Puff(0, -400, 200, 150, Tone.Mid, 44);
        pen.Corner(26, -90, 1);
        pen.Path("M-50,0 Q-14,-120 -34,-380 H30 Q14,-120 52,0Z", Tone.Light).Hatch(16, 88);
        pen.Lurk(0, -580);
        pen.Puff(0, -490, 190, 94, Tone.Pale, 44).Leafy();
        pen.BothSides(() =>
        {
            // Six strands at 240, 198 and so on down to 30. The outer ones start further from the
            // trunk and hang lower: before the random part, x 240 ends at -114 and x 30 at -303,
            // which gives the crown its drooping outline.
            for (var x = 240; x > 20; x -= 42)
            {
                var end = -330 + x * 0.9f + pen.Dice.Spread(36);
                Plants.Vine(pen, Shape.Path($"M{x * 0.4f},-540 Q{x * 1.05f},-540 {x},{end}"), 30);
            }
        });
    }

    private static void Frog(Pen pen)
    {
        pen.Path("M-30,-14 C-34,-44 -4,-50 8,-52 C36,-54 32,-34 16,-30 L18,-14Z", Tone.Mid);
        pen.Oval(-18, -22, 15, 10, Tone.Mid, Nib.Fine);
        pen.Circle(10, -53, 7, Tone.Paper, Nib.Fine);
        pen.Dot(11, -53, 2.6f);
        pen.Line("M27,-41 q-10,5 -18,0", Nib.Hair);
    }
}
