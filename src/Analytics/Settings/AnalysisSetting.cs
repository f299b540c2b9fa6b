using System.Text;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Kalder.Analysis.Setting;

/// <summary>The settings of events, privacy and attribution. No text form shows a key or a token.</summary>
[SettingsInjector]
public sealed class AnalysisSetting : PackageModuleSettings<AnalysisSetting>
{
    public PrivacySetting PrivacySetting { get; set; } = new();

    public FirebaseSetting FirebaseSetting { get; set; } = new();

    public FacebookSetting FacebookSetting { get; set; } = new();

    public AppsFlyerSetting? AppsFlyerSetting { get; set; } = new();

    /// <summary>The events that are reported for a limited time only.</summary>
    public List<ConfigKeyValue>? PeriodicReportConfiguration { get; set; } = [];

    /// <summary>The base address of conversion lookups, in place of the one under the back-end domain.</summary>
    public string? ConversionServer { get; set; }

    public override bool Debug
    {
        get => false;
        set { }
    }

    public override bool IsValid()
    {
        if (!FacebookSetting.FacebookSettings.AppIds.All(FacebookSetting.IsAppId))
        {
            EngineLog.Error("Facebook SDK has invalidate appId.");
            return false;
        }

        if (AppsFlyerSetting?.IsValid() != true)
        {
            EngineLog.Error("AppsFlyer SDK has invalidate settings.");
            return false;
        }

        return true;
    }

    public override string ToString()
    {
        var text = new StringBuilder()
            .Append($"{base.ToString()}\n PrivacySetting:\n {PrivacySetting}\n")
            .Append($" FirebaseSetting:\n   {FirebaseSetting}\n")
            .Append($"FacebookSetting: {FacebookSetting}\n")
            .Append($"AppsFlyerSetting:\n{AppsFlyerSetting?.ToString() ?? "null"}\n")
            .Append("PeriodicReportConfiguration:\n");
        foreach (var entry in PeriodicReportConfiguration ?? [])
            text.Append($"{entry}\n");
        return text.ToString();
    }
}
