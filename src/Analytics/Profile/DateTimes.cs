using Kalder.Core;

namespace Kalder.Analysis.ICE;

internal static class DateTimes
{
    /// <summary>Today's UTC date, as days since 1970.</summary>
    public static long GetNowDays() => TimeUtil.SinceEpoch.Days;
}
