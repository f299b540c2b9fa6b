namespace Purrloom.Engine;

public enum Reachability
{
    NotReachable,
    ViaCarrier,
    ViaLocalNetwork,
}

/// <summary>What the engine asks of the system around it.</summary>
public interface IShell
{
    Reachability Reachability { get; }

    string Clipboard { get; set; }

    /// <summary>Hands an address to the system's opener; false if nothing took it.</summary>
    bool OpenLink(string url);
}

/// <summary>The running app: who it is, where its files are, and its ways out to the system.</summary>
public static class App
{
    private static HostOptions _options = null!;
    private static volatile bool _isQuitRequested;
    private static int _folderGeneration;

    public static string Id => _options.AppId;

    public static string Name => _options.AppName;

    /// <summary>Digits and dots.</summary>
    public static string Version => _options.AppVersion;

    /// <summary>Everything above the engine is written for a phone, and is told that it runs on one.</summary>
    public static string Platform => "Android";

    /// <summary>Where everything that outlives a run is kept.</summary>
    public static string DataFolder => _options.DataFolder;

    /// <summary>The app package's read-only folder.</summary>
    public static string PackageFolder => Path.Combine(_options.ContentFolder, "package");

    /// <summary>The link that the app was started with; empty if none.</summary>
    public static string LaunchLink => _options.LaunchLink;

    public static SystemLanguage Language => _options.Language;

    public static Reachability Reachability => _options.Shell.Reachability;

    public static bool IsOffline => Reachability == Reachability.NotReachable;

    public static string Clipboard
    {
        get => _options.Shell.Clipboard;
        set => _options.Shell.Clipboard = value;
    }

    public static int TargetFrameRate { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; }

    public static bool IsQuitRequested => _isQuitRequested;

    /// <inheritdoc cref="IShell.OpenLink"/>
    public static bool OpenLink(string? url) => !string.IsNullOrWhiteSpace(url) && _options.Shell.OpenLink(url);

    /// <summary>
    /// How many times the folder at the data folder's path has been another than before, while this run wrote there.
    /// What is written in place, at offsets that the file had in the folder before, must be written whole again.
    /// </summary>
    public static int FolderGeneration => Volatile.Read(ref _folderGeneration);

    /// <summary>
    /// Whether this run may write at the path now. Within the data folder, it may only while the folder at the data
    /// folder's path is its own: see <see cref="IFolderClaim.Keep"/>. Safe on any thread.
    /// </summary>
    public static bool MayWrite(string path) => RefusalAt(path) is null;

    /// <summary>
    /// The gate of every write into the data folder: throws unless <see cref="MayWrite"/>, for a writer whose refusal
    /// is kept and tried again, as on a full disk. Safe on any thread.
    /// </summary>
    /// <exception cref="DataFolderRefusedException">The folder at the data folder's path cannot be written now.</exception>
    public static void DemandWrite(string path)
    {
        if (RefusalAt(path) is { } refusal)
            throw new DataFolderRefusedException(refusal, $"{Refused(refusal)} What the game changes is kept until then.");
    }

    /// <summary>What the log tells of a refusal of the data folder: what is wrong, and what ends it.</summary>
    public static string Refused(WriteRefusal refusal) => refusal switch
    {
        WriteRefusal.OtherGame => $"Another game is using the data folder {DataFolder}, until it closes.",
        WriteRefusal.FileInItsPlace =>
            $"A file stands where the data folder {DataFolder} should be, and no folder can be made there until it is moved away.",
        WriteRefusal.ReadOnly => $"The data folder {DataFolder} is read-only, and cannot be written until it may be.",
        WriteRefusal.DiskFull => $"The disk of the data folder {DataFolder} is full, until some space is freed.",
        _ => $"The data folder {DataFolder} cannot be made or opened now.",
    };

    /// <summary>Closes the app after this frame. Safe on any thread.</summary>
    public static void Quit() => _isQuitRequested = true;

    internal static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Scene.Broadcast(component => component.Pause(paused));
    }

    internal static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        Scene.Broadcast(component => component.Focus(focused));
    }

    private static WriteRefusal? RefusalAt(string path) =>
        _options?.Claim is { } claim && IsWithin(DataFolder, path) ? claim.Keep() : null;

    /// <summary>Everything that holds what it keeps in the folder writes it into the one that is there now.</summary>
    private static void OnFolderMoved()
    {
        Interlocked.Increment(ref _folderGeneration);
        MainThread.Post(KeptFiles.WriteAllAgain);
    }

    private static bool IsWithin(string folder, string path) =>
        Path.GetRelativePath(Path.GetFullPath(folder), Path.GetFullPath(path)) is var relative
        && relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        && !Path.IsPathRooted(relative);

    internal static void Reset(HostOptions options)
    {
        if (_options?.Claim is { } previous)
            previous.Moved -= OnFolderMoved;
        _options = options;
        options.Claim?.Moved += OnFolderMoved;
        _folderGeneration = 0;
        TargetFrameRate = 60;
        IsPaused = HasFocus = _isQuitRequested = false;
    }
}
