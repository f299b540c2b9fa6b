using Kalder.Analysis;
using Purrloom.Analytics.Rules;

namespace Kalder.Extension.UserValueEvent.Model;

/// <summary>Which thresholds have fired, list by list. Each check tells whether it has sent an event.</summary>
internal sealed class ECpmRecord
{
    public ECpmInfo interstitialInfo = new("interstitial_ecpm");
    public ECpmInfo rewardedInfo = new("rewarded_ecpm");
    public ECpmInfo bannerInfo = new("banner_ecpm");
    public ECpmInfo eCpmInfo = new("ecpm");

    private IAnalysis Analysis { get; } = Pipeline.Require<IAnalysis>();

    /// <summary>Each list up to its first <see cref="RuleLimits.MostRules"/> thresholds, which the record may keep.</summary>
    public void Init(ECpmCondition condition)
    {
        interstitialInfo.ECpmCondition = First(condition.interstitial_ecpm_threshold, "interstitial_ecpm_threshold");
        rewardedInfo.ECpmCondition = First(condition.rewarded_ecpm_threshold, "rewarded_ecpm_threshold");
        bannerInfo.ECpmCondition = First(condition.banner_ecpm_threshold, "banner_ecpm_threshold");
        eCpmInfo.ECpmCondition = First(condition.ecpm_threshold, "ecpm_threshold");

        // Each list sends as one rule.
        ECpmInfo[] lists = [interstitialInfo, rewardedInfo, bannerInfo, eCpmInfo];
        DerivedEvents.SetRuleCount(typeof(ECpmRecord), lists.Count(list => list.ECpmCondition is not null));
    }

    private static double[]? First(double[]? thresholds, string listName) =>
        thresholds is null ? null : [.. RuleLimits.First([.. thresholds], listName)];

    public bool CheckECpmRevenue(double revenue) => eCpmInfo.CheckRevenue(revenue, Analysis);

    public bool CheckInterstitialRevenue(double revenue) => interstitialInfo.CheckRevenue(revenue, Analysis);

    public bool CheckRewardedRevenue(double revenue) => rewardedInfo.CheckRevenue(revenue, Analysis);

    public bool CheckBannerRevenue(double revenue) => bannerInfo.CheckRevenue(revenue, Analysis);
}
