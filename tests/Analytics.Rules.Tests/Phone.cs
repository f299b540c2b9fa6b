using Kalder.Analysis;
using Kalder.Analysis.Module;
using Kalder.Extension.CoreEvent;
using Kalder.Extension.UserValueEvent;
using Kalder.RemoteConfig;
using Kalder.RemoteConfig.Setting;
using Newtonsoft.Json;
using NimbraMediation.Api;
using NimbraMediation.Api.Model;
using static System.FormattableString;

namespace Purrloom.Analytics.Rules.Tests;

/// <summary>One installation, on which the rule engines are launched again and again over the real framework.</summary>
internal sealed class Phone : IDisposable
{
    private const string Server = "server.json";

    private readonly Dictionary<string, string> _values = [];
    private readonly HashSet<string> _played = [];
    private readonly List<string> _derived = [];
    private readonly List<string> _tracked = [];
    private AnalysisModule _analysis = null!;

    public TempFolder Data { get; } = new();

    public AppSettings Settings { get; set; } = new();

    /// <summary>Makes the fetch fail.</summary>
    public bool IsOffline { get; set; }

    public ServicesHost Host { get; private set; } = null!;

    public ITagEventExtension Tags { get; private set; } = null!;

    /// <summary>The ads that attribution has heard of in this launch.</summary>
    public List<IAdRevenue> AdRevenue { get; } = [];

    /// <summary>Sets a remote value for the launches to come. Single quotes stand for double ones.</summary>
    public Phone Serve(string key, string json)
    {
        _values[key] = json.Replace('\'', '"');
        return this;
    }

    /// <summary>Closes the last launch, and starts the next that many hours after the first.</summary>
    public void Launch(double atHour = 0)
    {
        Begin(atHour);
        Host.Step(30);
    }

    /// <summary>Launches without running a frame, so that the fetch is still to come.</summary>
    public void Begin(double atHour = 0)
    {
        Close();
        File.Delete(Data[Server]);
        if (!IsOffline)
            Data.Write(Server, JsonConvert.SerializeObject(_values));

        Host = new ServicesHost(Settings with { RemoteConfig = Data[Server] }, Data);
        if (atHour > 0)
            Leap(atHour);
        SettingStore.RegisterSettings(new RemoteConfigSetting { CacheExpiration = 0 });

        var attribution = new AttributeModule();
        Watch(_analysis = new AnalysisModule(), attribution);
        GameContext.RegisterPackage(new RemoteConfigModule());
        GameContext.RegisterPackage(_analysis);
        GameContext.RegisterPackage(attribution);

        var tags = new TagEventExtension();
        Tags = tags;
        Host.StartPackages(new UserValueEventReporter(), new CoreEventExtension(), tags);
    }

    /// <summary>Closes as the window would.</summary>
    public void Close()
    {
        Host?.Quit();
        Host?.Dispose();
        Host = null!;
    }

    /// <summary>Sends the events, and answers what was derived.</summary>
    public string Send(params string[] events)
    {
        _played.UnionWith(events);
        foreach (var name in events)
            _analysis.SendEvent(name);
        return Derived();
    }

    /// <summary>Has an ad pay that many millionths, and answers what was derived.</summary>
    public string Pay(long micros, AdFormat format = AdFormat.Interstitial, Platform network = Platform.Admob)
    {
        ZephylMediation.AdPaidEvent("unit", format, network, new AdValue { Value = micros, CurrencyCode = "EUR" }, null);
        return Derived();
    }

    /// <summary>Moves the wall clock on, but not the minute timers.</summary>
    public void Leap(double hours) => Host.StepBy(TimeSpan.FromHours(hours));

    /// <summary>Lets the minute timers tick once, and answers what was derived.</summary>
    public string PassMinute()
    {
        for (var quarters = 0; quarters <= 60 * 4; quarters++)
            Host.StepBy(TimeSpan.FromSeconds(0.25));
        return Derived();
    }

    /// <summary>The events that the engines have sent since the last look, as "name(key=value) other".</summary>
    public string Derived() => Drain(_derived);

    /// <summary>Their reports to attribution since the last look.</summary>
    public string Tracked() => Drain(_tracked);

    public string Read(string file) => File.ReadAllText(Data[file]).Replace('"', '\'');

    public void Dispose()
    {
        Host?.Dispose();
        Data.Dispose();
    }

    private static string Drain(List<string> lines)
    {
        var text = string.Join(' ', lines);
        lines.Clear();
        return text;
    }

    private static string Describe(EventInfo info) => info.Parameters.SkipLast(2).ToList() is { Count: > 0 } own
        ? $"{info.EventName}({string.Join(',', own.Select(parameter => Invariant($"{parameter.Key}={parameter.Value:0.######}")))})"
        : info.EventName;

    private static bool IsFrameworkEvent(string name) =>
        name.StartsWith("lib_") || name.Contains("deeplink") || name == "trafficsource";

    private void Watch(IAnalysis analysis, IAttribution attribution)
    {
        _derived.Clear();
        _tracked.Clear();
        AdRevenue.Clear();
        analysis.OnSendEvent += (_, info) =>
        {
            if (!_played.Contains(info.EventName) && !IsFrameworkEvent(info.EventName))
                _derived.Add(Describe(info));
        };
        attribution.OnTrackEvent += (_, report) => _tracked.Add($"{report.EventName}:{report.Token}");
        attribution.OnTrackRevenueEvent += (_, report) =>
            _tracked.Add(Invariant($"{report.EventName}:{report.EventToken}:{report.Value:0.######}{report.Currency}"));
        attribution.OnTrackAdjustAdRevenue += (_, ad) => AdRevenue.Add(ad);
    }
}

/// <summary>Tests that each have a phone of their own.</summary>
public abstract class PhoneTests : IDisposable
{
    private protected Phone Phone { get; } = new();

    public void Dispose()
    {
        Phone.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Times(int count, string line) => string.Join(' ', Enumerable.Repeat(line, count));
}
