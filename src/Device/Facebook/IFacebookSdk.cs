namespace Purrloom.Device.Facebook;

public interface IFacebookSdk
{
    FacebookSettings Settings { get; }

    bool IsInitialized { get; }

    /// <param name="onInitComplete">Called when the start has ended, successfully or not.</param>
    /// <param name="onHide">Called with false when the SDK covers the game, and with true when it uncovers it.</param>
    void Init(Action onInitComplete, Action<bool> onHide);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);

    void LogPurchase(float amount, string? currency, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>Asks for the link that led to this install.</summary>
    void FetchDeferredAppLinkData(Action<AppLinkResult> callback);
}

/// <summary>The SDK's own settings. Not a record, so that printing it can never show the client token.</summary>
public sealed class FacebookSettings
{
    public IReadOnlyList<string?> AppIds { get; init; } = [];

    public string? AppId => AppIds.Count > 0 ? AppIds[0] : null;

    public string? ClientToken { get; init; }
}

public sealed record AppLinkResult(string? Url, string? TargetUrl);
