/*
 * Shows the open experiments as a virtual list of cards, or a notice when there are none.
 * OnCreateView loads the experiments and picks one of the two. If the service is still starting
 * when the panel is initialised, a routine waits for it and then rebuilds the view, provided the
 * panel is enabled and has a parent. _experiments backs the list: BindItem indexes into it, and
 * each card calls ReloadExperiments after a change.
 */
using System.Collections;
using NDB.Annotation;
using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;

namespace Vuvizivavu.Experiment;

/// <summary>The open experiments, in the retained overlay.</summary>
[DebugInjector]
internal sealed class ExperimentUIPanel : IUIDebugPanel
{
    private IExperiment[] _experiments = [];
    private Widget? _parent;
    private Routine? _waiting;
    private bool _isEnable;

    public string Title => ExperimentActions.Title;

    public int Priority => 70;

    public int Height => 800;

    private static bool IsServiceStarting => ExperimentActions.ServiceStatus is Status.Idle or Status.Initializing;

    private VirtualList<ExperimentCard> ExperimentListView =>
        field ??= new VirtualList<ExperimentCard>(260, MakeItem, BindItem).Filling();

    public void OnInitialized()
    {
        if (IsServiceStarting)
            _waiting = IContext.NimbraContext.Instance.StartRoutine(WaitForService());
    }

    public void OnEnable() => _isEnable = true;

    public void OnCreateView(Widget parent)
    {
        _parent = parent;
        ReloadExperiments();
        parent.Add(_experiments.Length > 0 ? ExperimentListView : Notice());
    }

    public void OnDisable() => _isEnable = false;

    public void OnDestroy() => _waiting?.Stop();

    private static TextWidget Notice() => UIFactory.CreateSubLabel(ExperimentActions.ServiceStatus switch
    {
        Status.Initialized => "当前分组实验为空...",
        Status.InitializeFailed => "分组实验初始失败",
        _ => ExperimentActions.NotReady,
    }).Filling().Styled(style => style with { TextAlign = TextAlign.Center });

    private IEnumerator WaitForService()
    {
        while (IsServiceStarting)
            yield return null;

        // Cleared so that OnDestroy does not stop a routine that has already ended. A panel that
        // is not enabled needs no rebuild here, since its next OnCreateView loads the experiments
        // anyway.
        _waiting = null;
        if (_isEnable && _parent is not null)
        {
            _parent.Clear();
            OnCreateView(_parent);
        }
    }

    /// <summary>
    /// The argument is evaluated before the call, so _experiments already holds the new array when
    /// Refresh gets its length and cards are bound by index.
    /// </summary>
    private void ReloadExperiments() => ExperimentListView.Refresh((_experiments = ExperimentActions.Opened).Length);

    private ExperimentCard MakeItem() => new(changed: ReloadExperiments);

    private void BindItem(ExperimentCard item, int index) => item.Show(_experiments[index]);
}
