namespace Kalder.Analysis.Service;

/// <summary>How a service reports a campaign to its subscribers.</summary>
internal static class CampaignExtensions
{
    private static readonly string[] EmptyCampaigns = ["null", "none", "empty"];

    /// <summary>Stores and reports a real campaign, if it is the platform's first: that one stays for ever.</summary>
    public static void Return(this CampaignCallback callback, AttributionPlatform platform, string? campaign)
    {
        if (string.IsNullOrEmpty(campaign) || EmptyCampaigns.Contains(campaign.ToLowerInvariant()))
            return;
        if (!string.IsNullOrEmpty(CampaignStorage.GetCampaign(platform)))
            return;

        CampaignStorage.SetCampaign(platform, campaign);
        callback(new CampaignObj(platform, CampaignState.SdkReturned, campaign));
    }

    /// <summary>Reports the platform's stored campaign, if it has one.</summary>
    public static void Cached(this CampaignCallback callback, AttributionPlatform platform)
    {
        if (CampaignStorage.GetCampaign(platform) is { Length: > 0 } campaign)
            callback(new CampaignObj(platform, CampaignState.Cached, campaign));
    }
}
