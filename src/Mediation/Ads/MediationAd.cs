/*
 * Joins one native fill to the client that can show it, and carries the state that strategies
 * compare. Construction checks for a duplicate fill, takes the client and prices the ad; from then
 * on the value changes only through OverridePluginAd. Show records the trigger, reports the call
 * and hands over to ShowImpl, which subclasses can extend to listen before the native show. Bid
 * answers go through Bidder and are dropped for platforms other than Facebook.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Analytics;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using NimbraMediation.Platforms.Clients;
using static System.FormattableString;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine.Ad;

/// <summary>What all loaded ads share: value, age, the winner flag, showing, and a Facebook bid's answers.</summary>
internal abstract class MediationAd : IMediationAd
{
    public const string KeyShowScene = "show_scene";
    public const string KeyCustomData = "custom_data";
    /// <summary>
    /// Equals 1,800,000 ms. An ad created at 1,000,000 counts as expired from 2,800,000 on, as
    /// Invalidate compares with &gt;=.
    /// </summary>
    public const long CacheInvalidateTimeInMillSeconds = 30 * 60 * 1000;

    private readonly IAdClient _adClient;
    private readonly long _createdTime = GameTime.GetTimestamps();
    private double _value;
    private long _callShowTime;
    private bool _callShowDispatched;
    private TriggerData? _triggerData;

    protected MediationAd(IRequest request, IPluginAd? pluginAd)
    {
        Request = request;
        PluginAd = pluginAd;
        // Request and PluginAd have to be set before this, because the check reads both through
        // this half-built ad. It also records the fill, so a second call for the same ad would
        // report a duplicate.
        IsDuplicateAd = DuplicateAdProcessor.IsDuplicateAd(this);
        _adClient = request.AdClient ?? throw new ArgumentException("The request has no client.", nameof(request));
        OverridePluginAd(pluginAd);
    }

    public event Action? OnWinnerEvent;

    public event Action? OnCallShowMethodEvent;

    public event Action<RequestFacebookCreativeReason>? OnBiddingCreativeRequestEvent;

    public IRequest Request { get; }

    public IPluginAd? PluginAd { get; private set; }

    public RequestParameter ReqParam => Request.ReqParam;

    public AdParameter AdParam => Request.AdParam;

    public ExtraData ExtraData { get; } = new();

    public bool IsDuplicateAd { get; }

    public bool IsWinner
    {
        get;
        set
        {
            // Clearing the flag or setting it again is ignored, so OnWinnerEvent fires at most
            // once. It fires after the flag is set, so a handler already reads true.
            if (field || !value)
                return;
            field = true;
            OnWinnerEvent?.Invoke();
        }
    }

    /// <summary>The id by which the client knows this ad's unit.</summary>
    protected string UnitId => AdParam.ReqSdkUnitId;

    /// <summary>The client of a Facebook ad; no other network is told about bids.</summary>
    private BaseAdClient? Bidder => AdParam.Platform == Platform.Facebook ? _adClient as BaseAdClient : null;

    public bool IsReady() => _adClient.IsReady(UnitId);

    public long GetCreatedTime() => _createdTime;

    public long GetCallShowTime() => _callShowTime;

    public bool Invalidate() => GameTime.GetTimestamps() - _createdTime >= CacheInvalidateTimeInMillSeconds;

    public double GetValue() => _value;

    public TriggerData? TriggerData() => _triggerData;

    public void Show(TriggerData triggerData)
    {
        NimbraSyncContext.CheckNimbraContext();
        _triggerData = triggerData;
        var banner = this as IBannerAd;

        if (!_callShowDispatched)
        {
            // Time and flag are set before the report and the event, so handlers can read the show
            // time. Later shows leave it unchanged.
            _callShowTime = GameTime.GetTimestamps();
            _callShowDispatched = true;
            if (banner is not null)
                MediationAnalyticApi.CallShowBanner(banner);
            OnCallShowMethodEvent?.Invoke();
        }

        if (banner is not null)
        {
            MediationAnalyticApi.CallShowBannerEveryTime(banner);
        }
        else if (AdParam.Platform == Platform.Applovin)
        {
            // Scene and custom data are set on the unit before ShowImpl, so that they are in place
            // for this show. Banners skip this branch even on AppLovin.
            var customData = ApplovinPlatformClient.GetMaxCustomData(triggerData.LocalExtraParams);
            _adClient.SetExtraParameter(UnitId, KeyShowScene, triggerData.Scene);
            _adClient.SetExtraParameter(UnitId, KeyCustomData, customData);
        }

        ShowImpl();
    }

    public abstract void Hide();

    /// <summary>
    /// Destroys by default; ads on a shared client override this to stop listening and leave the
    /// native ad.
    /// </summary>
    public virtual void Dispose() => Destroy();

    public virtual void Destroy() => _adClient.Destroy(UnitId);

    public bool IsInterceptAdCreativeRequest() => Bidder?.IsInterceptAdCreativeRequest(UnitId) ?? false;

    public void NotifyLoadAdCreative(RequestFacebookCreativeReason reason)
    {
        if (Bidder is not { } bidder)
            return;
        // Raised before the client is told. The reason goes to subscribers alone, as the client
        // call does not take it.
        OnBiddingCreativeRequestEvent?.Invoke(reason);
        bidder.NotifyLoadAdCreative(UnitId);
    }

    public void NotifyNotLoadAdCreative() => Bidder?.NotifyNotLoadAdCreative(UnitId);

    /// <summary>
    /// Passes on the caller's unit id, not this ad's own UnitId.
    /// </summary>
    public void NotifyWin(string unitId) => Bidder?.NotifyWin(unitId);

    public void NotifyLoss(string unitId) => Bidder?.NotifyLoss(unitId);

    /// <summary>Takes value and serving network from a fill. A banner that refreshes itself gets new ones.</summary>
    public void OverridePluginAd(IPluginAd? pluginAd)
    {
        PluginAd = pluginAd;
        // Stored here, so GetValue keeps its answer until the next override. Outside test mode a
        // fill reporting 2.5 gives 2.5; one without a price takes its value from the ad
        // parameters.
        _value = AdValueTransformer.Transform(pluginAd, AdParam);
        // In other cases ExtraData keeps the network of the previous fill, even though the value
        // has changed.
        if (AdParam.Platform == Platform.Applovin && pluginAd is RevenuePluginAd fill)
        {
            ExtraData.NetworkId = fill.GetNetworkId(AdParam.Platform);
            ExtraData.NetworkName = fill.GetNetworkName();
            ExtraData.NetworkPlacement = fill.GetNetworkPlacement();
        }
    }

    public string ToSimpleString() =>
        $"RequestKey: {ReqParam.RequestKey},AdFormat: {ReqParam.AdFormat} {AdParam.ToSimpleString()}, "
        + Invariant($"_value: {_value}");

    public override string ToString() => Invariant($"_adClient: {_adClient}, AdParam: {AdParam}, _value: {_value}");

    protected virtual void ShowImpl() => _adClient.Show(UnitId);
}
