using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Platforms;

/// <summary>One ad network of the settings resource. Fields are JSON keys.</summary>
internal record struct PlatformInfo
{
    public int platformId;

    /// <summary>The version of the network's SDK; empty when it is not integrated on that target.</summary>
    public string? androidVersionName;
    public string? iosVersionName;
    public MetaKey metaKeys;

    /// <summary>AdMob only: the app ids that replace <see cref="metaKeys"/> in test mode, where they are given.</summary>
    public MetaKey testAppIds;

    public Platform Platform
    {
        readonly get => (Platform)platformId;
        set => platformId = (int)value;
    }

    public readonly bool IsRuntimeValid() => !ForTarget(androidVersionName, iosVersionName).IsNullOrEmpty();

    /// <summary>The key with which the network's native SDK is started.</summary>
    public readonly string GetAppKey()
    {
        var testAppId = Mediation.Instance.TestMode ? Platform.GetTestAppId() : null;
        return testAppId.IsNullOrWhiteSpace() ? ForTarget(metaKeys.android, metaKeys.iOS) ?? "" : testAppId;
    }

    private static string? ForTarget(string? android, string? ios) => Mediation.Target switch
    {
        Target.Android => android,
        Target.IOS => ios,
        _ => null,
    };
}

internal record struct MetaKey
{
    public string? android;
    public string? iOS;
    public string? extraArguments;
}
