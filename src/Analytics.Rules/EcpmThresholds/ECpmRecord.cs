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

    public void Init(ECpmCondition condition)
    {
        interstitialInfo.ECpmCondition = condition.interstitial_ecpm_threshold;
        rewardedInfo.ECpmCondition = condition.rewarded_ecpm_threshold;
        bannerInfo.ECpmCondition = condition.banner_ecpm_threshold;
        eCpmInfo.ECpmCondition = condition.ecpm_threshold;
    }

    public bool CheckECpmRevenue(double revenue) => eCpmInfo.CheckRevenue(revenue, Analysis);

    public bool CheckInterstitialRevenue(double revenue) => interstitialInfo.CheckRevenue(revenue, Analysis);

    public bool CheckRewardedRevenue(double revenue) => rewardedInfo.CheckRevenue(revenue, Analysis);

    public bool CheckBannerRevenue(double revenue) => bannerInfo.CheckRevenue(revenue, Analysis);
}
