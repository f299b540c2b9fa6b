/*
 * Simulates the load of an ad in timed steps and reports each outcome to the ad client.
 * ConfigParams must come first, since it stores the unit and its monitor values under the unit id.
 * A subclass's LoadAd then calls StartLoad, which runs the bid, for Facebook only, and then the
 * creative, where PrepareCreative lets the subclass build what it will show. While interception is
 * on, the load stops before the creative, and NotifyLoadAdCreative or NotifyNotLoadAdCreative has
 * to finish it.
 */
using System.Collections;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Core;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Plugins2.Nimbra;

/// <summary>How one simulated unit behaves. Times are in seconds.</summary>
internal readonly record struct SingleMediumLoadMonitor(
    float BiddingLoadTime, bool BiddingSuccess, bool Success, float LoadTime, float ECpm, bool ShowSuccess)
{
    /// <summary>
    /// Copies the values, so later changes to the extras do not reach a unit that is already
    /// configured.
    /// </summary>
    public static SingleMediumLoadMonitor From(MediumExtras extras) => new(
        extras.biddingLoadTime,
        extras.biddingMonitorSuccess,
        extras.monitorSuccess,
        extras.loadTime,
        extras.returnECpm,
        extras.showSuccess);
}

/// <summary>
/// Plays ads on the SDK's own pages in place of the plug-in. Under the ad monitor each unit behaves as its
/// configuration says; otherwise every step succeeds.
/// </summary>
internal abstract class BaseEditorAdClientBridge(BaseAdClient adClient) : IAdClientBridge
{
    private const float UnmonitoredLoadTime = 1;

    /// <summary>
    /// Keyed by ReqSdkUnitId. An unknown unit reads as the default: no unit, times of 0 and every
    /// success flag false, which under the monitor means failure.
    /// </summary>
    private readonly Dictionary<string, (AdParameter Unit, SingleMediumLoadMonitor Monitor)> _paramMapping = [];
    /// <summary>
    /// One flag for the whole bridge; the unit id passed with it is ignored.
    /// </summary>
    private bool _isInterceptAdCreativeRequest;

    public bool AdClientCreated => true;

    public long UniqueId => AdClient.UniqueId;

    public bool IsDestroyed => AdClient.IsDestroyed;

    protected BaseAdClient AdClient { get; } = adClient;

    /// <summary>Tells the bridge of a unit that is about to be loaded through it.</summary>
    public void ConfigParams(RequestParameter reqParam, AdParameter adParam) => _paramMapping[adParam.ReqSdkUnitId] =
        (adParam, Mediation.IsMonitorAdOn() ? SingleMediumLoadMonitor.From(adParam.Medium.ExtraData) : default);

    /// <summary>
    /// A subclass supports one of the two overloads and throws from the other: banners take this
    /// one, fullscreen ads the one without a size.
    /// </summary>
    public abstract void LoadAd(string unitId, AdSize adSize, AdPosition adPosition);

    public abstract void LoadAd(string unitId);

    public abstract bool IsReady(string unitId);

    public abstract void Show(string unitId);

    public abstract void Hide(string unitId);

    public abstract void Destroy(string unitId);

    public void SetExtraParameter(string unitId, string key, string? value)
    {
        NimbraSyncContext.CheckNimbraContext();
        L.D($"{GetType().Name}#SetExtraParameter  =>  unitId:{unitId}, key:{key}, value:{value}");
    }

    /// <summary>
    /// The auction's result changes nothing in the simulation.
    /// </summary>
    public void NotifyWin(string unitId) => NimbraSyncContext.CheckNimbraContext();

    public void NotifyLoss(string unitId) => NimbraSyncContext.CheckNimbraContext();

    /// <summary>
    /// Load reads the flag after it has reported the bid, so setting it inside OnAdBiddingSuccess
    /// still holds back the creative.
    /// </summary>
    public void SetInterceptAdCreativeRequest(string unitId, bool isIntercept) =>
        _isInterceptAdCreativeRequest = isIntercept;

    public bool IsInterceptAdCreativeRequest(string unitId) => _isInterceptAdCreativeRequest;

    public void NotifyLoadAdCreative(string unitId) => Run(LoadCreative(unitId));

    /// <summary>
    /// Ends an intercepted load as a failure, so that the client still gets a result.
    /// </summary>
    public void NotifyNotLoadAdCreative(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        AdClient.OnAdFailedToLoad(unitId, Failure("NotifyNotLoadAdCreative"));
    }

    internal static SimpleErrorClient Failure(string why) => new(-1, $"Monitor {why}");

    /// <summary>
    /// The routine belongs to MediationBehavior and not to an ad's page, so destroying the page
    /// does not stop it.
    /// </summary>
    protected static Routine Run(IEnumerator steps)
    {
        NimbraSyncContext.CheckNimbraContext();
        return MediationBehavior.Instance.StartRoutine(steps);
    }

    protected void StartLoad(string unitId) => Run(Load(unitId));

    /// <summary>Makes the loaded creative ready to be shown; false when that is not possible.</summary>
    protected abstract bool PrepareCreative(string unitId);

    protected bool IsMeantToFailShow(string unitId) => Mediation.IsMonitorAdOn() && !MonitorOf(unitId).ShowSuccess;

    /// <summary>
    /// Under the monitor the configured return value counts, otherwise the unit's own eCPM; an
    /// unknown unit gives 0.
    /// </summary>
    protected float GetECpm(string unitId) =>
        Mediation.IsMonitorAdOn() ? MonitorOf(unitId).ECpm : _paramMapping.GetValueOrDefault(unitId).Unit?.ECpm ?? 0;

    /// <summary>
    /// An eCPM is the price of 1000 impressions, and a unit of currency has 1,000,000 micros, hence
    /// the factor 1000: an eCPM of 2.5 gives 2500 micros. The cast drops any fraction.
    /// </summary>
    protected long MicrosPerImpression(string unitId) => (long)(GetECpm(unitId) * 1000);

    protected IPluginAd CreatePluginAd(string unitId) => Mediation.IsRevenueAd(AdClient.Platform, AdClient.AdFormat)
        ? new RevenuePluginAd((double)GetECpm(unitId))
        : EmptyPluginAd.Instance;

    private SingleMediumLoadMonitor MonitorOf(string unitId) => _paramMapping.GetValueOrDefault(unitId).Monitor;

    private IEnumerator Load(string unitId)
    {
        if (AdClient.Platform == Platform.Facebook)
        {
            if (Mediation.IsMonitorAdOn())
            {
                yield return Wait.RealSeconds(MonitorOf(unitId).BiddingLoadTime);
                if (!MonitorOf(unitId).BiddingSuccess)
                {
                    var noBid = Failure("biddingMonitorSuccess : false");
                    // A lost bid is reported twice with the same error, as a failed bid and as a
                    // failed load, because no creative step follows that could end the load.
                    AdClient.OnAdBiddingFailure(unitId, noBid);
                    AdClient.OnAdFailedToLoad(unitId, noBid);
                    yield break;
                }
            }

            AdClient.OnAdBiddingSuccess(unitId, CreatePluginAd(unitId));
        }

        if (!_isInterceptAdCreativeRequest)
            yield return LoadCreative(unitId);
    }

    private IEnumerator LoadCreative(string unitId)
    {
        // Read once, so that switching the monitor during the wait does not mix the two sets of
        // rules.
        var monitored = Mediation.IsMonitorAdOn();
        yield return Wait.RealSeconds(monitored ? MonitorOf(unitId).LoadTime : UnmonitoredLoadTime);

        // The configured failure is tested first, so that no page is built for it. PrepareCreative
        // runs in both other cases, but its false result fails the load only without the monitor;
        // under the monitor the ad counts as loaded even with no page.
        if (monitored && !MonitorOf(unitId).Success)
            AdClient.OnAdFailedToLoad(unitId, Failure("loadSuccess : false"));
        else if (!PrepareCreative(unitId) && !monitored)
            AdClient.OnAdFailedToLoad(unitId, Failure("game object is null"));
        else
            AdClient.OnAdLoaded(unitId, CreatePluginAd(unitId));
    }
}
