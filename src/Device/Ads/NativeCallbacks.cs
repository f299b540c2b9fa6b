namespace Purrloom.Device.Ads;

/// <summary>An object of the app that the plug-in sees as an implementation of one of its Java interfaces.</summary>
public interface IJavaProxy
{
    string JavaInterface { get; }
}

public interface INativeInitializedCallback : IJavaProxy
{
    void OnInitialized(bool succeed);
}

/// <summary>Carries the plug-in's text commands to the app.</summary>
public interface IMessageBridge : IJavaProxy
{
    string? SendMessage2Nimbra(string? cmd);
}

/// <summary>The events of one ad client. Ads, errors and extras travel as JSON text.</summary>
public interface INativeAdCallback : IJavaProxy
{
    void OnAdBiddingSuccess(string unitId, string mediationAd);

    void OnAdBiddingFailure(string unitId, string errorClient);

    void OnAdLoaded(string unitId, string mediationAd);

    void OnAdFailedToLoad(string unitId, string errorClient);

    void OnAdFailedToShow(string unitId, string errorClient);

    void OnAdImpression(string unitId);

    void OnAdPaid(string unitId, long valueInMicros, string currencyCode, string? jsonExtraParams);

    void OnAdClicked(string unitId);

    void OnUserEarnedReward(string unitId);

    void OnAdClosed(string unitId);

    void OnBannerDetailOpened(string unitId);

    void OnBannerDetailClosed(string unitId);
}
