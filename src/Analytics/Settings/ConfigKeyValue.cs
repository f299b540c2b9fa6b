using static System.FormattableString;

namespace Kalder.Analysis.Setting;

/// <summary>The moment from which an event's reporting period runs.</summary>
public enum TickType
{
    FirstOpenTime = 0,
    FirstInstallTime = 1,
    LastUpdateTime = 2,
    FirstSendTime = 3,
}

/// <summary>Limits the event <paramref name="Key"/> to <paramref name="Duration"/> hours after its tick.</summary>
public readonly record struct ConfigKeyValue(string? Key, TickType TickType, long Duration)
{
    internal bool IsUsable => Duration > 0 && !string.IsNullOrWhiteSpace(Key);

    public override string ToString() => Invariant($"Key：{Key} Util {TickType} {Duration} hours.");
}
