/*
 * Holds the concrete networks, each overriding only what differs from PlatformClient, which is
 * mainly how test ids are found. Facebook puts a prefix before the configured unit, Google swaps
 * it for a fixed unit, and AppLovin invents an id and remembers it for the process.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Api.Model.Params;
using NimbraMediation.Core;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Engine;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Platforms.Clients;

internal sealed class FaceBookPlatformClient : PlatformClient
{
    /// <summary>
    /// The configured unit stays part of the result: a reward unit "12_34" becomes
    /// "VID_HD_9_16_39S_APP_INSTALL#12_34". An unknown format throws.
    /// </summary>
    public override string GetTestUnitId(AdFormat adFormat, string unitId) => adFormat switch
    {
        AdFormat.Banner or AdFormat.Interstitial => "IMG_16_9_APP_INSTALL#" + unitId,
        AdFormat.Reward => "VID_HD_9_16_39S_APP_INSTALL#" + unitId,
        _ => throw new ArgumentOutOfRangeException(nameof(adFormat), adFormat, null),
    };
}

internal sealed class GooglePlatformClient : PlatformClient
{
    public const string TestUnitBannerID = "ca-app-pub-3940256099942544/6300978111";
    public const string TestUnitInterstitialID = "ca-app-pub-3940256099942544/1033173712";
    public const string TestUnitRewardID = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>Test app ids belong to the integrator's account, so they come from the settings resource.</summary>
    public override string? GetTestAppId()
    {
        // Asks for the settings without an exception on failure, and reads the entry for Admob.
        var ids = MediationSettings.RetrieveSync(throwException: false).SearchPlatform(Platform.Admob).testAppIds;
        return Mediation.Target switch
        {
            Target.Android => ids.android,
            Target.IOS => ids.iOS,
            var target => throw new ArgumentOutOfRangeException(nameof(target), target, null),
        };
    }

    /// <summary>
    /// The configured unit is ignored, so all units of one format share a test unit.
    /// </summary>
    public override string GetTestUnitId(AdFormat adFormat, string unitId) => adFormat switch
    {
        AdFormat.Banner => TestUnitBannerID,
        AdFormat.Interstitial => TestUnitInterstitialID,
        AdFormat.Reward => TestUnitRewardID,
        _ => throw new ArgumentOutOfRangeException(nameof(adFormat), adFormat, null),
    };
}

internal sealed class ApplovinPlatformClient : PlatformClient
{
    public static string GetMaxCustomData(LocalExtraParams localExtraParams) =>
        localExtraParams.BuildDataForCustomData();

    /// <summary>MAX has no published test units, so each unit gets a random id that lasts for the process.</summary>
    public override string GetTestUnitId(AdFormat adFormat, string unitId)
    {
        var testIds = PerProcess.Get<TestUnitIdMapping>();
        // The format is part of the key, so one unit id used for two formats gets two test ids.
        var key = $"{adFormat}_{unitId}";
        // "N" gives 32 hex digits without dashes, of which the first 16 are kept. Storing the id
        // matters: later calls must name the same unit as the first.
        if (!testIds.TryGetValue(key, out var testId))
            testIds[key] = testId = Chance.NewGuid().ToString("N")[..16];

        return testId;
    }

    private sealed class TestUnitIdMapping : Dictionary<string, string>;
}

/// <summary>
/// Inherits all defaults: no test app id, and test requests keep the configured unit.
/// </summary>
internal sealed class AdxPlatformClient : PlatformClient;

internal sealed class AmazonPlatformClient : PlatformClient;
