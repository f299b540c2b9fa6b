using System.Numerics;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// A texture of the window's device in a drawing recorded for the device on a worker, which cannot show it: a blank
/// one of the worker's own, of the same size and kind, is drawn in its place in every way that the window may draw
/// the texture. The driver compiles a program for each way, and what a texture is sampled with, whether it has
/// mipmaps, and whether it is drawn opaque or blended, are part of its key: the window draws a texture without
/// mipmaps where it is not made smaller, sharp where it stands on whole pixels, and blended as it fades; and a drawn
/// sprite is rasterised again with mipmaps once it rests small.
/// </summary>
internal sealed class TextureStandIn(SKImageInfo info, bool hasMipmaps, SKRect? source, SKRect into, SKSamplingOptions sampling, SKPaint paint)
    : SKDrawable
{
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest),
        Smooth = new(SKFilterMode.Linear),
        Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The longest side of a blank that stands in only where the texture is drawn small.</summary>
    private const int SmallSide = 64;

    /// <summary>
    /// How many bytes of blanks the worker's device may hold before it carries out what it was given and frees them.
    /// Held until the end of the drawing, a level's picture's came to some 15 MB at the process's peak.
    /// </summary>
    private const long MostBlankBytes = 4 << 20;

    /// <summary>The worker's device, while it draws a recording.</summary>
    [ThreadStatic]
    [ProcessWide("The worker's thread's own, set only while it draws a recording")]
    internal static GRContext? Device;

    /// <summary>The blank textures of the recording being drawn, by their size and kind.</summary>
    [ThreadStatic]
    [ProcessWide("The worker's thread's own, emptied after each recording, and whenever they grow too large")]
    internal static Dictionary<(SKImageInfo, bool), SKImage>? Blanks;

    /// <summary>The bytes that <see cref="Blanks"/> take on the device.</summary>
    [ThreadStatic]
    [ProcessWide("The worker's thread's own, emptied with the blanks")]
    private static long _blankBytes;

    private readonly SKPaint _paint = paint.Clone();

    protected override SKRect OnGetBounds() => into;

    protected override void OnDraw(SKCanvas canvas)
    {
        if (Device is null || Blank(info, hasMipmaps) is not { } blank)
            return;

        // As recorded, opaque and blended; each of the other ways small, where it costs the device few pixels and
        // is drawn with mipmaps, as what is made smaller is. A drawn sprite has mipmaps later if not yet: drawn only
        // small that way, it is stood in for by a small texture, for what the driver compiles for a texture depends
        // on whether each of its sides is a power of two, not on their length.
        var (mipmapped, mipmappedSize) = hasMipmaps ? (blank, info) : (Blank(Small(info), mipmapped: true), Small(info));
        var alpha = _paint.Color.Alpha;
        var small = SKRect.Create(into.MidX, into.MidY, Math.Min(into.Width, 16), Math.Min(into.Height, 16));
        ReadOnlySpan<byte> opacities = [alpha, alpha == 255 ? (byte)128 : (byte)255];
        foreach (var opacity in opacities)
        {
            _paint.Color = _paint.Color.WithAlpha(opacity);
            Draw(canvas, blank, info, into, sampling);
            DrawTwice(canvas, blank, info, small, Sharp);
            DrawTwice(canvas, blank, info, small, Smooth);
            if (mipmapped is not null)
                DrawTwice(canvas, mipmapped, mipmappedSize, small, Mipmapped);
        }

        _paint.Color = _paint.Color.WithAlpha(alpha);
        if (_blankBytes <= MostBlankBytes)
            return;

        Device.Flush(submit: true, synchronous: true);
        FreeBlanks();
        Device.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    /// <summary>
    /// Side by side, which the device draws together as it draws the particles of one sprite, with a program of its
    /// own: and the driver compiles that program for each way too.
    /// </summary>
    private void DrawTwice(SKCanvas canvas, SKImage blank, SKImageInfo size, SKRect where, SKSamplingOptions way)
    {
        Draw(canvas, blank, size, where, way);
        Draw(canvas, blank, size, SKRect.Create(where.Right, where.Top, where.Width, where.Height), way);
    }

    /// <summary>Draws a blank of the given size where the texture's part, or all of it, would be drawn.</summary>
    private void Draw(SKCanvas canvas, SKImage blank, SKImageInfo size, SKRect where, SKSamplingOptions way)
    {
        if (source is not { } part)
        {
            canvas.DrawImage(blank, where, way, _paint);
            return;
        }

        var (across, down) = ((float)size.Width / info.Width, (float)size.Height / info.Height);
        canvas.DrawImage(blank, new SKRect(part.Left * across, part.Top * down, part.Right * across, part.Bottom * down),
            where, way, _paint);
    }

    /// <summary>
    /// A texture that the driver compiles for as for one of this size, with no side longer than <see cref="SmallSide"/>.
    /// </summary>
    private static SKImageInfo Small(SKImageInfo size) => size.WithSize(Shorter(size.Width), Shorter(size.Height));

    private static int Shorter(int side) =>
        side <= SmallSide ? side : BitOperations.IsPow2(side) ? SmallSide : SmallSide - 1;

    /// <summary>
    /// A side, in pixels, for a texture that is made again at other sizes as it is shown: one pixel short of a power
    /// of two, if it would be one. What the worker compiles for is the size that the texture had as it was drawn ahead,
    /// and a side that became a power of two later would need a program of its own, compiled in the frame that showed it.
    /// </summary>
    internal static int RemadeSide(int side) => !BitOperations.IsPow2(side) ? side : side > 2 ? side - 1 : 3;

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _paint.Dispose();
        base.Dispose(disposing);
    }

    private static SKImage? Blank(SKImageInfo kind, bool mipmapped)
    {
        var blanks = Blanks ??= [];
        if (blanks.TryGetValue((kind, mipmapped), out var known))
            return known;

        using var surface = SKSurface.Create(kind);
        if (surface is null)
            return null;

        using var pixels = surface.Snapshot();
        if (pixels.ToTextureImage(Device, mipmapped) is not { } texture)
            return null;

        _blankBytes += kind.BytesSize64 * (mipmapped ? 4 : 3) / 3;
        return blanks[(kind, mipmapped)] = texture;
    }

    /// <summary>Frees the blank textures drawn with since they were last freed.</summary>
    internal static void FreeBlanks()
    {
        if (Blanks is null)
            return;

        foreach (var blank in Blanks.Values)
            blank.Dispose();
        Blanks.Clear();
        _blankBytes = 0;
    }
}
