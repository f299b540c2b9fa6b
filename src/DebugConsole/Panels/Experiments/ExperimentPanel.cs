/*
 * Draws the open experiments afresh on each OnDraw and acts on a click in the same pass. The list
 * is a snapshot in _models, taken from ExperimentActions.Opened on initialisation, on enabling,
 * after a forced group is cancelled and after an experiment is closed. OnDraw hands each entry to
 * Draw, which nests the identity, group and switch rows in one box. Closing an experiment goes
 * through a question first, and its work is done in the callback of the answer.
 */
using System.Numerics;
using NDB.Annotation;
using NDB.Box;
using Purrloom.Engine.Overlays;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Vuvizivavu.Experiment;

/// <summary>The open experiments, in the immediate-mode overlay.</summary>
[DebugInjector]
internal sealed class ExperimentPanel : IDebugPanel
{
    private const string CloseWarning = "请注意:执行此操作将会清除该游戏实验分组存档数据.并且不会真正移除实验，"
        + "实验将在下次游戏启动时重新创建分组信息(如需移除实验，请前往NDB/实验/设置)。是否继续";

    private static readonly Style BadgeStyle = Skin.Box with { Background = Palette.Selection };

    private ExperimentItem[] _models = [];
    private Vector2 _scrollPosition;

    public string Title => ExperimentActions.Title;

    public int Priority => 70;

    public int Height => 600;

    public bool InterceptTouchEvent => true;

    public void OnInitialized() => ReloadExperiments();

    public void OnEnable() => ReloadExperiments();

    public void OnDraw()
    {
        // The service may have finished its start while the panel was shown.
        if (_models.Length == 0)
            ReloadExperiments();
        // Still empty after the reload, so a label tells a service that is ready but has no
        // experiments from one that is not ready. Returning here also keeps the scroll area from
        // being opened.
        if (_models.Length == 0)
        {
            Gui.Label(ExperimentActions.ServiceStatus == Status.Initialized ? "分组实验为空..." : ExperimentActions.NotReady);
            return;
        }

        using var scroll = Gui.Scroll(ref _scrollPosition, sizing: LayoutOptions.ExpandWidth);
        // A button inside Draw may replace _models during this loop. The foreach goes on over the
        // array it started with, so the new list is drawn from the next pass on.
        foreach (var model in _models)
        {
            Draw(model.Experiment);
            Gui.Space(10);
        }
    }

    private static void DrawIdentity(IExperiment experiment)
    {
        using (Gui.Row())
        {
            Gui.Label("实验名:" + experiment.Name, sizing: new Sizing(MinWidth: 300));
            Gui.Spring();
            Gui.Label(experiment.ExperimentMode == ExperimentMode.Remote ? "远程" : "本地", BadgeStyle, new Sizing(Width: 60));
        }

        Gui.Label(Invariant($"实验Id:{experiment.Id}"));
    }

    private void Draw(IExperiment experiment)
    {
        // The using declarations close in reverse order at the end of the method: first the
        // column, then the box around it.
        using var box = Gui.Row(Skin.Box);
        Gui.Space(5);
        using var column = Gui.Column(sizing: LayoutOptions.ExpandWidth);
        DrawIdentity(experiment);
        DrawGroup(experiment);
        DrawSwitches(experiment);
    }

    private void DrawGroup(IExperiment experiment)
    {
        using var row = Gui.Row();
        var group = experiment.Group == ExperimentGroup.Invalidate ? "-" : experiment.Group.ToString();
        Gui.Label(
            Invariant($"当前分组:{group}【分组数：{experiment.GroupCount}】【来源:{experiment.GroupSource}】"), sizing: new Sizing(MinWidth: 280));
        Gui.Spring();
        if (experiment.ExperimentMode == ExperimentMode.Remote && Gui.Button("配置详情"))
            ExperimentActions.ShowArguments(experiment);
        if (experiment.GroupSource == GroupSource.ForceGroup && Gui.Button("取消强制分组"))
        {
            ExperimentActions.CancelForce(experiment);
            ReloadExperiments();
        }
    }

    private void DrawSwitches(IExperiment experiment)
    {
        using var row = Gui.Row();
        Gui.Label("强制切换分组为:");
        // The loop counts through the enum's numeric values up to GroupCount, so it depends on the
        // groups being numbered consecutively from A.
        for (var group = ExperimentGroup.A; (int)group <= experiment.GroupCount; group++)
        {
            var isCurrent = group == experiment.Group;
            // The toggle of the current group is drawn as on and reads as on in every pass.
            // Without the second test, that group would be forced again on each draw.
            if (Gui.Toggle(isCurrent, group.ToString()) && !isCurrent)
                ExperimentActions.Force(experiment, group);
        }

        Gui.Spring();
        if (Gui.Button("清除实验存档"))
            AskToClose(experiment);
    }

    private void AskToClose(IExperiment experiment)
    {
        // Nothing is cleared until the callback runs. It closes the question before it opens the
        // alert; the cancel entry only closes the question.
        var question = new MessageSlice(MessageType.Warning, CloseWarning, "继续", answered =>
        {
            answered.Close();
            ExperimentClient.CloseExperiment(experiment.Name);
            ReloadExperiments();
            DebugBox.Alert("清除实验存档成功!");
        });
        question.AddMenu("取消", question.Close);
        DebugBox.Message(question);
    }

    private void ReloadExperiments() => _models = [.. ExperimentActions.Opened.Select(experiment => new ExperimentItem(experiment))];

    private sealed record ExperimentItem(IExperiment Experiment);
}
