/*
 * Draws short signs as pen strokes, centred on a point. The glyph table is parsed into shapes
 * once, and Write fits a text to a height and a greatest width, then scales and places the strokes
 * of each letter and hands them to the pen. Only the table is kept between calls; the slight
 * unevenness of a line comes from the pen's dice.
 */
namespace Purrloom.Content.Kit;

/// <summary>A sign painter's single-stroke capitals, each on a grid 6 wide and 10 high.</summary>
internal static class Lettering
{
    /// <summary>
    /// Grid units from one letter's left edge to the next: 6 for the letter and 2.6 for the gap.
    /// </summary>
    private const float Advance = 8.6f;

    /// <summary>Lower letters are labels on jars and sacks, which a cat is welcome to sit in front of.</summary>
    private const float SmallPrint = 16;

    /// <summary>
    /// Keys must be capitals, digits or signs, since Write looks characters up in upper case and
    /// would not find a lower-case key.
    /// </summary>
    private static readonly Dictionary<char, List<Shape>> Glyphs = new Dictionary<char, string>
    {
        ['A'] = "M0,10 L3,0 L6,10 M1,7 H5",
        ['B'] = "M0,10 V0 C7,-.5 7,4.6 1,4.6 C8,4.6 8,10.5 0,10",
        ['C'] = "M6,1.4 C3,-2 0,1 0,5 S3,12 6,8.6",
        ['D'] = "M0,0 V10 C8,10.5 8,-.5 0,0",
        ['E'] = "M5.6,0 H.4 V10 H5.6 M.4,5 H4.6",
        ['F'] = "M5.6,0 H.6 V10 M.6,5 H4.6",
        ['G'] = "M6,1.4 C3,-2 0,1 0,5 C0,11 6,12 6,5.6 H3.4",
        ['H'] = "M0,0 V10 M6,0 V10 M0,5 H6",
        ['I'] = "M3,0 V10 M1,0 H5 M1,10 H5",
        ['J'] = "M5,0 V7 C5,11 .5,11 .4,7.4",
        ['K'] = "M.4,0 V10 M5.6,0 L.4,6 M2,4.4 L6,10",
        ['L'] = "M.8,0 V10 H5.8",
        ['M'] = "M-.4,10 L0,0 L3,7 L6,0 L6.4,10",
        ['N'] = "M0,10 V0 L6,10 V0",
        ['O'] = "M3,0 C-1.4,0 -1.4,10 3,10 S7.4,0 3,0Z",
        ['P'] = "M.4,10 V0 C8,-.6 8,6.4 .4,5.8",
        ['Q'] = "M3,0 C-1.4,0 -1.4,10 3,10 S7.4,0 3,0Z M3.4,7 L6.6,11",
        ['R'] = "M.4,10 V0 C7.6,-.6 7.6,5.8 .4,5.4 M2.6,5.4 L6,10",
        ['S'] = "M5.6,1.2 C2,-2 -2.4,2.6 3,4.8 S4,12 .2,8.6",
        ['T'] = "M0,0 H6 M3,0 V10",
        ['U'] = "M0,0 V6.4 C0,11.2 6,11.2 6,6.4 V0",
        ['V'] = "M0,0 L3,10 L6,0",
        ['W'] = "M-.8,0 L1,10 L3,3 L5,10 L6.8,0",
        ['X'] = "M0,0 L6,10 M6,0 L0,10",
        ['Y'] = "M0,0 L3,5.4 L6,0 M3,5.4 V10",
        ['Z'] = "M0,0 H6 L0,10 H6",
        ['0'] = "M3,0 C-.6,0 -.6,10 3,10 S6.6,0 3,0Z",
        ['1'] = "M1.2,2 L3.4,0 V10",
        ['2'] = "M.4,2.4 C1,-2 10,0 .4,10 H6",
        ['3'] = "M.6,1 C6,-2.4 7,4.4 2.4,4.6 C8,4.6 6,12.6 .2,8.8",
        ['4'] = "M4.6,10 V0 L0,7 H6",
        ['5'] = "M5.4,0 H1 L.6,4.4 C8,2 7,13 .2,9",
        ['6'] = "M5,0 C-1,1 -1,10 3,10 C7.4,10 6.6,2 .6,5.6",
        ['7'] = "M0,0 H6 L2,10",
        ['8'] = "M3,4.6 C-1,3 .6,0 3,0 S7,3 3,4.6 S0,10 3,10 S8,6.6 3,4.6",
        ['9'] = "M1,10 C7,9 7,0 3,0 C-1.4,0 -.6,8 5.4,4.4",
        ['&'] = "M6,10 C-4,0 3,-1.6 4,1.2 C5,4 -1,5 .2,8.4 C1,11 5,10.4 6,6",
        ['-'] = "M1,5.4 H5",
        ['.'] = "M2.6,9.8 H3.4",
        ['!'] = "M3,0 V6.6 M2.6,9.8 H3.4",
        ['\''] = "M3.4,0 L2.6,3",
    }.ToDictionary(glyph => glyph.Key, glyph => Shape.Paths(glyph.Value));

    public static void Write(Pen pen, string text, float x, float y, float height, float maxWidth)
    {
        // No gap follows the last letter, so three letters span 3 * 8.6 - 2.6 = 23.2 units.
        var span = text.Length * Advance - (Advance - 6);
        // A long text is squeezed in width only: at height 40 and maxWidth 69.6, a span of 23.2
        // gives tall 4 but wide 3.
        float tall = height / 10, wide = Math.Min(tall, maxWidth / span);
        var weight = Math.Clamp(wide * 1.5f, Nib.Hair, 7);
        for (var i = 0; i < text.Length; i++)
        {
            var left = x + (i * Advance - span / 2) * wide;
            var top = y - height / 2 + pen.Dice.Spread(height * 0.04f);
            // A character without a glyph, such as a space, draws nothing but still takes up its
            // advance.
            foreach (var stroke in Glyphs.GetValueOrDefault(char.ToUpperInvariant(text[i]), []))
                pen.Line(stroke.Transformed(new Matrix3x2(wide, 0, 0, tall, left, top)), weight);
            if (text[i] != ' ' && height >= SmallPrint)
                pen.Spare(left + 3 * wide, y);
        }
    }
}
