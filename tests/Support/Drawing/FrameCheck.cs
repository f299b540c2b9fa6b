using Purrloom.Engine;
using SkiaSharp;

namespace Purrloom.Support.Drawing;

/// <summary>
/// Draws each frame in parts over the frame before, as a window draws only the damage that the stage finds, and whole
/// on other surfaces, all on the processor, and tells where the frame drawn in parts is not the whole picture: a
/// graphic drew outside its footprint, or changed without marking itself drawn, or claimed to be flat when it isn't.
/// Rehearsals, textures and the window's copy of its parts need a graphics device, which this has not.
/// </summary>
/// <remarks>
/// The frame drawn in parts is not compared with the frame drawn whole pixel by pixel. On the processor an antialiased
/// outline that the edge of a part cuts is rasterised in another way than one that lies inside the clip, and its edge
/// pixels, anywhere along it, differ by up to a third of their coverage; a tolerance that let that pass would let a
/// faint trail pass too. So the comparison is made in two halves, each between drawings made through the same clips,
/// which agree to the bit, and tolerates no difference at all: within the damage, the parts must be what the whole
/// scene draws through the same clip, which fails where a graphic that was left out draws after all; outside it, the
/// whole frame must be the whole frame before, which fails where something changed without damaging the window there.
/// </remarks>
public sealed class FrameCheck : IDisposable
{
    private readonly Damage _damage = new();
    private SKSurface? _parts;
    private SKSurface? _clipped;
    private SKSurface? _whole;
    private SKSurface? _wholeBefore;
    private bool[] _damaged = [];

    public FrameCheck(Viewport view) => View = view;

    /// <summary>The surfaces' size in real pixels. Another size begins them afresh, as a window that is resized.</summary>
    public Viewport View
    {
        get;
        set
        {
            if (field == value && _parts is not null)
                return;

            field = value;
            DisposeSurfaces();
            var info = new SKImageInfo((int)value.Width, (int)value.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            (_parts, _clipped, _whole, _wholeBefore) = (Blank(info), Blank(info), Blank(info), Blank(info));
            _damaged = new bool[info.Width * info.Height];

            // What the stage showed before was shown elsewhere.
            Stage.Invalidate();
        }
    }

    public int Frames { get; private set; }

    /// <summary>The frames that the stage found changed and drew only in parts.</summary>
    public int FramesInParts { get; private set; }

    public int FramesWhole { get; private set; }

    /// <summary>Where the pictures of a frame that differs are written, if anywhere.</summary>
    public string? EvidenceFolder { get; set; }

    /// <summary>Draws the frame as it is now, in parts and whole, and tells where they differ; null if nowhere.</summary>
    public FrameDifference? Compare()
    {
        var view = View;
        Frames++;
        var hasChanged = Stage.HasChangedSinceShown(view, _damage);
        if (hasChanged)
            Stage.DrawDamage(_parts!.Canvas, view, _damage);

        // Drawn whole, it is the whole picture, and the one that the next frame is compared with.
        if (hasChanged && _damage.IsWhole)
        {
            FramesWhole++;
            using var drawn = _parts!.PeekPixels();
            using var kept = _wholeBefore!.PeekPixels();
            drawn.GetPixelSpan<uint>().CopyTo(kept.GetPixelSpan<uint>());
            return null;
        }

        Array.Clear(_damaged);
        if (hasChanged)
        {
            FramesInParts++;
            foreach (var part in _damage.Rectangles)
            {
                var depth = _clipped!.Canvas.Save();
                _clipped.Canvas.ClipRect(part);
                Stage.Draw(_clipped.Canvas, view);
                _clipped.Canvas.RestoreToCount(depth);
                MarkDamaged(part);
            }
        }

        Stage.Draw(_whole!.Canvas, view);
        var leftOut = hasChanged ? Differences(_parts!, _clipped!, inDamage: true) : null;
        var unseen = Differences(_whole, _wholeBefore!, inDamage: false);
        if ((leftOut ?? unseen) is not null && EvidenceFolder is { } folder)
            SaveEvidence(folder);

        (_whole, _wholeBefore) = (_wholeBefore, _whole);
        return leftOut ?? unseen;
    }

    public void Dispose() => DisposeSurfaces();

    private void MarkDamaged(SKRectI part)
    {
        var width = (int)View.Width;
        var within = SKRectI.Intersect(part, new SKRectI(0, 0, width, (int)View.Height));
        for (var y = within.Top; y < within.Bottom; y++)
            Array.Fill(_damaged, true, (y * width) + within.Left, within.Width);
    }

    /// <summary>Where two surfaces differ, inside the damage or outside it.</summary>
    private FrameDifference? Differences(SKSurface drawn, SKSurface expected, bool inDamage)
    {
        using var a = drawn.PeekPixels();
        using var b = expected.PeekPixels();
        var these = a.GetPixelSpan<uint>();
        var those = b.GetPixelSpan<uint>();
        var (width, count, largest, bounds) = (a.Width, 0, 0, SKRectI.Empty);
        for (var i = 0; i < these.Length; i++)
        {
            if (these[i] == those[i] || _damaged[i] != inDamage)
                continue;

            var pixel = SKRectI.Create(i % width, i / width, 1, 1);
            (count, largest) = (count + 1, Math.Max(largest, Largest(these[i], those[i])));
            bounds = bounds.IsEmpty ? pixel : SKRectI.Union(bounds, pixel);
        }

        return count == 0
            ? null
            : new FrameDifference(Clock.Frame, inDamage, count, largest, bounds, [.. _damage.Rectangles], Near(bounds));
    }

    private static int Largest(uint a, uint b)
    {
        var largest = 0;
        for (var shift = 0; shift < 32; shift += 8)
            largest = Math.Max(largest, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        return largest;
    }

    /// <summary>The objects whose graphics lie over the pixels that differ, to name the suspects.</summary>
    private string[] Near(SKRectI bounds)
    {
        var matrix = View.Matrix;
        return
        [
            .. Scene.Roots.SelectMany(root => root.Subtree())
                .Where(element => element.IsActiveInScene && element.Components.Any(component => component is Graphic { IsLive: true }))
                .Where(element => OnSurface(element.WorldBounds.Transformed(matrix)).IntersectsWith(bounds))
                .Select(PathOf)
                .TakeLast(6),
        ];
    }

    private static SKRectI OnSurface(Rect rect) =>
        SKRectI.Ceiling(new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y), outwards: true);

    private static string PathOf(SceneObject element) => element.Parent is { } parent ? $"{PathOf(parent)}/{element.Name}" : element.Name;

    private void SaveEvidence(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (surface, name) in new[] { (_parts!, "in-parts"), (_clipped!, "clipped"), (_whole!, "whole"), (_wholeBefore!, "whole-before") })
        {
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            AtomicFile.Write(Path.Combine(folder, $"frame-{Clock.Frame}-{name}.png"), png.SaveTo);
        }
    }

    /// <summary>The same outside the screen as the others, where nothing draws.</summary>
    private static SKSurface Blank(SKImageInfo info)
    {
        var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    private void DisposeSurfaces()
    {
        foreach (var surface in new[] { _parts, _clipped, _whole, _wholeBefore })
            surface?.Dispose();
        (_parts, _clipped, _whole, _wholeBefore) = (null, null, null, null);
    }
}

/// <summary>Where a frame drawn in parts is not the whole picture.</summary>
/// <param name="InDamage">
/// Within the damage, the parts left out what the whole scene draws there; else something changed outside the damage.
/// </param>
/// <param name="Near">The objects whose graphics lie over the pixels that differ, frontmost last.</param>
public sealed record FrameDifference(
    int Frame, bool InDamage, int Pixels, int Largest, SKRectI Bounds, SKRectI[] Damage, string[] Near)
{
    public override string ToString() =>
        $"Frame {Frame}: {Pixels} pixels {(InDamage ? "drawn in parts differ from the whole scene drawn there" : "changed outside the damage")}, "
        + $"by up to {Largest}, within {Describe(Bounds)}; damaged: "
        + $"{(Damage.Length == 0 ? "nothing" : string.Join(", ", Damage.Select(Describe)))}; there: {string.Join(", ", Near)}.";

    private static string Describe(SKRectI rectangle) => $"({rectangle.Left},{rectangle.Top})-({rectangle.Right},{rectangle.Bottom})";
}
