using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;

namespace NDB.Box;

/// <summary>A column of tabs, and beside it the page of the one that is chosen. That one is disabled.</summary>
internal sealed class SubTabs
{
    private readonly IReadOnlyList<ISubPanel> _pages;
    private readonly Widget[] _tabs;
    private readonly Widget _area;
    private int _selected = -1;

    private SubTabs(IReadOnlyList<ISubPanel> pages, Widget area, Edges tabMargin)
    {
        (_pages, _area) = (pages, area);
        _tabs = [.. pages.Select((page, index) => UIFactory.CreateTab(page.Title)
            .Styled(style => style with { FontSize = 20, Margin = tabMargin, MinWidth = 120 })
            .OnClick(() => Select(index)))];
    }

    /// <summary>Fills the bar, shows the first page in the area, and answers the row that holds both.</summary>
    public static Widget Create(IReadOnlyList<ISubPanel> pages, Widget bar, Widget area, Edges tabMargin = default)
    {
        var tabs = new SubTabs(pages, area, tabMargin);
        Inside(bar).Holding(tabs._tabs);
        area.Style = UIFactory.Theme.Divider with { Margin = new(Left: 16), Padding = new(Left: 16), Width = 0, Flex = 1 };
        if (pages.Count > 0)
            tabs.Select(0);

        return UIFactory.CreateRow(bar, area)
            .Styled(style => style with { AlignItems = Align.Stretch, Height = 0, Flex = 1 })
            .Named("ChildContainer");
    }

    private static Widget Inside(Widget widget) => (widget as ScrollArea)?.Content ?? widget;

    private void Select(int index)
    {
        if (_selected >= 0)
            _tabs[_selected].IsEnabled = true;
        _tabs[_selected = index].IsEnabled = false;

        Inside(_area).Clear();
        (_area as ScrollArea)?.Offset = 0;
        _pages[index].DrawGUI(Inside(_area));
    }
}
