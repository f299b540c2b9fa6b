/*
 * Keeps attribution facts in one JSON archive. Reads and writes go through Record, and a setter
 * changes the object in memory and then starts a save without waiting for it. CampaignExtensions
 * decides whether a campaign may be stored; AttributeModule offers each service report for the
 * user flag and polls that flag in GetUserSource.
 */
using Kalder.Analysis.Setting;
using Purrloom.Engine;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

/// <summary>The first campaign of each platform, the client id, and whether the user came from a campaign.</summary>
internal static class CampaignStorage
{
    public const string FileName = "A_ANALYSIS_CAMPAIGN";
    public const string ORGANIC = "organic";

    public static IJsonArchive<CampaignStore> Store => Archives.GetJsonArchive<CampaignStore>(FileName);

    public static bool CampaignUser => Record.campaignUser;

    /// <summary>
    /// Assigns an empty store when none is in memory, so callers always have an object to write to.
    /// </summary>
    private static CampaignStore Record => Store.MemoryValue ?? (Store.Value = new CampaignStore());

    private static ILogger Logger => LogUtils.Provide("CampaignStorage", PlatformLoggers.Setting.LogLevel);

    public static string? GetCampaign(AttributionPlatform platform) => platform switch
    {
        AttributionPlatform.AppsFlyer => Record.appsFlyer,
        AttributionPlatform.Adjust => Record.adjust,
        AttributionPlatform.Firebase => Record.firebase,
        AttributionPlatform.Facebook => Record.facebook,
        _ => null,
    };

    public static void SetCampaign(AttributionPlatform platform, string? campaign)
    {
        // Blank input is ignored, so a stored campaign cannot be erased from here. A filled one
        // does overwrite: the rule that the first stays is kept by CampaignExtensions.Return.
        if (string.IsNullOrEmpty(campaign))
            return;

        // Each named arm is an assignment; an unknown platform throws before the save, where
        // GetCampaign gives null.
        _ = platform switch
        {
            AttributionPlatform.AppsFlyer => Record.appsFlyer = campaign,
            AttributionPlatform.Adjust => Record.adjust = campaign,
            AttributionPlatform.Firebase => Record.firebase = campaign,
            AttributionPlatform.Facebook => Record.facebook = campaign,
            _ => throw new ArgumentOutOfRangeException(nameof(platform), platform, null),
        };
        Store.Save().Forget();
    }

    /// <summary>Marks the user as having come from a campaign, once for the install.</summary>
    public static void RecordCampaignUserFlag(AttributionPlatform platform, string campaign)
    {
        // "Organic" in any letter case leaves the flag alone; a name such as "spring" sets it, and
        // nothing here clears it again.
        if (CampaignUser || campaign.Equals(ORGANIC, StringComparison.OrdinalIgnoreCase))
            return;

        Record.campaignUser = true;
        Logger.Log($"确认此用户为 Campaign 用户，确认平台为 {platform}，确认值为 {campaign}", LogLevel.Info);
        Store.Save().Forget();
        AttributionEvents.Send("lib_campaign_user", AttributionEvents.Cut("campaign", campaign));
    }

    public static string? GetClientId() => Record.clientId;

    public static void SetClientId(string? clientId)
    {
        if (string.IsNullOrEmpty(clientId))
            return;

        Record.clientId = clientId;
        Store.Save().Forget();
    }

    /// <summary>The field names are the stored keys. Empty and absent both mean unset.</summary>
    internal sealed class CampaignStore
    {
        public string? clientId;
        public string? facebook;
        public string? firebase;
        public string? adjust;
        public string? appsFlyer;
        public bool campaignUser;
    }
}
