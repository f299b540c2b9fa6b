using Kalder.Analysis.ICE;
using Kalder.Analysis.Setting;
using Kalder.Core;
using Vuvizivavu.Archive;

namespace Kalder.Analysis.Service;

/// <summary>Lets an event through only during the first hours after some moment, its tick.</summary>
internal static class PeriodCondition
{
    private const long Unknown = -1;
    private const long MillisecondsPerHour = 3_600_000;

    public static bool Test(ConfigKeyValue entry)
    {
        if (!entry.IsUsable)
            return false;

        var tick = GetTickTime(entry.TickType, entry.Key!);
        return tick < 0 || TimeUtil.TimeMilliseconds <= tick + (Int128)entry.Duration * MillisecondsPerHour;
    }

    // The earliest events are sent while the profile is still loading.
    private static long GetTickTime(TickType type, string eventName) => type switch
    {
        TickType.FirstOpenTime => ProfileEditor.Current?.firstOpenTime ?? Unknown,
        TickType.FirstInstallTime => ProfileEditor.Current?.firstInstallTime ?? Unknown,
        TickType.LastUpdateTime => PlatformApplication.Application.GetLastUpdateTime(),
        TickType.FirstSendTime => GetFirstSendTime(eventName),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static long GetFirstSendTime(string eventName)
    {
        var archive = Archives.GetArchive<IPreferenceArchive>("analysis_send_time");
        var time = archive.GetLong(eventName, 0);
        if (time <= 0)
        {
            time = TimeUtil.TimeMilliseconds;
            archive.SetLong(eventName, time);
        }

        return time;
    }
}
