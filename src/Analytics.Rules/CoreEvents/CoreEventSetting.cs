/*
 * Holds the remote configuration key and the storage paths of the core-event rules, beside what
 * the base class keeps; CoreEventLogger takes its LogLevel from here through LoadSettings.
 */
using Purrloom.Analytics.Rules;
using Vuvizivavu.GameServices.Annotation;

namespace Kalder.Extension.CoreEvent.Setting;

[SettingsInjector]
public sealed class CoreEventSetting : RuleEngineSetting<CoreEventSetting>
{
    public string RemoteConfigKey { get; set; } = "core_event_config";

    public string CoreEventRecordStoragePath { get; set; } = "CoreEventRecord";

    public string CoreEventConditionsStoragePath { get; set; } = "CoreEventConditions";

    /// <summary>
    /// The base's text comes first; a property added to this class shows up only when it is also
    /// added here.
    /// </summary>
    public override string ToString() =>
        $"{base.ToString()}\n RemoteConfigKey: {RemoteConfigKey}"
        + $"\n CoreEventRecordStoragePath: {CoreEventRecordStoragePath}"
        + $"\n CoreEventConditionsStoragePath: {CoreEventConditionsStoragePath}";
}
