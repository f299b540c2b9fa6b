using NimbraMediation.Api.Model;

namespace NimbraMediation.Core.Utils;

/// <summary>Turns the name of the network that served a MAX ad into the SDK's number for that network.</summary>
internal static class NetworkMapping
{
    private const int Unknown = -1;
    private const string NativeSuffix = " Native";

    public static int TransformNetworkId(Platform mediationPlatform, string? networkId, string? networkName)
    {
        if (mediationPlatform != Platform.Applovin || networkName.IsNullOrWhiteSpace())
            return Unknown;

        var isNative = networkName.EndsWith(NativeSuffix, StringComparison.Ordinal);
        return IdOf(isNative ? networkName[..^NativeSuffix.Length] : networkName);
    }

    private static int IdOf(string name) => name switch
    {
        "Facebook" or "Facebook Native" => 50001,
        "Google AdMob" or "Google AdMob Native" => 50002,
        "Verve" or "Verve HyBid SDK Waterfall Mediation" => 50011,
        "Smaato" => 50012,
        "Chartboost" => 50019,
        "PubMatic" => 50023,
        "AppLovin" or "APPLOVIN_EXCHANGE" => 50027,
        "DT Exchange" => 50028,
        "Criteo" or "Criteo Bidding" => 50029,
        "Amazon Ad Marketplace" or "AMAZON_MARKETPLACE_NETWORK" => 50030,
        "Yandex" => 50031,
        "Ogury" => 50032,
        "Nimbra Ads" => 50036,
        "ironSource" => 50037,
        "Liftoff Monetize" or "Liftoff Monetize Native" => 50038,
        "Tapjoy" => 50040,
        "InMobi" or "INMOBI_NATIVE_BIDDING" => 50041,
        "Pangle" => 50043,
        "Google Ad Manager" => 50044,
        "LINE" => 50045,
        "BidMachine" => 50046,
        "HyprMX" => 50047,
        "Mintegral" => 50048,
        "MobileFuse" or "MobileFuse Native" => 50049,
        "Moloco" => 50050,
        "BIGO Ads" => 50051,
        "MaticooCustomAdapter" => 50052,
        "LoopMeCustomAdapter" => 50053,
        "TappxCustomAdapter" => 50054,
        _ => Unknown,
    };
}
