using Vuvizivavu.GameServices.Annotation;

namespace Vuvizivavu.GameServices;

/// <summary>The container's own record.</summary>
[SettingsInjector]
public sealed class GameServiceSettings : PreferenceSettings<GameServiceSettings>
{
    [AutoDraw]
    [HelpBox("The back-end domain: a host name without a scheme.")]
    public string? Domain { get; set; }

    /// <summary>A full base address for the ad configuration, in place of the domain's.</summary>
    [AutoDraw]
    public string? MediationServer { get; set; }

    [AutoDraw]
    public LogLevel LogLevel { get; set; } = LogLevels.Default;

    /// <summary>The line from which an <see cref="IAppContext"/> gets its <see cref="AppConfig"/>.</summary>
    [AutoDraw]
    public string? StartupArguments { get; set; }

    public override string ToString() => $"LogLevel: {LogLevel}";
}
