using System.Diagnostics;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>Moves images to the graphics device, so that their pixels are not kept twice.</summary>
internal sealed class Uploader
{
    /// <summary>
    /// What the uploads and the showing of a frame may take together, and the least and most the uploads may. Kept
    /// low, so that no frame with uploads is the longest of a level's opening; a picture behind a curtain takes a few
    /// more frames for it.
    /// </summary>
    private static readonly TimeSpan FrameWithUploads = TimeSpan.FromMilliseconds(8),
        LeastShare = TimeSpan.FromMilliseconds(2),
        MostShare = TimeSpan.FromMilliseconds(6);

    private long _started = Stopwatch.GetTimestamp();

    /// <summary>What the last image took, which the next one of a picture's is likely to take as well.</summary>
    private TimeSpan _last;

    /// <summary>
    /// Answers a texture and frees the image; if there is no device or it has no room, the image itself. The texture
    /// holds the same pixels, so what shows them need not be drawn again.
    /// </summary>
    public static SKImage Move(SKImage image, bool mipmapped)
    {
        if (Stage.Graphics is null || image.ToTextureImage(Stage.Graphics, mipmapped) is not { } texture)
            return image;

        image.Dispose();
        return texture;
    }

    /// <summary>
    /// Moves one of many images, with mipmaps, in this frame or, if it would take this frame past its share, in the
    /// next. The share is what showing the frame before left of a short frame: behind a screen that is drawn whole in
    /// every frame, it is smaller.
    /// </summary>
    public async Task<SKImage> MoveInTurn(SKImage image)
    {
        var began = Stopwatch.GetTimestamp();
        var share = TimeSpan.FromTicks(Math.Clamp((FrameWithUploads - Stage.LastShowing).Ticks, LeastShare.Ticks, MostShare.Ticks));
        if (Stopwatch.GetElapsedTime(_started, began) + _last > share)
        {
            await Frames.Next();
            _started = began = Stopwatch.GetTimestamp();
        }

        var moved = Move(image, mipmapped: true);
        _last = Stopwatch.GetElapsedTime(began);
        return moved;
    }
}
