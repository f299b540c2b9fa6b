/*
 * Checks how text is measured, wrapped, fitted into labels, stripped of tags and drawn, and how
 * locale names map to languages. The layout tests call TextLayout directly, while those that need
 * a label on screen open a TestHost first and read the label's layout or photograph the stage. The
 * drawing test takes its pictures in a fixed order, because what it checks depends on the size in
 * the frame before, and compares them through Difference.
 */
using SkiaSharp;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Engine.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData("Cat Mèo nhỏ ở đâu Кошка Ґанок แมวน้ำ ねこ猫 고양이 隐藏的猫 隱藏的貓 ☑ ☐ ✔ 【】\u200B\n", false)]
    [InlineData("\U0010FFFD", true)]
    public void Every_script_of_the_game_finds_its_glyphs_in_one_line(string text, bool isMissing)
    {
        // The same answer is expected of each face, so a script that one face cannot draw fails
        // the test even if the others can.
        foreach (var face in Enum.GetValues<FontFace>())
            Assert.Equal(isMissing, TextLayout.Of(text, new TextFormat(50, face)).HasMissingGlyphs);
    }

    [Theory]
    [InlineData("one two three four five six seven", false)]
    [InlineData("隠れている猫を全部見つけましょう。", false)]
    [InlineData("แมวที่ซ่อนอยู่\u200Bในภาพ\u200Bและแตะเพื่อเก็บ", false)]
    [InlineData("Datenschutzeinstellungen", true)]
    public void Wrapping_keeps_within_the_width_with_or_without_blanks(string text, bool cutsWords)
    {
        // The first three texts can break at blanks, between characters or at zero-width spaces.
        // The single German word offers no such place, so it fits into 400 units only by being
        // cut, which CutsWords reports.
        var layout = TextLayout.Of(text, new TextFormat(50, WrapAt: 400));

        Assert.True(layout.LineCount > 1);
        Assert.InRange(layout.Width, 1, 400);
        Assert.Equal(cutsWords, layout.CutsWords);
    }

    [Fact]
    public void A_label_shrinks_to_fit_but_still_prefers_its_full_size()
    {
        using var host = new TestHost();
        var label = Line("Datenschutzeinstellungen", 500).Get<Label>()!;

        Assert.True(label.PreferredWidth > 600);
        // The upper bound is the room given to the label. The lower one shows that it shrinks no
        // further than it must, while PreferredWidth still answers for the unshrunk text.
        Assert.InRange(label.Layout.Width, 450, 500);
    }

    [Fact]
    public void Tags_vanish_and_links_are_found_under_the_pointer()
    {
        using var host = new TestHost();
        const string Text = "<link=\"01\"><#975C35></u>Terms</u></color></link> <b>a<b</b> <link=\"02\"><color=#11223344>Rules</link>";
        var label = Line(Text, 1000).Get<Label>()!;
        // Half the text's width less 20 units lands just inside the first or last word, so sides
        // -1, 0 and 1 point at "Terms", "a<b" and "Rules". LinkAt answers the link's position in
        // the text, not its id, and -1 where there is none.
        var reach = new Vector2((label.PreferredWidth / 2) - 20, 0);

        Assert.Equal("Terms a<b Rules", label.Layout.PlainText);
        Assert.Equal([0, -1, 1], new[] { -1, 0, 1 }.Select(side => label.LinkAt(Screen.Bounds.Center + (reach * side))));
    }

    [Theory]
    [InlineData(0.8f, 1f)]
    [InlineData(1.15f, 0.5f)]
    public void A_label_that_keeps_changing_size_is_drawn_as_its_text_would_be(float scale, float fade)
    {
        using var host = new TestHost();
        var text = Line("Hidden cats 隐藏的猫", 900, 90, Theme.Ink.WithAlpha(0.8f));
        text.Get<Label>()!.OutlineWidth = 5;
        text.Add(new UiGroup { Alpha = fade });
        host.Step();
        // The picture is thrown away: taking it draws the label once at its first scale, so that
        // the next picture is one of a changed size.
        Stage.Photograph(1080).Dispose();

        // Drawn at another size than in the frame before; at nearly that size, as at the top of a spring; and then at
        // the same size again.
        text.LocalScale = new Vector2(scale);
        host.Step();
        using var changing = Stage.Photograph(1080);
        // For 0.8 this adds about 0.0000024, which a float can still tell from 0.8, so the scale
        // does change, but by far less than a pixel.
        text.LocalScale = new Vector2(scale * 1.000003f);
        host.Step();
        using var atTheTop = Stage.Photograph(1080);
        host.Step();
        using var still = Stage.Photograph(1080);

        // Not the same pixels, but nowhere moved, thickened or faded: two units to the side differ three times as much.
        // At the top it was still drawn as it was while it changed.
        Assert.InRange(Difference(changing, still), 0.005, 0.08);
        Assert.InRange(Difference(changing, atTheTop), 0, 0.001);
    }

    /// <summary>How far two pictures differ, against how far the second differs from its corner, the background.</summary>
    private static double Difference(SKImage first, SKImage second)
    {
        var a = first.PeekPixels().GetPixelSpan();
        var b = second.PeekPixels().GetPixelSpan();
        var (apart, ink) = (0L, 0L);
        // Bytes are compared channel by channel, with four bytes to a pixel: byte 6 is measured
        // against byte 2 of the corner pixel. Both pictures need the same size and format, and the
        // second must show something besides its background, or the division is by zero.
        for (var i = 0; i < b.Length; i++)
            (apart, ink) = (apart + Math.Abs(a[i] - b[i]), ink + Math.Abs(b[i] - b[i % 4]));
        return (double)apart / ink;
    }

    /// <summary>
    /// Language and region may be joined by an underscore or a hyphen, and an encoding may follow.
    /// For Chinese, either the region (TW) or the script (Hans) decides between the two forms.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", SystemLanguage.German)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Locale_names_give_their_language(string locale, SystemLanguage language) =>
        Assert.Equal(language, SystemLanguages.Parse(locale));
}
