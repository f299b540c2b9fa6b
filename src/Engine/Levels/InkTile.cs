using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>
/// Rasterises marks into one rectangle of a picture, a byte of ink to the pixel. Lines swell and taper from point to
/// point, which a general path stroker cannot draw, and the pixels come out the same on every machine.
/// </summary>
public sealed class InkTile
{
    private readonly byte[] _ink;
    private readonly byte[]? _cover;
    private readonly AreaScanner _scanner;
    private readonly byte[]?[] _masks = new byte[ClipRegion.MaxDepth][];
    private readonly ClipRegion?[] _masked = new ClipRegion[ClipRegion.MaxDepth];

    /// <param name="transparent">Whether to keep track of what the marks cover; otherwise there is paper behind.</param>
    public InkTile(SKRectI area, bool transparent)
    {
        Area = area;
        _ink = Scratch<byte>(area.Width * area.Height);
        _cover = transparent ? Scratch<byte>(_ink.Length) : null;
        _scanner = new AreaScanner(AreaScanner.CapacityFor(area.Width, area.Height));
    }

    public SKRectI Area { get; private set; }

    /// <summary>The ink on each pixel, row by row; in a transparent tile it is premultiplied by the cover.</summary>
    public ReadOnlySpan<byte> Ink => _ink;

    /// <summary>The opacity of each pixel of a transparent tile.</summary>
    public ReadOnlySpan<byte> Cover => _cover;

    /// <summary>Wipes the tile and moves it, so that one tile can draw a whole picture.</summary>
    public void MoveTo(int left, int top)
    {
        Area = SKRectI.Create(left, top, Area.Width, Area.Height);
        _ink.AsSpan().Clear();
        _cover.AsSpan().Clear();
        Array.Clear(_masked);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(IReadOnlyList<Mark> marks)
    {
        for (var i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            var area = mark.Bounds.Meet(Area);
            if (area.Width == 0)
                continue;

            var mask = MaskOf(mark.Clip);
            if (mark.Kind != MarkKind.Stroke)
                _scanner.Scan(mark.Points, area, Area, new Wash(_ink, _cover, mask, mark));
            if (mark.Kind is not (MarkKind.Stroke or MarkKind.Figure))
                continue;

            var tone = mark.Kind == MarkKind.Figure ? byte.MaxValue : mark.Tone;
            ReadOnlySpan<InkPoint> points = mark.Points;
            for (var point = 1; point < points.Length; point++)
                Segment(points[point - 1], points[point], area, mask, tone, mark.Erases);
        }
    }

    private byte[]? MaskOf(ClipRegion? region)
    {
        if (region is null)
            return null;

        var mask = _masks[region.Depth] ??= Scratch<byte>(_ink.Length);
        if (_masked[region.Depth] == region)
            return mask;

        // Marks never reach beyond their region's bounds, so the rest of the mask may stay stale.
        var area = region.Bounds.Meet(Area);
        for (var y = area.Top; y < area.Bottom; y++)
            mask.AsSpan((y - Area.Top) * Area.Width + area.Left - Area.Left, area.Width).Clear();

        _scanner.Scan(region.Outline, area, Area, new Stencil(mask, MaskOf(region.Parent)));
        _masked[region.Depth] = region;
        return mask;
    }

    /// <summary>Keeps the darker of old and new, so that the joints of a line do not show.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Segment(InkPoint from, InkPoint to, SKRectI area, byte[]? mask, int tone, bool erases)
    {
        var reach = Math.Max(from.Width, to.Width) / 2 + 0.5f;
        var top = Math.Max(area.Top, (int)(Math.Min(from.Y, to.Y) - reach));
        var bottom = Math.Min(area.Bottom, (int)(Math.Max(from.Y, to.Y) + reach) + 1);
        if (top >= bottom)
            return;

        var left = Math.Max(area.Left, (int)(Math.Min(from.X, to.X) - reach));
        var right = Math.Min(area.Right, (int)(Math.Max(from.X, to.X) + reach) + 1);
        float dx = to.X - from.X, dy = to.Y - from.Y, lengthSquared = dx * dx + dy * dy + 1e-6f;
        float radius = from.Width / 2 + 0.5f, swell = (to.Width - from.Width) / 2, inverse = 1 / lengthSquared;

        // A slanting line crosses only a short stretch of each row of its box.
        var slants = Math.Abs(dy) > 1;
        float slope = slants ? dx / dy : 0, stretch = slants ? reach * MathF.Sqrt(lengthSquared) / Math.Abs(dy) : 0;

        Span<int> coverages = stackalloc int[Vector128<float>.Count];
        for (var y = top; y < bottom; y++)
        {
            var py = y + 0.5f - from.Y;
            var centre = from.X + py * slope;
            var first = slants ? Math.Max(left, (int)(centre - stretch)) : left;
            var end = slants ? Math.Min(right, (int)(centre + stretch) + 1) : right;
            var row = (y - Area.Top) * Area.Width - Area.Left;
            for (var x = first; x < end; x += Vector128<float>.Count)
            {
                var px = Vector128.Create(x + 0.5f - from.X) + Vector128<float>.Indices;
                var along = Fraction((px * dx + Vector128.Create(py * dy)) * inverse);
                Vector128<float> offX = px - along * dx, offY = Vector128.Create(py) - along * dy;
                var inside = Fraction(Vector128.Create(radius) + along * swell - Vector128.Sqrt(offX * offX + offY * offY));
                Vector128.ConvertToInt32Native(inside * 255).CopyTo(coverages);
                for (var lane = 0; lane < Math.Min(coverages.Length, end - x); lane++)
                {
                    var at = row + x + lane;
                    var coverage = mask is null ? coverages[lane] : Scale(coverages[lane], mask[at]);
                    if (erases)
                        Rub(at, 255 - coverage);
                    else
                        Blot(at, coverage, tone);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Fraction(Vector128<float> value) =>
        Vector128.ClampNative(value, Vector128<float>.Zero, Vector128<float>.One);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blot(int at, int coverage, int tone)
    {
        _ink[at] = Greater(_ink[at], Scale(tone, coverage));
        if (_cover is not null)
            _cover[at] = Greater(_cover[at], coverage);
    }

    /// <summary>Without a branch, which along the edge of a line would be guessed wrong half the time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Greater(int a, int b) => (byte)(a - ((a - b) & ((a - b) >> 31)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Rub(int at, int left)
    {
        if (_cover is null || _cover[at] <= left)
            return;

        _ink[at] = (byte)(_ink[at] * left / _cover[at]);
        _cover[at] = (byte)left;
    }

    /// <summary>The product of two bytes that each stand for a fraction of 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Scale(int value, int by) => (value * by * 257 + 32896) >> 16;

    private readonly struct Wash(byte[] ink, byte[]? cover, byte[]? mask, Mark mark) : IRunPainter
    {
        private readonly bool _shades = mark.Kind == MarkKind.Shade;
        private readonly int _tone = mark.Erases ? 0 : mark.Tone;
        private readonly int _opacity = mark.Erases ? 0 : 255;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Paint(int offset, int length, int coverage)
        {
            if (coverage == 255 && mask is null && cover is null && !_shades)
            {
                ink.AsSpan(offset, length).Fill((byte)_tone);
                return;
            }

            for (var at = offset; at < offset + length; at++)
            {
                var amount = mask is null ? coverage : Scale(coverage, mask[at]);
                if (_shades)
                {
                    ink[at] += (byte)Scale((cover is null ? 255 : cover[at]) - ink[at], Scale(_tone, amount));
                    continue;
                }

                ink[at] = (byte)(ink[at] + Scale(_tone - ink[at], amount));
                if (cover is not null)
                    cover[at] = (byte)(cover[at] + Scale(_opacity - cover[at], amount));
            }
        }
    }

    private readonly struct Stencil(byte[] mask, byte[]? outer) : IRunPainter
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Paint(int offset, int length, int coverage)
        {
            if (outer is null)
                mask.AsSpan(offset, length).Fill((byte)coverage);
            else if (coverage == 255)
                outer.AsSpan(offset, length).CopyTo(mask.AsSpan(offset));
            else
                for (var at = offset; at < offset + length; at++)
                    mask[at] = (byte)Scale(coverage, outer[at]);
        }
    }

    /// <summary>
    /// A buffer outside the young generations, whose collections neither copy it nor count it. Each worker holds a
    /// band's worth while a picture is drawn; as young objects they brought on a collection in the middle of the load,
    /// which copied them all while every thread waited.
    /// </summary>
    internal static T[] Scratch<T>(int length)
        where T : unmanaged => GC.AllocateArray<T>(length, pinned: true);
}
