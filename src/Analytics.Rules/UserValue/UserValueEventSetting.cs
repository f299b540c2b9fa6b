/*
 * Holds the remote config keys and storage names that UserValueEventReporter reads when it is
 * constructed and when it loads rules.
 */
using Purrloom.Analytics.Rules;
using Vuvizivavu.GameServices.Annotation;

namespace Kalder.Extension.UserValueEvent.Setting;

[SettingsInjector]
public sealed class UserValueEventSetting : RuleEngineSetting<UserValueEventSetting>
{
    public string RemoteConfigKey { get; set; } = "user_value_event_config";

    /// <summary>
    /// Changing a storage name makes the collector open different storage, leaving behind the
    /// totals and counts gathered so far.
    /// </summary>
    public string UserValueRecordStoragePath { get; set; } = "UserValueRecord";

    public string UserValueConditionsStoragePath { get; set; } = "UserValueConditions";

    public string ECpmRemoteConfigKey { get; set; } = "ecpm_event_config";

    public string ECpmRecordStoragePath { get; set; } = "A_Storage_ECpmRecord";
}
