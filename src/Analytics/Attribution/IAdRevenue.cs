using Kalder.Analysis.Service;

namespace Kalder.Analysis;

/// <summary>One paid ad impression.</summary>
public interface IAdRevenue
{
    /// <summary>The mediation platform that paid.</summary>
    MediationNetworkType Source { get; }

    /// <summary>In whole units of <see cref="RevenueCurrency"/>.</summary>
    double RevenueAmount { get; }

    string? RevenueCurrency { get; }

    /// <summary>The ad network that filled.</summary>
    string? RevenueNetworkName { get; }

    /// <summary>The ad unit's id.</summary>
    string? RevenueUnit { get; }

    string? Placement { get; }
}
