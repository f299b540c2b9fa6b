/*
 * Draws cats' heads in layers, and the paw print and crown that go with them. Skull puts down the
 * fur, markings, ears and cheeks; Head adds whiskers, mouth and nose; Eyes is called separately
 * and belongs on top. The coat picks the markings, and the mood picks the mouth and eyes. Nothing
 * is kept between calls, but the features are placed by numbers that fit SkullFigure, so reshaping
 * it means moving them too.
 */
using Purrloom.Engine;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>The pieces of the screens' cats. A head is about 410 wide, with its origin between the eyes.</summary>
internal static partial class CatArt
{
    /// <summary>
    /// Holds the right half only, from (0, -148) on the crown, round the ear, to (0, 144) at the
    /// chin; Symmetric supplies the left.
    /// </summary>
    private static readonly string SkullFigure = Symmetric(
        "0 -148, 24 -148 46 -146 66 -140, 88 -170 118 -196 150 -208, 162 -212 168 -208 171 -198, "
        + "183 -164 186 -122 180 -84, 198 -54 208 -16 208 26, 208 112 116 144 0 144");

    /// <summary>The head without its face.</summary>
    public static void Skull(Brush b, Coat coat) => b.Shape(SkullFigure, coat.Fur, 14, () =>
    {
        // The markings go first, since the calico patches cover the ears and would hide their pink
        // linings.
        HeadMarkings(b, coat);
        b.BothSides(() =>
        {
            b.Fill("M100 -130 Q122 -160 148 -174 Q160 -140 156 -102 Q130 -122 100 -130Z", Rose);
            b.Fill(Oval(140, 66, 33, 21), Berry.WithAlpha(0.3f));
        });
    });

    /// <summary>The head without its eyes, which are a piece of their own so that they can blink.</summary>
    public static void Head(Brush b, Coat coat, Mood mood)
    {
        Skull(b, coat);
        b.BothSides(() => b.Line("M182 34 Q216 22 250 22 M184 62 Q216 62 246 74", 0.7f));
        Mouth(b, mood);
        // The nose goes last to cover the top of the mouth, which starts at y 56 while the nose
        // ends at 59.
        b.Fill("M-17 38 Q0 32 17 38 Q20 44 4 57 Q0 59 -4 57 Q-20 44 -17 38Z", Color.Hex(0xD96A62));
    }

    public static void Eyes(Brush b, Mood mood)
    {
        // Both eyes are drawn unmirrored, so that the highlights fall on the same side of each.
        // The side lets Eye tilt the two hearts opposite ways.
        foreach (var side in (int[])[-1, 1])
            using (b.At(side * 88, 12))
                Eye(b, mood, side);
    }

    /// <summary>A print about 140 wide, centred on the origin.</summary>
    public static void PawPrint(Brush b, Color color)
    {
        b.Fill(Symmetric("0 -6, 22 -6 30 12 42 26, 56 46 40 66 20 62, 10 60 6 58 0 58"), color);
        b.BothSides(() =>
        {
            using (b.At(22, -38, degrees: 10))
                b.Fill(Oval(0, 0, 17, 23), color);
            using (b.At(55, -8, degrees: 30))
                b.Fill(Oval(0, 0, 15, 20), color);
        });
    }

    /// <summary>Stands on the origin.</summary>
    public static void Crown(Brush b)
    {
        b.Plump("M-70 10 -92 -92 -38 -50 0 -116 38 -50 92 -92 70 10Z", 12, Honey, 12);
        b.Fill(Circle(0, -26, 14), Berry);
    }

    private static void HeadMarkings(Brush b, Coat coat)
    {
        switch (coat.Markings)
        {
            case Markings.Tabby:
                b.Fill("M-150 150 C-140 70 -60 66 -34 36 Q0 8 34 36 C60 66 140 70 150 150Z", Cream);
                b.Stroke("M0 -150 V-78", 22, coat.Marks);
                b.BothSides(() => b.Stroke("M44 -146 L39 -96 M212 -26 L172 -16 M216 10 L182 12", 19, coat.Marks));
                break;
            case Markings.Bib:
                b.Fill(Symmetric("0 -84, 22 -70 26 0 62 40, 100 70 170 56 220 84, 220 170 100 170 0 170"), Cream);
                break;
            case Markings.Calico:
                // A Coat has only two colours, so the third comes from Coat.Ginger, and changing
                // that coat recolours this patch.
                b.Fill("M-20 -160 C-10 -70 -40 -20 -84 -24 C-130 -26 -150 20 -220 20 V-230Z", Coat.Ginger.Fur);
                b.Fill("M52 -160 C50 -90 120 -50 220 -50 V-230Z", coat.Marks);
                break;
        }
    }

    private static void Mouth(Brush b, Mood mood)
    {
        if (mood == Mood.Sad)
        {
            b.Line("M0 56 V72 M-26 90 Q0 58 26 90", 0.85f);
            return;
        }

        if (mood is Mood.Joyful or Mood.Smitten)
        {
            b.Shape("M-28 77 Q-10 80 0 62 Q10 80 28 77 C28 128 -28 128 -28 77Z", Color.Hex(0xB8453C), 0, () =>
                b.Fill(Oval(0, 112, 24, 20), Rose));
        }

        // Sad has returned by now. For Joyful and Smitten this smile goes over the upper edge of
        // the open mouth.
        b.BothSides(() => b.Line("M0 56 C2 82 34 86 44 66", 0.85f));
    }

    private static void Eye(Brush b, Mood mood, int side)
    {
        switch (mood)
        {
            case Mood.Joyful or Mood.Content:
                // The control point at y -30 bends the closed lid upwards, to -9 in the middle;
                // the one at 34 for Asleep bends it down to 19.
                b.Line("M-29 12 Q0 -30 29 12", 1.4f);
                break;
            case Mood.Asleep:
                b.Line("M-29 4 Q0 34 29 4", 1.3f);
                break;
            case Mood.Smitten:
                using (b.At(0, -4, 0.6f, side * 8))
                    Icons.DrawHeart(b);
                break;
            case Mood.Sad:
                b.Fill(Oval(0, 0, 34, 37), Ink);
                b.Fill(Circle(-10, -12, 14) + Circle(14, 6, 7), Color.White);
                b.Stroke("M-22 33 Q0 41 22 33", 13, Sky);
                using (b.At(0, 0, side))
                    b.Line("M-24 -68 Q0 -52 28 -50", 0.9f);
                break;
            // Only Curious comes here. A new mood would too, but it would not blink until
            // CatFace.OnUpdate listed it.
            default:
                b.Fill(Oval(0, 0, 29, 34), Ink);
                b.Stroke("M-14 20 Q0 29 14 20", 7, Brown);
                b.Fill(Circle(-9, -12, 11) + Circle(11, 7, 5), Color.White);
                break;
        }
    }
}
