namespace Purrloom.Engine;

/// <summary>The building blocks of templates. Meant for <c>using static</c>, inside a <see cref="Template"/>.</summary>
public static class Widgets
{
    public static SceneObject Node(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).Holding(children);

    /// <summary>A sprite at its natural size. It takes no hits.</summary>
    public static SceneObject Picture(string name, Sprite sprite, Color? tint = null) => Node(name)
        .Sized(sprite.Size.X, sprite.Size.Y)
        .With(new Image { Sprite = sprite, Color = tint ?? Color.White, TakesHits = false });

    /// <summary>One centred line that shrinks to fit <paramref name="width"/>.</summary>
    public static SceneObject Line(string text, float width, float size = Theme.BodySize, Color? color = null) =>
        Node("Text").Sized(width, size * 1.35f)
            .With(new Label { Text = text, FontSize = size, MinFontSize = size / 2, Color = color ?? Theme.Ink });

    /// <summary>Wrapped text that is as high as it needs to be.</summary>
    public static SceneObject Paragraph(
        string text, float width, float size = Theme.BodySize, TextAlign align = TextAlign.Center) =>
        Node("Paragraph").Sized(width, size)
            .With(new Label { Text = text, FontSize = size, Wraps = true, Align = align }, new TextHeightFitter());

    public static SceneObject Card(string name, float width, float height, params IEnumerable<SceneObject> children) =>
        Node(name, children).Sized(width, height).With(new InkPanel());

    /// <summary>A raised pill: orange for the action that is expected, cream for the others.</summary>
    public static SceneObject Pill(string name, float width, float height, bool isPrimary) => Node(name)
        .Sized(width, height)
        .With(new InkPanel { Fill = isPrimary ? Theme.Orange : Theme.Cream, Radius = height / 2, Lip = 16 });

    public static SceneObject TextButton(string text, Action onClick, bool isPrimary = true, float width = 720) =>
        Pill(text, width, 180, isPrimary)
            .With(new Button { OnClick = onClick })
            .Holding(Line(text, width - 110, Theme.ButtonSize, isPrimary ? Theme.Cream : Theme.Ink).At(0, 6));

    /// <summary>Covers its parent and keeps presses and the wheel from whatever is behind.</summary>
    public static SceneObject Backdrop(Color? color = null) =>
        Node("Backdrop").Stretched().With(new Image { Color = color ?? Theme.Shade }, new WheelBlocker());

    public static SceneObject Column(float spacing, params IEnumerable<SceneObject> children) =>
        Lined("Column", new VerticalLayout { Spacing = spacing }, children);

    public static SceneObject Row(float spacing, params IEnumerable<SceneObject> children) =>
        Lined("Row", new HorizontalLayout { Spacing = spacing }, children);

    /// <summary>A clipped window onto <paramref name="content"/>, usually a column.</summary>
    public static SceneObject Scroller(float width, float height, SceneObject content) =>
        Node("Scroller", content.Pivoted(Anchor.Top).At(Anchor.Top))
            .Sized(width, height)
            .With(new Clipper(), new ScrollList { Content = content });

    public static SceneObject TextField(float width)
    {
        var label = new Label { Align = TextAlign.Start, ReadsTags = false, MinFontSize = 24 };
        var caret = Node("Caret").Sized(6, 70).At(Anchor.Left).With(new Image { Color = Theme.Orange });
        return Node("Input", Node("Text", caret).Stretched(44, 0, 44, 0).With(label)).Sized(width, 150).With(
            new InkPanel { Fill = Theme.Cream, Radius = 40, HasShadow = false },
            new TextInput { Label = label, Caret = caret });
    }

    /// <summary>A page of the system, not of the game: it fades in above everything and swallows all input.</summary>
    public static SceneObject SystemPage(string name, int order, params IEnumerable<SceneObject> children)
    {
        var page = Node(name, children).Stretched();
        var animator = new Animator { DefaultClip = "Open" };
        animator.Clip("Open", 0.25f).Alpha(page, (0, 0), (0.25f, 1, Ease.OutQuad));
        var canvas = new Canvas { SortingOrder = Theme.SystemPageOrder + order, OverrideSorting = true };
        return page.With(canvas, new HitArea(), new WheelBlocker(), animator);
    }

    private static SceneObject Lined(string name, LineLayout layout, IEnumerable<SceneObject> children)
    {
        var line = Node(name, children);
        line.SizeDelta = line.Children.Aggregate(Vector2.Zero, (widest, child) => Vector2.Max(widest, child.SizeDelta));
        line.Add(layout).Arrange();
        return line;
    }
}

/// <summary>Keeps the wheel and the fingers, over this object and all below it, from becoming a pinch.</summary>
public sealed class WheelBlocker : Component, IWheelTarget
{
    public void OnWheel(Vector2 position, float notches)
    {
    }
}
