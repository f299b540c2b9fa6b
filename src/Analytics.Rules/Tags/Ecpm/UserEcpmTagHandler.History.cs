/*
 * Takes in ad values by ad type and mode, updating the stored extremes and a bounded history for
 * each pair. A new value changes the history in memory and marks its archive as pending; the
 * update step saves the pending ones at most once per period.
 */
using Kalder.Core;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.Archive;
using static System.FormattableString;

namespace Kalder.Extension.Tag;

internal static partial class UserEcpmTagHandler
{
    /// <summary>A history keeps this many of the first values for good, and as many of the latest.</summary>
    private const int MaxRecordSize = 50;

    /// <summary>Seconds between writes of the histories.</summary>
    private const float IOPeriod = 5;

    private static void RecordAdValue(AdType adType, AcquisitionMode mode, long value)
    {
        Log.Debug(Invariant($"receive---{adType}--{mode}---valued=>{value}"));
        // The extremes cover every value received, including those that the history has since
        // dropped.
        if (ReporterPreference.GetMaxValue(adType, mode) is not { } max || max < value)
            ReporterPreference.SetMaxValue(adType, mode, value);
        if (ReporterPreference.GetMinValue(adType, mode) is not { } min || value < min)
            ReporterPreference.SetMinValue(adType, mode, value);

        var archive = GetArchive(adType, mode);
        var records = (archive.MemoryValue ?? (archive.Value = new EcpmArchive())).Records;
        // At 100 records the one at index 50 goes, the oldest of the later half, so indexes 0 to
        // 49 keep the first values for good.
        if (records.Count >= 2 * MaxRecordSize)
            records.RemoveAt(MaxRecordSize);
        records.Add(new EcpmRecord(adType, value, TimeUtil.TimeMilliseconds));
        Current.PendingArchives.Add(archive.ArchiveName);
    }

    private static IObjectArchive<EcpmArchive> GetArchive(AdType adType, AcquisitionMode mode)
    {
        var name = $"A_{adType}_{mode}";
        if (Current.EcpmRecords.TryGetValue(name, out var archive))
            return archive;

        Current.EcpmRecords[name] = archive = Archives.GetArchive<IObjectArchive<EcpmArchive>>(name);
        Log.Info($"获取历史归档[{name}].count=[{archive.Value?.Records.Count ?? 0}]");
        return archive;
    }

    private static void OnUpdate()
    {
        if (Clock.UnscaledTime - Current.LastWriteTime < IOPeriod)
            return;

        Current.LastWriteTime = Clock.UnscaledTime;
        Flush();
    }

    private static void Flush()
    {
        // Copied first, because the pending names are cleared before the saves start.
        string[] changed = [.. Current.PendingArchives];
        Current.PendingArchives.Clear();
        // The histories are keyed by bare name, so an extension is cut off; a name that was never
        // fetched through GetArchive would throw here.
        foreach (var fileName in changed)
            Current.EcpmRecords[Path.GetFileNameWithoutExtension(fileName)].Save().Forget();
    }
}
