/*
 * Draws a cardboard box with a ginger cat's shoulders and tail as four cut-outs, each built once
 * and shared by its users. All four use the same coordinates, so they fit when pinned into one
 * object. Front has to lie over the shoulders and the tail, whose lower ends run below the front
 * edge at y 0.
 */
using Purrloom.Engine;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>A cardboard box, and what shows of a ginger cat in it. The origin is the middle of the front edge.</summary>
internal static class BoxArt
{
    private static readonly Color Cardboard = Color.Hex(0xE3B57E);

    /// <summary>A patch of sunlight, the box's shadow and its inside.</summary>
    public static Cutout Back { get; } = new(-420, -400, 420, 290, b =>
    {
        using (b.At(0, -70))
            b.Fill(Scalloped(14, 290, 1.35f), Honey.WithAlpha(0.28f));
        b.Fill(Oval(0, 238, 330, 30), Shadow);
        b.Plump("M-250 10 -218 -56 218 -56 250 10Z", 8, Brown);
    });

    public static Cutout Shoulders { get; } = new(-180, -110, 180, 110, b =>
        b.Shape(Symmetric("0 -90, 130 -90 160 -20 160 100, 100 100 50 100 0 100"), Coat.Ginger.Fur, 12, () =>
            b.Fill(Oval(0, 40, 84, 90), Cream)));

    public static Cutout Tail { get; } = new(170, -260, 400, 80, b =>
        b.Tube("M215 40 C240 -60 340 -60 330 -150 C326 -190 300 -205 285 -205", 58, Coat.Ginger.Fur, 9, () =>
            b.Stroke("M270 -85 L315 -35 M295 -130 L370 -115 M300 -170 L350 -215", 20, Coat.Ginger.Marks)));

    /// <summary>
    /// The bounds are written by hand and do not follow the figures: the flaps reach x 364, which
    /// leaves 16 for their outline before the edge at 380.
    /// </summary>
    public static Cutout Front { get; } = new(-380, -20, 380, 255, b =>
    {
        b.Plump("M-250 0 250 0 240 236 -240 236Z", 16, Cardboard, 16, () =>
        {
            using (b.At(0, 132, 0.8f, -12))
                CatArt.PawPrint(b, Brown.WithAlpha(0.6f));
            b.Stroke("M-200 176 H-140 M-200 198 H-160", 7, Brown.WithAlpha(0.6f));
        });
        b.BothSides(() => b.Plump("M226 -12 256 -4 364 84 300 122 248 40Z", 8, Wood, 8));
    });
}
