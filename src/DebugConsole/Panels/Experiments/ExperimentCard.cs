/*
 * Builds the card for an experiment and runs the actions behind its buttons. The constructor lays
 * the widgets out once and names those whose content varies; Show finds them by name and fills
 * them, so the names in both places must agree. Show also keeps the experiment in UserData, where
 * a clicked button looks for it. Forcing a group, cancelling that and deleting end in the changed
 * callback, which lets the owner of the list reload it.
 */
using NDB.Box;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;
using static System.FormattableString;

namespace Vuvizivavu.Experiment;

/// <summary>One item of the <see cref="ExperimentUIPanel"/>'s list. It shows one experiment after another.</summary>
internal sealed class ExperimentCard : Widget
{
    private readonly DropDown<ExperimentGroup> _choice = UIFactory.CreateEnumField("", ExperimentGroup.A).Named("exp_choice");
    private readonly Action _changed;

    /// <param name="changed">Called when a button has changed the experiment.</param>
    public ExperimentCard(Action changed)
    {
        _changed = changed;
        _choice.Styled(style => style with { Margin = new(Left: 16, Right: 8), MinWidth = 140 });
        var box = new Widget
        {
            Style = UIFactory.Theme.BorderBox with { Padding = new(Left: 16, Bottom: 16), Margin = new(Right: 24), MaxHeight = 236 },
        };
        Add(box.Holding(
            Line("实验名:", Value("exp_name")),
            Line("实验ID:", Value("exp_id")),
            Line(
                "当前分组:",
                Value("exp_group"),
                Button("配置详情", ExperimentActions.ShowArguments).Named("extra_btn"),
                Button("取消强制分组", CancelForce).Named("switchBtn")),
            Line("分组源:", Value("group_source")),
            Line("强制切换分组为:", _choice, Button("确定", Force), Button("删除实验", Delete)),
            Badge()));
    }

    /// <summary>
    /// Run it again whenever the card is given another experiment. Both optional buttons get their
    /// visibility set on each call, shown or hidden, so neither keeps the state it had for the
    /// previous experiment.
    /// </summary>
    public void Show(IExperiment experiment)
    {
        var isRemote = experiment.ExperimentMode == ExperimentMode.Remote;
        UserData = experiment;
        Find<TextWidget>("source").Text = isRemote ? "远端" : "本地";
        Find<TextWidget>("exp_name").Text = experiment.Name;
        Find<TextWidget>("exp_id").Text = Invariant($"{experiment.Id}");
        Find<TextWidget>("exp_group").Text = Invariant($"{experiment.Group}【总分组数:{experiment.GroupCount}】");
        Find<TextWidget>("group_source").Text = experiment.GroupSource.ToString();
        Find<Widget>("extra_btn").IsShown = isRemote;
        Find<Widget>("switchBtn").IsShown = experiment.GroupSource == GroupSource.ForceGroup;
    }

    // All as high as a button, so that the card keeps its shape as buttons come and go.
    private static Widget Line(string caption, params Widget[] rest) => UIFactory.CreateRow([UIFactory.CreateSubLabel(caption), .. rest])
        .Styled(style => style with { Margin = new(Top: 8), Height = 36 });

    private static TextWidget Value(string name) =>
        UIFactory.CreateLabel().Named(name).Styled(style => style with { Margin = new(Left: 16) });

    private static TextWidget Badge()
    {
        var badge = UIFactory.CreateSubLabel().Named("source");
        badge.Opacity = 0.6f;
        return badge.Styled(style => style with
        {
            Pin = new Pin(Right: 0, Top: 10),
            Background = Signal.Green,
            TextColor = Color.White,
            Radius = 12,
            Padding = Edges.Of(8, 0),
            Margin = new(Right: 8),
        });
    }

    /// <summary>
    /// UserData is read at the click and not when the button is made, because the card is built
    /// before it has an experiment and may later show a different one. Until Show has run, a click
    /// does nothing.
    /// </summary>
    private TextWidget Button(string text, Action<IExperiment> act) => UIFactory.CreateButton(text).OnClick(() =>
    {
        if (UserData is IExperiment experiment)
            act(experiment);
    });

    private void CancelForce(IExperiment experiment)
    {
        ExperimentActions.CancelForce(experiment);
        _changed();
    }

    private void Force(IExperiment experiment)
    {
        if (_choice.Value == ExperimentGroup.Invalidate)
        {
            DebugBox.Alert("错误!不可设置分组为不可用！可选择删除实验");
            return;
        }

        // An exception becomes a message and skips the reload if Force threw it. A false result
        // still reloads, but without the message of success.
        try
        {
            if (ExperimentActions.Force(experiment, _choice.Value))
                DebugBox.Alert("切换分组成功！");
            _changed();
        }
        catch (Exception error)
        {
            DebugBox.Alert("错误!" + error.Message);
        }
    }

    private void Delete(IExperiment experiment)
    {
        // The experiment is closed by its name, not its Id. The callback comes second, so that the
        // reload reads the state this call leaves.
        ExperimentClient.CloseExperiment(experiment.Name);
        _changed();
    }
}
