using System.Globalization;
using Purrloom.Device.Local;
using Purrloom.Game;
using Purrloom.Game.Profile;

namespace Purrloom.Desktop;

/// <summary>
/// One run of the game on one data folder: its settings, log and journal, and the putting together of the engine, the
/// stand-ins and the app. The window and the pilot both start here.
/// </summary>
public sealed class Session : IDisposable
{
    private readonly LaunchOptions _options;
    private readonly FolderClaim _claim;
    private readonly RollingFile _log;

    /// <exception cref="LaunchException">The settings are bad, or the data folder is in use or cannot be written.</exception>
    public Session(LaunchOptions options)
    {
        NativeHeap.KeepLean();
        _options = options;
        var usualFile = Path.Combine(options.DataFolder, "settings.json");
        var file = options.SettingsFile ?? (File.Exists(usualFile) ? usualFile : null);
        Settings = file is null ? new AppSettings() : SettingsFile.Read(file);

        _claim = Claim(options.DataFolder);
        _log = new RollingFile(Path.Combine(options.DataFolder, "player.log"), limit: 4 * 1024 * 1024);
        Journal = new Journal(options.DataFolder);

        // From here, so that the window may say how it draws before the game starts.
        EngineLog.Logged += WriteLog;

        // The log and the journal are open in the folder that was claimed first, and go on in the one claimed now.
        _claim.Moved += () =>
        {
            _log.Reopen();
            Journal.Reopen();
        };
    }

    public AppSettings Settings { get; }

    public Journal Journal { get; }

    public HostOptions HostOptions(IShell shell, WindowSize size) => new()
    {
        AppId = Settings.AppId,
        AppName = GameWindow.Title,
        AppVersion = Settings.AppVersion,
        DataFolder = _options.DataFolder,
        Shell = shell,
        Claim = _claim,
        ScreenWidth = Screen.WidthFor(size.Width, size.Height),
        Language = SystemLanguages.Detect(),
        LaunchLink = _options.Link,
        Seed = Settings.Seed,
    };

    /// <summary>Installs the stand-ins and runs the app's load hooks.</summary>
    public void Start(Host host)
    {
        TaskScheduler.UnobservedTaskException += (_, unobserved) => EngineLog.Exception(unobserved.Exception);
        Screen.FullScreen = _options.FullScreen;
        LocalDevice.Install(Settings, Journal, _options.DeveloperCommands);
        host.Start(new PurrloomApp(_options.Overlay));
    }

    public void Dispose()
    {
        Journal.Dispose();
        _log.Dispose();
        _claim.Dispose();
    }

    /// <summary>Locks the folder for this process. The system lets go of the lock however the process ends.</summary>
    private static FolderClaim Claim(string folder)
    {
        // The saves' own folder too: one that another account made would let the game run, and keep nothing.
        DemandWritable(folder);
        DemandWritable(Vuvizivavu.Archive.ArchiveFolders.ObjectFilesIn(folder));
        return FolderClaim.Take(folder, ProgressFile.In(folder));
    }

    private static void DemandWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The folder {folder} cannot be written; choose another data folder with --data.");
        }
    }

    private void WriteLog(LogLine line)
    {
        var message = LogText.Entry(line.Trace.Length > 0 ? line.Trace : line.Message);
        var text = string.Create(CultureInfo.InvariantCulture, $"{Clock.LocalNow:yyyy-MM-dd HH:mm:ss.fff} {line.Kind} {message}");
        _log.Append(text);
        if (_options.Verbose)
            Console.Error.WriteLine(text);
    }
}
