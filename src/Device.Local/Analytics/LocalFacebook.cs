/*
 * Stands in for the Facebook SDK on a desktop: its calls become journal lines under "facebook".
 * Init and the deferred link request wait on the replies Start and AppLink, whose outcome decides
 * what the caller is told. The link and the app id come from the script, so a run can act out an
 * attributed install.
 */
using Purrloom.Device.Facebook;

namespace Purrloom.Device.Local;

public sealed class LocalFacebook(AttributionScript script, Journal journal) : IFacebookSdk
{
    public Reply Start { get; } = new();

    /// <summary>A failure is an answer without a link.</summary>
    public Reply AppLink { get; } = new();

    public FacebookSettings Settings { get; } = new() { AppIds = [script.FacebookAppId] };

    public bool IsInitialized { get; set; }

    /// <summary>
    /// The callback runs after a failed start too, so a caller has to read IsInitialized, which is
    /// set before the callback for that reason.
    /// </summary>
    public void Init(Action onInitComplete, Action<bool> onHide)
    {
        Record(nameof(Init));
        Start.Then(success =>
        {
            IsInitialized = success;
            Record("OnInitComplete", args: new { success });
            onInitComplete();
        });
    }

    public void ActivateApp() => Record(nameof(ActivateApp));

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters)
    {
        // A copy, so that adding the sum leaves the caller's dictionary alone. A sum given as an
        // argument replaces a parameter already named "_valueToSum".
        var args = parameters.ToDictionary();
        if (valueToSum is not null)
            args["_valueToSum"] = valueToSum;
        Record(nameof(LogAppEvent), name, args);
    }

    public void LogPurchase(float amount, string? currency, IReadOnlyDictionary<string, object?> parameters) =>
        Record(nameof(LogPurchase), args: new { amount, currency, parameters });

    public void FetchDeferredAppLinkData(Action<AppLinkResult> callback)
    {
        Record(nameof(FetchDeferredAppLinkData));
        AppLink.Then(success =>
        {
            var link = success ? script.AppLink : null;
            Record("OnDeferredAppLink", args: new { link });
            callback(new AppLinkResult(link, link));
        });
    }

    private void Record(string call, string? name = null, object? args = null) =>
        journal.Write("facebook", call, name, args);
}
