/*
 * Forwards the module's tracking events to AppsFlyer. AppsFlyerService.Start subscribes these
 * handlers after it has started the SDK, and each of them returns silently on null input. Plain
 * and revenue events keep their own names, transactions go out under one purchase name, and ad
 * revenue takes a separate SDK interface. Transactions and revenue events both build their values
 * in RevenueValues.
 */
using Purrloom.Device.AppsFlyer;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Analysis.Service;

internal sealed partial class AppsFlyerService : IAttributionService
{
    private const string Purchase = "af_purchase";

    /// <summary>Only the events that have been given a token are of interest to the network.</summary>
    public void OnTrackEvent(object? sender, EventToken? eventToken)
    {
        // A null string has no Length to match, so null and empty both end here.
        if (eventToken is not { Token.Length: > 0, EventName.Length: > 0 })
            return;

        Log($"TRACK_EVENT : {eventToken}", LogLevel.Debug);
        Sdk.SendEvent(eventToken.EventName, new Dictionary<string, string?>());
    }

    public void OnTrackTransaction(object? sender, Transaction? transaction)
    {
        // EventName is only a gate here: a transaction named "gold_pack" is still sent as
        // af_purchase, with a quantity of 1.
        if (transaction is not { EventName.Length: > 0, Revenue: var revenue, Currency: var currency })
            return;

        Log(
            Invariant($"TRACK_TRANSACTION : {{EventName:{Purchase}, Revenue:{revenue}, Currency:{currency}}}"),
            LogLevel.Debug);
        var values = RevenueValues(revenue, currency);
        values["af_quantity"] = "1";
        Sdk.SendEvent(Purchase, values);
    }

    public void OnTrackRevenueEvent(object? sender, RevenueEvent? revenueEvent)
    {
        if (revenueEvent is not { EventToken.Length: > 0, EventName.Length: > 0 })
            return;

        Log($"TRACK_REVENUE_EVENT : {revenueEvent}", LogLevel.Debug);
        Sdk.SendEvent(revenueEvent.EventName, RevenueValues(revenueEvent.Value, revenueEvent.Currency));
    }

    public void OnTrackAdRevenue(object? sender, IAdRevenue? adRevenue)
    {
        if (adRevenue is null)
            return;

        // Mapped first, so an unmapped source throws before anything is logged or sent.
        var network = ToSdkNetwork(adRevenue.Source);
        Log($"Track ad adRevenue by appsFlyer, mediation type is [{network}]", LogLevel.Debug);
        var extras = new Dictionary<string, string?>
        {
            ["ad_unit"] = adRevenue.RevenueUnit,
            ["placement"] = adRevenue.Placement,
        };
        AdRevenue.LogAdRevenue(
            adRevenue.RevenueNetworkName, network, adRevenue.RevenueAmount, adRevenue.RevenueCurrency, extras);
    }

    private static Dictionary<string, string?> RevenueValues(double revenue, string? currency) => new()
    {
        ["af_currency"] = currency,
        ["af_revenue"] = revenue.ToFormatDecimal(2).ToString(),
    };

    /// <summary>
    /// A network that can be a Source needs an arm here; any other value throws to whoever raised
    /// the event.
    /// </summary>
    private static AppsFlyerMediationNetwork ToSdkNetwork(MediationNetworkType mediationNetworkType) =>
        mediationNetworkType switch
        {
            MediationNetworkType.Applovin => AppsFlyerMediationNetwork.ApplovinMax,
            MediationNetworkType.TradPlus => AppsFlyerMediationNetwork.TradPlus,
            MediationNetworkType.IronSource => AppsFlyerMediationNetwork.IronSource,
            _ => throw new ArgumentOutOfRangeException(nameof(mediationNetworkType), mediationNetworkType, null),
        };
}
