using Kalder.Analysis;
using Kalder.Analysis.Module;
using Kalder.RemoteConfig;
using Newtonsoft.Json.Linq;
using NimbraMediation.Api;
using Purrloom.Device;
using Purrloom.Device.Local.Ads;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace NimbraMediation.Tests;

/// <summary>
/// The whole SDK over the desktop's stand-ins, with the real analytics beneath it. What happened is read from the
/// journal. To restart, dispose one and make another on the same data folder.
/// </summary>
public sealed class AdsFixture : ServicesHost
{
    public const string BannerId = "27865";
    public const string InterstitialId = "27866";
    public const string RewardId = "27867";

    public static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly TempFolder _content;
    private readonly NetworkSwitch _network;

    /// <param name="config">Replaces the built-in configuration; see <see cref="AdConfig"/>.</param>
    /// <param name="script">How the plug-in answers, as the text of an ad script.</param>
    /// <param name="mediationServer">Where the configuration is fetched from, as the manifest would name it.</param>
    public AdsFixture(
        string? config = null,
        string script = "{}",
        AppSettings? settings = null,
        TempFolder? data = null,
        string link = "",
        string? mediationServer = null,
        IFolderClaim? claim = null)
        : this(new TempFolder(), new NetworkSwitch(), settings, data, link, claim)
    {
        if (mediationServer is not null)
            SettingStore.RegisterSettings(new GameServiceSettings { MediationServer = mediationServer });
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent, "resources")))
            SetResource(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        if (config is not null)
            SetResource("mediation_default_controller_android", config);

        Script(script);
        StartPackages(new RemoteConfigModule(), new AnalysisModule(), new PrivacyModule());
        Step(10);
    }

    private AdsFixture(
        TempFolder content, NetworkSwitch network, AppSettings? settings, TempFolder? data, string link, IFolderClaim? claim)
        : base(settings, data, host => host with { ContentFolder = content.Path, LaunchLink = link, Shell = network, Claim = claim })
        => (_content, _network) = (content, network);

    public bool IsOnline
    {
        get => _network.Reachability != Reachability.NotReachable;
        set => _network.Reachability = value ? Reachability.ViaLocalNetwork : Reachability.NotReachable;
    }

    public LocalAdPlugin Plugin => Devices.Get<LocalAdPlugin>();

    /// <summary>The units that were asked to load, in order.</summary>
    public IReadOnlyList<string> Loads => [.. Calls("Client_Load").Select(line => (string)line["name"]!)];

    /// <summary>Starts the SDK and waits for its completion callback.</summary>
    public AdsFixture Start()
    {
        var completed = false;
        ZephylMediation.Instance.InitializeAsync(() => completed = true);
        AdvanceUntil(() => completed);
        return this;
    }

    public void Script(string json) => Plugin.Script = new AdScript(json);

    /// <summary>Replaces a resource, or removes it.</summary>
    public void SetResource(string name, string? text)
    {
        var path = Path.Combine(_content.Path, "resources", name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (text is null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);
    }

    /// <summary>The journal's lines for calls to the plug-in, or callbacks from it, with one of these names.</summary>
    public IReadOnlyList<JObject> Calls(params string[] calls) =>
        [.. Journal.SentTo("ads").Where(line => calls.Contains((string?)line["call"]))];

    /// <summary>The parameters of each Firebase event of this name.</summary>
    public IReadOnlyList<JObject> Events(string name) =>
        [.. LoggedEvents().Where(line => (string?)line["name"] == name).Select(line => (JObject)line["args"]!)];

    public IReadOnlyList<string> EventNames(string prefix = "") => [.. LoggedEvents()
        .Select(line => (string)line["name"]!)
        .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>The visible object of this name, such as "AdBanner", "InterstitialAd" or "RewardedAd".</summary>
    public SceneObject? Visible(string name) => Scene.Roots.SelectMany(root => root.Subtree())
        .LastOrDefault(element => element.Name == name && element.IsActiveInScene);

    /// <summary>Waits for a control, such as "CloseAd" or "Continue", and clicks it through real hit-testing.</summary>
    public void Press(string name)
    {
        AdvanceUntil(() => Visible(name)?.Get<Button>() is { Responds: true });
        var point = Visible(name)!.WorldBounds.Center;
        Input.Press(point);
        Input.Release(point);
        Step(4);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _content.Dispose();
    }

    private IEnumerable<JObject> LoggedEvents() =>
        Journal.SentTo("firebase", "LogEvent");

    private sealed class NetworkSwitch : IShell
    {
        public Reachability Reachability { get; set; } = Reachability.ViaLocalNetwork;

        public string Clipboard { get; set; } = "";

        public bool OpenLink(string url) => false;
    }
}
