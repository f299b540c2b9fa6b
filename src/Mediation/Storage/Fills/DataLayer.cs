/*
 * Passes the records of loaded ads to the fill database and works out a floor price from what is
 * stored there. DatabaseHandler runs its operations in order, so a fill saved before the floor is
 * asked for is already counted in it.
 */
using Kalder.RemoteConfig;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Database;
using NimbraMediation.Core.RemoteConfig;
using Purrloom.Engine;

namespace NimbraMediation.Core.Model;

/// <summary>Records fills, and derives the floor price of a format from the recent ones.</summary>
internal sealed class DataLayer
{
    private const int RecentFills = 20;
    private const double DefaultRate = 0.9;

    private static readonly DataLayer Instance = new();

    public static DataLayer GetInstance() => Instance;

    public void SaveAdFillRecord(AdFillRecord? record)
    {
        if (record is not null)
            DatabaseHandler.GetInstance().InsertAsync(record).Forget();
    }

    /// <summary>A share of the best recent fill; 0 without fills, and -1 without a database.</summary>
    public async Task<double> FindHighestValueAdFillRecordFromRecent20Async(AdFormat adFormat)
    {
        var best = await DatabaseHandler.GetInstance()
            .FindHighestValueAdFillRecordFromRecentNAsync(adFormat, RecentFills);

        // Only a positive best is scaled, so 0 and -1 reach the caller unchanged, and a format
        // without a rate key keeps the full value. A best of 10 with the default rate gives 9.
        return best > 0 && RateKeyOf(adFormat) is { } key ? best * RateFrom(MediationRemoteConfig.GetValue(key)) : best;
    }

    private static string? RateKeyOf(AdFormat adFormat) => adFormat switch
    {
        AdFormat.Banner => "max_dynamic_bids_rate_banner",
        AdFormat.Interstitial => "max_dynamic_bids_rate_interstitial",
        AdFormat.Reward => "max_dynamic_bids_rate_reward",
        _ => null,
    };

    private static double RateFrom(IConfigValue? value)
    {
        try
        {
            // A missing, zero or negative rate gives the default, as does one whose reading
            // throws; a rate above 1 is used as it is.
            return value?.DoubleValue is > 0 and var rate ? rate : DefaultRate;
        }
        catch (Exception)
        {
            return DefaultRate;
        }
    }
}
