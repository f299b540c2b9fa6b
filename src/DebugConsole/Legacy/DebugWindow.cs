/*
 * Draws either a small frame-rate button or a full-width window with one tab per panel, as
 * _isExpand decides. OnInitialized starts an asynchronous search for panels, and State tells the
 * drawing code whether to show tabs, a wait notice or an error. OpenDebugPanel expands and OpenFps
 * collapses, while OnSelectedPanel and Deselect pair the panels' OnEnable and OnDisable calls.
 * Dispose disables the selected panel before it destroys them all.
 */
using SkiaSharp;

namespace NDB.Box;

public enum InitializeState
{
    Idle = 0,
    Initializing = 1,
    Completed = 2,
    Error = 3,
}

/// <summary>The immediate-mode overlay's frame-rate button, and the tabbed window that it expands into.</summary>
public sealed class DebugWindow : WindowDelegate, IDisposable, IFrameHandler
{
    private const int ButtonSize = 36;
    private const int Offset = 20;
    /// <summary>
    /// The button with a margin on both sides: 36 + 2 * 20 = 76.
    /// </summary>
    private const int ShrunkSide = ButtonSize + (2 * Offset);
    private const int MostTabsInARow = 5;
    private const int WaitingTop = 460;

    private static readonly Sizing ButtonSizing = new(ButtonSize, ButtonSize);

    private readonly FPSCalculator _fpsCalculator = new();
    private IDebugPanel[] _debugPanels = [];
    private IDebugPanel? _selected;
    private bool _isExpand;
    private Vector2 _menuScrolled;
    private SKPoint _lastCollapsedLocation = new(0, ShrunkSide);

    public InitializeState State { get; private set; }

    public override int WindowId => 666;

    public override bool InterceptTouchEvent => _isExpand && _selected?.InterceptTouchEvent == true;

    protected override string? WindowTitle => _isExpand ? Invariant($"NDB[FPS:{_fpsCalculator.FPS}]") : null;

    protected override Style WindowStyle => _isExpand ? base.WindowStyle : Skin.Label;

    protected override bool CustomBackground => true;

    /// <summary>Collapses the window to its button, which goes back to where it was when the window last expanded.</summary>
    public void OpenFps()
    {
        WindowRect = SKRect.Create(_lastCollapsedLocation, new SKSize(ShrunkSide, 0));
        _isExpand = false;
        Deselect();
    }

    public void Dispose()
    {
        Deselect();
        (var panels, _debugPanels, State) = (_debugPanels, [], InitializeState.Idle);
        // The field is emptied before this loop, so a second Dispose finds no panels to destroy
        // again.
        foreach (var panel in panels)
            panel.OnDestroy();
    }

    void IFrameHandler.DoFrame() => _fpsCalculator.UpdateEvent();

    protected override void OnInitialized()
    {
        WindowRect = SKRect.Create(_lastCollapsedLocation, new SKSize(ShrunkSide, ShrunkSide));
        LoadPanels().Forget();
    }

    protected override void OnWindow(int windowId)
    {
        if (_isExpand)
            DebugRender();
        else
            FPSRender();
    }

    protected override void OnPostLayoutWindow()
    {
        if (_isExpand && ButtonBelow("返回"))
            OpenFps();
    }

    private async Task LoadPanels()
    {
        State = InitializeState.Initializing;
        try
        {
            var panels = await Discovery.FindPanels<IDebugPanel>();
            // Dispose during the search has set State back to Idle; the panels found are then
            // dropped before they are initialised.
            if (State != InitializeState.Initializing)
                return;

            // Panels are initialised before they are published, so the tabs show only initialised
            // ones; if one throws, none is published and State becomes Error.
            foreach (var panel in panels)
                panel.OnInitialized();
            (_debugPanels, State) = (panels, InitializeState.Completed);
            // If the window was expanded during the search, OpenDebugPanel had no tab to select,
            // so the first is shown now.
            if (_isExpand && panels is [var first, ..])
                ShowPanel(first);
        }
        catch
        {
            State = InitializeState.Error;
            throw;
        }
    }

    private void FPSRender()
    {
        using (Gui.Row())
        {
            Gui.Space(Offset);
            using (Gui.Column())
            {
                Gui.Space(Offset);
                if (Gui.Button(Invariant($"{_fpsCalculator.FPS}"), Styles.FPSButtonStyle, ButtonSizing, name: "Shrink"))
                    OpenDebugPanel(0);
                Gui.Space(Offset);
            }

            Gui.Space(Offset);
        }

        var caption = Gui.Reserve("FPS", Styles.FPSStyle);
        // Reserve gives the caption its place in the layout after the button's row; shifting the
        // rectangle 28 across and 62 up draws it back over the button.
        caption.Offset(28, -62);
        Gui.Draw(caption, "FPS", Styles.FPSStyle);
        Gui.DragWindow();
    }

    private void DebugRender()
    {
        if (State != InitializeState.Completed)
        {
            Gui.Label(State == InitializeState.Error ? "扫描面板出错了，请检查." : "请等待...");
            return;
        }

        Gui.Space(5);
        DrawTabs();
        Gui.Space(3);
        // Undoes the tint of the last tab, which would otherwise carry over to the panel below.
        Gui.BackgroundTint = Color.White;
        // With no panels found, nothing is selected and an empty box takes the panel's place.
        if (_selected is null)
            Gui.Box("", LayoutOptions.ExpandBoth);
        else
            DrawPanel(_selected);
    }

    private void DrawTabs()
    {
        // Up to five tabs share the width; from six on, each asks for at least 90 and the bar
        // scrolls sideways.
        var scrolls = _debugPanels.Length > MostTabsInARow;
        using var bar = scrolls
            ? Gui.Scroll(ref _menuScrolled, sizing: LayoutOptions.MenuBarHeight, direction: Direction.Row)
            : Gui.Row(Styles.MenuContainer);
        foreach (var panel in _debugPanels)
        {
            Gui.BackgroundTint = panel == _selected ? Signal.Green : Color.Black;
            if (Gui.Button(panel.Title, Styles.MenuButtonStyle, scrolls ? new Sizing(MinWidth: 90) : LayoutOptions.ExpandWidth))
                OnSelectedPanel(panel);
        }
    }

    /// <summary>Expands the window onto the tab at <paramref name="index"/>, or, until the panels are known, to wait.</summary>
    internal void OpenDebugPanel(int index)
    {
        (_lastCollapsedLocation, _isExpand) = (WindowRect.Location, true);
        WindowRect = SKRect.Create(0, WaitingTop, DesignWidth, 0);
        // The index must be below the number of panels; the button passes 0, which holds whenever
        // there are any.
        if (State == InitializeState.Completed && _debugPanels.Length > 0)
            ShowPanel(_debugPanels[index]);
    }

    /// <summary>
    /// The argument is evaluated first, so the panel is enabled and the window resized before it is
    /// centred. A tab press calls OnSelectedPanel directly and skips the centring.
    /// </summary>
    private void ShowPanel(IDebugPanel panel) => UpdateWindowPosition(0, (DesignHeight - OnSelectedPanel(panel)) / 2f);

    /// <summary>Answers the window's new height.</summary>
    private int OnSelectedPanel(IDebugPanel panel)
    {
        // Pressing the tab already selected also disables its panel and enables it again.
        Deselect();
        (_selected = panel).OnEnable();
        var height = panel.Height + FrameHeight;
        ResizeWindow(new SKSize(DesignWidth, height));
        return height;
    }

    private void Deselect()
    {
        _selected?.OnDisable();
        _selected = null;
    }

    private static class Styles
    {
        public static Style FPSStyle { get; } =
            Skin.Label with { FontSize = 6, TextColor = Signal.Green, Padding = new(4, 8, 4, 0) };

        public static Style FPSButtonStyle { get; } = Skin.Button with { FontSize = 12, Margin = 0, Padding = new(Top: 7) };

        public static Style MenuButtonStyle { get; } = Skin.Button with { FontSize = 14, Padding = Edges.Of(6, 1) };

        public static Style MenuContainer { get; } = Skin.Empty with { Width = UsefulWidth };
    }
}
