using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Purrloom.Audio;

/// <summary>The audio player's switches and groups.</summary>
[SettingsInjector]
public sealed class AudioMasterSetting : PackageModuleSettings<AudioMasterSetting>
{
    /// <summary>Keep the descriptor of the group "AudioMasterCommon", if there is one, loaded for good.</summary>
    public bool CommonKeepAlive { get; set; }

    /// <summary>A play whose configuration cannot be found throws, rather than only logging.</summary>
    public bool ThrowMissingException { get; set; } = true;

    /// <summary>For authoring tools; the player never reads it.</summary>
    public bool FastModeInEditor { get; set; } = true;

    public AudioGroup[]? Groups { get; set; }
}
