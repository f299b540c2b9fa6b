using Kalder.Analysis.Module;
using Newtonsoft.Json;

namespace Purrloom.Analytics.Tests;

/// <summary>The analytics packages over the desktop's stand-ins. They are started, but no frame has run.</summary>
internal sealed class AnalyticsHost : ServicesHost
{
    public AnalyticsHost(AppSettings? settings = null, TempFolder? data = null, AnalysisSetting? analysis = null)
        : base(settings, data)
    {
        SettingStore.RegisterSettings(analysis ?? new AnalysisSetting
        {
            ConversionServer = settings?.ConversionServer,
            AppsFlyerSetting = new AppsFlyerSetting { DevKey = settings?.DevKey },
        });
        (Analysis, Attribution, Crash, Privacy) =
            (new AnalysisModule(), new AttributeModule(), new CrashModule(), new PrivacyModule());
        StartPackages(Analysis, Attribution, Crash, Privacy);
    }

    public static LocalFirebase Firebase => Devices.Get<LocalFirebase>();

    public AnalysisModule Analysis { get; }

    public AttributeModule Attribution { get; }

    public CrashModule Crash { get; }

    public PrivacyModule Privacy { get; }

    /// <summary>The names of the events that have reached Firebase.</summary>
    public string[] Events => Names("firebase", "LogEvent");

    /// <summary>Lets every start-up run its course.</summary>
    public AnalyticsHost Settled()
    {
        Step(20);
        return this;
    }

    public JObject[] Calls(string to, string call) =>
        [.. Journal.SentTo(to, call)];

    public string[] Names(string to, string call) => [.. Calls(to, call).Select(line => (string)line["name"]!)];

    /// <summary>Each such event's own parameters, as JSON with single quotes.</summary>
    public string[] Sent(string name, string to = "firebase", string call = "LogEvent") =>
        [.. Calls(to, call).Where(line => (string?)line["name"] == name).Select(line => OwnParameters(line["args"]!))];

    private static string OwnParameters(JToken args) =>
        new JObject(args.Children<JProperty>().Where(p => p.Name is not ("lib_net_status" or "lib_event_timestamp")))
            .ToString(Formatting.None).Replace('"', '\'');
}
