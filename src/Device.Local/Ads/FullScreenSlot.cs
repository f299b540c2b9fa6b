using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>An interstitial or rewarded ad. As on a phone, the app is paused and unfocused behind it.</summary>
internal sealed class FullScreenSlot(LocalAdPlugin plugin, AdClient client, string unitId)
    : AdSlot(plugin, client, unitId)
{
    private const int ShowError = -2;

    public override void Show()
    {
        var fill = Loaded;
        Loaded = null;

        if (fill is null)
            ReportError(Callback.OnAdFailedToShow, ShowError, "The ad is not ready");
        else if (Plugin.IsCovering)
            ReportError(Callback.OnAdFailedToShow, ShowError, "Another ad is showing");
        else if (fill.Script.FailShow)
            ReportError(Callback.OnAdFailedToShow, ShowError, "The ad failed to show");
        else
            Open(fill);
    }

    private void Open(Fill fill)
    {
        Plugin.IsCovering = true;
        var cover = Focus.Cover();
        Plugin.ReportPause();
        ReportImpression(fill);

        var page = PlaceholderPage.Open(rewarded: Kind == AdKind.Rewarded);
        page.Clicked += () => Report(Callback.OnAdClicked);
        page.RewardEarned += () => Report(Callback.OnUserEarnedReward);
        page.Closed += () => Close(fill, cover);
    }

    private void Close(Fill fill, IDisposable cover)
    {
        if (!fill.Script.MissingClose)
            Report(Callback.OnAdClosed);

        Plugin.IsCovering = false;
        Plugin.ReportResume();

        // By way of the worker, so that the focus comes back behind the callbacks that are still on their way.
        Plugin.Worker.Post(() => MainThread.Post(cover.Dispose));
    }
}
