/*
 * Shows the environment facts as pages of one retained panel. The tab view is built once, at
 * initialization, and added again whenever the panel is shown. A page turns its facts into labels
 * and buttons each time it is drawn; nothing here updates those labels afterwards.
 */
using NDB.Annotation;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;
using static System.FormattableString;

namespace NDB.Box;

/// <summary>The device, screen, memory, project and quality, each as it was when its page was chosen.</summary>
[DebugInjector]
internal sealed class EnvironmentPanel : IUIDebugPanel
{
    private readonly ISubPanel[] _subPanels =
        [new SystemDump(), new ScreenDump(), new MemoryDump(), new EnvironmentDump(), new QualityOperator()];

    private Widget _child = null!;

    public string Title => "开发环境";

    public int Priority => 10;

    public int Height => 500;

    /// <summary>
    /// Must run before the first view is created, which adds the child made here.
    /// </summary>
    public void OnInitialized() => _child = SubTabs.Create(
        _subPanels,
        bar: new Widget { Name = "SubTabBar", Style = new() { Justify = Justify.SpaceAround } },
        area: new Widget { Name = "ThirdPanel" });

    public void OnCreateView(Widget parent) => parent.Add(_child);
}

/// <summary>
/// Draws any set of facts; the classes below only choose which facts, and whether they scroll.
/// </summary>
internal abstract class InfoPage(PageFacts facts, bool scrolls = false) : ISubPanel
{
    public string Title => facts.Title;

    public void DrawGUI(Widget? parent)
    {
        // Both branches have the static type Widget, hence the cast below: a scroll area takes its
        // children in its Content, a plain page takes them itself. The order is heading, lines,
        // buttons.
        var page = (scrolls ? new ScrollArea() : new Widget()).Filling().Styled(style => style with { Padding = new(Top: 10) });
        ((page as ScrollArea)?.Content ?? page)
            .Holding(Spaced(UIFactory.CreateTitleLabel(facts.Heading), 14))
            .Holding(facts.Lines().Select(line => Spaced(UIFactory.CreateParagraph(Invariant(line)), 8)))
            .Holding(facts.Buttons.Select(button => UIFactory.CreateButton(button.Title)
                .Styled(style => style with { AlignSelf = Align.Start, MinWidth = 300, Margin = Edges.Of(0, 8) })
                .OnClick(button.Action!)));
        parent!.Add(page);
    }

    /// <summary>
    /// Replaces the whole margin, so only the gap below remains.
    /// </summary>
    private static TextWidget Spaced(TextWidget label, float below) =>
        label.Styled(style => style with { Margin = new(Bottom: below) });
}

/// <summary>
/// Fourteen lines and a heading can outgrow the panel's height, so this page scrolls.
/// </summary>
internal sealed class SystemDump() : InfoPage(PageFacts.Device, scrolls: true);

internal sealed class ScreenDump() : InfoPage(PageFacts.Display);

internal sealed class MemoryDump() : InfoPage(PageFacts.Memory, scrolls: true);

internal sealed class EnvironmentDump() : InfoPage(PageFacts.Project);

internal sealed class QualityOperator() : InfoPage(PageFacts.Graphics);
