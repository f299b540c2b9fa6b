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
    /// Whether this run may write at the path now. Within the data folder, it may only while the folder at the data
    /// folder's path is its own: see <see cref="IFolderClaim.Keep"/>. Safe on any thread.
    /// </summary>
    public static bool MayWrite(string path) =>
        _options?.Claim is not { } claim || !IsWithin(DataFolder, path) || claim.Keep();

    /// <summary>As <see cref="MayWrite"/>, for a writer whose refusal is kept and tried again, as on a full disk.</summary>
    /// <exception cref="IOException">Another run of the game holds the data folder now.</exception>
    public static void DemandWrite(string path)
    {
        if (!MayWrite(path))
        {
            throw new IOException(
                $"Another game is using the data folder {DataFolder}, made afresh after it was deleted or moved away while "
                + "this one ran. What this one changes is kept until the folder is free.");
        }
    }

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

    private static bool IsWithin(string folder, string path) =>
        Path.GetRelativePath(Path.GetFullPath(folder), Path.GetFullPath(path)) is var relative
        && relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        && !Path.IsPathRooted(relative);

    internal static void Reset(HostOptions options)
    {
        _options = options;
        TargetFrameRate = 60;
        IsPaused = HasFocus = _isQuitRequested = false;
    }
}
