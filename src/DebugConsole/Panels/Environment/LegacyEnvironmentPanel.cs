/*
 * Draws the environment facts in immediate mode. Each pass draws the tab choice, the touch toggle
 * and then the selected page, which asks for its lines again, so a button's effect on a figure
 * shows by the next pass. What must outlast a pass, such as the selection and the scroll position,
 * is kept in fields.
 */
using System.Numerics;
using NDB.Annotation;
using Purrloom.Engine.Overlays;
using static System.FormattableString;

namespace NDB.Box;

/// <summary>The device, screen, memory, project and quality, as they are at this moment.</summary>
[DebugInjector]
internal sealed class LegacyEnvironmentPanel : IDebugPanel
{
    private readonly ISubPanel[] _subPanels =
    [
        new LegacySystemDump(),
        new LegacyScreenDump(),
        new LegacyMemoryDump(),
        new LegacyEnvironmentDump(),
        new LegacyQualityOperator(),
    ];

    /// <summary>
    /// In the order of the pages, so that one index serves both arrays. Empty until OnInitialized.
    /// </summary>
    private string[] _titles = [];
    private int _selected;

    public string Title => "开发环境";

    public int Priority => 10;

    public int Height => 320;

    /// <summary>
    /// Off at first. The toggle in OnDraw sets it, whichever page is selected.
    /// </summary>
    public bool InterceptTouchEvent { get; private set; }

    public void OnInitialized() => (_selected, _titles) = (0, [.. _subPanels.Select(page => page.Title)]);

    public void OnDraw()
    {
        // Takes the current index and returns the one to use from now on, so a newly chosen page
        // is drawn in this same pass.
        _selected = Gui.Choice(_selected, _titles, perRow: 5, LayoutOptions.ExpandWidth);
        InterceptTouchEvent = Gui.Toggle(InterceptTouchEvent, "当前页卡拦截事件");
        _subPanels[_selected].DrawGUI(null);
    }
}

internal abstract class LegacyInfoPage(PageFacts facts) : ISubPanel
{
    private static readonly Style HeadingStyle = Skin.Label with { IsBold = true, Margin = Edges.Of(0, 3) };

    public string Title => facts.Title;

    /// <summary>
    /// The parent goes unused, as there is no widget tree to add to.
    /// </summary>
    public void DrawGUI(Widget? parent)
    {
        Gui.Label(facts.Heading, HeadingStyle);
        DrawLines();
        // A button is drawn and asked about in one call, and its action runs right there, inside
        // the pass.
        foreach (var button in facts.Buttons)
        {
            if (Gui.Button(button.Title))
                button.Action!();
        }
    }

    /// <summary>
    /// The part between heading and buttons, apart so that a page can wrap it.
    /// </summary>
    protected virtual void DrawLines()
    {
        foreach (var line in facts.Lines())
            Gui.Label(Invariant(line));
    }
}

internal sealed class LegacySystemDump() : LegacyInfoPage(PageFacts.Device)
{
    /// <summary>
    /// Passed by reference and kept between passes; a local would put the list back at its top each
    /// time.
    /// </summary>
    private Vector2 _systemScrollPosition;

    protected override void DrawLines()
    {
        // Disposal ends the scroll area before the buttons are drawn, so they stay outside it and
        // in reach.
        using (Gui.Scroll(ref _systemScrollPosition, Skin.Box))
            base.DrawLines();
    }
}

internal sealed class LegacyScreenDump() : LegacyInfoPage(PageFacts.Display);

internal sealed class LegacyMemoryDump() : LegacyInfoPage(PageFacts.Memory);

internal sealed class LegacyEnvironmentDump() : LegacyInfoPage(PageFacts.LegacyProject);

internal sealed class LegacyQualityOperator() : LegacyInfoPage(PageFacts.Graphics);
