/*
 * Builds the testers' panel in code and wires it to a DebugView. The view is created first, so
 * that buttons can take its methods as handlers, and its labels, input field, pages and tabs are
 * filled in before it joins the panel at the end. Pages and tabs are paired by index alone, and a
 * TabLight on each tab's face follows its page's active state.
 */
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Developer;

/// <summary>The template of the testers' panel. It is in English only.</summary>
internal static class DeveloperPanel
{
    /// <summary>Above the overlay layer.</summary>
    private const int Order = 40_000;

    private const float PageWidth = 900;

    /// <summary>Inactive, until the access code is given.</summary>
    public static SceneObject Build()
    {
        var view = new DebugView();
        var (version, number) = (Line("", PageWidth, Theme.SmallSize, Theme.Brown), TextField(420));
        var experiments = Prose(null, PageWidth, 760, Theme.SmallSize);
        view.tmpVer = version.Get<Label>()!;
        view.tmpExpList = experiments.Get<Label>()!;
        (view.tmpExpList.Align, view.tmpExpList.VerticalAlign) = (TextAlign.Start, TextAlign.Start);
        view.inputField = number.Get<TextInput>()!;
        // The order must match the tab titles below and the index that DebugView keeps for the
        // experiments page, which is the third, at 2.
        view.contents =
        [
            Column(
                34,
                Action("Find one cat", view.OnClickFindOneCat),
                Action("Win", view.OnClickWin),
                Row(30, Line("How many", 310), number.Named("Number")),
                Action("Jump levels", view.OnClickJumpLevel),
                Action("Add magnifiers", view.OnClickAddMagnifier)),
            Column(
                50,
                Action("Open console", view.OnClickOpenConsole),
                Paragraph("The log console shows from the next start on.", 700, Theme.SmallSize)),
            experiments,
        ];
        // Comes after the pages, because Tab looks up its page in view.contents straight away. A
        // title without a page would be out of range there.
        view.tabs = [.. new[] { "Level", "Console", "Groups" }.Select((title, index) => Tab(view, title, index))];

        var title = Headline(null, 700);
        title.Get<Label>()!.Text = "DEVELOPER";
        var window = Window(
            title,
            1500,
            view.OnClickClose,
            version.At(Anchor.Top, 0, -170),
            Row(20, view.tabs).At(Anchor.Top, 0, -300),
            Node("Pages", view.contents).At(0, -170));

        var panel = Node("DeveloperPanel", Backdrop(), window).Stretched().Hidden();
        var animator = new Animator { DefaultClip = "Open" };
        // The fade covers the whole panel and ends at 0.15 s, halfway through the window's growth
        // from 0.8 to full size.
        animator.Clip("Open", 0.3f).Alpha(panel, (0, 0), (0.15f, 1)).Scale(window, (0, 0.8f), (0.3f, 1, Ease.OutBack));
        return panel.With(new Canvas { SortingOrder = Order, OverrideSorting = true }, animator, view);
    }

    /// <summary>
    /// The title serves both as the text shown and as the button's name.
    /// </summary>
    private static SceneObject Action(string title, Action onClick) =>
        Pill("Face", 760, 140, isPrimary: false).Holding(Line(title, 660).At(0, 6)).Pressable(title, onClick);

    private static SceneObject Tab(DebugView view, string title, int index)
    {
        var face = Pill("Face", 290, 120, isPrimary: false).Holding(Line(title, 240, 48).At(0, 6));
        // The handler looks the tab up when clicked, not now, since view.tabs is assigned only
        // once all the tabs are built.
        return face.With(new TabLight { page = view.contents[index] })
            .Pressable(title, () => view.OnClickTab(view.tabs[index]));
    }

    /// <summary>Colours a tab while its page shows.</summary>
    private sealed class TabLight : Component
    {
        public SceneObject page = null!;

        /// <summary>
        /// Checked at each update, so the colour follows the page however it was switched, with no
        /// call from DebugView.
        /// </summary>
        protected override void OnUpdate() => Get<InkPanel>()!.Fill = page.Active ? Art.Palette.Honey : Theme.Cream;
    }
}
