using Kalder.Core;
using static System.FormattableString;

namespace Kalder.Analysis.ICE;

/// <summary>Reports the profile as user properties.</summary>
internal static class IncidentalCoreEventClient
{
    public static void StartAnalysis(IAnalysis analysis)
    {
        if (analysis.GetUserProfile() is not { } profile)
            return;

        var installDays = Math.Max(0, TimeUtil.TimeMilliseconds - profile.firstOpenTime) / TimeSpan.MillisecondsPerDay;
        if (profile.activeDays > 0)
            analysis.SetUserProperty("activedays", Invariant($"{profile.activeDays}"));
        analysis.SetUserProperty("lib_first_open_timestamp", Invariant($"{profile.firstOpenTime}"));
        analysis.SetUserProperty("installDays", Invariant($"{installDays}"));
    }
}
