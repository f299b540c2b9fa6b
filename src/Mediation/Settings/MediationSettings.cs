using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Engine;

namespace NimbraMediation.Platforms;

/// <summary>The settings resource: the app's id and the ad networks that it integrates. Fields are JSON keys.</summary>
internal sealed class MediationSettings
{
    /// <summary>The ids of all targets, in the format of <see cref="AppIdParser"/>.</summary>
    public string? appId;
    public string? appStoreUrl;
    public bool localizeUserTrackingUsageDescriptionSetting = true;
    public List<UserTrackingUsageDescription> userTrackingUsageDescriptions = UserTrackingUsageDescription.Defaults();
    public List<PlatformInfo>? platforms;

    public static async Task<MediationSettings> RetrieveAsync() =>
        Retrieve(await Work.Run(() => Resources.LoadText(Mediation.ConfigFileName)), throwException: true);

    public static MediationSettings RetrieveSync(bool throwException) =>
        Retrieve(Resources.LoadText(Mediation.ConfigFileName), throwException);

    /// <param name="text">The text of the resource, or null when it is missing.</param>
    /// <param name="throwException">Whether a missing or blank resource is an error or gives the defaults.</param>
    public static MediationSettings Retrieve(string? text, bool throwException)
    {
        if (!text.IsNullOrWhiteSpace())
            return FieldJson.Read<MediationSettings>(text) ?? new MediationSettings();
        if (!throwException)
            return new MediationSettings();

        throw new InvalidOperationException(text is null
            ? $"Mediation {Mediation.ConfigFileName}.json 不存在, 请按照集成文档在Mediation设置面板配置所有必要信息"
            : $"Mediation {Mediation.ConfigFileName}.json content is null or empty or white space");
    }

    public string TargetAppId() => TargetAppId(Mediation.Target);

    public string TargetAppId(Target target)
    {
        var id = AppIdParser.GetAppId(target, appId);
        return id.IsNullOrWhiteSpace()
            ? throw new InvalidOperationException($"请在Mediation设置面板配置 {target} AppId")
            : id;
    }

    /// <summary>The network's entry, or an empty one.</summary>
    public PlatformInfo SearchPlatform(Platform platform) =>
        platforms?.Find(entry => entry.Platform == platform) ?? default;

    /// <summary>The networks to start on the running target.</summary>
    public List<PlatformInfo> SupportedRuntimePlatforms() => platforms?.FindAll(entry =>
        entry.IsRuntimeValid() && entry.Platform != Platform.CoreFramework && Enum.IsDefined(entry.Platform)) ?? [];
}
