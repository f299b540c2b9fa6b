using System.Diagnostics.CodeAnalysis;
using Purrloom.Device;
using Purrloom.Device.Facebook;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Setting;

public sealed class FacebookSetting : PackageServiceSettings<FacebookSetting>
{
    /// <summary>Always true.</summary>
    public override bool Enable
    {
        get => true;
        set { }
    }

    public LogLevel LogLevel { get; set; } = LogLevel.All;

    /// <summary>The settings that the SDK loads for itself.</summary>
    public FacebookSettings FacebookSettings => Devices.Get<IFacebookSdk>().Settings;

    public override string ToString() => $"LogLevel:{LogLevel},Facebook AppId: {FacebookSettings.AppId}";

    /// <summary>False for the placeholders that the SDK holds until an app id is configured.</summary>
    internal static bool IsAppId([NotNullWhen(true)] string? appId) => appId is not (null or "" or "0");
}
