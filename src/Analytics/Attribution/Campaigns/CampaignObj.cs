namespace Kalder.Analysis.Service;

/// <summary>Who reported a campaign. Where they disagree, the highest value is believed.</summary>
public enum AttributionPlatform
{
    AppsFlyer = 1,
    Adjust = 2,
    Firebase = 3,
    Facebook = 4,
}

public enum CampaignState
{
    Cached = 0,
    SdkReturned = 1,
}

public enum UserSource
{
    Campaign = 0,
    Unknown = 1,
}

internal readonly record struct CampaignObj(AttributionPlatform Platform, CampaignState CampaignState, string Campaign);

internal delegate void CampaignCallback(CampaignObj campaign);

/// <summary>A service that reports campaigns.</summary>
internal interface ICampaignService
{
    event CampaignCallback? CampaignEvent;
}
