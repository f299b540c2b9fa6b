/*
 * Draws a cat's face as a square bitmap of any side, from path strings laid out on a grid of 100
 * by 100.
 */
using Purrloom.Engine;
using SkiaSharp;

namespace Purrloom.Desktop;

/// <summary>The face of a contented orange cat.</summary>
internal static class WindowIcon
{
    private const string Head = "M13 44 Q9 24 15 10 Q30 13 38 24 Q50 21 62 24 Q70 13 85 10 Q91 24 87 44 "
        + "Q96 58 91 71 Q82 90 50 90 Q18 90 9 71 Q4 58 13 44 Z";

    private const string Ears = "M20 20 Q27 23 31 29 Q24 32 20 37 Q18 28 20 20 Z M80 20 Q73 23 69 29 Q76 32 80 37 Q82 28 80 20 Z";
    private const string Muzzle = "M50 57 Q70 58 70 73 Q68 86 50 86 Q32 86 30 73 Q30 58 50 57 Z";

    private const string Features = "M24 56 Q31 46 38 56 M62 56 Q69 46 76 56 M47 64 L53 64 L50 67 Z "
        + "M39 71 Q45 78 50 69 Q55 78 61 71 M50 26 V36 M41 28 L42 35 M59 28 L58 35";

    /// <summary>
    /// The caller owns the bitmap and disposes it; whatever lies outside the head stays
    /// transparent.
    /// </summary>
    public static SKBitmap Draw(int side)
    {
        var icon = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        // At a side of 32 the scale is 0.32, so the 4.5 stroke comes out about 1.4 pixels wide.
        canvas.Scale(side / 100f);

        // Thin single lines: at 32 pixels a nib's double stroke would blur.
        var b = new Brush(canvas);
        b.Fill(Head, Theme.Orange);
        b.Fill(Ears, Theme.Cream);
        b.Fill(Muzzle, Theme.Cream);
        // Last, so that the fills do not cover the lines. Head ends closed and Features starts
        // with a move, so the joined string is still a valid path.
        b.Stroke(Head + Features, 4.5f, Theme.Ink);
        return icon;
    }
}
