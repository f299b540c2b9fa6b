using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>Turns a picture's marks into images of brown ink on warm paper.</summary>
public static class LevelImages
{
    private const int BandHeight = 64;

    /// <summary>Thin ink is warmer than a plain mix of ink and paper; it is warmest at this strength.</summary>
    private const float WashStrength = 0.35f;

    private static readonly Vector3 Paper = new(254, 249, 236), Wash = new(207, 184, 152), Ink = new(74, 44, 24);

    private static readonly Vector3[] Ramp = [.. Enumerable.Range(0, 256).Select(ink => Colour(ink / 255f))];

    /// <summary>Colours a background, whose single channel tells how much ink lies on the paper.</summary>
    public static SKColorFilter InkOnPaper { get; } = RampFilter();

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
        pixels.Clear();
        for (var at = 0; at < tile.Ink.Length; at++)
        {
            int cover = tile.Cover[at];
            if (cover == 0)
                continue;

            var colour = Ramp[Math.Min(255, tile.Ink[at] * 255 / cover)] * cover / 255;
            pixels[4 * at] = (byte)colour.X;
            pixels[4 * at + 1] = (byte)colour.Y;
            pixels[4 * at + 2] = (byte)colour.Z;
            pixels[4 * at + 3] = (byte)cover;
        }

        return Freeze(bitmap);
    }

    private static Vector3 Colour(float ink) => Vector3.Round(ink < WashStrength
        ? Vector3.Lerp(Paper, Wash, ink / WashStrength)
        : Vector3.Lerp(Wash, Ink, (ink - WashStrength) / (1 - WashStrength)));

    /// <summary><see cref="Colour"/> as a shader, which costs a software renderer less than a table or matrices do.</summary>
    private static SKColorFilter RampFilter()
    {
        static string Of(Vector3 colour) => FormattableString.Invariant($"half3({colour.X}, {colour.Y}, {colour.Z}) / 255");

        var source = FormattableString.Invariant($$"""
            half4 main(half4 ink) {
                half thin = min(ink.r / {{WashStrength}}, ink.a);
                half thick = max(ink.r - {{WashStrength}} * ink.a, 0) / {{1 - WashStrength}};
                return half4({{Of(Paper)}} * ink.a + {{Of(Wash - Paper)}} * thin + {{Of(Ink - Wash)}} * thick, ink.a);
            }
            """);
        using var effect = SKRuntimeEffect.CreateColorFilter(source, out var errors) ?? throw new InvalidOperationException(errors);
        return effect.ToColorFilter();
    }

    // An immutable bitmap hands its pixels to the image; any other is copied.
    private static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
