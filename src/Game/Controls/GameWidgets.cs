using Languages.Library.Components;
using Purrloom.Engine;
using Purrloom.Game.Dialogs;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Controls;

/// <summary>The game's own building blocks, beside the engine's. Meant for <c>using static</c> in templates.</summary>
internal static partial class GameWidgets
{
    /// <summary>The root of a dialog's template: the whole screen, with a drawing order of its own.</summary>
    public static SceneObject Dialog(BaseUI ui, params IEnumerable<SceneObject> children) =>
        Node(ui.GetType().Name, children).Stretched().With(new Canvas(), ui);

    /// <summary>One line of the text of <paramref name="key"/>; with no key, the code supplies the text.</summary>
    public static SceneObject Caption(string? key, float width, float size = Theme.BodySize, Color? color = null) =>
        Node(key ?? "Text").Sized(width, size * 1.35f)
            .With(new LocaleRichTextUI { key = key, FontSize = size, MinFontSize = size / 2, Color = color ?? Theme.Ink });

    /// <summary>The text of <paramref name="key"/>, wrapped and if need be shrunk into a box.</summary>
    public static SceneObject Prose(string? key, float width, float height, float size = Theme.BodySize)
    {
        var prose = Caption(key, width, size).Sized(width, height);
        prose.Get<Label>()!.Wraps = true;
        return prose;
    }

    /// <summary>A caption in cream with an ink outline, which stands out on any ground.</summary>
    public static SceneObject Headline(string? key, float width, float size = Theme.TitleSize)
    {
        var headline = Caption(key, width, size, Theme.Cream);
        headline.Get<Label>()!.OutlineWidth = 4 + (size / 22);
        return headline;
    }

    /// <summary>A sprite scaled to <paramref name="width"/>. It takes no hits.</summary>
    public static SceneObject Icon(Sprite sprite, float width, Color? tint = null) =>
        Picture("Icon", sprite, tint).Sized(width, width * sprite.Size.Y / sprite.Size.X);

    /// <summary>A track with a bar in it, which is filled by setting its width, up to <paramref name="fullWidth"/>.</summary>
    public static SceneObject ProgressBar(float fullWidth, float height, Color color, out SceneObject bar)
    {
        const float Gap = 14;

        bar = Node("Bar").Sized(0, height).Pivoted(Anchor.Left).At(Anchor.Left, Gap)
            .With(new Shape { Color = color, Radius = height, TakesHits = false });
        return Node("Track", bar).Sized(fullWidth + (2 * Gap), height + (2 * Gap))
            .With(new InkPanel { Fill = Theme.Cream, Radius = height, TakesHits = false });
    }

    /// <summary>A message on a card that fits it. The card takes no hits.</summary>
    public static SceneObject Notice(string name, SceneObject prose) => Node(name, prose).Sized(1040, 200).With(
        new InkPanel { Fill = Theme.Cream, Radius = 64, TakesHits = false },
        new TextBackgroundAdapter
        {
            rectBg = prose.Parent,
            tmpText = prose.Get<Label>(),
            tmpRect = prose,
            adaptWidth = true,
            adaptHeight = true,
            widthOffset = 130,
            heightOffset = 90,
            minWidth = 420,
            maxHeight = (int)prose.Size.Y + 90,
        });
}
