using Kalder.Core;
using Kalder.Extension.UserValueEvent.Model;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Extension.UserValueEvent;

/// <summary>Compares each paid ad with the thresholds for all ads and with those for its format.</summary>
internal sealed class ECpmCollector(string recordPath)
{
    /// <summary>False until thresholds are bound. They are not stored, so each start must bind them anew.</summary>
    public bool IsAvailable { get; private set; }

    private JsonStorage<ECpmRecord> RecordStorage { get; } = new(recordPath);

    private ECpmRecord Record => RecordStorage.Data.Value;

    public void Bind(ECpmCondition condition)
    {
        Record.Init(condition);
        IsAvailable = true;
    }

    public void Collect(double revenue, AdFormat adFormat)
    {
        // Test ads all pay the same, which would leave most thresholds untried.
        if (A.IsInnerDebug)
        {
            revenue = Chance.Range(0.01f, 1f);
            UserValueEventLogger.Instance.Info(Invariant($" eCPM : AdFormat:{adFormat}, [Debug]Revenue:{revenue}"));
        }

        var firedForAll = Record.CheckECpmRevenue(revenue);
        var firedForFormat = adFormat switch
        {
            AdFormat.Reward => Record.CheckRewardedRevenue(revenue),
            AdFormat.Interstitial => Record.CheckInterstitialRevenue(revenue),
            AdFormat.Banner => Record.CheckBannerRevenue(revenue),
            _ => throw new ArgumentOutOfRangeException(nameof(adFormat), adFormat, null),
        };
        if (firedForAll || firedForFormat)
            Commit();
    }

    private void Commit() => RecordStorage.Save();
}
