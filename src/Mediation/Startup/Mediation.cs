/*
 * Holds what start-up produces and other code asks for: the start-up state, the clients of the
 * started networks, the application id and the country code. The constructor fixes test mode and
 * handles the deep link of the launch; the start-up steps fill in the rest later. Loads go to Api,
 * which SetApiDelegate can redirect, and ProvideLogic picks the strategy for a request by asking
 * the producers in turn.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Utils;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Engine;
using Runtime;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core;

/// <summary>
/// InitializeNetworks goes from Uninitialize or InitializeFailed to Initializing, and from there to
/// one of the last two.
/// </summary>
internal enum MediationState
{
    Uninitialize = 0,
    Initializing = 1,
    Initialized = 2,
    InitializeFailed = 3,
}

/// <summary>The state of the SDK, its start-up, and the entry points through which every ad is loaded.</summary>
internal sealed partial class Mediation
{
    public const string VersionName = "7.8.1";
    public const int VersionCode = 2222;
    public const string ConfigFileName = "zephyl_mediation_config";

    /// <summary>
    /// An application with this id runs in test and debug mode whatever its package, and skips the
    /// monitor configuration.
    /// </summary>
    private const string TestRunnerId = "com.NimbraTestRunner.NimbraTestRunner";

    private readonly IDeviceRecognizer _defaultRecognizer = new DefaultDeviceRecognizer();
    /// <summary>
    /// Gets an entry only for a network that started, so a missing key means that the network
    /// cannot be used.
    /// </summary>
    private readonly Dictionary<Platform, IPlatformClient> _supportedPlatforms = [];
    /// <summary>
    /// Read when the instance is made, before RecordFirstOpen clears the stored flag, so it stays
    /// true throughout the first launch. The consent step uses it as well as the core step.
    /// </summary>
    private readonly bool _firstOpen = AdPrefs.IsFirstOpen();

    /// <summary>
    /// The order matters: the first producer that gives a logic wins.
    /// </summary>
    private readonly ILogicProducer[] _logicCreators =
    [
        new BnbLogicProducer(),
        new CsMaxLogicProducer(),
        new CsMaxV5LogicProducer(),
        new CsMaxV7LogicProducer(),
        new CsV10LogicProducer(),
        new CsV11LogicProducer(),
        new ParallelLogicProducer(),
    ];

    private IDeviceRecognizer? _recognizer;
    private IMediationApi? _apiDelegate;
    private MediationState _state;

    private Mediation()
    {
        TestMode = DebugMode = NimbraRuntime.IsDebugPackage() || App.Id == TestRunnerId;
        DeepLinkProcessor.OnLaunch();
    }

    public static Mediation Instance => PerProcess.Get(static () => new Mediation());

    public static INativeClientFactory NativeClientFactory { get; } = new Plugins2.Android.NativeClientFactory();

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below NativeClientFactory, which
    /// would otherwise still be null here.
    /// </summary>
    public static CommandBridge CommandBridge { get; } = NativeClientFactory.BuildCommandBridge();

    public static Target Target => NativeClientFactory.Target;

    public static string PersistentDataPath => App.DataFolder;

    /// <summary>The last good answer of the configuration server.</summary>
    public static string CacheFilePath => Path.Combine(PersistentDataPath, "_cache_m");

    /// <summary>The configuration that a tester puts on the device for the ad monitor.</summary>
    public static string PhoneMonitorConfigFilePath => Path.Combine(PersistentDataPath, "_monitor_config_m.json");

    /// <summary>The resource with the built-in configuration.</summary>
    public static string ControllerFileName => "mediation_default_controller_" + Target.ToLowerInvariantString();

    /// <summary>In test mode every network is asked for its test units.</summary>
    public bool TestMode { get; }

    /// <summary>
    /// Starts equal to TestMode. The core step reads it as it begins, to decide whether unobserved
    /// exceptions are logged, so a later change does not affect that.
    /// </summary>
    public bool DebugMode { get; set; }

    /// <summary>
    /// Null until the core step has read the settings. The built-in configuration is refused when
    /// its own id differs from this one.
    /// </summary>
    public string? AppId { get; private set; }

    /// <summary>
    /// A value that is set before the core step has read its cache is kept; a blank one is replaced
    /// by the country of the cached configuration, if there is one.
    /// </summary>
    public string? CountryCode { get; set; }

    public MediationBehavior Context { get; } = MediationBehavior.Instance;

    public MediationApiImpl MediationApiImpl { get; } = new();

    /// <summary>
    /// Evaluated at each use, so a delegate takes effect from the next call on.
    /// </summary>
    public IMediationApi Api => _apiDelegate ?? MediationApiImpl;

    public bool AdaptiveBanner
    {
        get => PluginManagerHelper.AdaptiveBanner;
        set => PluginManagerHelper.AdaptiveBanner = value;
    }

    public void SetApiDelegate(IMediationApi api) => _apiDelegate = api;

    /// <summary>
    /// Null brings the default recognizer back.
    /// </summary>
    public void SetDeviceRecognizer(IDeviceRecognizer? recognizer) => _recognizer = recognizer;

    public bool IsPadDevice() => (_recognizer ?? _defaultRecognizer).IsPadDevice();

    public bool IsInitialSucceed() => _state == MediationState.Initialized;

    /// <summary>
    /// True after failure too, so it does not show that ads can be loaded; IsInitialSucceed does.
    /// </summary>
    public bool IsInitialComplete() => _state is MediationState.Initialized or MediationState.InitializeFailed;

    /// <summary>The network's client; null when the network did not start.</summary>
    public IPlatformClient? GetPlatformClient(Platform platform) => _supportedPlatforms.GetValueOrDefault(platform);

    public bool IsSupport(Platform platform, AdFormat adFormat) =>
        GetPlatformClient(platform)?.IsSupport(platform, adFormat) ?? false;

    /// <summary>The strategy that the request's placement names, or the waterfall when none has that number.</summary>
    public IControllerLogic ProvideLogic(RequestParameter reqParam) =>
        _logicCreators.Select(producer => producer.ProductLogic(reqParam)).FirstOrDefault(logic => logic is not null)
        ?? new BnbLogic(reqParam);

    /// <summary>
    /// Call it after the core step has set AppId, because the query is built from the value at this
    /// moment.
    /// </summary>
    public string GetRuntimeAdsConfigUrl()
    {
        var server = DomainDistribution.BaseAddress();
        var query = new MediationParameter(AppId, LanguageUtil.GetLanguageCode()).ToGetParameters();
        return $"{server}/Api/getConfigList?{query}";
    }
}
