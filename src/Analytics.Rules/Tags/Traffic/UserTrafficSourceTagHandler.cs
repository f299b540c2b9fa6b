/*
 * Sends one derived event for the campaign that brought the install, chosen by rules from remote
 * config. StartHandle stops if an event was already reported or no rules can be read. It then
 * matches a campaign that attribution already knows, or else listens for campaign changes until
 * one matches. Both ways go through Match, which sets the reported flag that StartHandle checks
 * first.
 */
using Kalder.Analysis;
using Kalder.RemoteConfig;
using Purrloom.Analytics.Rules;
using Vuvizivavu.GameServices;

namespace Kalder.Extension.Tag;

/// <summary>Tags the player by the campaign that brought the install, once.</summary>
internal static class UserTrafficSourceTagHandler
{
    private const string RemoteConfigKey = "user_traffic_source";

    private static ILogger Log => UserTagEventLogger.Instance;

    public static void StartHandle(IAnalysis analysis, IRemoteConfig config)
    {
        Log.Debug("Initialize UserTrafficSourceTagHandler");
        if (ReporterPreference.IsReported())
        {
            Log.Info("当前已匹配成功过用户标签，不再匹配");
            return;
        }

        if (ReadRules(config) is not { } rules)
            return;

        var attribution = Pipeline.Require<IAttribution>();
        // A null or empty campaign falls through to the listener below.
        if (attribution.GetCampaignDirectly() is { Length: > 0 } known)
        {
            Log.Info($"获取Campaign：{known}，开始匹配Condition");
            Match(rules, known, analysis);
            return;
        }

        attribution.OnCampaignChangedEvent += OnCampaignChanged;
        Log.Info("获取Campaign失败，开始监听Campaign变化");

        // Stays subscribed after an empty campaign or a failed match, so a later change gets
        // another try.
        void OnCampaignChanged(object? sender, string campaign)
        {
            Log.Info($"监听到新的Campaign变化:{campaign}");
            if (!string.IsNullOrEmpty(campaign) && Match(rules, campaign, analysis))
                attribution.OnCampaignChangedEvent -= OnCampaignChanged;
        }
    }

    /// <summary>
    /// Null both for an empty text and for one that yields no rules, so the caller has a single
    /// case to stop on.
    /// </summary>
    private static List<UserTrafficSource>? ReadRules(IRemoteConfig config)
    {
        var text = config.Text(RemoteConfigKey);
        Log.Info($"{RemoteConfigKey} = {text}.");
        if (text.Length == 0)
            return null;

        var rules = UserTrafficSourceCondition.Read(text, RemoteConfigKey);
        if (rules is null)
            Log.Info($"{RemoteConfigKey} parse to conditions empty.");
        return rules;
    }

    /// <summary>
    /// The first rule in list order wins, case-sensitively: with conditions "video" then "us",
    /// campaign "us_video" sends the event of "video".
    /// </summary>
    private static bool Match(List<UserTrafficSource> rules, string campaign, IAnalysis analysis)
    {
        if (rules.Find(rule => campaign.Contains(rule.event_condition, StringComparison.Ordinal)) is not { } first)
            return false;

        // One that the bounds of DerivedEvents dropped is tried again at the next change, or the next start.
        if (!analysis.SendDerived(first, first.event_name))
            return false;

        Log.Info($"满足 condition [{first.event_condition}] 上报事件 [{first.event_name}].");
        ReporterPreference.SetReported();
        return true;
    }
}
