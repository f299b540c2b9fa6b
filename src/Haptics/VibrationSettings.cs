using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Vuvizivavu.Kit.Vibrate;

/// <summary>The app's vibration levels. A level's number is its position.</summary>
[SettingsInjector]
public sealed class VibrationSettings : PreferenceSettings<VibrationSettings>
{
    public AndroidLevel[]? AndroidLevels { get; set; }

    public AppleLevel[]? AppleLevels { get; set; }

    public override string ToString() =>
        $"AndroidLevels:共 {AndroidLevels?.Length ?? 0}档\n AppleLevels: 共 {AppleLevels?.Length ?? 0} 档";
}
