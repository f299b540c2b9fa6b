/*
 * Paints a cat's head in coordinates centred on its middle, with y growing downwards, so that the
 * ears reach to about -48 and the chin to 33. Draw lays down the outline, then the fur markings
 * clipped to it, the ears and whiskers, the face, and last whatever the cat wears. Each step
 * paints over the ones before it, so their order matters. The gaze slides the face sideways on a
 * still outline, which makes the head seem to turn.
 */
namespace Purrloom.Content.Cats;

/// <summary>Draws a cat's head about its middle: a broad face with the features set low and wide, as in a kitten.</summary>
internal static class CatHead
{
    /// <summary>
    /// Half the distance between the eyes. Features, Face and the glasses all read it, so a change
    /// moves the points that must show along with the drawing.
    /// </summary>
    private const float EyeX = 18.5f;
    private const float EyeY = 3;

    /// <summary>
    /// The halves mirror each other, 43 to either side, so what BothSides draws fits both ears and
    /// both cheeks. Hats and whiskers are placed against this shape with fixed numbers and do not
    /// follow if it changes.
    /// </summary>
    private static readonly Shape Outline = Shape.Path(
        "M-43,9 C-44,-2 -41,-12 -37,-18 C-40,-28 -40,-40 -37,-47 Q-35,-50 -31,-48 C-24,-45 -18,-39 -13,-32 "
        + "C-5,-34 5,-34 13,-32 C18,-39 24,-45 31,-48 Q35,-50 37,-47 C40,-40 40,-28 37,-18 C41,-12 44,-2 43,9 "
        + "C41,26 23,33 0,33 C-23,33 -41,26 -43,9Z");

    /// <summary>The points that must show for a cat to be found fairly: eyes, nose, mouth, brow and ears.</summary>
    public static Vector2[] Features { get; } =
    [
        new(-27, 3), new(-EyeX, -5), new(-EyeX, 11), new(0, -20), new(0, 0), new(0, 10), new(0, 20),
        new(27, 3), new(EyeX, -5), new(EyeX, 11), new(-30, -36), new(30, -36), new(-EyeX, EyeY), new(EyeX, EyeY),
    ];

    public static void Draw(Pen pen, CatLook look, float gaze)
    {
        var head = pen.Draw(Outline);
        // Several markings are larger than the part of the head they cover and rely on this clip
        // to end at the outline.
        using (head.Inside())
            Markings(pen, look.Pattern, gaze);
        pen.BothSides(() =>
        {
            pen.Shade(Shape.Path("M-32,-24 C-34,-30 -34,-36 -33,-41 C-28,-38 -24,-35 -21,-30Z"), 0.34f);
            // The whiskers run out to 55, past the cheek at 43, so they must come after the clip
            // has ended.
            pen.Line("M-34,11 Q-44,8 -55,8 M-34,17 Q-43,17 -53,21", Nib.Hair * 1.25f);
        });

        using (pen.At(gaze, 0))
            Face(pen, look.Expression);
        Adorn(pen, look.Finery, gaze);
    }

    /// <summary>
    /// Plain has no case, so such a head stays unmarked.
    /// </summary>
    private static void Markings(Pen pen, Pattern pattern, float gaze)
    {
        switch (pattern)
        {
            case Pattern.Tabby:
                // The stripes stand at 87, 90 and 93 degrees and follow half the gaze: at a gaze
                // of 4 the middle one is at x = 2, while the face has moved by 4.
                foreach (var (x, length) in new[] { (-10f, 28f), (0, 34), (10, 28) })
                    pen.Shade(Shape.Leaf(x * 1.1f + gaze / 2, -45, length, 90 + x * 0.3f, 0.13f), Fur.Stripe);
                pen.BothSides(() => pen.Shade(Shape.Leaf(-54, -4, 24, 8, 0.17f), Fur.Stripe));
                break;
            case Pattern.Patched:
                pen.Shade(Shape.Oval(-30, -22, 25, 36), Fur.Marking * 0.85f);
                pen.Shade(Shape.Circle(36, -42, 21), Fur.Stripe);
                break;
            case Pattern.Capped:
                // The sides reach 50 against the head's 43, so the cap can shift by about 7 before
                // a bare strip shows at the cheek.
                var cap = Shape.Path("M-50,12 C-30,14 -10,12 0,-17 C10,12 30,14 50,12 V-55 H-50Z");
                pen.Shade(cap.Moved(gaze, 0), Fur.Marking * 0.85f);
                break;
            case Pattern.Spotted:
                pen.Shade(Shape.Circle(28, -36, 23), Fur.Marking);
                break;
            case Pattern.Pointed:
                pen.BothSides(() => pen.Shade(Shape.Circle(-36, -44, 25), Fur.Stripe));
                // The light muzzle moves with the face, while the dark ears stay with the outline.
                pen.Shade(Shape.Oval(gaze, 12, 15, 13), Tone.Light);
                break;
        }
    }

    private static void Face(Pen pen, Expression expression)
    {
        pen.BothSides(() => pen.Shade(Shape.Oval(-26, 15, 7, 4.4f), 0.16f));
        // A wink is split here into a calm left eye and a happy right one, so Eye never receives
        // Wink.
        Eye(pen, -EyeX, expression == Expression.Wink ? Expression.Calm : expression);
        Eye(pen, EyeX, expression == Expression.Wink ? Expression.Happy : expression);

        // The open mouth goes down before the nose and the lip lines, which then cover its upper
        // edge.
        if (expression == Expression.Meow)
            pen.Path("M-6,17 C-7,30 7,30 6,17 L0,14Z", Tone.Dark, Nib.Fine);
        if (expression == Expression.Blep)
            pen.Path("M-4.5,17 C-5,27 5,27 4.5,17 L0,14Z", Tone.Mid, Nib.Hair);
        pen.Fill(Shape.Path("M-4.6,7.4 Q0,5.6 4.6,7.4 Q3,12 0,12.6 Q-3,12 -4.6,7.4Z"), Tone.Ink);
        pen.Line("M0,12 C-1,19 -9,20 -10.5,14.5 M0,12 C1,19 9,20 10.5,14.5", Nib.Fine * 1.1f);
    }

    /// <summary>
    /// Both eyes use the same strokes at another x instead of being mirrored, so highlights fall on
    /// the same side and sly pupils look the same way.
    /// </summary>
    private static void Eye(Pen pen, float x, Expression expression)
    {
        using var eye = pen.At(x, EyeY);
        switch (expression)
        {
            case Expression.Happy or Expression.Meow:
                pen.Line("M-7,3 C-5,-6 5,-6 7,3", Nib.Line * 1.1f);
                break;
            case Expression.Asleep:
                pen.Line("M-7.5,0 C-4,7 4,7 7.5,0", Nib.Line * 1.1f);
                break;
            case Expression.Wide:
                pen.Fill(Shape.Oval(0, -1, 8, 8.6f), Tone.Ink);
                pen.Dot(-2.4f, -4, 3.1f, Tone.Paper);
                pen.Dot(3, 2.6f, 1.6f, Tone.Paper);
                break;
            case Expression.Sly:
                pen.Oval(0, -1, 8.4f, 8.4f, Tone.Paper, Nib.Hair * 1.2f);
                pen.Fill(Shape.Oval(2.6f, -1, 5.2f, 6.2f), Tone.Ink);
                pen.Dot(1.2f, -3.4f, 1.8f, Tone.Paper);
                break;
            // Calm and Blep come here; Blep differs only in what Face adds below the nose.
            default:
                pen.Fill(Shape.Oval(0, 0, 5.4f, 6.6f), Tone.Ink);
                pen.Dot(-1.5f, -2.4f, 2, Tone.Paper);
                break;
        }
    }

    /// <summary>
    /// Nothing here is clipped, since hats stand well above the outline.
    /// </summary>
    private static void Adorn(Pen pen, Finery finery, float gaze)
    {
        switch (finery)
        {
            case Finery.TopHat:
                pen.Path("M-15,-32 L-18,-68 Q0,-73 18,-68 L15,-32Z", Tone.Deep);
                pen.Path("M-15,-33 L-16,-44 H16 L15,-33Z");
                // The brim comes last, to cover the lower edges of the crown and its band.
                pen.Tube("M-23,-32 Q0,-27 23,-32", 7, Tone.Deep);
                break;
            case Finery.Bow:
                using (pen.At(20, -31, turn: 24))
                {
                    pen.BothSides(() => pen.Path("M0,0 C-8,-16 -26,-20 -25,0 C-26,18 -8,14 0,0Z", Tone.Mid).Dots(11, 2));
                    pen.Circle(0, 0, 6);
                }

                break;
            case Finery.Crown:
                pen.Path("M-16,-29 L-21,-58 L-9,-46 L0,-63 L9,-46 L21,-58 L16,-29 Q0,-25 -16,-29Z", Tone.Light);
                foreach (var (x, y) in new[] { (-21f, -60f), (0, -66), (21, -60) })
                    pen.Circle(x, y, 4, Tone.Paper, Nib.Fine);
                pen.Dot(0, -37, 3.4f);
                break;
            case Finery.PartyHat:
                pen.Path("M-17,-29 L2,-76 L17,-29 Q0,-22 -17,-29Z").Stripes(8, Tone.Dark, -25);
                pen.Puff(2, -78, 6, 6, bump: 8);
                break;
            case Finery.Glasses:
                // Only the glasses follow the gaze, to stay on the eyes. Each rim ends 18.5 - 14 =
                // 4.5 from the middle, and the bridge from -5 to 5 joins them.
                using (pen.At(gaze, 0))
                {
                    pen.BothSides(() => pen.Line(Shape.Circle(-EyeX, EyeY - 1, 14), Nib.Line));
                    pen.Line("M-5,0 Q0,-4 5,0", Nib.Line);
                }

                pen.BothSides(() => pen.Path("M0,36 L-19,27 Q-23,37 -19,47Z", Tone.Dark));
                pen.Circle(0, 36, 5);
                break;
            case Finery.Boater:
                pen.Oval(0, -31, 31, 8, Tone.Light);
                pen.Path("M-17,-33 C-19,-60 19,-60 17,-33 Q0,-27 -17,-33Z", Tone.Light).Shaded(0, 8, Tone.Deep);
                pen.Puff(14, -38, 6, 6, bump: 7);
                pen.Dot(14, -38, 2.6f);
                break;
        }
    }
}
