namespace Purrloom.Desktop;

public readonly record struct WindowSize(int Width, int Height);

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Purrloom");

    /// <summary>None reads "settings.json" in the data folder, if it is there.</summary>
    public string? SettingsFile { get; init; }

    public WindowSize? Size { get; init; }

    public bool FullScreen { get; init; }

    public bool Verbose { get; init; }

    public OverlaySetting Overlay { get; init; }

    public string Link { get; init; } = "";

    public IReadOnlyList<string> DeveloperCommands { get; init; } = [];
}

/// <summary>The game cannot start, for a reason that the message gives to the player. It is shown as one line.</summary>
public sealed class LaunchException(string message) : Exception(message);
