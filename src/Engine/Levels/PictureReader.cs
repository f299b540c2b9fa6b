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

    private int _marksLeft = 300_000;
    private int _pointsLeft = 3_000_000;
    private long _pixelsLeft = 100L * LevelPicture.Size * LevelPicture.Size;
    private int _position;
    private int _x;
    private int _y;

    public LevelPicture Read()
    {
        var name = Name();
        var background = Drawing(LevelPicture.Area);
        var cats = new CatPicture[Number(0, MaxCats)];
        for (var i = 0; i < cats.Length; i++)
            cats[i] = Cat();

        Require(cats.DistinctBy(cat => cat.Name).Count() == cats.Length, "two cats share a name");
        Require(_position == body.Length, "bytes after the end");
        return new LevelPicture(name, background, cats);
    }

    private CatPicture Cat()
    {
        var name = Name();
        int left = Number(0, LevelPicture.Size), top = Number(0, LevelPicture.Size);
        var bounds = SKRectI.Create(left, top, Number(1, MaxCatSize), Number(1, MaxCatSize));
        Require(LevelPicture.Area.Contains(bounds), "a cat lies outside the picture");
        return new CatPicture(name, bounds, Drawing(bounds));
    }

    private Mark[] Drawing(SKRectI area)
    {
        var regions = new ClipRegion?[1 + Take(ref _marksLeft)];
        for (var i = 1; i < regions.Length; i++)
        {
            var parent = regions[Number(0, i - 1)];
            Require(parent is null || parent.Depth + 1 < ClipRegion.MaxDepth, "regions nest too deeply");
            regions[i] = new ClipRegion(Points(withWidths: false), parent);
        }

        var marks = new Mark[Take(ref _marksLeft)];
        for (var i = 0; i < marks.Length; i++)
        {
            int flags = Byte();
            var kind = (MarkKind)(flags & ~ErasesFlag);
            Require(kind <= MarkKind.Shade, "unknown kind of mark");

            var tone = Byte();
            var clip = regions[Number(0, regions.Length - 1)];
            var points = Points(kind is MarkKind.Stroke or MarkKind.Figure);
            marks[i] = new Mark(kind, tone, points, clip, flags >= ErasesFlag);

            _pixelsLeft -= Effort(marks[i], i > 0 ? marks[i - 1].Clip : null, area);
            Require(_pixelsLeft > 0, "too much to draw");
        }

        return marks;
    }

    /// <summary>Roughly how many pixels drawing a mark visits, with its regions unless they are still in place.</summary>
    private static long Effort(Mark mark, ClipRegion? previous, SKRectI area)
    {
        var effort = Effort(mark.Points, mark.Bounds.Meet(area));
        for (var region = mark.Clip; region is not null && region != previous; region = region.Parent)
            effort += Effort(region.Outline, region.Bounds.Meet(area));
        return effort;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static long Effort(InkPoint[] points, SKRectI bounds)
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
    private InkPoint[] Points(bool withWidths)
    {
        var points = new InkPoint[Take(ref _pointsLeft)];
        Require(points.Length >= 2, "a mark has too few points");
        for (var i = 0; i < points.Length; i++)
        {
            _x += Number(-MaxCoordinate - _x, MaxCoordinate - _x);
            _y += Number(-MaxCoordinate - _y, MaxCoordinate - _y);
            points[i] = new InkPoint(_x / Steps, _y / Steps);
        }

        for (var i = 0; withWidths && i < points.Length; i++)
            points[i] = new InkPoint(points[i].X, points[i].Y, Byte() / Steps);
        return points;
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
}
