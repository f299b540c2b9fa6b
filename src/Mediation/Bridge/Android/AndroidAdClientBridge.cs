/*
 * Ties one BaseAdClient to its counterpart in the plug-in, using the client's UniqueId as the
 * shared handle. The constructor picks the Java callback interface for the ad format and registers
 * this object as the listener. After that, requests go out through AndroidAdBridge.Java, which
 * refuses callers off the main thread. Events come back through the On... methods, which hand them
 * to the client on the thread that delivered them, with ads, errors and extras still as JSON text.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Plugins2.Core;
using Purrloom.Device.Ads;
using static NimbraMediation.Plugins2.Android.AndroidAdBridge;

namespace NimbraMediation.Plugins2.Android;

/// <summary>One ad client's line to the plug-in: calls go out under its handle, events come back unchanged.</summary>
internal sealed class AndroidAdClientBridge : IAdClientBridge, INativeAdCallback
{
    /// <summary>
    /// The names below must match the plug-in's Java interfaces exactly, since they are bound by
    /// text and the C# compiler cannot check them.
    /// </summary>
    private const string CallbackPackage = "com.nimbra3d.ads.plugins.transform.";
    private const string BannerCallbackProxyClassName = CallbackPackage + "NimbraBannerCallback2";
    private const string InterstitialCallbackProxyClassName = CallbackPackage + "NimbraInterstitialCallback2";
    private const string RewardCallbackProxyClassName = CallbackPackage + "NimbraRewardCallback2";

    private readonly BaseAdClient _client;

    public AndroidAdClientBridge(BaseAdClient client)
    {
        // Chosen before anything is created, so an unsupported format throws without leaving a
        // client behind in the plug-in.
        JavaInterface = client.AdFormat switch
        {
            AdFormat.Banner => BannerCallbackProxyClassName,
            AdFormat.Interstitial => InterstitialCallbackProxyClassName,
            AdFormat.Reward => RewardCallbackProxyClassName,
            _ => throw new NotSupportedException($"Do not support {client.AdFormat}"),
        };

        // The client and the handle are set before the plug-in receives this object, because an
        // event arriving during creation would already need them.
        _client = client;
        UniqueId = client.UniqueId;
        // Goes past the thread check that the other calls make, so a bridge can be constructed off
        // the main thread. The platform and format cross as their enum numbers, so renumbering
        // either enum changes what the plug-in is told.
        AdClientCreated =
            SAndroidAdBridgeJClass.Platform_CreateClient(UniqueId, (int)client.Platform, (int)client.AdFormat, this);
    }

    /// <summary>
    /// Fixed by the constructor before this object is handed over as a Java callback.
    /// </summary>
    public string JavaInterface { get; }

    public long UniqueId { get; }

    public bool AdClientCreated { get; }

    /// <summary>
    /// Answers from the client's own state without asking the plug-in. Destroy below does not
    /// change it by itself.
    /// </summary>
    public bool IsDestroyed => _client.IsDestroyed;

    /// <summary>
    /// The form that carries a size and a position, the latter as its enum number. The overload
    /// below sends only the unit.
    /// </summary>
    public void LoadAd(string unitId, AdSize adSize, AdPosition adPosition) =>
        Java.Client_Load(UniqueId, unitId, adSize.Width, adSize.Height, (int)adPosition);

    public void LoadAd(string unitId) => Java.Client_Load(UniqueId, unitId);

    public void SetExtraParameter(string unitId, string key, string? value) =>
        Java.Client_SetExtraParameter(UniqueId, unitId, key, value);

    public bool IsReady(string unitId) => Java.Client_IsReady(UniqueId, unitId);

    public void Show(string unitId) => Java.Client_Show(UniqueId, unitId);

    public void Hide(string unitId) => Java.Client_Hide(UniqueId, unitId);

    public void Destroy(string unitId) => Java.Client_Destroy(UniqueId, unitId);

    /// <summary>
    /// A win and a loss share one plug-in call and differ only in the last argument: true here,
    /// false in NotifyLoss.
    /// </summary>
    public void NotifyWin(string unitId) => Java.Client_NotifyWinOrLoss(UniqueId, unitId, true);

    public void NotifyLoss(string unitId) => Java.Client_NotifyWinOrLoss(UniqueId, unitId, false);

    public void SetInterceptAdCreativeRequest(string unitId, bool isIntercept) =>
        Java.Client_SetInterceptAdCreativeRequest(UniqueId, unitId, isIntercept);

    public bool IsInterceptAdCreativeRequest(string unitId) =>
        Java.Client_IsInterceptAdCreativeRequest(UniqueId, unitId);

    /// <summary>
    /// Same pattern as the bidding notices: one plug-in call, true to load the creative and false
    /// not to.
    /// </summary>
    public void NotifyLoadAdCreative(string unitId) => Java.Client_NotifyLoadAdCreativeOrNot(UniqueId, unitId, true);

    public void NotifyNotLoadAdCreative(string unitId) =>
        Java.Client_NotifyLoadAdCreativeOrNot(UniqueId, unitId, false);

    public void OnAdBiddingSuccess(string unitId, string ad) => _client.OnAdBiddingSuccess(unitId, ad);

    public void OnAdBiddingFailure(string unitId, string error) => _client.OnAdBiddingFailure(unitId, error);

    public void OnAdLoaded(string unitId, string ad) => _client.OnAdLoaded(unitId, ad);

    public void OnAdFailedToLoad(string unitId, string error) => _client.OnAdFailedToLoad(unitId, error);

    public void OnAdFailedToShow(string unitId, string error) => _client.OnAdFailedToShow(unitId, error);

    public void OnAdImpression(string unitId) => _client.OnAdImpression(unitId);

    /// <summary>
    /// The amount is passed on in micros, so 1,500,000 means 1.5 units of the currency.
    /// </summary>
    public void OnAdPaid(string unitId, long micros, string currency, string? extras) =>
        _client.OnAdPaid(unitId, micros, currency, extras);

    public void OnAdClicked(string unitId) => _client.OnAdClicked(unitId);

    public void OnUserEarnedReward(string unitId) => _client.OnUserEarnedReward(unitId);

    public void OnAdClosed(string unitId) => _client.OnAdClosed(unitId);

    public void OnBannerDetailOpened(string unitId) => _client.OnBannerDetailOpened(unitId);

    public void OnBannerDetailClosed(string unitId) => _client.OnBannerDetailClosed(unitId);
}
