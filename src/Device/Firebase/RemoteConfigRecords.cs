/*
 * Carries remote configuration results as plain data: values, fetch outcomes and update notices.
 * The generated equality of RemoteValue compares Data by reference, so equal bytes in separate
 * arrays make unequal values.
 */
namespace Purrloom.Device.Firebase;

/// <summary>A value as UTF-8 text, and where it came from.</summary>
public readonly record struct RemoteValue(byte[] Data, RemoteValueSource Source);

public enum RemoteValueSource
{
    StaticValue = 0,
    RemoteValue = 1,
    DefaultValue = 2,
}

/// <summary>
/// Given a status alone, the reason is Invalid and both times are DateTime.MinValue rather than
/// null.
/// </summary>
public sealed record FetchInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason = FetchFailureReason.Invalid,
    DateTime FetchTime = default,
    DateTime ThrottledEndTime = default);

public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}

public sealed record ConfigUpdate(RemoteConfigError Error, IReadOnlyList<string> UpdatedKeys);

public enum RemoteConfigError
{
    None = 0,
    ConfigUpdateUnavailable = 1,
}
