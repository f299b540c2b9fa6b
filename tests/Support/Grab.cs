using System.Runtime.InteropServices;

namespace Purrloom.Support;

/// <summary>
/// What a window shows, pixel by pixel, read back from the X server: what the player would see, not what the game
/// meant to draw.
/// </summary>
public sealed partial class Grab
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    // Offsets into Xlib's image record on a 64-bit system.
    private const int DataOffset = 16, BytesPerLineOffset = 44, BitsPerPixelOffset = 48;

    private readonly int[] _pixels;

    private Grab(int width, int height, int[] pixels) => (Width, Height, _pixels) = (width, height, pixels);

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at a pixel, as 0xRRGGBB, y down from the top.</summary>
    public int this[int x, int y] => _pixels[(y * Width) + x] & 0xFFFFFF;

    /// <exception cref="InvalidOperationException">The display or the window cannot be read.</exception>
    public static Grab Take(string display, ulong window)
    {
        var server = XOpenDisplay(display);
        if (server == 0)
            throw new InvalidOperationException($"Display {display} cannot be opened.");

        try
        {
            if (XGetGeometry(server, window, out _, out _, out _, out var width, out var height, out _, out _) == 0)
                throw new InvalidOperationException($"Window {window} is not there.");

            var image = XGetImage(server, window, 0, 0, width, height, AllPlanes, ZPixmap);
            if (image == 0)
                throw new InvalidOperationException($"Window {window} cannot be read.");

            try
            {
                if (Marshal.ReadInt32(image, BitsPerPixelOffset) != 32)
                    throw new InvalidOperationException("Only a display of 24 or 32 bits is read.");

                var (data, stride) = (Marshal.ReadIntPtr(image, DataOffset), Marshal.ReadInt32(image, BytesPerLineOffset));
                var pixels = new int[width * height];
                for (var y = 0; y < height; y++)
                    Marshal.Copy(data + (y * stride), pixels, (int)(y * width), (int)width);
                return new Grab((int)width, (int)height, pixels);
            }
            finally
            {
                _ = XDestroyImage(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(server);
        }
    }

    /// <summary>
    /// How many pixels differ from the other grab's, of the same size, by more than the tolerance in some channel, and
    /// the rectangle that holds them all (x, y, width, height).
    /// </summary>
    public (int Count, (int X, int Y, int Width, int Height) Within) Differences(Grab other, int tolerance)
    {
        if ((other.Width, other.Height) != (Width, Height))
            return (Width * Height, (0, 0, Width, Height));

        var (count, left, top, right, bottom) = (0, Width, Height, -1, -1);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (this[x, y], other[x, y]);
                if (Math.Abs((a >> 16) - (b >> 16)) <= tolerance && Math.Abs(((a >> 8) & 0xFF) - ((b >> 8) & 0xFF)) <= tolerance
                    && Math.Abs((a & 0xFF) - (b & 0xFF)) <= tolerance)
                {
                    continue;
                }

                count++;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        return (count, count == 0 ? default : (left, top, right - left + 1, bottom - top + 1));
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(
        nint display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);
}
