using System.Diagnostics;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>Moves images to the graphics device, so that their pixels are not kept twice.</summary>
internal sealed class Uploader
{
    private static readonly TimeSpan ShareOfAFrame = TimeSpan.FromMilliseconds(6);

    private long _started = Stopwatch.GetTimestamp();

    /// <summary>Answers a texture and frees the image; if there is no device or it has no room, the image itself.</summary>
    public static SKImage Move(SKImage image, bool mipmapped)
    {
        if (Stage.Graphics is null || image.ToTextureImage(Stage.Graphics, mipmapped) is not { } texture)
            return image;

        // The same pixels, but whatever shows them is worth drawing again, from the device.
        image.Dispose();
        Stage.Invalidate();
        return texture;
    }

    /// <summary>Moves one of many images, with mipmaps, in this frame or, if that has had its share, in the next.</summary>
    public async Task<SKImage> MoveInTurn(SKImage image)
    {
        if (Stopwatch.GetElapsedTime(_started) > ShareOfAFrame)
        {
            await Frames.Next();
            _started = Stopwatch.GetTimestamp();
        }

        return Move(image, mipmapped: true);
    }
}
