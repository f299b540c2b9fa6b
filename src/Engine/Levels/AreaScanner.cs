using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>Receives the rows of a polygon as runs of pixels that are covered alike, from 1 to 255.</summary>
internal interface IRunPainter
{
    void Paint(int offset, int length, int coverage);
}

/// <summary>
/// Finds exactly how much of each pixel a polygon covers. Each edge notes, in the pixels that it crosses, how coverage
/// changes from there rightwards; summing along a row gives the coverage.
/// </summary>
internal sealed class AreaScanner(int capacity)
{
    private const int Whole = 1 << 16;

    private readonly int[] _changes = InkTile.Scratch<int>(capacity);

    /// <summary>The capacity needed for a tile: an edge may note changes up to two pixels beyond its row.</summary>
    public static int CapacityFor(int width, int height) => (width + 2) * height;

    /// <summary>Paints the polygon's part within <paramref name="area"/>. Offsets count from the tile's corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Scan<TPainter>(ReadOnlySpan<InkPoint> polygon, SKRectI area, SKRectI tile, TPainter painter)
        where TPainter : struct, IRunPainter
    {
        int width = area.Width, stride = width + 2;
        var from = polygon[^1];
        foreach (var to in polygon)
        {
            Edge(from.X - area.Left, from.Y - area.Top, to.X - area.Left, to.Y - area.Top, width, area.Height);
            from = to;
        }

        for (var y = 0; y < area.Height; y++)
        {
            var row = _changes.AsSpan(y * stride, stride);
            var offset = (area.Top + y - tile.Top) * tile.Width + area.Left - tile.Left;
            for (int x = 0, sum = 0; x < width;)
            {
                sum += row[x];
                row[x] = 0;

                var length = 1;
                if (row[x + 1] == 0)
                {
                    var next = row[x..width].IndexOfAnyExcept(0);
                    length = next < 0 ? width - x : next;
                }

                var coverage = (int)Math.Min(255, (Math.Abs((long)sum) + 128) >> 8);
                if (coverage > 0)
                    painter.Paint(offset + x, length, coverage);
                x += length;
            }

            row[width] = row[width + 1] = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Edge(float x0, float y0, float x1, float y1, int width, int height)
    {
        float direction = Whole;
        if (y0 > y1)
            (x0, y0, x1, y1, direction) = (x1, y1, x0, y0, -direction);
        if (y0 == y1 || y1 <= 0 || y0 >= height)
            return;

        var slope = (x1 - x0) / (y1 - y0);
        for (var y = Math.Max(0, (int)y0); y < height && y < y1; y++)
        {
            float top = Math.Max(y, y0), bottom = Math.Min(y + 1, y1);
            float enters = x0 + (top - y0) * slope, leaves = x0 + (bottom - y0) * slope;
            var row = _changes.AsSpan(y * (width + 2), width + 2);
            Cross(row, Math.Min(enters, leaves), Math.Max(enters, leaves), (bottom - top) * direction, width);
        }
    }

    /// <summary>Shares out a change of coverage among the pixels of one row between two abscissas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Cross(Span<int> row, float left, float right, float change, int width)
    {
        if (left >= width)
            return;
        if (right <= 0)
        {
            row[0] += (int)change;
            return;
        }

        right = Math.Max(right, left + 0.01f);
        var perPixel = change / (right - left);
        if (left < 0)
        {
            row[0] += (int)(-left * perPixel);
            left = 0;
        }

        for (var x = (int)left; x < right && x < width; x++)
        {
            float from = Math.Max(x, left), to = Math.Min(x + 1, right);
            var share = (to - from) * perPixel;
            var beyond = (int)(share * ((from + to) / 2 - x));
            row[x] += (int)share - beyond;
            row[x + 1] += beyond;
        }
    }
}
