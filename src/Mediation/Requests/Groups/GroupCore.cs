using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad;

namespace NimbraMediation.Core.Engine.Request.Group;

/// <summary>Orders units by what they are worth.</summary>
internal static class GroupCore
{
    /// <summary>The order of a waterfall.</summary>
    public static List<PlatformMedium> SortByPriority4Serial(IReadOnlyList<PlatformMedium> units) =>
        SortByPriority(units, new DefaultAdValueProvider());

    /// <summary>Dearest first. A unit without a price keeps its position and the priced ones flow around it.</summary>
    public static List<PlatformMedium> SortByPriority(IReadOnlyList<PlatformMedium> units, IAdValueProvider provider)
    {
        var keys = units.Select(Key).ToList();
        var byUnpriced = units.ToLookup(unit => provider.GetAdValue(unit) <= 0);
        var sorted = byUnpriced[false].OrderByDescending(provider.GetAdValue).ToList();
        foreach (var unit in byUnpriced[true])
            sorted.Insert(keys.IndexOf(Key(unit)), unit);
        return sorted;
    }

    /// <summary>Where a loaded ad, at its real value, ranks among the units of a group; -1 if nowhere.</summary>
    public static int FindTargetPosition(
        IReadOnlyList<PlatformMedium> units, IRequestGroup requestGroup, IMediationAd target)
    {
        var keys = requestGroup.Requests.Append(target.AdParam).Select(request => Key(request.Medium)).ToHashSet();
        return Rank([.. units.Where(unit => keys.Contains(Key(unit)))], target).Position;
    }

    /// <summary>The units that rank just above and just below a loaded ad.</summary>
    public static ValueScope FindFbValueScope(IReadOnlyList<PlatformMedium>? units, IMediationAd target)
    {
        var (sorted, position) = Rank(units ?? [], target);
        var (higherId, higherValue) = Neighbour(position - 1);
        var (lowerId, lowerValue) = Neighbour(position + 1);
        return new ValueScope(higherId, higherValue, lowerId, lowerValue);

        (string?, double) Neighbour(int index) => position >= 0 && index >= 0 && index < sorted.Count
            ? (sorted[index].SdkUnitId, sorted[index].ExtraData.ecpm)
            : (null, -1);
    }

    /// <summary>What makes two entries the same unit.</summary>
    public static (Platform, string?) Key(PlatformMedium unit) => (unit.Platform, unit.SdkUnitId);

    private static (List<PlatformMedium> Sorted, int Position) Rank(
        IReadOnlyList<PlatformMedium> units, IMediationAd target)
    {
        var sorted = SortByPriority(units, new AdValueProviderWithTarget(target));
        return (sorted, sorted.FindIndex(unit => Key(unit) == Key(target.AdParam.Medium)));
    }
}

/// <summary>An ad's two neighbours with their configured prices. A missing one has no id and the price -1.</summary>
internal readonly record struct ValueScope(
    string? HigherUnitId, double HigherValue, string? LowerUnitId, double LowerValue);
