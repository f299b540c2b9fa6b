/*
 * Holds the core log level, and the switch that FirebaseUtil reads before it starts its dependency
 * check.
 */
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Kalder.Core;

[SettingsInjector]
public sealed class CoreSetting : PreferenceSettings<CoreSetting>
{
    public LogLevel LogLevel { get; set; } = LogLevels.Default;

    /// <summary>Always true: Firebase is never used unchecked.</summary>
    public bool CheckDependencies
    {
        get => true;
        // Drops the value, so assigning false changes nothing.
        set { }
    }

    public override string ToString() => $"LogLevel: {LogLevel}";
}
