using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace UI;

/// <summary>New widgets in the overlay's look, for panels to build their views from.</summary>
public static class UIFactory
{
    public static DebugTheme Theme => NimbraDebugBridge.Settings.Theme!;

    public static TextWidget CreateTitleLabel(string text = "") =>
        Text(text, new() { FontSize = 28, IsBold = true, OutlineColor = Color.Black, OutlineWidth = 0.5f });

    public static TextWidget CreateSubLabel(string text = "") =>
        Text(text, new() { FontSize = 26, IsBold = true, TextColor = Signal.Grey });

    public static TextWidget CreateLabel(string text = "") => Text(text, new() { FontSize = 24 });

    /// <summary>A label that wraps.</summary>
    public static TextWidget CreateParagraph(string text = "") =>
        CreateLabel(text).Styled(style => style with { Overflow = Overflow.Wrap });

    /// <summary>A label that ends in an ellipsis where its room does.</summary>
    public static TextWidget CreateListLabel() => CreateLabel().Styled(style => style with { Overflow = Overflow.Ellipsis });

    public static TextWidget CreateTab(string text = "") =>
        Text(text, Theme.TabBar with { FontSize = 26, IsBold = true, TextAlign = TextAlign.Center });

    public static TextWidget CreateButton(string text = "") =>
        Text(text, Theme.CommonButton with { FontSize = 24, MaxHeight = 40, TextAlign = TextAlign.Center });

    /// <summary>It starts on.</summary>
    public static ToggleWidget CreateToggle(string text = "") =>
        new() { Text = text, IsOn = true, Style = new() { FontSize = 24, Padding = Edges.Of(10, 4) } };

    public static DropDown<T> CreateEnumField<T>(string label, T value)
        where T : struct, Enum => new(label, Enum.GetValues<T>(), value);

    public static TextField CreateTextField(string label = "")
    {
        var field = new TextField(label).Styled(style => style with { Flex = 1, Background = Color.White, Radius = 12 });
        field.Label.Styled(style => style with { TextColor = Color.Black, Margin = new(Left: 6) });
        field.Box.Styled(style => style with
        {
            TextColor = Color.Black,
            Padding = Edges.Of(12, 0),
            Background = Color.Clear,
            BorderColor = Color.Clear,
        });
        return field;
    }

    /// <summary>The widgets side by side, on one middle line.</summary>
    public static Widget CreateRow(params IEnumerable<Widget> children) =>
        new Widget { Style = new() { Direction = Direction.Row, AlignItems = Align.Center } }.Holding(children);

    /// <summary>Gives the widget whatever height is left in its column, however much it holds.</summary>
    public static T Filling<T>(this T widget)
        where T : Widget => widget.Styled(style => style with { Height = 0, Flex = 1 });

    private static TextWidget Text(string text, Style style) => new() { Text = text, Style = style };
}
