using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Setting;

public sealed class AppsFlyerSetting : PackageServiceSettings<AppsFlyerSetting>
{
    public LogLevel LogLevel { get; set; } = LogLevel.All;

    /// <summary>A secret: it goes to the SDK and nowhere else.</summary>
    public string? DevKey { get; set; }

    /// <summary>The App Store id, which only iOS needs.</summary>
    public string? AppId { get; set; }

    public override bool IsValid() =>
        !string.IsNullOrEmpty(DevKey) && !(OperatingSystem.IsIOS() && string.IsNullOrEmpty(AppId));

    public override string ToString() => $"LogLevel: {LogLevel}, AppId: {AppId ?? "未配置"}";
}
