using static System.FormattableString;

namespace NimbraMediation.Api.Model;

/// <summary>The revenue of one impression.</summary>
public sealed class AdValue
{
    internal const string Dollars = "USD";

    /// <summary>The amount in millionths of the currency.</summary>
    public long Value { get; set; }

    /// <summary>The ISO 4217 code of the currency.</summary>
    public string? CurrencyCode { get; set; }

    /// <summary>What one impression earns at a price in dollars per thousand.</summary>
    internal static AdValue FromECpm(double eCpm) =>
        new() { Value = (long)Math.Round(eCpm * 1000, MidpointRounding.ToEven), CurrencyCode = Dollars };

    public override string ToString() => Invariant($"Value: {Value}, CurrencyCode: {CurrencyCode}");
}
