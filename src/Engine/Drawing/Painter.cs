using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// What a graphic draws with. Unlike the scene, the canvas has y pointing down, so that pictures and text stand
/// upright; its origin is the object's pivot. The paints are reused, and each is good until the next is asked for.
/// </summary>
public sealed class Painter
{
    private const int MostTints = 256;

    private readonly Dictionary<uint, SKColorFilter> _tints = [];
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _picture = new();
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The object's rectangle on the canvas.</summary>
    public SKRect Box { get; internal set; }

    /// <summary>Of the groups above the object. The paints below have it applied already.</summary>
    public float Opacity { get; internal set; }

    /// <summary>Real pixels for each local unit of the object being drawn.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>Real pixels for each pixel of the logical screen.</summary>
    public float ScreenScale { get; internal set; }

    /// <summary>Whether to draw as what keeps moving is drawn, whether or not it moves: so a rehearsal draws an entrance.</summary>
    public bool IsInMotion { get; internal set; }

    /// <summary>
    /// What is drawn is recorded into, if it is for the device on a worker, which has none of the window's textures:
    /// each is stood in for by one of its own of the same kind.
    /// </summary>
    internal AheadRecording? Recording { get; set; }

    /// <summary>
    /// Draws a part of an image, or all of it, with one of <see cref="WaysOfDrawing"/>'s samplings;
    /// <paramref name="hasMipmaps"/> tells whether its texture has them.
    /// </summary>
    public void DrawImage(SKImage image, SKRect? source, SKRect into, SKSamplingOptions sampling, SKPaint paint, bool hasMipmaps)
    {
        if (Recording is { } recording && image.IsTextureBacked)
        {
            recording.StandIn(Canvas, image, hasMipmaps, source, into, sampling, paint);
        }
        else if (source is { } part)
        {
            Canvas.DrawImage(image, part, into, sampling, paint);
        }
        else
        {
            Canvas.DrawImage(image, into, sampling, paint);
        }
    }

    public SKPaint Fill(Color color)
    {
        _fill.Color = color.Faded(Opacity);
        _fill.MaskFilter = null;
        return _fill;
    }

    public SKPaint Stroke(Color color, float width)
    {
        _stroke.Color = color.Faded(Opacity);
        _stroke.StrokeWidth = width;
        return _stroke;
    }

    /// <summary>A paint that multiplies a picture by <paramref name="tint"/>.</summary>
    public SKPaint Tint(Color tint)
    {
        var opaque = (SKColor)tint.WithAlpha(1);
        _picture.Color = Color.White.WithAlpha(tint.A * Opacity);
        _picture.ColorFilter = opaque == SKColors.White ? null : FilterFor(opaque);
        return _picture;
    }

    private SKColorFilter FilterFor(SKColor tint)
    {
        if (_tints.TryGetValue((uint)tint, out var known))
            return known;

        if (_tints.Count == MostTints)
        {
            foreach (var filter in _tints.Values)
                filter.Dispose();
            _tints.Clear();
        }

        return _tints[(uint)tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
