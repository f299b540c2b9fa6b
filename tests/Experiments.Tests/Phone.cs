/*
 * Simulates one installed app for the experiment tests. The data folder lives as long as the
 * Phone, while each launch builds a new host, settings and modules on top of it, so stored records
 * carry over and state in memory does not. Tests set Version, Configuration, served values and
 * stored records first, then call Launch, or Begin when they need to act before the first frame.
 * Afterwards they read the group, Reports, Host and Module, which belong to the latest launch.
 */
using Kalder.Analysis.Module;
using Kalder.RemoteConfig;
using Kalder.RemoteConfig.Setting;
using Newtonsoft.Json;

namespace Purrloom.Experiments.Tests;

/// <summary>One installation, on which the experiment service is launched again and again.</summary>
internal sealed class Phone : IInitConfigurationProvider, IDisposable
{
    public const string Name = "cats";

    private readonly TempFolder _data = new();

    public string Version { get; set; } = "1.0";

    /// <summary>
    /// Handed out through Provide at every launch, so handlers and timeouts set on it once stay in
    /// force for later launches too.
    /// </summary>
    public InitialConfiguration Configuration { get; } = new();

    public ServicesHost Host { get; private set; } = null!;

    public ExperimentModule Module { get; private set; } = null!;

    /// <summary>What this launch told analytics, as a name and its values each.</summary>
    public List<string> Reports { get; } = [];

    public static LocalExpConfig Local(
        int[] weights,
        ExperimentObject audience = ExperimentObject.All,
        GroupConflictStrategy strategy = GroupConflictStrategy.NotSupported,
        int id = 1,
        string name = Name) =>
        new() { id = id, experimentName = name, weights = [.. weights], targetObject = audience, strategy = strategy };

    /// <summary>
    /// Writes the file that Begin names as the source of the remote configuration. It stays in
    /// place for later launches until it is written again.
    /// </summary>
    public void Serve(object values) => _data.Write("remote.json", JsonConvert.SerializeObject(values));

    public string PathOf(string archive) => _data[$"ObjectFiles/{archive}.json"];

    public void Store(string archive, string json) => _data.Write(PathOf(archive), json);

    /// <summary>Launches, waits for the start-up to end, and answers the group in <see cref="Name"/>.</summary>
    public ExperimentGroup Launch(params BasicExperimentConfig[] configs)
    {
        Begin(configs);
        Host.Await(ExperimentClient.Initialize());
        // Runs a few more frames before the group and the reports are read, since Initialize may
        // be done before all that follows from it.
        Host.Step(10);
        return ExperimentClient.WhichGroup(Name);
    }

    /// <summary>Launches without running a frame.</summary>
    public void Begin(params BasicExperimentConfig[] configs)
    {
        // The previous run is closed before the next one opens the same folder. On the first
        // launch there is none, hence the null check.
        Host?.Dispose();
        Host = new ServicesHost(new AppSettings { AppVersion = Version, RemoteConfig = _data["remote.json"] }, _data);
        SettingStore.RegisterSettings(new RemoteConfigSetting { CacheExpiration = 0 });
        SettingStore.RegisterSettings(new ExperimentSettings
        {
            LocalExperiments = [.. configs.OfType<LocalExpConfig>()],
            RemoteExperiments = [.. configs.OfType<RemoteExpConfig>()],
            InitProvider = this,
        });

        // Cleared here, so Reports covers a single launch; a test that needs earlier ones must
        // read them before launching again.
        Reports.Clear();
        var analysis = new AnalysisModule();
        // Joins the event's name and its values, leaving out the last two parameters, for example
        // "join_exp 1b OriginGroup Initialize". Both handlers are attached before StartPackages,
        // or reports sent during the start-up would be lost.
        analysis.OnSendEvent += (_, info) =>
            Reports.Add(string.Join(' ', [info.EventName, .. info.Parameters.SkipLast(2).Select(p => p.Value)]));
        // Of the user properties only game_model is kept; the others add an empty list.
        analysis.OnSetUserProperty += (_, property) =>
            Reports.AddRange(property.Key == "game_model" ? [$"game_model {property.Value}"] : []);
        Host.StartPackages(new RemoteConfigModule(), analysis, Module = new ExperimentModule());
    }

    public InitialConfiguration Provide() => Configuration;

    public void Dispose()
    {
        Host?.Dispose();
        _data.Dispose();
    }
}
