/*
 * Draws small animals as static methods that each take a pen and put their shapes down about the
 * origin, with the ground at y 0 and height running negative. Shapes are laid from back to front,
 * so the order of the calls decides what hides what. Variety comes from pen.Dice, which picks
 * tones, tilts and markings as the drawing goes along.
 */
namespace Purrloom.Content.Props;

/// <summary>Small life, facing right. None of it may have pointed ears or whiskers: a wrong tap costs a heart.</summary>
internal static class Creatures
{
    public static void Bird(Pen pen)
    {
        pen.Line("M-4,-10 V0 h6 M5,-10 V0 h6", Nib.Fine);
        // The legs are already drawn, so they stay upright while everything after this turns about
        // a point 8 above the ground. Zero is listed twice among the four turns to make a level
        // bird the commonest.
        using var peck = pen.At(0, -8, turn: pen.Dice.Pick(0, 0, -8, 30));
        pen.Poly([24, -34, 37, -29, 24, -24], Tone.Dark, Nib.Hair);
        pen.Path("M-36,-28 L-14,-24 C0,-24 0,-44 14,-43 C28,-42 28,-26 24,-17 C18,2 -18,6 -36,-28Z", pen.Dice.Pick(Tone.Paper, Tone.Light));
        pen.Path("M6,-20 C4,-6 -12,-6 -20,-20Z", Tone.Mid, Nib.Hair);
        pen.Dot(17, -32, 2.6f);
    }

    public static void FlyingBird(Pen pen)
    {
        // The far wing goes down before the body, which hides its root; the near wing follows the
        // body and is left open, so no line is stroked where it joins.
        pen.Path("M4,-22 C8,-44 20,-52 30,-56 C26,-42 24,-30 16,-20Z", Tone.Light, Nib.Fine);
        pen.Poly([34, -24, 46, -19, 34, -15], Tone.Dark, Nib.Hair);
        pen.Path("M-40,-22 L-16,-18 C0,-20 14,-30 26,-29 C40,-26 38,-10 22,-6 C4,0 -10,-4 -18,-9 L-40,-6 L-32,-14Z");
        pen.Path("M10,-17 C6,-42 -12,-54 -30,-54 C-22,-42 -22,-24 -8,-15", Tone.Pale, Nib.Fine);
        pen.Dot(28, -21, 2.4f);
    }

    /// <summary>A duck afloat.</summary>
    public static void Duck(Pen pen)
    {
        pen.Path("M34,-54 Q52,-54 54,-47 Q46,-41 34,-44Z", Tone.Dark, Nib.Fine);
        pen.Path("M-44,-36 Q-20,-24 6,-32 C-4,-52 8,-66 22,-66 C40,-64 42,-44 30,-34 C42,-24 38,-6 28,0 H-24 C-38,-8 -44,-22 -44,-36Z");
        pen.Path("M12,-20 C6,-4 -18,-6 -24,-22Z", Tone.Light, Nib.Hair);
        pen.Dot(26, -53, 2.8f);
        // The ripples come last to cross the foot of the body at y 0. Their steps add up to 106
        // across and 0 down, from -54,2 to 52,2.
        pen.Line("M-54,2 q12,7 24,1 t28,1 t28,0 t26,-2");
    }

    public static void Butterfly(Pen pen)
    {
        using var tilt = pen.At(0, -20, turn: pen.Dice.Spread(35));
        // The shapes in here lie at x 0 or to the left of it; BothSides supplies the other half.
        // The body is drawn afterwards, over the seam where the wings meet.
        pen.BothSides(() =>
        {
            pen.Path("M0,0 C-24,0 -20,24 -2,10Z", Tone.Mid, Nib.Hair * 1.2f);
            pen.Path("M0,0 C-10,-30 -36,-14 -20,0 Q-10,4 0,0Z", Tone.Paper, Nib.Hair * 1.2f);
            pen.Dot(-15, -8, 3, Tone.Dark);
            pen.Line("M0,-6 q-1,-10 -6,-14", Nib.Hair);
        });
        pen.Line(0, -7, 0, 12, Nib.Bold);
    }

    public static void Snail(Pen pen)
    {
        // The feelers come first so that the head covers their lower ends, and the shell later
        // covers the back.
        pen.Line("M24,-24 l-2,-13 M29,-24 l6,-12", Nib.Hair);
        pen.Path("M-32,0 Q-10,-12 16,-10 C16,-32 36,-30 34,-14 Q32,0 20,0Z", Tone.Paper, Nib.Fine);
        pen.Circle(-3, -24, 19, Tone.Light);
        pen.Line("M-4,-24 c6,-4 8,6 0,7 c-12,0 -10,-17 1,-17 c10,0 15,12 8,26", Nib.Hair);
        pen.Dot(28, -19, 1.8f);
    }

    public static void Mouse(Pen pen)
    {
        pen.Line("M-22,-5 c-18,4 -14,-18 -30,-12");
        pen.Path("M-24,0 C-28,-32 10,-34 30,-5 Q28,0 20,0Z", Tone.Mid, Nib.Fine);
        pen.Circle(6, -24, 8, Tone.Pale, Nib.Fine);
        pen.Dot(18, -11, 2);
        pen.Dot(31, -5, 2.8f);
    }

    public static void Hen(Pen pen)
    {
        pen.Line("M-6,-16 V0 h9 M8,-16 V0 h9");
        pen.Puff(22, -82, 9, 6, Tone.Dark, 9);
        pen.Poly([34, -70, 48, -64, 34, -58], Tone.Mid, Nib.Hair);
        // The outline is kept so that the speckles can be added to it on a lucky roll. The wing is
        // drawn after them and stays plain.
        var body = pen.Path("M-44,-68 Q-32,-66 -26,-52 C-10,-44 4,-46 6,-62 C8,-86 38,-84 36,-60 C46,-28 26,-12 0,-12 C-32,-12 -46,-36 -44,-68Z");
        if (pen.Dice.Chance())
            body.Dots(13, 2);
        pen.Path("M14,-38 C12,-18 -18,-18 -24,-40Z", Tone.Light, Nib.Fine);
        pen.Dot(26, -67, 2.6f);
    }
}
