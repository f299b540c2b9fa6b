/*
 * Shows a message slice as a wrapped paragraph with its buttons below. The buttons are made from
 * the slice when the view is created, and each runs its own action without closing anything
 * itself.
 */
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;

namespace NDB.Box;

/// <summary>A message's text over its buttons.</summary>
internal sealed class MessagePanel(string title, MessageSlice slice) : IUIDebugPanel
{
    public string Title => title;

    public int Priority => 0;

    /// <summary>At least: the dialog grows with its text.</summary>
    public int Height => 60;

    public void OnCreateView(Widget parent)
    {
        var text = UIFactory.CreateParagraph(slice.Message ?? "无提示消息").Styled(style => style with { Margin = Edges.Of(12, 28) });
        // A lone button is stretched to 80 percent of the width; two or more share a row, spread
        // from edge to edge.
        var buttons = slice.Menus is [var only]
            ? CreateButton(only).Styled(style => style with { Width = Length.Percent(80) })
            : UIFactory.CreateRow(slice.Menus.Select(CreateButton))
                .Styled(style => style with { Justify = Justify.SpaceBetween, Margin = new(Top: 10) });
        // Height = null lifts the fixed height so that a long text can grow the dialog. The Height
        // given to MinHeight is the panel's own 60, not the style's.
        parent.Holding(text, buttons).Styled(style => style with
        {
            AlignItems = Align.Center,
            Justify = Justify.SpaceAround,
            Height = null,
            MinHeight = Height,
        });
    }

    /// <summary>
    /// A menu without an action still gets its button, and pressing it does nothing.
    /// </summary>
    private static Widget CreateButton(MenuAction menu) => UIFactory.CreateButton(menu.Title)
        .Styled(style => style with { FontSize = 30, MinHeight = 50, MinWidth = 100, Margin = Edges.Of(16, 6) })
        .OnClick(() => menu.Action?.Invoke());
}
