/*
 * Common base of the banner and fullscreen clients, standing between the SDK and one bridge.
 * Commands pass through Step or Forward to the bridge, whose answers come back through this
 * class's own callbacks and on to the subclass. Queries such as IsReady run directly on the
 * caller's thread and throw on an empty unit id instead of logging it. IsDestroyed governs the way
 * out: once set, commands are dropped, queries answer false and a load is answered with a failure.
 * Call OnInstantUpdate before loading, so that latency and unit mapping know the unit.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Analytics.LoadLatency;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Bidding;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Core;
using NimbraMediation.Plugins2.Nimbra;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Engine.Client;

/// <summary>
/// Forwards the SDK's operations to the native or simulated bridge. Commands may come from any thread and take effect
/// on the main one; their errors are logged and never reach the caller.
/// </summary>
internal abstract partial class BaseAdClient
    : IAdClient, IAdMappingCallback, INativeAdClientBridgeProxy, IAdNotifier, IBiddingAdApi
{
    private readonly LoadLatencyEventHelper _loadLatency = new(new LoadLatencyEventHandlerImpl());
    private readonly IPluginAdFactory _pluginAdFactory;
    private readonly ISdkUnitMapping _unitMapping;
    /// <summary>
    /// Null until the constructor's last statement. Field initialisers of a subclass run before
    /// this base constructor, so its dictionaries already exist if a callback arrives that early.
    /// </summary>
    private readonly IAdClientBridge _bridge;

    protected BaseAdClient(AdFormat adFormat, Platform platform)
    {
        AdFormat = adFormat;
        Platform = platform;
        _pluginAdFactory = IPluginAdFactory.Impl.Create(platform, adFormat);
        UniqueId = PerProcess.Get(static () => new UniqueIdGenerator()).Generate();
        _unitMapping = ChooseUnitMapping();

        // Last, because the native side may call back from here on.
        _bridge = BuildBridge();
    }

    public AdFormat AdFormat { get; }

    public Platform Platform { get; }

    public long UniqueId { get; }

    /// <summary>
    /// Goes from false to true once, in Destroy, and stays false for the shared single-ad clients,
    /// which Destroy leaves alone.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Calls made through this skip the move to the main thread and the IsDestroyed check.
    /// </summary>
    public IAdClient NativeAdClientBridge => _bridge;

    /// <summary>Tells the client which unit it is about to serve.</summary>
    public void OnInstantUpdate(RequestParameter reqParam, AdParameter adParam)
    {
        _loadLatency.OnInstantUpdate(reqParam, adParam);
        _unitMapping.OnInstantUpdate(reqParam, adParam);
    }

    public void LoadAd(string unitId, AdSize adSize, AdPosition adPosition) =>
        Load(unitId, forBanner: true, () => _bridge.LoadAd(unitId, adSize, adPosition));

    public void LoadAd(string unitId) => Load(unitId, forBanner: false, () => _bridge.LoadAd(unitId));

    public void SetExtraParameter(string unitId, string key, string? value) => EngineLog.Guard(() =>
    {
        // Checked before Forward is entered, hence the outer Guard: without it an empty key would
        // throw at the caller. A null value is passed on.
        Preconditions.CheckNotNullNotEmpty(key, "key can not be null or empty.");
        Forward(unitId, () => _bridge.SetExtraParameter(unitId, key, value));
    });

    public bool IsReady(string unitId)
    {
        CheckUnitId(unitId);
        NimbraSyncContext.CheckNimbraContext();
        if (AdFormat == AdFormat.Banner)
            throw new NotSupportedException("Banner not support isReady");
        return !IsDestroyed && _bridge.IsReady(unitId);
    }

    public void Show(string unitId) => Forward(unitId, () => _bridge.Show(unitId));

    public void Hide(string unitId) => Forward(unitId, () => _bridge.Hide(unitId));

    public void Destroy(string unitId) => Step(unitId, () =>
    {
        if (Mediation.IsSingleAdClient(this))
        {
            if (Mediation.Instance.DebugMode)
                L.W("SingleAdClient can not be destroy.");
        }
        else if (!IsDestroyed)
        {
            // Set first, so a Destroy raised while the bridge is tearing down, or a second one
            // after OnAdClosed, does nothing.
            IsDestroyed = true;
            DestroyImpl(unitId);
        }
    });

    public void NotifyWin(string unitId) => Forward(unitId, () => _bridge.NotifyWin(unitId));

    public void NotifyLoss(string unitId) => Forward(unitId, () => _bridge.NotifyLoss(unitId));

    public void SetInterceptAdCreativeRequest(string unitId, bool isIntercept) =>
        Forward(unitId, () => _bridge.SetInterceptAdCreativeRequest(unitId, isIntercept));

    public bool IsInterceptAdCreativeRequest(string unitId)
    {
        CheckUnitId(unitId);
        return !IsDestroyed && _bridge.IsInterceptAdCreativeRequest(unitId);
    }

    public void NotifyLoadAdCreative(string unitId) => Forward(unitId, () => _bridge.NotifyLoadAdCreative(unitId));

    public void NotifyNotLoadAdCreative(string unitId) =>
        Forward(unitId, () => _bridge.NotifyNotLoadAdCreative(unitId));

    protected virtual void DestroyImpl(string unitId) => _bridge.Destroy(unitId);

    private static void CheckUnitId(string unitId) =>
        Preconditions.CheckNotNullNotEmpty(unitId, "unitId can not be null or empty.");

    private static void Step(string unitId, Action step) => EngineLog.Guard(() =>
    {
        CheckUnitId(unitId);
        MainThreadStep.Run(step);
    });

    /// <summary>
    /// The flag is read when the step runs, not when the command is given, so a Destroy that takes
    /// effect in between still stops the call.
    /// </summary>
    private void Forward(string unitId, Action call) => Step(unitId, () =>
    {
        if (!IsDestroyed)
            call();
    });

    private void Load(string unitId, bool forBanner, Action load) => Step(unitId, () =>
    {
        // A banner needs the overload with size and position, the other formats the one without: a
        // Reward client given a size compares true with false and throws.
        if (forBanner != (AdFormat == AdFormat.Banner))
            throw new NotSupportedException($"Do not support {AdFormat}");

        if (IsDestroyed)
        {
            // A load is not dropped like other commands, since its caller waits for an answer; the
            // failure comes back through the usual callback.
            OnAdFailedToLoad(unitId, SimpleErrorClient.DestroyedErrorClient);
        }
        else if (!_bridge.AdClientCreated)
        {
            OnAdFailedToLoad(unitId, SimpleErrorClient.AdClientCreateFailureErrorClient);
        }
        else
        {
            // Comes before the load, so that an answer raised inside it finds the latency helper
            // already informed.
            _loadLatency.LoadAd();
            load();
        }
    });

    private ISdkUnitMapping ChooseUnitMapping()
    {
        if (!Mediation.Instance.TestMode)
            return new ReleaseSdkUnitMapping();
        return Mediation.IsSingleAdClient(this)
            ? new TestModeSingleSdkUnitMapping()
            : new TestModeTimesSdkUnitMapping();
    }

    private IAdClientBridge BuildBridge()
    {
        if (!Mediation.UseSimulatedAd())
            return Mediation.NativeClientFactory.BuildAdClientBridge(this);

        // Any other format throws here, and with it the constructor.
        return AdFormat switch
        {
            AdFormat.Banner => new EditorBannerAdClientBridge(this),
            AdFormat.Interstitial or AdFormat.Reward => new EditorFullScreenAdClientBridge(this),
            _ => throw new NotSupportedException($"Do not support {AdFormat}"),
        };
    }
}
