namespace Purrloom.Engine;

/// <summary>Everything that the engine needs to know about a run.</summary>
public sealed record HostOptions
{
    public required string AppId { get; init; }

    public required string AppName { get; init; }

    public required string AppVersion { get; init; }

    public required string DataFolder { get; init; }

    public required IShell Shell { get; init; }

    /// <summary>This run's hold on <see cref="DataFolder"/>; none where nobody else may use it anyway, as in a test.</summary>
    public IFolderClaim? Claim { get; init; }

    /// <summary>Holds "resources" and the app package's read-only folder, "package".</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public IClockSource Clock { get; init; } = new SystemClock();

    public int ScreenWidth { get; init; } = Screen.NarrowestWidth;

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public string LaunchLink { get; init; } = "";

    public int? Seed { get; init; }
}
