using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>Turns a picture's marks into images of brown ink on warm paper.</summary>
public static class LevelImages
{
    private const int BandHeight = 32;

    /// <summary>Thin ink is warmer than a plain mix of ink and paper; it is warmest at this strength.</summary>
    private const float WashStrength = 0.35f;

    private static readonly Vector3 Paper = new(254, 249, 236), Wash = new(207, 184, 152), Ink = new(74, 44, 24);

    private static readonly Vector3[] Ramp = [.. Enumerable.Range(0, 256).Select(ink => Colour(ink / 255f))];

    /// <summary>Colours a background, whose single channel tells how much ink lies on the paper.</summary>
    public static SKColorFilter InkOnPaper { get; } = RampFilter();

    /// <summary>Rasterises an area of a background. Draw the result through <see cref="InkOnPaper"/>.</summary>
    public static SKImage Background(IReadOnlyList<Mark> marks, SKRectI area)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Gray8, SKAlphaType.Opaque);
        foreach (var (band, start, length) in Bands(marks, area, transparent: false))
            band.Ink[..length].CopyTo(bitmap.GetPixelSpan()[start..]);
        return Freeze(bitmap);
    }

    /// <summary>Rasterises a cat in full colour, transparent around it and wherever something hides it.</summary>
    public static SKImage Cat(CatPicture cat)
    {
        using var bitmap = new SKBitmap(cat.Bounds.Width, cat.Bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        foreach (var (band, start, length) in Bands(cat.Marks, cat.Bounds, transparent: true))
            ColourIn(band, bitmap.GetPixelSpan().Slice(4 * start, 4 * length));
        return Freeze(bitmap);
    }

    /// <summary>
    /// Draws an area from the top down in one small tile, as the rasteriser needs several bytes of scratch for a pixel.
    /// With each band comes the stretch of the area's pixels that it stands for. Between bands, the work gives way to a
    /// frame being drawn.
    /// </summary>
    private static IEnumerable<(InkTile Band, int Start, int Length)> Bands(
        IReadOnlyList<Mark> marks, SKRectI area, bool transparent)
    {
        Mark[] near = [.. marks.Where(mark => mark.Bounds.Touches(area))];
        var band = new InkTile(SKRectI.Create(area.Width, BandHeight), transparent);
        for (var top = 0; top < area.Height; top += BandHeight)
        {
            YieldingScheduler.GiveWay();
            band.MoveTo(area.Left, area.Top + top);
            band.Draw(near);
            yield return (band, top * area.Width, Math.Min(BandHeight, area.Height - top) * area.Width);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ColourIn(InkTile band, Span<byte> pixels)
    {
        pixels.Clear();
        for (var at = 0; at < pixels.Length / 4; at++)
        {
            int cover = band.Cover[at];
            if (cover == 0)
                continue;

            var colour = Ramp[Math.Min(255, band.Ink[at] * 255 / cover)] * cover / 255;
            pixels[4 * at] = (byte)colour.X;
            pixels[4 * at + 1] = (byte)colour.Y;
            pixels[4 * at + 2] = (byte)colour.Z;
            pixels[4 * at + 3] = (byte)cover;
        }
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
