/*
 * Draws the bodies, limbs and tails of the cats with the caller's brush, keeping no state of its
 * own. In these drawings y grows downwards, so a cat rises from the ground at 0 into negative y.
 * Later strokes cover earlier ones, so the order of the calls matters: body, then paws and
 * forelegs, then what is worn.
 */
using Purrloom.Engine;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

// Bodies and limbs. The origin is on the ground, under the middle of the cat.
internal static partial class CatArt
{
    /// <param name="raisesPaw">Leaves out the foreleg on the right, for <see cref="RaisedPaw"/>.</param>
    public static void SittingBody(Brush b, Coat coat, bool raisesPaw)
    {
        var figure = Symmetric(
            "0 -390, 60 -390 104 -376 120 -326, 138 -268 188 -206 196 -116, 202 -44 172 -6 120 -6, 80 -6 40 -6 0 -6");
        b.Shape(figure, coat.Fur, 16, () =>
        {
            b.Fill(Symmetric("0 -360, 70 -360 96 -300 84 -230, 76 -170 70 -60 60 0, 40 0 20 0 0 0"), Cream);
            if (coat.Markings == Markings.Tabby)
                b.BothSides(() => b.Stroke("M156 -262 L124 -244 M190 -196 L144 -180 M206 -128 L158 -120", 21, coat.Marks));
        });
        b.BothSides(() => Paw(b, 152, -26, 56));
        Foreleg();
        if (!raisesPaw)
        {
            using (b.Mirrored())
                Foreleg();
        }

        void Foreleg()
        {
            // The path is left open at the shoulder. The fill closes it with one more curve, but
            // Line draws only the open part, so no line divides the leg from the body.
            const string Leg = "M-112 -206 Q-104 -110 -94 -30 L-16 -30 Q-12 -110 -20 -176";
            b.Fill(Leg + "Q-60 -240 -112 -206Z", coat.Fur);
            if (coat.Markings == Markings.Tabby)
                b.Stroke("M-96 -140 H-64 M-92 -100 H-62", 16, coat.Marks);
            b.Line(Leg);
            Paw(b, -54, -26, 50);
        }
    }

    /// <summary>From the shoulder at (96, -250) to the paw at (262, -336).</summary>
    public static void RaisedPaw(Brush b, Coat coat)
    {
        b.Tube("M96 -250 Q210 -232 258 -326", 80, coat.Fur, 10, () => b.Fill(Circle(266, -346, 62), Cream));
        // A print about 140 wide comes to about 50 at 0.36, well inside the cream circle, which is
        // 124 across.
        using (b.At(258, -328, 0.36f, 20))
            PawPrint(b, Rose);
    }

    public static void Neckerchief(Brush b, Color color)
    {
        b.Plump("M-132 -346 132 -346 118 -306 0 -226 -118 -306Z", 20, color, 8, () =>
            b.Fill(Circle(-62, -300, 8) + Circle(0, -262, 8) + Circle(62, -300, 8) + Circle(0, -306, 8), Cream));
    }

    public static void Tail(Brush b, Coat coat, string line) => b.Tube(line, 66, coat.Fur, 10, () =>
    {
        // At 80 against the tube's 66, the marks span the full width of the tail. A calico tail
        // therefore comes out wholly in Marks, and only a bib cat keeps plain fur.
        if (coat.Markings == Markings.Tabby)
            b.Bands(line, 80, coat.Marks);
        else if (coat.Markings != Markings.Bib)
            b.Stroke(line, 80, coat.Marks);
    });

    /// <summary>Curled up, with room for the head on the left.</summary>
    public static void CurledBody(Brush b, Coat coat)
    {
        b.Shape("M-220 -10 C-280 -150 -140 -300 60 -304 C230 -306 322 -210 316 -104 C312 -40 270 -6 200 -6Z", coat.Fur, 20, () =>
        {
            // Unlike in Tail, a bib cat shares the calico's branch here and gets a patch in Marks.
            if (coat.Markings == Markings.Tabby)
                b.Stroke("M70 -306 Q86 -270 80 -236 M150 -296 Q162 -262 150 -230 M226 -264 Q228 -236 212 -212", 24, coat.Marks);
            else
                b.Fill(Oval(170, -280, 120, 74), coat.Marks);
        });
        b.Line("M250 -168 C190 -206 110 -170 110 -90", 0.85f);
    }

    /// <summary>
    /// Only the width follows the radius. The height is fixed at 32 either side of y, so a paw at y
    /// -26 reaches 6 below the ground.
    /// </summary>
    public static void Paw(Brush b, float x, float y, float radius)
    {
        using (b.At(x, y))
        {
            b.Shape(Oval(0, 0, radius, 32), Cream, 7);
            b.BothSides(() => b.Line("M15 10 V28", 0.7f));
        }
    }
}
