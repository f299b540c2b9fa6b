/*
 * Shows the captured log in immediate mode: OnDraw runs in every pass, draws the filters,
 * refreshes the rows if needed, then draws the list and the chosen entry. Lines arrive on
 * whichever thread writes them, so OnDataChanged only counts them and leaves the list to the
 * drawing code. A changed filter refreshes at once, new lines at the next layout pass.
 * OnInitialized subscribes to LogCache, and OnDestroy must follow, or the static event would keep
 * the panel alive.
 */
using System.Numerics;
using NDB.Annotation;
using NDB.List;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using SkiaSharp;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace NDB.Box;

/// <summary>The log console of the immediate-mode overlay.</summary>
[DebugInjector]
public sealed class ConsolePanelLegacy : IDebugPanel
{
    private const string Checked = "☑";
    private const string UnChecked = "☐";
    private const int RowHeight = 20;

    /// <summary>
    /// LogCache remembers for each list instance how it was filled, so handing over the same list
    /// lets it filter only the new lines.
    /// </summary>
    private readonly List<LogEntry> _listEntries = [];
    private readonly ListViewState _listViewState = new();
    /// <summary>
    /// Starts at 1 so that the first layout pass fills the list even if no line arrives.
    /// </summary>
    private int _modifyCount = 1;
    private bool _isRegex;
    private bool _lockScroll;
    private string _searchFilter = "";
    private LogEntry? _selectedEntry;
    private Vector2 _stackScrollPosition;

    public string Title => "系统日志";

    public int Priority => 20;

    public int Height => 560;

    public bool InterceptTouchEvent => true;

    /// <summary>The levels that the console shows, which outlast the panel.</summary>
    private static ref LogLevel ShownLevels => ref PerProcess.Get<Filters>().Levels;

    private (LogLevel, bool, string) Filter => (ShownLevels, _isRegex, _searchFilter);

    public void OnInitialized()
    {
        LogCache.Initialized();
        // Removing first keeps it to one subscription if this runs again.
        LogCache.DataChanged -= OnDataChanged;
        LogCache.DataChanged += OnDataChanged;
    }

    public void OnDraw()
    {
        var before = Filter;
        DrawLevels();
        DrawControls();
        Gui.Space(5);

        // New lines wait for a layout pass, so that an event finds the rows that were laid out for it.
        if (Filter != before || (Gui.Event.Kind == GuiEventKind.Layout && _modifyCount > 0))
        {
            // Reset before the read: a line that comes in between is counted again and fetched in
            // the next layout pass, whereas a later reset could drop its notice.
            Interlocked.Exchange(ref _modifyCount, 0);
            LogCache.GetLogEntries(_listEntries, ShownLevels, _isRegex, _searchFilter, virtualLog: true, debugLog: true);
        }

        DrawList();
        DrawDetail();
    }

    public void OnDestroy()
    {
        LogCache.DataChanged -= OnDataChanged;
        _listEntries.Clear();
        _selectedEntry = null;
    }

    private static void DrawLevels()
    {
        using var row = Gui.Row(sizing: LayoutOptions.Height20);
        foreach (var level in LogCache.AllLogLevels)
        {
            var isOn = ShownLevels.HasFlag(level);
            var text = Invariant($"{(isOn ? "✔" : "  ")}{level}[{LogCache.LogsCount(level)}]");
            // The toggle returns its new state, so a difference means a click, and XOR then flips
            // this level in the mask.
            if (Gui.Toggle(isOn, text, Styles.LogLevelStyle with { TextColor = level.Color() }, new Sizing(Width: 74)) != isOn)
                ShownLevels ^= level;
        }
    }

    private static bool CheckBox(bool isOn, string label) =>
        Gui.Toggle(isOn, (isOn ? Checked : UnChecked) + label, Styles.CheckBoxStyle, new Sizing(Width: 80, Height: 24));

    private void OnDataChanged() => Interlocked.Increment(ref _modifyCount);

    private void DrawControls()
    {
        using var row = Gui.Row();
        Gui.ContentColor = Color.White;
        if (Gui.Button("清除", sizing: LayoutOptions.MenuBarHeight))
        {
            // LogCache.Clear raises no DataChanged, so the rows are emptied here.
            _listEntries.Clear();
            LogCache.Clear();
            _selectedEntry = null;
        }

        Gui.Space(5);
        _searchFilter = Gui.TextField("Search", _searchFilter, Styles.TextField, new Sizing(Width: 160));
        Gui.Space(5);
        _isRegex = CheckBox(_isRegex, "正则匹配");
        _lockScroll = CheckBox(_lockScroll, "锁定滚动");
        // Listen renews the engine subscription, so it is called only when the box has changed.
        if (CheckBox(LogCache.IsEnable, "监听中") is var listens && listens != LogCache.IsEnable)
            LogCache.Listen(listens);
        Gui.Spring();
    }

    private void DrawList()
    {
        (_listViewState.totalRows, _listViewState.rowHeight) = (_listEntries.Count, RowHeight);
        // With 100 rows this is 2000, the bottom edge of the last row, set in every pass so that
        // the list stays at its end.
        if (_lockScroll)
            _listViewState.scrollPos.Y = _listEntries.Count * RowHeight;

        foreach (var element in RowList.ListView(_listViewState, Styles.ListBackgroundStyle))
        {
            var entry = _listEntries[element.Row];
            // Pressing the entry already shown keeps the scroll position of its detail.
            if (Gui.Event.Kind == GuiEventKind.Press && Gui.IsPointerIn(element.Position) && entry != _selectedEntry)
            {
                (_selectedEntry, _stackScrollPosition) = (entry, Vector2.Zero);
            }
            else if (Gui.Event.Kind == GuiEventKind.Repaint)
            {
                var style = Styles.ListItem with { TextColor = entry.level.Color() };
                Gui.Draw(element.Position, entry.ToString(), style, isOn: element.Row == _listViewState.row);
            }
        }
    }

    private void DrawDetail()
    {
        using var box = Gui.Column(Skin.Box);
        using var scroll = Gui.Scroll(ref _stackScrollPosition, sizing: new Sizing(Height: 180));
        // The usings still close the scroll area and the box on this return.
        if (_selectedEntry is not { } entry)
            return;

        SKColor color = entry.level.Color();
        // Opaque red gives #ff0000ff. The tags are only for display, and the clipboard gets the
        // text without them.
        var opening = $"<color=#{color.Red:x2}{color.Green:x2}{color.Blue:x2}{color.Alpha:x2}>";
        if (Gui.Button($"{opening}<b>{entry.message}</b></color>\n\n{entry.stacktrace}", Styles.StackTrace))
            App.Clipboard = $"{entry.message}\n\n{entry.stacktrace}";
    }

    private static class Styles
    {
        public static Style ListItem { get; } = Skin.Empty with
        {
            FontSize = 14,
            Padding = Skin.Label.Padding,
            Overflow = Overflow.Clip,
            ActiveBackground = Palette.Selection,
        };

        public static Style ListBackgroundStyle => Skin.Box;

        public static Style LogLevelStyle { get; } = Skin.Empty with
        {
            Padding = Edges.Of(2, 0),
            TextAlign = TextAlign.Center,
            Overflow = Overflow.Shrink,
        };

        public static Style CheckBoxStyle { get; } = Skin.Empty with { FontSize = 14 };

        public static Style TextField { get; } = Skin.TextField with { FontSize = 14, Height = 20 };

        /// <summary>
        /// Static initializers run in textual order, so this must stay below CheckBoxStyle, which
        /// it copies. ReadsTags is for the colour and bold tags of DrawDetail.
        /// </summary>
        public static Style StackTrace { get; } =
            CheckBoxStyle with { VerticalAlign = TextAlign.Start, Overflow = Overflow.Wrap, ReadsTags = true };
    }

    private sealed class Filters
    {
        public LogLevel Levels = LogLevelExtension.All;
    }
}
