/*
 * Runs the consent flow: Begin keeps the callback, Gather asks for an update, OnUpdated shows a
 * form if ads may not be requested yet, and Complete answers the callback. When ads may not be
 * requested and the network was missing, Complete waits for it and starts again from Gather with
 * the callback still pending. Complete can run twice in one flow, early on consent from before and
 * again after the update, so the callback is cleared when taken. The fields are shared by these
 * steps without a lock.
 */
using Async.Dispatcher;
using NimbraMediation.Core;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using NimbraMediation.Plugins2;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Device.Consent;
using Purrloom.Engine;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Extension.Ump;

/// <summary>The steps from asking the consent platform to answering the SDK, each reported to analytics.</summary>
internal sealed class ConsentGathering
{
    private bool _firstOpen;
    private bool _firstUpdate = true;
    /// <summary>
    /// Counts earlier update answers: the first is reported with 0, the second with 1.
    /// </summary>
    private int _updateInfoRetryCount;
    private int _showFormRetryCount;
    private bool _showing;
    private bool _consentObtained;
    private Action<FormError?>? _onComplete;

    /// <summary>
    /// Comes before any update is asked for, because the platform's callbacks change the fields
    /// here.
    /// </summary>
    public ConsentGathering() => UmpController.Ump.RaiseEventsOnMainThread();

    private static ConsentStatus Status => UmpController.ConsentStatus;

    private static long SecondsSinceLaunch => (long)Clock.RealTime;

    /// <summary>
    /// A call made while an answer is pending changes only the first-open flag; its callback is not
    /// kept. With consent already at hand, Complete reaches no await, so the callback can run
    /// before this method returns.
    /// </summary>
    public void Begin(bool firstOpen, Action<FormError?> onComplete)
    {
        _firstOpen = firstOpen;
        if (_onComplete is not null)
            return;

        _onComplete = onComplete;
        Gather();
    }

    private static AnalysisParamsBuilder WithStatus() => AnalysisParamsBuilder.Create().ConsentStatus((int)Status);

    private static void Report(string eventName, AnalysisParamsBuilder parameters) =>
        AnalysisModule.SendEvent(eventName, parameters.BuildParams());

    private void Gather()
    {
        // Taken before the request, so that Complete can tell whether the network was there at
        // both ends of it.
        var wasOnline = NetworkUtils.NetAvailable();
        UmpController.Ump.Update(error => OnUpdated(error, wasOnline));

        if (_firstUpdate)
        {
            _firstUpdate = false;
            // On a first open there is no earlier consent to report, so -1 stands in for the
            // status.
            Report("UMP_status_app_open", AnalysisParamsBuilder.Create().LastConsent(_firstOpen ? -1 : (int)Status));
        }

        // Consent from an earlier launch is good enough to start on.
        if (UmpController.CanRequestAds)
            Complete(null, wasOnline).Forget();
    }

    private void OnUpdated(FormError? error, bool wasOnline)
    {
        L.D("ConsentInformation.Update Callback => " +
            (error is null ? "" : $"{{ ErrorCode : {error.ErrorCode}, Message : {error.Message} }}"));
        Report("UMP_status_update", WithStatus()
            .Update(error is null ? "true" : "false")
            .TimeConsuming(SecondsSinceLaunch)
            .RetryCount(_updateInfoRetryCount++)
            .Error(error?.Message));

        // A form that is still open blocks a second one; its own callback will complete the flow.
        if (UmpController.CanRequestAds)
            Complete(null, wasOnline).Forget();
        else if (!_showing)
            ShowForm(wasOnline);
    }

    private void ShowForm(bool wasOnline)
    {
        _showing = true;
        // The form can change the status, so the old one is kept: only a move from Required to
        // Obtained is reported as a dialog result.
        var statusBefore = Status;
        ReportForm("UMP_show_dialog");

        UmpController.Ump.LoadAndShowConsentFormIfRequired(error =>
        {
            _showing = false;
            if (statusBefore == ConsentStatus.Required && Status == ConsentStatus.Obtained)
                ReportForm("UMP_dialog_result");

            // Raised after the report, so that the show and result events of one form carry the
            // same number, 0 for the first.
            _showFormRetryCount++;
            Complete(error, wasOnline).Forget();
        });
    }

    private void ReportForm(string eventName) =>
        Report(eventName, WithStatus().RetryCount(_showFormRetryCount).TimeConsuming(SecondsSinceLaunch));

    private async Task Complete(FormError? error, bool wasOnline)
    {
        // Being online now is not enough: if the network was missing when the update was asked
        // for, that update is repeated. A failure with the network there both times goes on to the
        // callback with its error instead of looping.
        if (!UmpController.CanRequestAds && !(wasOnline && NetworkUtils.NetAvailable()))
        {
            L.D("Wait until net available");
            await new WaitUntilWithInterval(NetworkUtils.NetAvailable, 1);
            Gather();
            return;
        }

        // Reported once per instance, although Complete may pass here again.
        if (!_consentObtained && UmpController.CanRequestAds)
        {
            _consentObtained = true;
            Report("UMP_SDK_init", WithStatus().TimeConsuming(SecondsSinceLaunch));
        }

        PerProcess.Get<ConsentModeUpdater>().Update().Forget();
        if (Mediation.Target == Target.IOS)
            UpdateTrackingFlag();

        // Cleared before the call, so that the callback may itself begin a new gathering and a
        // second Complete answers nobody.
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke(error);
    }

    /// <summary>Tracking needs a user who was not to be asked, or one who agreed to all eleven purposes.</summary>
    private static void UpdateTrackingFlag()
    {
        // With any other status the question is still open, so nothing is marked as reported and a
        // later pass can do it.
        if (Status is not (ConsentStatus.NotRequired or ConsentStatus.Obtained))
            return;

        var purposes = AdPrefs.GetTcfPurposeStatus();
        // One refused purpose is enough to deny: Obtained with 11111111110 gives false. The plugin
        // flag is then left as it is, not set to false.
        var allowed = Status == ConsentStatus.NotRequired || purposes == "11111111111";
        if (allowed)
            PluginManagerHelper.SetIOSAttAllowedStatus(true);

        // The mark is kept in AdPrefs, so the event is skipped once it is set, while the plugin
        // flag above is still set on each pass.
        if (AdPrefs.AttStatusReported)
            return;

        Report("UMP_status_ATT_status", WithStatus().AttStatus(allowed).TcfPurposeStatus(purposes));
        AdPrefs.AttStatusReported = true;
    }
}
