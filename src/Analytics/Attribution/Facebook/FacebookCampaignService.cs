/*
 * Initialises the Facebook SDK and, only if that succeeds, replays the stored campaign, asks for
 * the deferred app link and subscribes to ad revenue and transactions. The link's answer arrives
 * in OnAppLink, which checks its form and lets ReportLink take the campaign from the query. The
 * two empty handlers are not subscribed. InCurrency gives both revenue calls the same currency
 * parameter.
 */
using Kalder.Analysis.Setting;
using Purrloom.Device;
using Purrloom.Device.Facebook;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Analysis.Service;

/// <summary>Finds the campaign in the install's deferred app link, and forwards revenue to Facebook.</summary>
internal sealed class FacebookCampaignService(AttributeModule module)
    : PackageService<AttributeModule>(module), ICampaignService, IAttributionService
{
    public const string FbAppEventNameAdImpression = "AdImpression";

    public event CampaignCallback? CampaignEvent;

    public override bool Enable => true;

    private static IFacebookSdk Sdk => Devices.Get<IFacebookSdk>();

    /// <summary>Facebook gets named events from the analytics pipeline instead.</summary>
    public void OnTrackEvent(object? sender, EventToken? eventToken)
    {
    }

    /// <inheritdoc cref="OnTrackEvent"/>
    public void OnTrackRevenueEvent(object? sender, RevenueEvent? revenueEvent)
    {
    }

    /// <summary>
    /// EventName must be filled, but serves only as a gate: what goes to Facebook is the amount and
    /// currency.
    /// </summary>
    public void OnTrackTransaction(object? sender, Transaction? transaction)
    {
        if (transaction is not { EventName.Length: > 0, Revenue: var revenue, Currency: var currency })
            return;

        Log(
            Invariant($"TRACK_TRANSACTION : {{EventName:FB.LogPurchase, Revenue:{revenue}, Currency:{currency}}}"),
            LogLevel.Debug);
        Sdk.LogPurchase((float)revenue, currency, InCurrency(currency));
    }

    public void OnTrackAdRevenue(object? sender, IAdRevenue? adRevenue)
    {
        if (adRevenue is null)
            return;

        Log("Track ad adRevenue by facebook!", LogLevel.Debug);
        // The amount goes as the event's value and the currency as its parameter.
        Sdk.LogAppEvent(
            FbAppEventNameAdImpression, (float)adRevenue.RevenueAmount, InCurrency(adRevenue.RevenueCurrency));
    }

    protected override void OnInitializing(AttributeModule module) => Start().Forget();

    protected override void Log(object? msg, LogLevel logLevel) =>
        PlatformLoggers.FacebookLogger.Log($"|[Attribution-Campaign]:{msg}", logLevel);

    private static Dictionary<string, object?> InCurrency(string? currency) =>
        new() { [FacebookUtils.CurrencyKey] = currency };

    private async Task Start()
    {
        // On failure nothing is subscribed, so this service forwards no revenue and reports no
        // campaign.
        if (await FacebookUtils.Instance.Initialize() != InitResult.Success)
        {
            SetStatus(Status.InitializeFailed);
            return;
        }

        SetStatus(Status.Initialized);
        // Replayed before the link is fetched; CampaignExtensions.Return then refuses the link's
        // campaign if one is already stored.
        CampaignEvent?.Cached(AttributionPlatform.Facebook);
        Sdk.FetchDeferredAppLinkData(OnAppLink);
        MainModule.OnTrackAdjustAdRevenue += OnTrackAdRevenue;
        MainModule.OnTrackTransaction += OnTrackTransaction;
    }

    private void OnAppLink(AppLinkResult result)
    {
        Log("Fetch DeferredAppLink Data [Url]" + result.Url, LogLevel.Info);
        Log("Fetch DeferredAppLink Data [TargetUrl]" + result.TargetUrl, LogLevel.Info);
        if (string.IsNullOrEmpty(result.TargetUrl))
            return;

        // Text that is no absolute address is logged as an error; a well-formed link with another
        // scheme or host is passed over in silence.
        if (!Uri.TryCreate(result.TargetUrl, UriKind.Absolute, out var link))
            Log("The deferred app link is not an absolute address.", LogLevel.Error);
        else if (link is { Scheme: "analysis", Host: "authority" })
            ReportLink(link);
    }

    private void ReportLink(Uri link)
    {
        var query = HttpUtils.ParseQueryString(link.Query);
        CampaignEvent?.Return(AttributionPlatform.Facebook, query["campaign"]);
        // Sent even when Return drops the campaign, for instance when one is already stored.
        AttributionEvents.Send(
            "trafficsource", ("campaign", query["campaign"]), ("adset", query["adset"]), ("ad", query["ad"]));
    }
}
