using NimbraMediation.Api.Model;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Model;

/// <summary>One loaded ad, as a row of the fill-record database.</summary>
internal sealed record AdFillRecord
{
    /// <summary>Given by the database when the row is inserted.</summary>
    public long Id { get; set; }

    /// <summary>The key of the request that loaded the ad.</summary>
    public string? Key { get; init; }

    public AdFormat AdFormat { get; init; }

    public string? PlacementId { get; init; }

    public int Platform { get; init; }

    public string? UnitId { get; init; }

    /// <summary>The ad's eCPM.</summary>
    public double Value { get; init; }

    public long Timestamp { get; init; }

    public override string ToString() => Describe.Pairs(
        (nameof(Id), Id),
        (nameof(Key), Key),
        (nameof(AdFormat), AdFormat),
        (nameof(PlacementId), PlacementId),
        (nameof(Platform), Platform),
        (nameof(UnitId), UnitId),
        (nameof(Value), Value),
        (nameof(Timestamp), Timestamp));
}
