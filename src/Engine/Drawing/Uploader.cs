using System.Diagnostics;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>Moves images to the graphics device ahead of their first drawing, as many as a frame has time for.</summary>
internal sealed class Uploader(GRContext graphics)
{
    private static readonly TimeSpan ShareOfAFrame = TimeSpan.FromMilliseconds(6);

    private long _started = Stopwatch.GetTimestamp();

    /// <summary>Answers a mipmapped texture and frees the image; if the device has no room, the image itself.</summary>
    public async Task<SKImage> Exchange(SKImage image)
    {
        if (Stopwatch.GetElapsedTime(_started) > ShareOfAFrame)
        {
            await Frames.Next();
            _started = Stopwatch.GetTimestamp();
        }

        if (image.ToTextureImage(graphics, mipmapped: true) is not { } texture)
            return image;

        image.Dispose();
        return texture;
    }
}
