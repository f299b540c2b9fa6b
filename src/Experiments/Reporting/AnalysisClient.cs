using Kalder.Analysis;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Experiment;

/// <summary>Everything that experiments tell analytics.</summary>
internal static class AnalysisClient
{
    public static IAnalysis Analysis => GameContext.Resolve<IAnalysis>()
        ?? throw new InvalidOperationException("Experiments need the analytics package.");

    public static void ReportExpGroup(IExperiment exp, string referrer)
    {
        Analysis.SendEvent(
            "join_exp", ("current_group", GetReportingMsg(exp)), ("source", exp.GroupSource), ("referrer", referrer));
        Logger.Info(
            $"Experiment:[name:{exp.Name},id:{exp.Id}] is grouped into {exp.Group},grouped by {exp.GroupSource}");
    }

    /// <summary>Reports that a stored record was made, changed or deleted.</summary>
    public static void ReportChange(string eventName, string exp) => Analysis.SendEvent(eventName, ("exp", exp));

    /// <summary>The id and the group, such as "1a"; "3n" for a remote experiment that matched no group.</summary>
    public static string GetReportingMsg(IExperiment experiment) => experiment switch
    {
        { Group: not ExperimentGroup.Invalidate } => $"{experiment.Id}{experiment.Group.ToString().ToLowerInvariant()}",
        { ExperimentMode: ExperimentMode.Remote } => $"{experiment.Id}n",
        _ => throw new InvalidOperationException("Local experiment can not be group to [ExperimentGroup.Invalidate]."),
    };
}
