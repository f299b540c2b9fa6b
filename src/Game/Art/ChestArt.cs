/*
 * Draws a treasure chest, either shut or open as two layers with room for the treasure between
 * them. Shut and OpenFront are built from the same Trunk and Clasp, so a change there shows in
 * both states. OpenBack and OpenFront share their coordinates and have to be stacked in that
 * order. Closed can also be called with a brush of the caller's own.
 */
using Purrloom.Engine;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>The treasure chest. Its origin is the middle of its foot; it is about 520 wide and 420 high.</summary>
internal static class ChestArt
{
    public static Cutout Shut { get; } = new(-290, -440, 290, 20, Closed);

    /// <summary>The raised lid and the glowing inside: what goes behind the treasure.</summary>
    public static Cutout OpenBack { get; } = new(-290, -560, 290, -190, b =>
    {
        b.Shape(Symmetric("0 -545, 120 -545 250 -540 262 -480, 262 -420 236 -330 218 -280, 150 -280 70 -280 0 -280"), Honey, 10);
        b.Shape(Symmetric("0 -510, 110 -510 216 -508 224 -470, 222 -420 204 -350 190 -290, 130 -290 70 -290 0 -290"), Berry, 0, () =>
            b.Wash(Box(-240, -520, 480, 240), -500, Honey.WithAlpha(0), -290, Honey.WithAlpha(0.9f)));
        // The lower edge at -214 goes below the top of the trunk's rim at -232, so no gap shows
        // once OpenFront lies over it.
        b.Plump("M-218 -290 218 -290 256 -214 -256 -214Z", 10, Color.Hex(0xFFF0B0));
    });

    /// <summary>What goes in front of the treasure.</summary>
    public static Cutout OpenFront { get; } = new(-290, -270, 290, 20, b =>
    {
        Trunk(b);
        // With a radius of 72 the clasp tops out at -222, just inside the rim that starts at -232.
        // On the shut chest it sits at -214 instead, to straddle lid and trunk.
        Clasp(b, -150);
    });

    public static void Closed(Brush b)
    {
        Trunk(b);
        b.Shape(Symmetric("0 -420, 60 -420 110 -420 150 -420, 230 -420 256 -340 256 -240, 170 -240 80 -240 0 -240"), Wood, 16, () =>
        {
            b.Stroke("M-260 -350 H260 M-260 -296 H260", 6, Brown.WithAlpha(0.5f));
            b.Stroke("M-96 -388 H30", 14, Gleam);
            // The straps come down to x 160 to 216 at y -230, exactly where those of Trunk begin,
            // so the two must be moved together.
            b.BothSides(() => b.Shape("M128 -430 Q166 -350 160 -230 H216 Q222 -360 184 -430Z", Honey));
        });
        b.Shape(Box(-268, -262, 536, 50, 20), Honey, 10);
        Clasp(b, -214);
    }

    private static void Trunk(Brush b)
    {
        b.Plump("M-250 -224 250 -224 232 0 -232 0Z", 30, Color.Hex(0xBC7C48), 20, () =>
        {
            b.Stroke("M-260 -132 H260 M-260 -66 H260", 6, Brown.WithAlpha(0.7f));
            b.BothSides(() =>
            {
                b.Shape("M160 -230 H216 L204 10 H150Z", Honey);
                b.Fill(Circle(184, -130, 9) + Circle(180, -50, 9), Brown);
            });
        });
        b.Shape(Box(-262, -232, 524, 44, 18), Honey, 10);
    }

    private static void Clasp(Brush b, float y)
    {
        using (b.At(0, y))
        {
            b.Shape(Circle(0, 0, 72), Cream, 10);
            using (b.At(0, -2, 0.66f))
                CatArt.PawPrint(b, Orange);
        }
    }
}
