/*
 * Contract for reporting ad revenue, one amount per LogAdRevenue call; the mediation enum assigns
 * its numbers explicitly, so reordering its members leaves their values unchanged.
 */
namespace Purrloom.Device.AppsFlyer;

/// <summary>The SDK's ad-revenue connector.</summary>
public interface IAppsFlyerAdRevenue
{
    void SetIsDebug(bool isDebug);

    void Start();

    void LogAdRevenue(
        string? monetizationNetwork,
        AppsFlyerMediationNetwork mediationNetwork,
        double revenue,
        string? currency,
        IReadOnlyDictionary<string, string?> additionalParameters);
}

public enum AppsFlyerMediationNetwork
{
    IronSource = 2,
    ApplovinMax = 3,
    TradPlus = 8,
}
