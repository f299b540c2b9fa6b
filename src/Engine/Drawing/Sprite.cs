using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>A picture that an <see cref="Image"/> can show.</summary>
public abstract class Sprite(Vector2 size) : IDisposable
{
    /// <summary>The natural size, in logical pixels.</summary>
    public Vector2 Size => size;

    /// <summary>A picture of fixed pixels. The sprite owns the image.</summary>
    public static Sprite FromImage(SKImage image) => new PixelSprite(image);

    /// <summary>
    /// A vector drawing on a canvas of this size, y down from its top-left corner. It is rasterised when first shown,
    /// and again only when it is shown larger, so it stays crisp and costs one textured rectangle a frame.
    /// </summary>
    /// <param name="opaque">A part of the canvas that the drawing paints opaque all over, which hides what lies behind.</param>
    public static Sprite Drawn(float width, float height, Action<SKCanvas> draw, SKRect opaque = default) =>
        new DrawnSprite(new Vector2(width, height), draw, opaque);

    public abstract void Draw(Painter painter, SKRect into, Color tint);

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>Where it is known to hide what lies behind it, in its natural size, y down from its top-left corner.</summary>
    internal virtual SKRect Opaque => SKRect.Empty;

    /// <summary>Moves the pixels to the graphics device, if the sprite has them before it is drawn.</summary>
    internal virtual Task Upload(Uploader uploader) => Task.CompletedTask;

    /// <summary>Frees the pixels.</summary>
    protected abstract void Release();

    private sealed class PixelSprite(SKImage image) : Sprite(new Vector2(image.Width, image.Height))
    {
        private SKImage? _image = image;
        private bool _isMoved;

        public override void Draw(Painter painter, SKRect into, Color tint)
        {
            if (_image is null)
                return;

            // Drawn from the processor's memory, the pixels would be copied to the device, which lets its copy go with
            // the leftovers of each picture and uploads it again, mipmaps and all, in the next frame that shows it.
            if (!_isMoved)
                (_image, _isMoved) = (Uploader.Move(_image, mipmapped: true), true);

            // An image that has only coverage takes the paint's colour.
            var paint = _image.IsAlphaOnly ? painter.Fill(tint) : painter.Tint(tint);
            painter.DrawImage(_image, null, into, WaysOfDrawing.Mipmapped, paint, hasMipmaps: true);
        }

        internal override async Task Upload(Uploader uploader) =>
            (_image, _isMoved) = (await uploader.MoveInTurn(_image!), true);

        protected override void Release()
        {
            _image?.Dispose();
            _image = null;
        }
    }

    private sealed class DrawnSprite(Vector2 size, Action<SKCanvas> draw, SKRect opaque) : Sprite(size)
    {
        private const float LongestSide = 4096;

        /// <summary>A little stretching, as when a panel overshoots, is not worth drawing it again.</summary>
        private const float TolerableStretch = 1.15f;

        /// <summary>Below this share of its pixels, an image without mipmaps would shimmer.</summary>
        private const float SmallerThanItsPixels = 0.6f;

        private const int FramesToBeAtRest = 30;

        /// <summary>A share of the size that a resting sprite may change by between frames, as a number rounds.</summary>
        private const float StillWithin = 0.01f;

        private const int FramesBetweenMipmaps = 6;

        [ProcessWide("It only spaces the work out; a frame of an earlier run lets the next sprite go at once")]
        private static int _lastMipmapped = int.MinValue;

        private SKImage? _image;
        private float _scale;

        internal override SKRect Opaque => opaque;
        private bool _hasMipmaps;
        private int _framesShownSmall;
        private float _lastShown;
        private Pixels? _next;

        public override void Draw(Painter painter, SKRect into, Color tint)
        {
            if (_next is { } next && next.MadeIn != Clock.Frame)
            {
                _image?.Dispose();
                (_image, _scale, _hasMipmaps, _framesShownSmall, _next) = (next.Image, next.Scale, next.HasMipmaps, 0, null);
            }

            var stretch = Math.Max(into.Width / Size.X, into.Height / Size.Y);
            var shown = stretch * painter.PixelScale;

            // At least as fine as at rest, so that something which grows from nothing is rasterised only once.
            var limit = LongestSide / Math.Max(Size.X, Size.Y);
            var wanted = Math.Min(Math.Max(shown, stretch * painter.ScreenScale), limit);
            if (_image is null)
                (_image, _scale, _hasMipmaps) = Rasterise(wanted, shown);
            else if (wanted > Math.Max(_scale, _next?.Scale ?? 0) * TolerableStretch)
                ShowNext(Rasterise(Math.Min(wanted * TolerableStretch, limit), shown));

            // Only what rests small counts, not what is being zoomed or animated through a small size.
            var small = shown < _scale * SmallerThanItsPixels;
            var resting = MathF.Abs(shown - _lastShown) <= shown * StillWithin;
            (_framesShownSmall, _lastShown) = (small && resting ? _framesShownSmall : 0, shown);
            if (small && !_hasMipmaps && _next is null && KeepsBeingShownSmall())
                ShowNext(Rasterise(_scale, shown));
            var sampling = small && _hasMipmaps ? WaysOfDrawing.Mipmapped : WaysOfDrawing.Smooth;
            painter.DrawImage(_image, null, into, sampling, painter.Tint(tint), _hasMipmaps);
        }

        protected override void Release()
        {
            _image?.Dispose();
            _next?.Image.Dispose();
            (_image, _next) = (null, null);
        }

        /// <summary>
        /// Has pixels that look a little different shown from the next frame, which is drawn whole. Shown at once, they
        /// would show only where the frame is drawn, and the old pixels elsewhere: in what was drawn of the frame before
        /// them, and in what a frame that draws only what changed leaves be.
        /// </summary>
        private void ShowNext((SKImage Image, float Scale, bool HasMipmaps) pixels)
        {
            _next?.Image.Dispose();
            _next = new Pixels(pixels.Image, pixels.Scale, pixels.HasMipmaps, Clock.Frame);
            Stage.Invalidate();
        }

        /// <summary>Mipmaps are made with the pixels only for what is small from the start; they cost a third more.</summary>
        private (SKImage Image, float Scale, bool HasMipmaps) Rasterise(float scale, float shown)
        {
            var rounded = Vector2.Round(Size * scale);
            var pixels = new Vector2(
                WaysOfDrawing.RemadeSide(Math.Max((int)rounded.X, 1)), WaysOfDrawing.RemadeSide(Math.Max((int)rounded.Y, 1)));
            using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
            surface.Canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
            draw(surface.Canvas);
            var hasMipmaps = shown < scale * SmallerThanItsPixels;
            return (Uploader.Move(surface.Snapshot(), hasMipmaps), scale, hasMipmaps);
        }

        private sealed record Pixels(SKImage Image, float Scale, bool HasMipmaps, int MadeIn);

        /// <summary>
        /// Something that grows into view or is zoomed past is small only for a moment, and smooth enough without
        /// mipmaps. What stays small is rasterised again with them, one sprite at a time. The device could make them
        /// from the texture, but a software device takes tens of milliseconds for it.
        /// </summary>
        private bool KeepsBeingShownSmall()
        {
            if (++_framesShownSmall < FramesToBeAtRest || Clock.Frame - _lastMipmapped is >= 0 and < FramesBetweenMipmaps)
                return false;

            _lastMipmapped = Clock.Frame;
            return true;
        }
    }
}
