/*
 * Checks the components that set the size or place of an element. A test builds a node with the
 * component on it, lets the host run a frame or more and reads the layout back. The language test
 * takes no step, so there the change must be made within the call that sets the language.
 */
using System.Numerics;
using Languages.Library;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Tests.Controls;

public sealed class AdapterTests : IDisposable
{
    private readonly ServicesHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The factor is the larger of the two that fit the 1206 by 2622 screen: 1206 / 603 = 2 in the
    /// first case, 2622 / 1311 = 2 in the second. A larger background is not shrunk, and one
    /// without width is left as it is.
    /// </summary>
    [Theory]
    [InlineData(603, 2622, 1206, 5244)]
    [InlineData(1206, 1311, 2412, 2622)]
    [InlineData(3000, 3000, 3000, 3000)]
    [InlineData(0, 100, 0, 100)]
    public void A_background_grows_in_proportion_until_it_covers_the_screen(float width, float height, float toWidth, float toHeight)
    {
        var background = Node("background").Sized(width, height).With(new AspectRatioBgAdapter());

        _host.Step();

        Assert.Equal(new Vector2(toWidth, toHeight), background.Size);
    }

    [Fact]
    public void An_element_moves_clear_of_the_top_edge_once()
    {
        var element = Node("bar").At(5, -10).With(new TopSafeAreaAdapter());

        // One move takes -10 to -55. Repeated in each of the three frames, it would end at -145.
        _host.Step(3);

        Assert.Equal(new Vector2(5, -55), element.AnchoredPosition);
    }

    /// <summary>
    /// The text gives 50 + 30 = 80, and -1 switches a bound off. A minimum of 200 lifts this to
    /// 200, and a maximum of 100 then cuts it to 100.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 80)]
    [InlineData(200, -1, 200)]
    [InlineData(200, 100, 100)]
    public void A_background_follows_its_text_within_bounds_of_which_the_upper_wins(int min, int max, float width)
    {
        var (text, background) = (Line("Wider than fifty", 50), Node("background").Sized(1, 7));
        background.Add(new TextBackgroundAdapter
        {
            rectBg = background,
            tmpText = text.Get<Label>(),
            tmpRect = text,
            adaptWidth = true,
            widthOffset = 30,
            minWidth = min,
            maxWidth = max,
        });

        _host.Step();

        Assert.Equal(new Vector2(width, 7), background.Size);
    }

    [Fact]
    public void An_icon_and_its_text_stay_centred_together_when_the_text_changes()
    {
        var (icon, text) = (Node("icon").Sized(100, 100), Line("Go", 800));
        var label = text.Get<Label>()!;
        Node("button", icon, text).Add(new ButtonIconTextAlign { rectIcon = icon, rectText = text, tmpText = label });
        // The short text is aligned first, so the second step has to notice the change and align
        // again.
        _host.Step();

        label.Text = "Go somewhere else";
        _host.Step();

        // Positions are centres, so half the width leads to each outer edge. Edges equally far
        // from the parent's middle mean that the pair is centred, with a gap of 10 between icon
        // and text.
        var (left, right) = (icon.LocalPosition.X - 50, text.LocalPosition.X + (label.PreferredWidth / 2));
        Assert.Equal(-left, right, precision: 2);
        Assert.Equal(100 + 10 + label.PreferredWidth, right - left, precision: 2);
    }

    [Fact]
    public void A_text_is_raised_from_its_own_place_by_language_and_left_alone_by_one_that_is_not_listed()
    {
        var text = Node("text").At(0, 5).With(new ButtonTextYAdapter());
        float HeightIn(LocalLanguage language)
        {
            GlobalState.Instance.SetLocaleLanguage(language);
            return text.AnchoredPosition.Y;
        }

        LocalLanguage[] languages = [LocalLanguage.Japanese, LocalLanguage.Ukrainian, LocalLanguage.Polish, LocalLanguage.English];
        // Each offset is added to the starting height of 5: 13, then 10 and 10. Added to the
        // current height they would pile up, and English would not come back to 5.
        Assert.Equal([18, 15, 15, 5], languages.Select(HeightIn));
    }
}
