using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Vuvizivavu.Experiment;

/// <summary>The app's experiments. With <c>Debug</c> on, remote values come from the local defaults.</summary>
[SettingsInjector]
public sealed class ExperimentSettings : PackageModuleSettings2<ExperimentSettings>
{
    /// <summary>The user property that holds all of the user's groups.</summary>
    public string CustomReportProperty { get; set; } = "game_model";

    public List<LocalExpConfig>? LocalExperiments { get; set; }

    public List<RemoteExpConfig>? RemoteExperiments { get; set; }

    public IInitConfigurationProvider? InitProvider { get; set; }

    public override string ToString() =>
        $"CustomReportProperty: {CustomReportProperty}\n" +
        $"LocalExperiments: [{string.Join("; ", LocalExperiments ?? [])}]\n" +
        $" RemoteExperiments: [{string.Join("; ", RemoteExperiments ?? [])}]";
}
