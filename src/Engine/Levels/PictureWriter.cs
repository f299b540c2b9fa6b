/*
 * Serialises a picture in the order that PictureReader consumes it: name, background drawing, cat
 * count, then each cat's name, rectangle and drawing. Everything is appended to one byte list,
 * mostly through the variable-length Number. Points are stored as steps from the last point
 * written, which carries over between regions, marks and drawings, so reordering calls would shift
 * later coordinates as well as break the layout.
 */
using System.Text;

namespace Purrloom.Engine.Levels;

/// <summary>Turns a picture into an archive's body.</summary>
internal sealed class PictureWriter
{
    private readonly List<byte> _bytes = [];
    /// <summary>
    /// In quantised steps, and not reset between drawings, because the reader keeps the same
    /// running position.
    /// </summary>
    private int _x;
    private int _y;

    public static byte[] Write(LevelPicture picture)
    {
        var writer = new PictureWriter();
        writer.Name(picture.Name);
        writer.Drawing(picture.Background);
        writer.Number(picture.Cats.Count);
        foreach (var cat in picture.Cats)
        {
            writer.Name(cat.Name);
            writer.Number(cat.Bounds.Left);
            writer.Number(cat.Bounds.Top);
            writer.Number(cat.Bounds.Width);
            writer.Number(cat.Bounds.Height);
            writer.Drawing(cat.Marks);
        }

        return [.. writer._bytes];
    }

    private void Drawing(IReadOnlyList<Mark> marks)
    {
        // Regions are numbered from 1, parents first; 0 stands for none.
        var regions = new List<ClipRegion>();
        var numbers = new Dictionary<ClipRegion, int>();
        // This pass only assigns numbers, since the regions must be written before the marks that
        // refer to them.
        foreach (var mark in marks)
            NumberOf(mark.Clip);

        Number(regions.Count);
        foreach (var region in regions)
        {
            Number(NumberOf(region.Parent));
            Points(region.Outline, withWidths: false);
        }

        Number(marks.Count);
        foreach (var mark in marks)
        {
            _bytes.Add((byte)((int)mark.Kind | (mark.Erases ? LevelFormat.ErasesFlag : 0)));
            _bytes.Add(mark.Tone);
            Number(NumberOf(mark.Clip));
            Points(mark.Points, mark.Kind is MarkKind.Stroke or MarkKind.Figure);
        }

        int NumberOf(ClipRegion? region)
        {
            if (region is null)
                return 0;
            if (numbers.TryGetValue(region, out var number))
                return number;

            // Registering the parent first gives it the lower number; the reader rejects a parent
            // not numbered below its region.
            NumberOf(region.Parent);
            regions.Add(region);
            return numbers[region] = regions.Count;
        }
    }

    private void Points(ReadOnlySpan<InkPoint> points, bool withWidths)
    {
        Number(points.Length);
        foreach (var point in points)
        {
            int x = Quantise(point.X), y = Quantise(point.Y);
            // Subtracting rounded positions keeps rounding errors from adding up along a line.
            Number(x - _x);
            Number(y - _y);
            (_x, _y) = (x, y);
        }

        if (!withWidths)
            return;

        foreach (var point in points)
            _bytes.Add((byte)Math.Clamp(Quantise(point.Width), 0, byte.MaxValue));
    }

    private void Name(string name)
    {
        Number(name.Length);
        _bytes.AddRange(Encoding.ASCII.GetBytes(name));
    }

    /// <summary>Seven bits to a byte, with the sign in the lowest bit, so that small steps take one byte.</summary>
    private void Number(int value)
    {
        // 3 becomes 6 and -3 becomes 5. 64 becomes 128, written as 0x80 then 0x01: a set top bit
        // means another byte follows.
        var bits = (uint)((value << 1) ^ (value >> 31));
        for (; bits >= 0x80; bits >>= 7)
            _bytes.Add((byte)(bits | 0x80));
        _bytes.Add((byte)bits);
    }

    private static int Quantise(float value) => (int)MathF.Round(value * LevelFormat.Steps);
}
