/*
 * Turns a tagged text into one run of glyphs measured in ems, so that a single shaping serves
 * layouts of different sizes. The constructor has the tags stripped by Markup, cuts the plain text
 * where font or style changes, and shapes the stretches in order. TextLayout then asks by glyph
 * index for styles, blanks and places to break, which are looked up through the glyph's Character.
 */
using System.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Purrloom.Engine;

/// <param name="Character">The index of the first character of the glyph's cluster.</param>
/// <param name="Advance">In ems, as is the offset.</param>
internal readonly record struct Glyph(LoadedFont Font, ushort Id, int Character, float Advance, Vector2 Offset);

/// <summary>A text as one long line of glyphs, at no particular size.</summary>
internal sealed class ShapedText
{
    private const string NeverBeginsLine = "、。，．！？：；）」』】〕〉》ー…・ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:;)";
    private const string NeverEndsLine = "（「『【〔〈《(";

    private readonly Markup _markup;

    public ShapedText(string source, FontFace face, bool readTags)
    {
        _markup = new Markup(source, readTags);
        LoadedFont? font = null;
        int start = 0, index = 0;
        foreach (var character in Text.EnumerateRunes())
        {
            // An attached character keeps the font of what precedes it; at the very start it takes
            // the font for a blank, as control characters do.
            var next = font is not null && Fonts.IsAttached(character)
                ? font
                : Fonts.For(Rune.IsControl(character) || Fonts.IsAttached(character) ? new Rune(' ') : character, face);
            // With only the c of "abc" bold, 0 to 2 is shaped here and 2 to 3 after the loop.
            if (font is not null && (next != font || _markup.Styles[index] != _markup.Styles[start]))
            {
                Shape(font, start, index);
                start = index;
            }

            font = next;
            // Styles has an entry for each UTF-16 unit, so a surrogate pair moves on by 2.
            index += character.Utf16SequenceLength;
        }

        if (font is not null)
            Shape(font, start, index);
    }

    public string Text => _markup.Text;

    public List<Glyph> Glyphs { get; } = [];

    public TextStyle StyleOf(int glyph) => _markup.Styles[Glyphs[glyph].Character];

    public char CharacterOf(int glyph) => Text[Glyphs[glyph].Character];

    public bool IsBlank(int glyph) => CharacterOf(glyph) == ' ' || char.IsControl(CharacterOf(glyph));

    /// <summary>
    /// Needs a glyph above 0, since it looks at the one before.
    /// </summary>
    public bool BeginsCluster(int glyph) => Glyphs[glyph].Character != Glyphs[glyph - 1].Character;

    /// <summary>Whether a line may begin with this glyph without cutting a word.</summary>
    public bool CanBreakBefore(int glyph)
    {
        if (!BeginsCluster(glyph))
            return false;

        var (before, after) = (Text[Glyphs[glyph].Character - 1], CharacterOf(glyph));
        // Must precede the ideographic test, which would allow a break before "。".
        if (after == ' ' || NeverBeginsLine.Contains(after) || NeverEndsLine.Contains(before))
            return false;

        // Thai has no blanks between words, and finding them takes a dictionary; it breaks between its phrases.
        return before is ' ' or '-' or '\u200B' || IsIdeographic(before) || IsIdeographic(after);
    }

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private void Shape(LoadedFont font, int start, int end)
    {
        using var buffer = new Buffer();
        // Given the whole text and a range, HarfBuzz counts clusters from the start of Text, so
        // Character can index Text and Styles directly.
        buffer.AddUtf16(Text, start, end - start);
        buffer.GuessSegmentProperties();
        font.Shaper.Shape(buffer);
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = buffer.GetGlyphInfoSpan();
        for (var i = 0; i < glyphs.Length; i++)
        {
            // HarfBuzz's y points up and Skia's down, hence the minus.
            Glyphs.Add(new Glyph(
                font,
                (ushort)glyphs[i].Codepoint,
                (int)glyphs[i].Cluster,
                (float)positions[i].XAdvance / LoadedFont.Em,
                new Vector2(positions[i].XOffset, -positions[i].YOffset) / LoadedFont.Em));
        }
    }
}
