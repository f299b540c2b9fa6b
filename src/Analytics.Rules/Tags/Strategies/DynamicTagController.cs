/*
 * Holds one controller's dynamic tags in a set in memory, backed by a JSON archive. The
 * constructor loads the set, SendTag adds to it and Clear empties it, and both changes write the
 * whole set through Save without waiting for the write. Lookups read only the memory, so a new tag
 * counts at once.
 */
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;

namespace Kalder.Extension.Tag.DynamicTag;

/// <summary>The events of a controller's dynamic conditions that have been sent since its last change of group.</summary>
internal interface IDynamicTagController
{
    string ArchiveKey { get; }

    bool ContainsTag(string tag);

    /// <summary>Adds the tag, and tells whether it is new.</summary>
    bool SendTag(string tag);

    void Clear();
}

/// <inheritdoc cref="IDynamicTagController"/>
internal sealed class DynamicTagController : IDynamicTagController
{
    public DynamicTagController(string archiveKey)
    {
        ArchiveKey = archiveKey;
        Archive = Archives.GetJsonArchive<LabelContainer>(archiveKey);
        // An archive without a value gives an empty set.
        Labels = [.. Archive.MemoryValue?.labels ?? []];
        Log.Debug($"LabelContainer[{archiveKey}] initialized.");
    }

    public string ArchiveKey { get; }

    private static ILogger Log => UserTagEventLogger.Instance;

    private IJsonArchive<LabelContainer> Archive { get; }

    private HashSet<string> Labels { get; }

    public bool ContainsTag(string tag) => Labels.Contains(tag);

    public bool SendTag(string tag)
    {
        // The same answer as for a known tag, so the caller sees no reason to check its strategies
        // again.
        if (string.IsNullOrEmpty(tag))
            return false;

        Log.Debug($"Send Tag {tag}.");
        if (!Labels.Add(tag))
            return false;

        Log.Debug($"Start save tag archive[{ArchiveKey}].");
        // The result speaks of the set in memory; the write may still be running, or fail, after
        // it is returned.
        Save($"Finish save tag archive[{ArchiveKey}].").Forget();
        return true;
    }

    public void Clear()
    {
        Labels.Clear();
        Save($"Clear tag archive[{ArchiveKey}].").Forget();
    }

    private async Task Save(string lineWhenSaved)
    {
        // Runs before the first await, so the archive has the new value when the caller goes on.
        // The fresh array keeps later changes to Labels out of it.
        Archive.Value = new LabelContainer { labels = [.. Labels] };
        await Archive.Save();
        Log.Debug(lineWhenSaved);
    }
}

internal sealed class LabelContainer
{
    public string[] labels = [];

    public bool Contains(string tag) => labels.Contains(tag);
}
