using SkiaSharp;

namespace Purrloom.Engine;

public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>How a text is to be set.</summary>
/// <param name="WrapAt">The widest that a line may be.</param>
/// <param name="LineHeight">As a multiple of the size.</param>
public readonly record struct TextFormat(
    float Size,
    FontFace Face = FontFace.Display,
    float WrapAt = float.PositiveInfinity,
    TextAlign Align = TextAlign.Start,
    bool ReadsTags = true,
    float LineHeight = 1.35f);

/// <summary>A text, shaped and broken into lines, ready to be drawn any number of times. Main thread only.</summary>
public sealed class TextLayout
{
    private const int MostCached = 1024;

    /// <summary>How far the baseline lies below the middle of its line, in ems; it centres capitals.</summary>
    private const float BaselineDrop = 0.37f;

    [ProcessWide("Shaped with the system's fonts, by all that the shapes depend on")]
    private static readonly Dictionary<(string, FontFace, bool, SystemLanguage), ShapedText> Shapes = [];
    [ProcessWide("Laid out from the shapes, by all that the layout depends on")]
    private static readonly Dictionary<(string, TextFormat, SystemLanguage), TextLayout> Layouts = [];

    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly ShapedText _shaped;
    private readonly TextFormat _format;

    private TextLayout(ShapedText shaped, TextFormat format)
    {
        (_shaped, _format) = (shaped, format);
        for (var start = 0; start < shaped.Glyphs.Count;)
            start = AddLine(start);
        Width = _lines.Count == 0 ? 0 : _lines.Max(line => line.Width);
    }

    /// <summary>Of the widest line.</summary>
    public float Width { get; }

    public float Height => _lines.Count * _format.Size * _format.LineHeight;

    public int LineCount => _lines.Count;

    /// <summary>A word was too wide for a line of its own and had to be cut.</summary>
    public bool CutsWords { get; private set; }

    /// <summary>Some character is in none of the system's fonts.</summary>
    public bool HasMissingGlyphs => _shaped.Glyphs.Where((glyph, i) => glyph.Id == 0 && !_shaped.IsBlank(i)).Any();

    /// <summary>The text without its tags.</summary>
    public string PlainText => _shaped.Text;

    // Built on first use: most layouts are only measured, while a label looks for a size that fits.
    private List<Run> Runs => field ??= BuildRuns();

    public static TextLayout Of(string text, TextFormat format)
    {
        var key = (text, format, Fonts.Language);
        if (Layouts.TryGetValue(key, out var layout))
            return layout;

        if (Layouts.Count == MostCached)
            ForgetAll();

        var shapeKey = (text, format.Face, format.ReadsTags, Fonts.Language);
        if (!Shapes.TryGetValue(shapeKey, out var shaped))
            Shapes[shapeKey] = shaped = new ShapedText(text, format.Face, format.ReadsTags);
        return Layouts[key] = new TextLayout(shaped, format);
    }

    /// <summary>Draws the text with its top-left corner at <paramref name="corner"/>.</summary>
    public void Draw(Painter painter, SKPoint corner, Color color)
    {
        foreach (var run in Runs)
        {
            var paint = painter.Fill(run.Style.Color?.Faded(color.A) ?? color);
            painter.Canvas.DrawText(run.Blob, corner.X, corner.Y, paint);
            if (run.Style.Link >= 0)
            {
                var y = corner.Y + run.Box.MidY + (_format.Size * (BaselineDrop + 0.16f));
                painter.Canvas.DrawRect(corner.X + run.Box.Left, y, run.Box.Width, _format.Size * 0.06f, paint);
            }
        }
    }

    public void DrawOutline(Painter painter, SKPoint corner, Color color, float width)
    {
        foreach (var run in Runs)
            painter.Canvas.DrawText(run.Blob, corner.X, corner.Y, painter.Stroke(color, 2 * width));
    }

    /// <summary>Where each piece of each link lies, measured from the top-left corner.</summary>
    public IEnumerable<(int Link, SKRect Box)> Links() =>
        Runs.Where(run => run.Style.Link >= 0).Select(run => (run.Style.Link, run.Box));

    /// <summary>Where the first line has to be cut so that whole glyphs fill the room.</summary>
    internal float WidthOfGlyphsWithin(float room)
    {
        var width = 0f;
        for (var glyph = 0; glyph < _shaped.Glyphs.Count && width + Advance(glyph) <= room; glyph++)
            width += Advance(glyph);
        return width;
    }

    internal static void ForgetAll()
    {
        Layouts.Clear();
        Shapes.Clear();
    }

    internal static float Fraction(TextAlign align) => (int)align / 2f;

    /// <summary>Takes as much as fits from <paramref name="start"/> on, and answers where the next line begins.</summary>
    private int AddLine(int start)
    {
        int end = start, lastBreak = start;
        for (var width = 0f; end < _shaped.Glyphs.Count && _shaped.CharacterOf(end) != '\n'; end++)
        {
            if (end > start && _shaped.CanBreakBefore(end))
                lastBreak = end;
            width += Advance(end);
            if (width > _format.WrapAt && end > start && !_shaped.IsBlank(end) && _shaped.BeginsCluster(end))
            {
                CutsWords |= lastBreak == start;
                return AddLine(start, lastBreak > start ? lastBreak : end);
            }
        }

        return AddLine(start, end) + 1;
    }

    private int AddLine(int start, int end)
    {
        var visibleEnd = end;
        while (end < _shaped.Glyphs.Count && visibleEnd > start && _shaped.IsBlank(visibleEnd - 1))
            visibleEnd--;
        _lines.Add((start, visibleEnd, Enumerable.Range(start, visibleEnd - start).Sum(Advance)));
        return end;
    }

    private float Advance(int glyph) => _shaped.Glyphs[glyph].Advance * _format.Size;

    private List<Run> BuildRuns()
    {
        var runs = new List<Run>();
        var lineHeight = _format.Size * _format.LineHeight;
        foreach (var (row, line) in _lines.Index())
        {
            var x = (Width - line.Width) * Fraction(_format.Align);
            for (int start = line.Start, end = start + 1; start < line.End; end++)
            {
                if (end < line.End && _shaped.Glyphs[end].Font == _shaped.Glyphs[start].Font
                    && _shaped.StyleOf(end) == _shaped.StyleOf(start))
                {
                    continue;
                }

                runs.Add(BuildRun(start, end, SKRect.Create(x, row * lineHeight, 0, lineHeight)));
                (x, start) = (runs[^1].Box.Right, end);
            }
        }

        return runs;
    }

    private Run BuildRun(int start, int end, SKRect box)
    {
        var (ids, places) = (new ushort[end - start], new SKPoint[end - start]);
        for (var i = start; i < end; i++)
        {
            var offset = (_shaped.Glyphs[i].Offset + new Vector2(0, BaselineDrop)) * _format.Size;
            ids[i - start] = _shaped.Glyphs[i].Id;
            places[i - start] = new SKPoint(box.Right + offset.X, box.MidY + offset.Y);
            box.Right += Advance(i);
        }

        var style = _shaped.StyleOf(start);
        var source = _shaped.Glyphs[start].Font;
        using var font = new SKFont(source.Typeface, _format.Size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Embolden = style.IsBold || source.IsSlender,
        };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids, font, places);
        return new Run(builder.Build()!, style, box);
    }

    private readonly record struct Run(SKTextBlob Blob, TextStyle Style, SKRect Box);
}
