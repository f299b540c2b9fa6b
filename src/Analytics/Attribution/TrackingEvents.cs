/*
 * Defines the read-only payloads that tracking calls raise as events, and the handlers a network
 * service supplies for them. The handler signatures fit the events of IAttribution, so a service's
 * methods can be subscribed directly. Each payload's ToString gives one line of text.
 */
using static System.FormattableString;

namespace Kalder.Analysis.Service;

/// <summary>
/// The numbers are written out, so reordering the names does not change them.
/// </summary>
public enum MediationNetworkType
{
    Applovin = 0,
    TradPlus = 1,
    IronSource = 2,
}

public sealed class EventToken(string? token, string? eventName) : EventArgs
{
    public string? Token { get; } = token;

    public string? EventName { get; } = eventName;

    public override string ToString() => $"[Token:{Token}，EventName:{EventName}]";
}

public sealed class RevenueEvent(string? eventName, string? eventToken, double value, string? currency) : EventArgs
{
    public string? EventName { get; } = eventName;

    public string? EventToken { get; } = eventToken;

    public double Value { get; } = value;

    public string? Currency { get; } = currency;

    /// <summary>
    /// Invariant keeps the decimal point: 1.5 prints as 1.5 even where the culture writes 1,5.
    /// </summary>
    public override string ToString() =>
        Invariant($"EventToken: {EventToken}, EventName: {EventName},Value: {Value}, Currency: {Currency}");
}

public sealed class Transaction(
    string? eventName, string? eventToken, string? transactionId, double revenue, string? currency) : EventArgs
{
    public string? TransactionId { get; } = transactionId;

    public string? EventName { get; } = eventName;

    public string? EventToken { get; } = eventToken;

    public double Revenue { get; } = revenue;

    public string? Currency { get; } = currency;

    public override string ToString() =>
        $"{{TransactionId:{TransactionId},EventName:{EventName} EventToken:{EventToken}, " +
        Invariant($"Revenue:{Revenue}, Currency:{Currency}}}");
}

/// <summary>A service that forwards tracking to its network.</summary>
internal interface IAttributionService
{
    /// <summary>
    /// Sender and payload may both be null here and in the handlers below, so an implementation has
    /// to allow for it.
    /// </summary>
    void OnTrackEvent(object? sender, EventToken? eventToken);

    void OnTrackTransaction(object? sender, Transaction? transaction);

    void OnTrackRevenueEvent(object? sender, RevenueEvent? revenueEvent);

    void OnTrackAdRevenue(object? sender, IAdRevenue? adRevenue);
}
