namespace Vuvizivavu.Experiment;

internal static class ExperimentCoder
{
    /// <summary>All of a user's groups in one user property, such as "1a_3n".</summary>
    public static string EncodeExperiments(IEnumerable<IExperiment> experiments) =>
        string.Join("_", experiments.Select(AnalysisClient.GetReportingMsg).Distinct());
}
