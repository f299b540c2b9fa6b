using System.Runtime.CompilerServices;
using System.Text;
using SkiaSharp;
using static Purrloom.Engine.Levels.LevelFormat;

namespace Purrloom.Engine.Levels;

/// <summary>
/// Reads an archive's body. Archives are downloaded, so nothing is trusted: every count is bounded, and so is the
/// work of drawing the result.
/// </summary>
internal sealed class PictureReader(byte[] body)
{
    private const int MaxNameLength = 64;
    private const int MaxCats = 128;
    private const int MaxCatSize = 512;
    private const int MaxCoordinate = 4 * LevelPicture.Size * (int)Steps;

    private readonly List<Drawn> _drawings = [];

    private int _marksLeft = 300_000;
    private int _pointsLeft = 3_000_000;
    private long _pixelsLeft = 100L * LevelPicture.Size * LevelPicture.Size;
    private int _position;
    private int _x;
    private int _y;

    /// <summary>Every point read so far, in order; the picture's marks are stretches of it. A point takes three or
    /// four bytes of a drawn picture's body, so this seldom grows and wastes little.</summary>
    private InkPoint[] _points = new InkPoint[body.Length / 3];
    private int _pointCount;

    public LevelPicture Read()
    {
        var name = Name();
        var background = Drawing(LevelPicture.Area);
        var cats = new (string Name, SKRectI Bounds, int Drawing)[Number(0, MaxCats)];
        for (var i = 0; i < cats.Length; i++)
            cats[i] = Cat();

        Require(cats.DistinctBy(cat => cat.Name).Count() == cats.Length, "two cats share a name");
        Require(_position == body.Length, "bytes after the end");

        // The marks keep the array that they were read into: one large object, which the collector never moves and
        // which holds no references for it to follow.
        var points = _points;
        return new LevelPicture(
            name, Marks(points, background), [.. cats.Select(cat => new CatPicture(cat.Name, cat.Bounds, Marks(points, cat.Drawing)))]);
    }

    private (string Name, SKRectI Bounds, int Drawing) Cat()
    {
        var name = Name();
        int left = Number(0, LevelPicture.Size), top = Number(0, LevelPicture.Size);
        var bounds = SKRectI.Create(left, top, Number(1, MaxCatSize), Number(1, MaxCatSize));
        Require(LevelPicture.Area.Contains(bounds), "a cat lies outside the picture");
        return (name, bounds, Drawing(bounds));
    }

    /// <summary>Reads a drawing as stretches of the points read, and gives its number.</summary>
    private int Drawing(SKRectI area)
    {
        var regions = new Outline[1 + Take(ref _marksLeft)];
        for (var i = 1; i < regions.Length; i++)
        {
            var parent = Number(0, i - 1);
            Require(parent == 0 || regions[parent].Depth + 1 < ClipRegion.MaxDepth, "regions nest too deeply");
            var (start, count) = Points(withWidths: false);
            var bounds = ClipRegion.Reach(_points.AsSpan(start, count), parent == 0 ? null : regions[parent].Bounds);
            regions[i] = new Outline(parent, parent == 0 ? 0 : regions[parent].Depth + 1, start, count, bounds);
        }

        var marks = new Stroke[Take(ref _marksLeft)];
        for (var i = 0; i < marks.Length; i++)
        {
            int flags = Byte();
            var kind = (MarkKind)(flags & ~ErasesFlag);
            Require(kind <= MarkKind.Shade, "unknown kind of mark");

            var tone = Byte();
            var clip = Number(0, regions.Length - 1);
            var (start, count) = Points(kind is MarkKind.Stroke or MarkKind.Figure);
            marks[i] = new Stroke(kind, tone, clip, flags >= ErasesFlag, start, count);

            _pixelsLeft -= Effort(regions, marks[i], i > 0 ? marks[i - 1].Clip : 0, area);
            Require(_pixelsLeft > 0, "too much to draw");
        }

        _drawings.Add(new Drawn(regions, marks));
        return _drawings.Count - 1;
    }

    private Mark[] Marks(InkPoint[] points, int drawing)
    {
        var (outlines, strokes) = _drawings[drawing];
        var regions = new ClipRegion?[outlines.Length];
        for (var i = 1; i < regions.Length; i++)
            regions[i] = new ClipRegion(new(points, outlines[i].Start, outlines[i].Count), regions[outlines[i].Parent]);

        var marks = new Mark[strokes.Length];
        for (var i = 0; i < marks.Length; i++)
        {
            var stroke = strokes[i];
            marks[i] = new Mark(stroke.Kind, stroke.Tone, new(points, stroke.Start, stroke.Count), regions[stroke.Clip], stroke.Erases);
        }

        return marks;
    }

    /// <summary>Roughly how many pixels drawing a mark visits, with its regions unless they are still in place.</summary>
    private long Effort(Outline[] regions, Stroke mark, int previous, SKRectI area)
    {
        var points = _points.AsSpan(mark.Start, mark.Count);
        var clip = mark.Clip == 0 ? (SKRectI?)null : regions[mark.Clip].Bounds;
        var effort = Effort(points, ClipRegion.Reach(points, clip).Meet(area));
        for (var region = mark.Clip; region != 0 && region != previous; region = regions[region].Parent)
            effort += Effort(_points.AsSpan(regions[region].Start, regions[region].Count), regions[region].Bounds.Meet(area));
        return effort;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static long Effort(ReadOnlySpan<InkPoint> points, SKRectI bounds)
    {
        var effort = (long)bounds.Width * bounds.Height / 4;
        for (var i = 1; i < points.Length; i++)
        {
            InkPoint from = points[i - 1], to = points[i];
            var width = Math.Max(from.Width, to.Width);
            float across = Math.Abs(to.X - from.X), down = Math.Abs(to.Y - from.Y);
            effort += 32 + (long)(width > 0 ? (across + width + 2) * (down + width + 2) : across + down);
        }

        return effort;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int Start, int Count) Points(bool withWidths)
    {
        var count = Take(ref _pointsLeft);
        Require(count >= 2, "a mark has too few points");
        var start = _pointCount;
        if (start + count > _points.Length)
            Array.Resize(ref _points, Math.Max(start + count, 2 * _points.Length));

        var points = _points.AsSpan(start, count);
        for (var i = 0; i < points.Length; i++)
        {
            _x += Number(-MaxCoordinate - _x, MaxCoordinate - _x);
            _y += Number(-MaxCoordinate - _y, MaxCoordinate - _y);
            points[i] = new InkPoint(_x / Steps, _y / Steps);
        }

        for (var i = 0; withWidths && i < points.Length; i++)
            points[i] = new InkPoint(points[i].X, points[i].Y, Byte() / Steps);

        _pointCount += count;
        return (start, count);
    }

    private string Name()
    {
        var name = new byte[Number(1, MaxNameLength)];
        for (var i = 0; i < name.Length; i++)
        {
            name[i] = Byte();
            Require(char.IsAsciiLetterOrDigit((char)name[i]) || name[i] == '_', "a name is not a plain word");
        }

        return Encoding.ASCII.GetString(name);
    }

    /// <summary>Reads a count and charges it to what the whole archive may still hold.</summary>
    private int Take(ref int allowance)
    {
        var count = Number(0, allowance);
        allowance -= count;
        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Number(int min, int max)
    {
        uint bits = 0;
        for (var shift = 0; ; shift += 7)
        {
            Require(shift < 32, "a number is too long");
            var next = Byte();
            bits |= (uint)(next & 0x7F) << shift;
            if (next < 0x80)
                break;
        }

        var value = (int)(bits >> 1) ^ -(int)(bits & 1);
        Require(value >= min && value <= max, "a number is out of range");
        return value;
    }

    private byte Byte()
    {
        Require(_position < body.Length, "truncated");
        return body[_position++];
    }

    /// <summary>A region as read: its parent's number, 0 for none, and its stretch of the points.</summary>
    private readonly record struct Outline(int Parent, int Depth, int Start, int Count, SKRectI Bounds);

    /// <summary>A mark as read, its region numbered as in the archive.</summary>
    private readonly record struct Stroke(MarkKind Kind, byte Tone, int Clip, bool Erases, int Start, int Count);

    private readonly record struct Drawn(Outline[] Regions, Stroke[] Marks);
}
