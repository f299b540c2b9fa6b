/*
 * Keeps a set of event names as a list in a JSON archive that the caller names. Both loads give a
 * fresh set, empty when the archive holds no value, so a change to it lasts only once it is passed
 * to the store method.
 */
using Vuvizivavu.Archive;

namespace Kalder.Extension.Tag;

/// <summary>A stored set of event names.</summary>
internal sealed class AnalysisEventsContainer
{
    public string[] events = [];

    /// <summary>A new set each time.</summary>
    public HashSet<string> Events => [.. events];

    public static HashSet<string> Load(string archiveName) =>
        Archives.GetJsonArchive<AnalysisEventsContainer>(archiveName).MemoryValue?.Events ?? [];

    public static async Task<HashSet<string>> LoadAsync(string archiveName) =>
        (await Archives.GetJsonArchiveAsync<AnalysisEventsContainer>(archiveName)).MemoryValue?.Events ?? [];

    public static Task Store(string archiveName, IEnumerable<string> events)
    {
        var archive = Archives.GetJsonArchive<AnalysisEventsContainer>(archiveName);
        // Replaces the whole list, so names already stored must be passed again to be kept.
        archive.Value = new AnalysisEventsContainer { events = [.. events] };
        return archive.TrySave();
    }
}
