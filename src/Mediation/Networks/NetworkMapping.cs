/*
 * Maps the network name that comes with a MAX ad to a number. TransformNetworkId first rules out
 * other platforms and blank names, then cuts a trailing " Native" and looks the rest up in IdOf. A
 * name that IdOf doesn't list ends as -1, so a new network needs both an enum member and a case in
 * the switch.
 */
using NimbraMediation.Api.Model;

namespace NimbraMediation.Core.Utils;

/// <summary>Turns the name of the network that served a MAX ad into the SDK's number for that network.</summary>
internal static class NetworkMapping
{
    /// <summary>
    /// The same number that AdInfo.NetworkId has when nobody sets it.
    /// </summary>
    private const int Unknown = -1;
    private const string NativeSuffix = " Native";

    /// <summary>
    /// The SDK's number of each network that MAX reports. A network that the SDK also talks to itself has the number
    /// of its <see cref="Platform"/>; the others are reached only through MAX.
    /// </summary>
    private enum Network
    {
        /// <summary>
        /// Taken from Platform rather than written out, so the two numberings can't drift apart.
        /// </summary>
        Facebook = Platform.Facebook,
        Admob = Platform.Admob,
        Verve = 50011,
        Smaato = 50012,
        Chartboost = 50019,
        PubMatic = 50023,
        Applovin = Platform.Applovin,
        DtExchange = 50028,
        Criteo = 50029,
        Amazon = Platform.Aps,
        Yandex = 50031,
        Ogury = 50032,
        Nimbra = 50036,
        IronSource = 50037,
        Liftoff = 50038,
        Tapjoy = 50040,
        InMobi = 50041,
        Pangle = 50043,
        GoogleAdManager = 50044,
        Line = 50045,
        BidMachine = 50046,
        HyprMx = 50047,
        Mintegral = 50048,
        MobileFuse = 50049,
        Moloco = 50050,
        Bigo = 50051,
        Maticoo = 50052,
        LoopMe = 50053,
        Tappx = 50054,
    }

    /// <summary>
    /// The result rests on the platform and the name alone.
    /// </summary>
    public static int TransformNetworkId(Platform mediationPlatform, string? networkId, string? networkName)
    {
        // A null, empty or blank name has nothing to look up.
        if (mediationPlatform != Platform.Applovin || networkName.IsNullOrWhiteSpace())
            return Unknown;

        // The suffix includes its leading space and must match in case, so "INMOBI_NATIVE_BIDDING"
        // is not cut and needs its own entry in IdOf.
        var isNative = networkName.EndsWith(NativeSuffix, StringComparison.Ordinal);
        // "Smaato Native" is cut to "Smaato" and gives 50012, the same number as the plain name.
        return IdOf(isNative ? networkName[..^NativeSuffix.Length] : networkName) is { } network ? (int)network : Unknown;
    }

    /// <summary>
    /// Names are compared exactly, including case: "ironSource" is found, "IronSource" is not.
    /// </summary>
    private static Network? IdOf(string name) => name switch
    {
        "Facebook" or "Facebook Native" => Network.Facebook,
        "Google AdMob" or "Google AdMob Native" => Network.Admob,
        "Verve" or "Verve HyBid SDK Waterfall Mediation" => Network.Verve,
        "Smaato" => Network.Smaato,
        "Chartboost" => Network.Chartboost,
        "PubMatic" => Network.PubMatic,
        "AppLovin" or "APPLOVIN_EXCHANGE" => Network.Applovin,
        "DT Exchange" => Network.DtExchange,
        "Criteo" or "Criteo Bidding" => Network.Criteo,
        "Amazon Ad Marketplace" or "AMAZON_MARKETPLACE_NETWORK" => Network.Amazon,
        "Yandex" => Network.Yandex,
        "Ogury" => Network.Ogury,
        "Nimbra Ads" => Network.Nimbra,
        "ironSource" => Network.IronSource,
        "Liftoff Monetize" or "Liftoff Monetize Native" => Network.Liftoff,
        "Tapjoy" => Network.Tapjoy,
        "InMobi" or "INMOBI_NATIVE_BIDDING" => Network.InMobi,
        "Pangle" => Network.Pangle,
        "Google Ad Manager" => Network.GoogleAdManager,
        "LINE" => Network.Line,
        "BidMachine" => Network.BidMachine,
        "HyprMX" => Network.HyprMx,
        "Mintegral" => Network.Mintegral,
        "MobileFuse" or "MobileFuse Native" => Network.MobileFuse,
        "Moloco" => Network.Moloco,
        "BIGO Ads" => Network.Bigo,
        "MaticooCustomAdapter" => Network.Maticoo,
        "LoopMeCustomAdapter" => Network.LoopMe,
        "TappxCustomAdapter" => Network.Tappx,
        _ => null,
    };
}
