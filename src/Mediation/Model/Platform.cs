using NimbraMediation.Core.Annotation;

namespace NimbraMediation.Api.Model;

/// <summary>An ad network. The number is the <c>platform_id</c> of a configured unit.</summary>
public enum Platform
{
    /// <summary>The SDK itself; no network.</summary>
    [MatchKeys(android: false, iOS: false)]
    CoreFramework = 0,

    [MatchKeys(android: true, iOS: false)]
    [PlatformConfiguration(initSucceedRequired: false)]
    Facebook = 50001,

    [MatchKeys(android: false, iOS: false)]
    [PlatformConfiguration(initSucceedRequired: false)]
    Admob = 50002,

    [MatchKeys(android: false, iOS: false)]
    [PlatformConfiguration(initSucceedRequired: true)]
    Adx = 50025,

    /// <summary>AppLovin MAX, the only network that itself mediates others.</summary>
    [MatchKeys(android: true, iOS: true)]
    [PlatformConfiguration(initSucceedRequired: true)]
    Applovin = 50027,

    /// <summary>Amazon.</summary>
    [MatchKeys(android: true, iOS: true)]
    [PlatformConfiguration(initSucceedRequired: true)]
    Aps = 50030,
}
