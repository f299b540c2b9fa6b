using System.Numerics;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// A subtree recorded for the worker's device, as the window would draw it, with what it draws with there: the blank
/// textures that stand in for the window's, made on the device that draws it, and the token that tells it to stop. The
/// worker draws it on one device at a time.
/// </summary>
internal sealed class AheadRecording : IDisposable
{
    /// <summary>
    /// How many scene objects the worker's device is given to draw before it waits for the driver to carry them out.
    /// Software GL holds what it is given, sorted for its threads, until it is given more after drawing it, and
    /// flushed without waiting it sorts the next lot beside the last: a level's picture drawn ahead in one go raised
    /// the process's peak by far more than drawn a few objects at a time, each lot waited for
    /// (docs/speed.md, on memory).
    /// </summary>
    public const int ObjectsAtOnce = 16;

    /// <summary>
    /// How many bytes of blanks the worker's device may hold before it carries out what it was given and frees them.
    /// Held until the end of the drawing, a level's picture's would stand at the process's peak beside the window's.
    /// </summary>
    private const long MostBlankBytes = 4 << 20;

    private readonly SKPictureRecorder _recorder = new();
    private readonly List<SKDrawable> _standIns = [];
    private readonly Dictionary<(SKImageInfo, bool), SKImage> _blanks = [];

    /// <summary>
    /// How each texture recorded so far is drawn: one drawn as another was before it is left out, for the driver would
    /// compile nothing for it. A level's picture draws many textures in a few ways, and drawn all on each device
    /// they kept the worker at it far longer, mostly making and filling blanks.
    /// </summary>
    private readonly HashSet<TextureDraw> _recordedWays = [];
    private SKDrawable? _drawing;
    private long _blankBytes;

    public AheadRecording() => DriverWait = new WaitForTheDriver(this);

    /// <summary>How many of the window's textures it stands in for.</summary>
    public int StandIns => _standIns.Count;

    /// <summary>Drawn after every <see cref="ObjectsAtOnce"/> objects.</summary>
    public WaitForTheDriver DriverWait { get; }

    /// <summary>Whether the drawing being drawn is to draw nothing more, and wait for nothing.</summary>
    public bool IsStopped => Stop.IsCancellationRequested || Dropped.IsCancellationRequested;

    private CancellationToken Stop { get; set; }

    private CancellationToken Dropped { get; set; }

    /// <summary>A canvas that records what is drawn on it, until <see cref="EndRecording"/>.</summary>
    public SKCanvas BeginRecording(Viewport view) => _recorder.BeginRecording(SKRect.Create(view.Width, view.Height));

    public void EndRecording() => _drawing = _recorder.EndRecordingAsDrawable();

    /// <summary>
    /// Records a blank texture of the worker's own in place of one of the window's, drawn every way it may be; unless
    /// one was recorded drawn the same way already.
    /// </summary>
    public void StandIn(
        SKCanvas canvas, SKImage texture, bool hasMipmaps, SKRect? source, SKRect into, SKSamplingOptions sampling, SKPaint paint)
    {
        if (!_recordedWays.Add(new TextureDraw(canvas, texture.Info, hasMipmaps, source, into, sampling, paint)))
            return;

        var standIn = new TextureStandIn(this, texture.Info, hasMipmaps, source, into, sampling, paint);
        _standIns.Add(standIn);
        canvas.DrawDrawable(standIn, 0, 0);
    }

    /// <summary>
    /// On the worker: over a cleared buffer, in each part of the window that the table names; until the worker closes
    /// (<paramref name="stop"/>) or the drawing is dropped (<paramref name="dropped"/>), for something else is to be
    /// drawn ahead, which the worker would otherwise begin only once this is done.
    /// </summary>
    public void Draw(SKCanvas target, Viewport view, CancellationToken stop, CancellationToken dropped)
    {
        if (_drawing is null)
            return;

        (Stop, Dropped) = (stop, dropped);
        try
        {
            foreach (var side in WaysOfDrawing.InTheWindow)
            {
                if (IsStopped)
                    return;

                var depth = target.Save();
                if (side is { } part)
                    target.ClipRect(SKRectI.Create((int)view.Width / 2, (int)view.Height / 2, part, part));
                target.Clear(Theme.Paper);
                target.DrawDrawable(_drawing, 0, 0);
                target.RestoreToCount(depth);
            }
        }
        finally
        {
            FreeBlanks();
            (Stop, Dropped) = (CancellationToken.None, CancellationToken.None);
        }
    }

    /// <summary>A blank texture of this size and kind on the device, made once for each drawing.</summary>
    public SKImage? Blank(GRContext device, SKImageInfo kind, bool mipmapped)
    {
        if (_blanks.TryGetValue((kind, mipmapped), out var known))
            return known;

        using var surface = SKSurface.Create(kind);
        if (surface is null)
            return null;

        using var pixels = surface.Snapshot();
        if (pixels.ToTextureImage(device, mipmapped) is not { } texture)
            return null;

        _blankBytes += kind.BytesSize64 * (mipmapped ? 4 : 3) / 3;
        return _blanks[(kind, mipmapped)] = texture;
    }

    /// <summary>
    /// Carries out what the device was given and frees the blanks, if they have come to too much; a drawing told to
    /// stop frees them as it ends, without waiting.
    /// </summary>
    public void FreeBlanksIfMany(GRContext device)
    {
        if (_blankBytes <= MostBlankBytes || IsStopped)
            return;

        device.Flush(submit: true, synchronous: true);
        FreeBlanks();
        device.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    /// <summary>Once the worker has done with it: it may still be drawing after the waiter has gone on.</summary>
    public void Dispose()
    {
        _drawing?.Dispose();
        foreach (var standIn in _standIns)
            standIn.Dispose();
        _standIns.Clear();
        _recorder.Dispose();
        DriverWait.Dispose();
    }

    /// <summary>
    /// What the driver may compile a program for in drawing a texture: its kind, and whether each of its sides is a power
    /// of two, not its size or pixels; what it is sampled and painted with; and what the drawing library decides from
    /// where it is drawn: whether it is turned or in perspective, made larger or smaller, lands on whole pixels, and is
    /// clipped.
    /// </summary>
    private readonly record struct TextureDraw(
        SKColorType Kind, SKAlphaType Alpha, bool IsAcrossAPowerOfTwo, bool IsDownAPowerOfTwo, bool HasMipmaps, int Part,
        SKSamplingOptions Sampling, SKColor Color, SKBlendMode Blend, bool IsAntialiased, IntPtr ColorFilter, IntPtr Shader,
        IntPtr MaskFilter, IntPtr ImageFilter, bool IsTurned, float Perspective0, float Perspective1, int Across, int Down,
        bool IsOnWholePixels, SKRectI Clip, bool IsCut)
    {
        public TextureDraw(
            SKCanvas canvas, SKImageInfo texture, bool hasMipmaps, SKRect? source, SKRect into, SKSamplingOptions sampling,
            SKPaint paint)
            : this(
                texture.ColorType, texture.AlphaType, BitOperations.IsPow2(texture.Width), BitOperations.IsPow2(texture.Height),
                hasMipmaps, source is not { } part ? 0 : part == SKRect.Create(texture.Width, texture.Height) ? 1 : 2, sampling,
                paint.Color, paint.BlendMode, paint.IsAntialias, Handle(paint.ColorFilter), Handle(paint.Shader),
                Handle(paint.MaskFilter), Handle(paint.ImageFilter), canvas.TotalMatrix.SkewX != 0 || canvas.TotalMatrix.SkewY != 0,
                canvas.TotalMatrix.Persp0, canvas.TotalMatrix.Persp1, Growth(canvas.TotalMatrix.ScaleX),
                Growth(canvas.TotalMatrix.ScaleY), IsWhole(canvas.TotalMatrix.MapRect(into)), canvas.DeviceClipBounds,
                !((SKRect)canvas.DeviceClipBounds).Contains(canvas.TotalMatrix.MapRect(into)))
        {
        }

        private static IntPtr Handle(SKObject? filter) => filter?.Handle ?? IntPtr.Zero;

        private static int Growth(float scale) => Math.Abs(scale).CompareTo(1f);

        private static bool IsWhole(SKRect rectangle) =>
            rectangle == SKRect.Create(
                MathF.Round(rectangle.Left), MathF.Round(rectangle.Top), MathF.Round(rectangle.Width), MathF.Round(rectangle.Height));
    }

    private void FreeBlanks()
    {
        foreach (var blank in _blanks.Values)
            blank.Dispose();
        _blanks.Clear();
        _blankBytes = 0;
    }
}
