using Kalder.Analysis.Service;

namespace Kalder.Analysis;

/// <summary>Where this install came from, and the reports that go back to the attribution networks.</summary>
public interface IAttribution
{
    /// <summary>Raised when the current campaign changes. A new handler hears the current one at once.</summary>
    event EventHandler<string>? OnCampaignChangedEvent;

    event EventHandler<EventToken>? OnTrackEvent;

    event EventHandler<Transaction>? OnTrackTransaction;

    event EventHandler<RevenueEvent>? OnTrackRevenueEvent;

    event EventHandler<IAdRevenue>? OnTrackAdjustAdRevenue;

    void TrackEvent(string? eventToken, string? eventName);

    void TrackTransaction(
        string? eventName, string? eventToken, string? transactionId, double revenue, string? currency);

    void TrackRevenue(string? eventName, string? eventToken, double revenue, string? currency);

    void TrackAdRevenue(IAdRevenue adRevenue);

    Task<string?> GetCampaign();

    /// <summary>Waits up to the time-out for any platform to report a campaign.</summary>
    Task<UserSource> GetUserSource(float timeoutInSeconds);

    /// <summary>The campaign of the highest-ranking platform that has reported one, if any has.</summary>
    string? GetCampaignDirectly();
}
