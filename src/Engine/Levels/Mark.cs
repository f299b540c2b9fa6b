using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Purrloom.Engine.Levels;

/// <summary>A point in picture units, y down, with the width of the line where it passes through.</summary>
public readonly record struct InkPoint(float X, float Y, float Width = 0);

public enum MarkKind : byte
{
    /// <summary>An open line in the mark's tone.</summary>
    Stroke,

    /// <summary>An opaque area in the mark's tone.</summary>
    Fill,

    /// <summary>An opaque area in the mark's tone, outlined in full ink.</summary>
    Figure,

    /// <summary>A transparent wash that darkens what is already there.</summary>
    Shade,
}

/// <summary>
/// One touch of the pen. A drawing is a list of marks, farthest first. A picture's tens of thousands of marks are
/// values in one array, so the collector has no objects of theirs to move while the next picture is read.
/// </summary>
/// <param name="Tone">0 is bare paper, 255 full ink.</param>
/// <param name="Points">A read picture's marks are stretches of one array of all its points.</param>
/// <param name="Erases">The mark cuts its shape out of the drawing: this is how things hide a cat.</param>
public readonly record struct Mark(
    MarkKind Kind, byte Tone, ArraySegment<InkPoint> Points, ClipRegion? Clip = null, bool Erases = false)
{
    /// <summary>Every pixel that the mark can touch.</summary>
    public SKRectI Bounds { get; } = ClipRegion.Reach(Points, Clip?.Bounds);
}

/// <summary>An area outside which marks leave no trace, itself limited by its parent.</summary>
public sealed class ClipRegion(ArraySegment<InkPoint> outline, ClipRegion? parent)
{
    public const int MaxDepth = 8;

    public ArraySegment<InkPoint> Outline { get; } = outline;

    public ClipRegion? Parent { get; } = parent;

    /// <summary>How many regions lie around this one.</summary>
    public int Depth { get; } = parent is null ? 0 : parent.Depth + 1;

    public SKRectI Bounds { get; } = Reach(outline, parent?.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static SKRectI Reach(ReadOnlySpan<InkPoint> points, SKRectI? clip)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var (x, y, width) in points)
        {
            var reach = width / 2 + 1;
            left = Math.Min(left, x - reach);
            top = Math.Min(top, y - reach);
            right = Math.Max(right, x + reach);
            bottom = Math.Max(bottom, y + reach);
        }

        var bounds = new SKRectI((int)MathF.Floor(left), (int)MathF.Floor(top), (int)right + 1, (int)bottom + 1);
        return clip is { } limit ? bounds.Meet(limit) : bounds;
    }
}

public static class PixelAreas
{
    /// <summary>The part that two areas share. Unlike Skia's own, it costs no call into native code.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SKRectI Meet(this SKRectI a, SKRectI b)
    {
        int left = Math.Max(a.Left, b.Left), top = Math.Max(a.Top, b.Top);
        int right = Math.Min(a.Right, b.Right), bottom = Math.Min(a.Bottom, b.Bottom);
        return left < right && top < bottom ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Touches(this SKRectI a, SKRectI b) =>
        a.Top < b.Bottom && b.Top < a.Bottom && a.Left < b.Right && b.Left < a.Right;
}
