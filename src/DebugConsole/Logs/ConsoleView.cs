/*
 * Builds the widgets of the retained console and fills them from LogCache. RefreshLogList is the
 * one path to the rows: ConsolePanel calls it when lines have come, the filter widgets when they
 * change, and Clear after emptying the cache. It refills _listEntries, which BindRow reads by
 * index, so the list must be told the new row count after each refill. The chosen entry is held as
 * an object in _selected, apart from its row, and feeds the detail box and the clipboard.
 */
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;

namespace NDB.Box;

/// <summary>The filters, the list and the detail box of a <see cref="ConsolePanel"/>.</summary>
internal sealed class ConsoleView
{
    private readonly List<LogEntry> _listEntries = [];
    private readonly TextField _searchBar = UIFactory.CreateTextField("搜索:");
    private readonly ToggleWidget _regexToggle = UIFactory.CreateToggle("正则匹配");
    private readonly ToggleWidget _virtualLogToggle = UIFactory.CreateToggle("虚拟日志");
    private readonly ToggleWidget _debugLogToggle = UIFactory.CreateToggle("调试日志");
    private readonly ToggleWidget _lockScrollToggle = UIFactory.CreateToggle("锁定滚动");
    private readonly DropDown<LogLevel> _logLevelEnumField = UIFactory.CreateEnumField("日志等级", LogLevel.Verbose);
    private readonly TextWidget _detail = UIFactory.CreateParagraph().Named("Detail");
    private readonly TextWidget _stackTrace = UIFactory.CreateParagraph();
    private readonly ScrollArea _detailScrollView = new();
    private readonly VirtualList<TextWidget> _logListView;
    /// <summary>
    /// Kept when a filter or trimming takes its row away: IndexOf then gives -1, so the highlight
    /// goes while the detail stays.
    /// </summary>
    private LogEntry? _selected;

    public ConsoleView()
    {
        _logListView = new(48, UIFactory.CreateListLabel, BindRow) { Style = UIFactory.Theme.BorderBox with { Padding = 16 } };
        _logListView.Selected += Select;
        ContentRoot = new Widget().Filling().Holding(SearchRow(), OptionRow(), _logListView.Filling(), DetailBox());

        // Attached after the rows of widgets are built, so that setting _regexToggle there starts
        // no refresh. The scroll toggle has no handler and counts from the next refresh on.
        _searchBar.Changed += _ => RefreshLogList();
        _logLevelEnumField.Changed += _ => RefreshLogList();
        foreach (var filter in (ToggleWidget[])[_regexToggle, _virtualLogToggle, _debugLogToggle])
            filter.Changed += _ => RefreshLogList();
    }

    public Widget ContentRoot { get; }

    public void RefreshLogList()
    {
        // Verbose stands for all levels; another choice is passed as it is, as the mask that an
        // entry's level must meet.
        var levels = _logLevelEnumField.Value == LogLevel.Verbose ? LogLevelExtension.All : _logLevelEnumField.Value;
        LogCache.GetLogEntries(
            _listEntries, levels, _regexToggle.IsOn, _searchBar.Text, _virtualLogToggle.IsOn, _debugLogToggle.IsOn);
        _logListView.Refresh(_listEntries.Count);

        // Filtering and trimming move the rows, and the highlight stays with its line.
        _logListView.SelectedIndex = _selected is null ? -1 : _listEntries.IndexOf(_selected);
        // With the toggle on, new lines do not pull the list away from where the reader is.
        if (!_lockScrollToggle.IsOn)
            _logListView.ScrollToEnd();
    }

    private Widget SearchRow()
    {
        _regexToggle.IsOn = false;
        _searchBar.Styled(style => style with { MinHeight = 46, MaxHeight = 46, Margin = new(Right: 10) });
        var clear = UIFactory.CreateButton("清空").Styled(style => style with { Width = 100 }).OnClick(Clear);
        return UIFactory.CreateRow(_searchBar, _regexToggle, clear).Styled(style => style with { MinHeight = 46 });
    }

    private Widget OptionRow()
    {
        var listening = UIFactory.CreateToggle("持续监听");
        // Set before the handler is attached, so that showing the state does not write it back.
        listening.IsOn = LogCache.IsEnable;
        listening.Changed += isOn => LogCache.IsEnable = isOn;
        _logLevelEnumField.Styled(style => style with { Flex = 1, Margin = new(Left: 14, Right: 4) }).ShowMixed();
        return UIFactory.CreateRow(_virtualLogToggle, _debugLogToggle, listening, _lockScrollToggle, _logLevelEnumField)
            .Styled(style => style with { Margin = Edges.Of(0, 16), MinHeight = 40 });
    }

    private ScrollArea DetailBox()
    {
        _detail.Styled(style => style with { ReadsTags = true }).OnClick(CopyDetail);
        _detailScrollView.Style = UIFactory.Theme.BorderBox with { Height = 200, Margin = new(Top: 10), Padding = 16 };
        _detailScrollView.Content.Holding(_detail, _stackTrace);
        return _detailScrollView;
    }

    private void BindRow(TextWidget row, int index) =>
        row.Styled(style => style with { TextColor = _listEntries[index].level.Color() }).Text = _listEntries[index].ToString();

    private void Select(int index)
    {
        // An index outside the list, such as -1, gives null, which empties the detail box.
        _selected = _listEntries.ElementAtOrDefault(index);
        ShowDetail();
    }

    private void ShowDetail()
    {
        _detail.Styled(style => style with { TextColor = _selected?.level.Color() ?? Color.White });
        (_detail.Text, _stackTrace.Text) = (_selected?.tag + _selected?.message, _selected?.stacktrace ?? "");
        _detailScrollView.Offset = 0;
    }

    private void CopyDetail()
    {
        if (_selected is not null)
            App.Clipboard = $"{_selected.message}\n{_selected.stacktrace}";
    }

    private void Clear()
    {
        // LogCache.Clear raises no event, hence the refresh below. _selected is dropped before it,
        // so that no row is looked up for a line that is gone.
        LogCache.Clear();
        _selected = null;
        ShowDetail();
        RefreshLogList();
    }
}
