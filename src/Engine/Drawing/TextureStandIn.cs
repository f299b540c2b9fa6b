using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// A texture of the window's device in a drawing recorded for the device on a worker, which cannot show it: a blank
/// one of the worker's own, of the same size and kind, is drawn in its place in every way of
/// <see cref="WaysOfDrawing.OfATexture"/>, at each of its opacities.
/// </summary>
internal sealed class TextureStandIn(
    AheadRecording recording, SKImageInfo info, bool hasMipmaps, SKRect? source, SKRect into, SKSamplingOptions sampling,
    SKPaint paint) : SKDrawable
{
    private readonly SKPaint _paint = paint.Clone();

    protected override SKRect OnGetBounds() => into;

    protected override void OnDraw(SKCanvas canvas)
    {
        if (recording.IsStopped || canvas.Context is not GRContext device
            || recording.Blank(device, info, hasMipmaps) is not { } blank)
        {
            return;
        }

        var alpha = _paint.Color.Alpha;
        foreach (var opacity in WaysOfDrawing.Opacities(alpha))
        {
            _paint.Color = _paint.Color.WithAlpha(opacity);
            foreach (var way in WaysOfDrawing.OfATexture)
                Draw(canvas, device, blank, way);
        }

        _paint.Color = _paint.Color.WithAlpha(alpha);
        recording.FreeBlanksIfMany(device);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _paint.Dispose();
        base.Dispose(disposing);
    }

    private void Draw(SKCanvas canvas, GRContext device, SKImage blank, WaysOfDrawing.TextureWay way)
    {
        // A drawn sprite has mipmaps later if not yet.
        var (image, size) = (blank, info);
        if (way.Sampling.Equals(WaysOfDrawing.Mipmapped) && !hasMipmaps)
            (image, size) = (recording.Blank(device, WaysOfDrawing.Small(info), mipmapped: true), WaysOfDrawing.Small(info));
        if (image is null)
            return;

        const float Small = WaysOfDrawing.SmallDrawn;
        var where = way.IsSmall ? SKRect.Create(into.MidX, into.MidY, Math.Min(into.Width, Small), Math.Min(into.Height, Small)) : into;
        for (var time = 0; time < way.Times; time++)
        {
            var beside = SKRect.Create(where.Left + (time * where.Width), where.Top, where.Width, where.Height);
            Draw(canvas, image, size, beside, way.Sampling ?? sampling);
        }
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
}
