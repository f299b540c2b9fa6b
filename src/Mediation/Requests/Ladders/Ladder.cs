using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>
/// A placement's MAX units as a ladder of price floors. The last unit is the default, at the bottom; "up" is towards
/// the first.
/// </summary>
internal sealed class Ladder(IReadOnlyList<AdParameter> units, AdsGlobalConfig config)
{
    private readonly (AdParameter Unit, double Floor)[] _floorValues =
        [.. units.Select(unit => (unit, FloorOf(unit, config)))];

    public AdParameter Default => _floorValues[^1].Unit;

    /// <summary>The nearest unit above the ad's own whose floor is more than the ad is worth.</summary>
    public AdParameter? NextAbove(IMediationAd ad)
    {
        var position = Array.FindLastIndex(_floorValues, rung => rung.Unit.SdkUnitId == ad.AdParam.SdkUnitId);
        return _floorValues.Take(position).LastOrDefault(rung => rung.Floor > ad.GetValue()).Unit;
    }

    /// <summary>The ad that is worth more; the first on a tie.</summary>
    public static IMediationAd Better(IMediationAd first, IMediationAd? second) =>
        second?.GetValue() > first.GetValue() ? second : first;

    private static double FloorOf(AdParameter unit, AdsGlobalConfig config) =>
        config.CsIdValues.Where(entry => entry.Id == unit.SdkUnitId).Select(entry => entry.Value).FirstOrDefault();
}
