using NimbraMediation.Core.Analytics;
using NimbraMediation.Core.Annotation;

namespace NimbraMediation.Core.Bidding;

/// <summary>Decides, on an ad that has bid, whether its creative is downloaded.</summary>
[Protocol]
internal interface IBiddingAdController
{
    /// <summary>Whether the creative is being held back.</summary>
    bool IsInterceptAdCreativeRequest();

    void NotifyLoadAdCreative(RequestFacebookCreativeReason reason);

    void NotifyNotLoadAdCreative();
}

/// <summary>The same decision on an ad client, unit by unit.</summary>
[Protocol]
internal interface IBiddingAdApi
{
    void SetInterceptAdCreativeRequest(string unitId, bool isIntercept);

    bool IsInterceptAdCreativeRequest(string unitId);

    void NotifyLoadAdCreative(string unitId);

    void NotifyNotLoadAdCreative(string unitId);
}
