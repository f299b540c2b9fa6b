/*
 * Holds Firebase's log level, and reports the service as enabled whatever is assigned to Enable.
 */
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Setting;

public sealed class FirebaseSetting : PackageServiceSettings<FirebaseSetting>
{
    /// <summary>Always true.</summary>
    public override bool Enable
    {
        get => true;
        set { }
    }

    public LogLevel LogLevel { get; set; } = LogLevel.All;

    public override string ToString() => $" LogLevel: {LogLevel}";
}
