/*
 * Answers questions about a network in two ways: flags are read by reflection from the attributes
 * on the Platform enum, and behaviour comes from a platform client. GetPlatformClient keeps one
 * such client per network in a per-process dictionary, filled on demand by CreatePlatformClient.
 * Ad clients are made by CreateAdClient, which stores nothing. A new network therefore needs its
 * attributes and a case in CreatePlatformClient.
 */
using System.Reflection;
using NimbraMediation.Core;
using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Client.Banner;
using NimbraMediation.Core.Engine.Client.Fullscreen;
using NimbraMediation.Platforms;
using NimbraMediation.Platforms.Clients;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Api.Model;

/// <summary>What the SDK knows about each network, and the clients that talk to it.</summary>
public static class PlatformExtension
{
    private static Dictionary<Platform, IPlatformClient> PlatformClients => PerProcess.Get<State>().Clients;

    /// <summary>
    /// A network without the attribute counts as false for both systems.
    /// </summary>
    public static (bool Android, bool IOS) GetMatchKeys(this Platform platform) =>
        Annotation<MatchKeys>(platform) is { } keys ? (keys.Android, keys.IOS) : (false, false);

    /// <summary>Whether the network counts as started only once it has reported success.</summary>
    public static bool IsInitSucceedRequired(this Platform platform) =>
        Annotation<PlatformConfigurationAttribute>(platform)?.InitSucceedRequired
        ?? throw new KeyNotFoundException($"Don't found PlatformConfiguration Annotation for platform {platform}");

    /// <summary>
    /// Asks a fresh client that is not stored, so this works without the context check of
    /// GetPlatformClient.
    /// </summary>
    public static string? GetTestAppId(this Platform platform) => CreatePlatformClient(platform).GetTestAppId();

    /// <summary>The network's one client, made on first use.</summary>
    internal static IPlatformClient GetPlatformClient(this Platform platform)
    {
        // The dictionary has no lock; this check keeps its use to the SDK's own context.
        NimbraSyncContext.CheckNimbraContext();
        // If the creation throws, nothing is stored and the next call tries again.
        if (!PlatformClients.TryGetValue(platform, out var client))
            PlatformClients[platform] = client = CreatePlatformClient(platform);
        return client;
    }

    /// <summary>A new ad client, or null for a format that has none. The caller decides whether to share it.</summary>
    internal static IAdClient? CreateAdClient(this Platform platform, AdFormat adFormat) =>
        (adFormat, Single: Mediation.IsSingleAd(platform, adFormat)) switch
        {
            (AdFormat.Interstitial or AdFormat.Reward, true) => new SingleFullScreenClient(adFormat, platform),
            (AdFormat.Interstitial or AdFormat.Reward, false) => new TimesFullScreenClient(adFormat, platform),
            (AdFormat.Banner, true) => new SingleBannerClient(platform),
            (AdFormat.Banner, false) => new TimesBannerClient(platform),
            _ => null,
        };

    /// <summary>
    /// CoreFramework has no case here, so asking for its client throws.
    /// </summary>
    private static IPlatformClient CreatePlatformClient(Platform platform) => platform switch
    {
        Platform.Facebook => new FaceBookPlatformClient(),
        Platform.Admob => new GooglePlatformClient(),
        Platform.Adx => new AdxPlatformClient(),
        Platform.Applovin => new ApplovinPlatformClient(),
        Platform.Aps => new AmazonPlatformClient(),
        _ => throw new NotSupportedException($"Dot support for platform {platform}"),
    };

    /// <summary>
    /// Gives null for a number without a name: (Platform)7 turns into the text "7", and no field is
    /// called that. CoreFramework has a field but no PlatformConfiguration, which is why
    /// IsInitSucceedRequired throws for it.
    /// </summary>
    private static T? Annotation<T>(Platform platform) where T : Attribute =>
        typeof(Platform).GetField(platform.ToString())?.GetCustomAttribute<T>();

    private sealed class State
    {
        public Dictionary<Platform, IPlatformClient> Clients { get; } = [];
    }
}
