using NDB.Box;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Experiment;

/// <summary>What both experiment panels do to an experiment, and say about it.</summary>
internal static class ExperimentActions
{
    public const string Title = "分组实验";
    public const string NotReady = "分组实验还未初始化成功...";

    public static Status ServiceStatus =>
        (GameContext.Resolve<IGroupExperiment>() as ExperimentModule)?.CurrentStatus ?? Status.Idle;

    /// <summary>None until the service has started.</summary>
    public static IExperiment[] Opened => ServiceStatus == Status.Initialized ? ExperimentClient.GetAllOpenedExperiments() : [];

    public static void ShowArguments(IExperiment experiment)
    {
        if (experiment is RemoteExperiment remote)
            DebugBox.Alert("配置详情为:" + remote.GetEntriesDesc());
    }

    /// <summary>False, after a warning, when the server's distribution overrides the group for now.</summary>
    public static bool Force(IExperiment experiment, ExperimentGroup group)
    {
        ExperimentClient.SwitchExperimentIntoGroupForce(experiment.Name, group, "ForceGroupPanel", serialized: true);
        if (experiment.GroupSource != GroupSource.DistributeGroup)
            return true;

        DebugBox.Alert("切换分组已成功，但当前分组来源为更高优先级的远程下发，目前将无法生效。");
        return false;
    }

    public static void CancelForce(IExperiment experiment)
    {
        if (experiment is LocalExperiment local)
            LocalExperimentHelper.ClearForceGroup(local);
        else if (experiment is RemoteExperiment remote)
            RemoteExperimentHelper.ClearForceGroup(remote);
        else
            return;

        DebugBox.Alert("操作成功！");
    }
}
