/*
 * Runs the testers' panel, in which one page shows at a time and each tab selects the page at its
 * own index. The level shortcuts hide the panel and then dispatch a message, so they need no
 * reference to the level. DebugButton shows the panel by activating its object, and closing only
 * deactivates it.
 */
using Purrloom.Engine;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;
using Vuvizivavu.Experiment;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Developer;

/// <summary>The testers' panel: versions, experiment groups, and shortcuts that reach the level over the bus.</summary>
internal sealed class DebugView : Component
{
    /// <summary>
    /// An index into contents, so it must change if the pages are reordered.
    /// </summary>
    private const int ExperimentsPage = 2;

    public Label tmpVer = null!;
    public List<SceneObject> tabs = [];

    /// <summary>The pages, in the order of the tabs.</summary>
    public List<SceneObject> contents = [];

    public TextInput inputField = null!;
    public Label tmpExpList = null!;

    /// <summary>
    /// Text that yields no number counts as 0, and each shortcut that reads this has to cope with
    /// that.
    /// </summary>
    private int TypedNumber => NumberText.IntOrNull(inputField.Text) ?? 0;

    public void OnClickClose() => SceneObject.Active = false;

    /// <summary>
    /// A tab that is not in the list gives -1, which matches no page and so hides them all.
    /// </summary>
    public void OnClickTab(SceneObject tab) => SelectPage(tabs.IndexOf(tab));

    /// <summary>The log console shows from the next start on.</summary>
    public void OnClickOpenConsole()
    {
        OnClickClose();
        UserProfile.Get().OpenConsole = 1;
        UserProfile.Save();
    }

    public void OnClickFindOneCat() => CloseAndSend(LevelEvents.FindOneCatForDebug.Create());

    public void OnClickWin() => CloseAndSend(LevelEvents.WinForDebug.Create());

    public void OnClickJumpLevel() => CloseAndSend(LevelEvents.JumpLevelDebug.Create(TypedNumber));

    public void OnClickAddMagnifier()
    {
        // At least one is added: an empty field gives 0, which becomes 1, and -5 also becomes 1,
        // while 20 stays 20.
        UserProfile.Get().AddItem(ItemEnum.Magnifier, Math.Max(1, TypedNumber));
        CloseAndSend(LevelEvents.RefreshMagnifierCount.Create());
    }

    protected override void OnCreated()
    {
        tmpVer.Text = $"App_Ver:{App.Version}, Res_Ver:{Res.UsingResVersion}";
        SelectPage(0);
    }

    private static IEnumerable<string> DescribeExperiments()
    {
        if (GameContext.Resolve<IGroupExperiment>() is not { } experiments)
            return [];

        // Worked out once, outside the query, so each experiment's line ends with the same level
        // group.
        var levelGroup = ExpUtil.GetLevelOrderByExpConfig(Res.LevelExpConfigContent, out _);
        return experiments.GetAllOpenedExperiments().Select(experiment =>
            $"expName:{experiment.Name}, group:{experiments.WhichGroup(experiment.Name)}, levelGroup:{levelGroup}");
    }

    private void SelectPage(int index)
    {
        foreach (var (position, page) in contents.Index())
            page.Active = position == index;
        // The list is built anew at each selection of its page, not when the panel is created.
        if (index == ExperimentsPage)
            tmpExpList.Text = string.Join('\n', DescribeExperiments());
    }

    private void CloseAndSend<T>(T request)
        where T : BaseEvent<T>, new()
    {
        OnClickClose();
        MessageCenter.DispatchMessage(request);
    }
}

/// <summary>Opens the panel. It hides itself, so that players get there only through the access code.</summary>
internal sealed class DebugButton : Component
{
    public DebugView debugView = null!;

    public void OnClick() => debugView.SceneObject.Active = true;

    protected override void OnCreated() => SceneObject.Active = false;
}
