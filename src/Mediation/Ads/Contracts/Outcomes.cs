namespace NimbraMediation.Core.Analytics;

/// <summary>Why a Facebook bid may load its creative.</summary>
internal enum RequestFacebookCreativeReason
{
    /// <summary>The bid already beats everything that the other networks can still deliver.</summary>
    WinBeforeWaiting = 0,

    /// <summary>The bid beats what the other networks delivered in time.</summary>
    AfterWaiting = 1,
}

/// <summary>How the climb from an ad of a MAX ladder went.</summary>
internal enum MaxAdImpressionType4CsMax
{
    NotUpwardBecauseTime = 0,
    NotUpwardBecauseValue = 1,
    Upwarding = 2,
    UpwardFailure = 3,
    UpwardSuccess = 4,
}
