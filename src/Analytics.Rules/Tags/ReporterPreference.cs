/*
 * Stores one maximum and one minimum for each pair of ad type and acquisition mode, and a single
 * flag, in one preference archive. Reads go through Find, which tells a missing value from a
 * stored one. The setters overwrite without comparing, so the caller must first make sure that the
 * value is a new extreme.
 */
using Vuvizivavu.Archive;

namespace Kalder.Extension.Tag;

/// <summary>The highest and lowest ad values ever seen, and whether the traffic tag has been sent.</summary>
internal static class ReporterPreference
{
    private const string TrafficReportedKey = "trafficReportedStateKey";

    private static IPreferenceArchive Archive => Archives.GetArchive<IPreferenceArchive>("A_Tag_Event");

    /// <summary>None until a value has been recorded.</summary>
    public static long? GetMaxValue(AdType adType, AcquisitionMode mode) => Find(MaxKey(adType, mode));

    /// <inheritdoc cref="GetMaxValue"/>
    public static long? GetMinValue(AdType adType, AcquisitionMode mode) => Find(MinKey(adType, mode));

    public static void SetMaxValue(AdType adType, AcquisitionMode mode, long maxValue) =>
        Archive.SetLong(MaxKey(adType, mode), maxValue);

    public static void SetMinValue(AdType adType, AcquisitionMode mode, long minValue) =>
        Archive.SetLong(MinKey(adType, mode), minValue);

    public static bool IsReported() => Archive.GetBool(TrafficReportedKey);

    public static void SetReported() => Archive.SetBool(TrafficReportedKey, true);

    /// <summary>
    /// Both names are part of the stored key, so changing them or the format loses sight of values
    /// already saved.
    /// </summary>
    private static string MaxKey(AdType adType, AcquisitionMode mode) => $"cam_max_{adType}_{mode}";

    private static string MinKey(AdType adType, AcquisitionMode mode) => $"cam_min_{adType}_{mode}";

    /// <summary>
    /// Asking for the key first keeps a stored 0, a real extreme, apart from no value.
    /// </summary>
    private static long? Find(string key) => Archive.HasKey(key) ? Archive.GetLong(key) : null;
}
