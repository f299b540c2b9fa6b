namespace Purrloom.Game.ContentStore;

/// <summary>What <see cref="Res"/> holds in memory for the life of the process.</summary>
internal sealed class StoreState
{
    // The set in use.
    public ResUpdateInfo? UpdateInfo;
    public string LevelExpConfigContent = "";
    public string LevelClientLimitConfigContent = "";
    public LevelResVersion? LevelResVersion;

    // The set being staged.
    public ResUpdateInfo? ServerUpdateInfo;
    public string ServerExpConfigContent = "";
    public string ServerClientLimitContent = "";
    public LevelResVersion? ServerLevelResVersion;

    // What start-up and the update run tell each other.
    public bool ResCanUpdate = true;
    public bool IsUpdatingRes;
    public bool IsUpdateingTimeout;
    public bool IsCopyingUpdatingResToUsing;
    public bool ImpactResUpdating;

    /// <summary>"ResUsing" is not to be trusted for the rest of this run.</summary>
    public bool ShippedOnly;

    public List<ResDownloader> ResDownloaders { get; } = [];

    public List<ResDownloader> WaitToRemoveResDownloaders { get; } = [];
}
