using static System.FormattableString;

namespace Purrloom.Analytics.Rules;

/// <summary>A span of hours that includes both of its ends. A negative end leaves it open.</summary>
internal readonly record struct HourWindow(double Begin, double End)
{
    public bool Contains(double hours) => hours >= Begin && (End < 0 || hours <= End);

    /// <summary>For the log line of a moment that lies outside.</summary>
    public string Against(double hours) => Invariant($"[{Begin}, {End}] <- [{hours}]");
}
