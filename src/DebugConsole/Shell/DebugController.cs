/*
 * Runs the floating button and the window of tabs behind it. OnInitialize wires up both widgets
 * and starts LoadPanels without waiting for it, so the button works while the panels are still
 * being discovered. UpdateExpandPanel then initialises each panel, makes the tabs in the same
 * order and selects the first. From there OnTabSelected moves between panels, and _tabs,
 * DebugPanels and LastSelectedIndex share one index.
 */
using System.Numerics;
using NDB.Box.Draggable;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;
using static System.FormattableString;

namespace NDB.Box;

/// <summary>The floating frame-rate button, and the tabbed window that it expands into.</summary>
internal sealed class DebugController : NimbraDebugBridge
{
    private readonly FPSCalculator _fpsCalculator = new();
    private TextWidget _fpsLabel = null!;
    private TextWidget _fpsExpandLabel = null!;
    private Widget[] _tabs = [];
    /// <summary>
    /// The entrance plays on the first expansion only. Shrinking merely hides the window, and the
    /// selected panel stays enabled meanwhile.
    /// </summary>
    private bool _hasExpanded;

    public Widget? Shrink { get; private set; }

    public Widget? Expand { get; private set; }

    public int LastSelectedIndex { get; private set; } = -1;

    public IUIDebugPanel? SelectedPanel { get; private set; }

    /// <summary>None until they have been discovered.</summary>
    public IUIDebugPanel[]? DebugPanels { get; private set; }

    public void UpdateShrinkPosition(Vector2 position) => Shrink?.Shift = position;

    public void ShrinkPanel() => (Shrink!.IsShown, Expand!.IsShown) = (true, false);

    protected override WidgetDocument CreateUIDocument() => CreateUIDocument("NDB", DebugBoxLayout, 0);

    protected override void OnInitialize(WidgetDocument document)
    {
        Shrink = document.Root.Find<Widget>("Shrink").OnClick(ExpandPanel);
        Shrink.Grip = new DraggerPanel();
        _fpsLabel = Shrink.Find<TextWidget>("Value");

        Expand = document.Root.Find<Widget>("Expand");
        Expand.Find<Widget>("Close").OnClick(ShrinkPanel);
        _fpsExpandLabel = Expand.Find<TextWidget>("Title");
        LoadPanels().Forget();
    }

    protected override void OnUpdate()
    {
        _fpsCalculator.UpdateEvent();
        _fpsLabel.Text = Invariant($"{_fpsCalculator.FPS}");
        _fpsExpandLabel.Text = Invariant($"NDB [FPS:{_fpsCalculator.FPS}]");
        // The base keeps the document fitted to the screen's orientation, so an override has to
        // call it.
        base.OnUpdate();
    }

    protected override void OnDestroyed()
    {
        // The selected panel is disabled before the panels are destroyed. DebugPanels is still
        // null if the overlay goes before discovery has finished.
        SelectedPanel?.OnDisable();
        foreach (var panel in DebugPanels ?? [])
            panel.OnDestroy();
        (SelectedPanel, DebugPanels) = (null, null);
        DebugBox.OnDestroy();
    }

    private void ExpandPanel()
    {
        (Shrink!.IsShown, Expand!.IsShown) = (false, true);
        if (!_hasExpanded)
            EaseIn(Expand.Find<Widget>("MainContent"), Expand.Find<Widget>("Close"));
        _hasExpanded = true;
    }

    private async Task LoadPanels()
    {
        var panels = await Discovery.FindPanels<IUIDebugPanel>();
        // The overlay may have been destroyed during the await, and its widgets must not be
        // touched then.
        if (Exists)
            UpdateExpandPanel(panels);
    }

    private void UpdateExpandPanel(IUIDebugPanel[] panels)
    {
        // Has to be set before the first tab is selected, because OnTabSelected looks the panel up
        // here.
        DebugPanels = panels;
        foreach (var panel in panels)
            panel.OnInitialized();

        _tabs = [.. panels.Select((panel, index) => UIFactory.CreateTab(panel.Title).OnClick(() => OnTabSelected(index)))];
        Expand!.Find<ScrollArea>("TopBar").Content
            .Styled(style => style with { Direction = Direction.Row, Justify = Justify.Center })
            .Holding(_tabs);
        if (panels.Length > 0)
            OnTabSelected(0);
    }

    private void OnTabSelected(int index)
    {
        // On the first selection LastSelectedIndex is still -1, and this test keeps it from being
        // used as an index.
        if (SelectedPanel is not null)
        {
            _tabs[LastSelectedIndex].IsEnabled = true;
            SelectedPanel.OnDisable();
        }

        // The shown tab is the disabled one, so it cannot be chosen again.
        _tabs[LastSelectedIndex = index].IsEnabled = false;
        var panel = SelectedPanel = DebugPanels![index];
        var host = Expand!.Find<Widget>("SubPanel").Styled(style => style with { Height = panel.Height });
        // The old panel has been disabled by now, so its view can go. The new view is created
        // before OnEnable, whereas WindowController enables first; a panel must cope with both
        // orders.
        host.Clear();
        panel.OnCreateView(host);
        panel.OnEnable();
    }
}
