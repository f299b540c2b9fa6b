using Kalder.Analysis;
using Kalder.Analysis.Service;
using NimbraMediation.Api.Model;

namespace Kalder.Extension.UserValueEvent;

/// <summary>A paid ad, as attribution wants to hear of it.</summary>
internal sealed class AdRevenueInfo(AdInfo ad) : IAdRevenue
{
    private const int TradPlus = 50026;
    private const int IronSource = 50037;

    public MediationNetworkType Source { get; } = (int)ad.Platform switch
    {
        TradPlus => MediationNetworkType.TradPlus,
        IronSource => MediationNetworkType.IronSource,
        _ => MediationNetworkType.Applovin,
    };

    /// <summary>Worked out in single precision, unlike the revenue that the rules see.</summary>
    public double RevenueAmount { get; } = ad.AdValue.Value * 1e-6f;

    public string? RevenueCurrency { get; } = ad.AdValue.CurrencyCode;

    public string? RevenueNetworkName { get; } = ad.NetworkName;

    public string? RevenueUnit { get; } = ad.UnitId;

    public string? Placement { get; } = ad.PlacementName;
}
