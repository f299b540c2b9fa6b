/*
 * Plays the store's install referrer and the conversion tracking from values in the script.
 * GetReferrer answers later, through the Referrer reply and a callback on a worker, while
 * GetCampaign returns its value at once.
 */
using Purrloom.Device.Referrer;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

public sealed class LocalInstallReferrer(AttributionScript script, Journal journal)
    : IInstallReferrer, IConversionTracking
{
    private const string To = "referrer";

    public Reply Referrer { get; } = new();

    /// <summary>
    /// Callers must expect either callback away from their own thread. The journal line is written
    /// first, so it precedes whatever the callback itself records.
    /// </summary>
    public void GetReferrer(IReferrerCallback callback)
    {
        journal.Write(To, "getReferrer");

        // Answered on a worker, as a phone would.
        Referrer.Then(success => Work.Run(() =>
        {
            if (success)
            {
                journal.Write(To, "onSuccess", args: new { referrer = script.InstallReferrer });
                callback.onSuccess(script.InstallReferrer);
            }
            else
            {
                journal.Write(To, "onError");
                callback.onError("The store is not available.");
            }
        }).Forget());
    }

    public string? GetCampaign()
    {
        journal.Write(To, "getCampaign", args: new { result = script.DeepLinkCampaign });
        return script.DeepLinkCampaign;
    }

    public void GetMetaInstallReferrer(string appId) => journal.Write(To, "getInstallReferrer", appId);

    /// <summary>
    /// The version is escaped because it may hold characters with a meaning in a query: "1.0+5"
    /// becomes "1.0%2B5".
    /// </summary>
    public string GetPath() => $"?app_version={Uri.EscapeDataString(App.Version)}";

    public string GetUserAgent() => $"{App.Name}/{App.Version} ({App.Platform})";
}
