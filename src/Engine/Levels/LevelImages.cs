using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>Turns a picture's marks into images of brown ink on warm paper.</summary>
public static class LevelImages
{
    private const int BandHeight = 64;

    public static SKColor Paper { get; } = new(0xFE, 0xF8, 0xEA);

    public static SKColor Ink { get; } = new(0x4C, 0x2C, 0x16);

    /// <summary>Colours a background, whose single channel tells how much ink lies on the paper.</summary>
    public static SKColorFilter InkOnPaper { get; } = SKColorFilter.CreateColorMatrix(
    [
        (Ink.Red - Paper.Red) / 255f, 0, 0, 0, Paper.Red / 255f,
        (Ink.Green - Paper.Green) / 255f, 0, 0, 0, Paper.Green / 255f,
        (Ink.Blue - Paper.Blue) / 255f, 0, 0, 0, Paper.Blue / 255f,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>Rasterises an area in bands, on every core. Draw the result through <see cref="InkOnPaper"/>.</summary>
    public static SKImage Background(IReadOnlyList<Mark> marks, SKRectI area)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Gray8, SKAlphaType.Opaque);
        Parallel.For(
            0,
            (area.Height + BandHeight - 1) / BandHeight,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            () => new InkTile(SKRectI.Create(area.Width, BandHeight), transparent: false),
            (band, _, tile) =>
            {
                var top = band * BandHeight;
                tile.MoveTo(area.Left, area.Top + top);
                tile.Draw(marks);
                var length = area.Width * Math.Min(BandHeight, area.Height - top);
                tile.Ink[..length].CopyTo(bitmap.GetPixelSpan()[(top * area.Width)..]);
                return tile;
            },
            _ => { });
        return Freeze(bitmap);
    }

    /// <summary>Rasterises a cat in full colour, transparent around it and wherever something hides it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SKImage Cat(CatPicture cat)
    {
        var tile = new InkTile(cat.Bounds, transparent: true);
        tile.Draw(cat.Marks);

        using var bitmap = new SKBitmap(cat.Bounds.Width, cat.Bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = bitmap.GetPixelSpan();
        for (var at = 0; at < tile.Ink.Length; at++)
        {
            int cover = tile.Cover[at], ink = Math.Min(cover, tile.Ink[at]), paper = cover - ink;
            pixels[4 * at] = (byte)((Paper.Red * paper + Ink.Red * ink) / 255);
            pixels[4 * at + 1] = (byte)((Paper.Green * paper + Ink.Green * ink) / 255);
            pixels[4 * at + 2] = (byte)((Paper.Blue * paper + Ink.Blue * ink) / 255);
            pixels[4 * at + 3] = (byte)cover;
        }

        return Freeze(bitmap);
    }

    // An immutable bitmap hands its pixels to the image; any other is copied.
    private static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
