/*
 * Checks the consent flow that runs before the ad networks start: the status update, the form, the
 * stored choice and the flags passed on to analytics. Each test drives Mediation.Instance under a
 * simulated clock, presses buttons on the form where one appears, and reads the UMP_ events and
 * plug-in calls recorded by the fixture. The order of those events is the main evidence, as it
 * shows whether the networks waited for the user.
 */
using Newtonsoft.Json.Linq;
using NimbraMediation.Api;
using NimbraMediation.Core;
using Purrloom.Device;
using Purrloom.Device.Consent;

namespace NimbraMediation.Tests.Consent;

public class ConsentTests
{
    private static readonly AppSettings MustAsk = new() { Consent = ConsentSetting.Required };

    [Fact]
    public void A_user_who_need_not_be_asked_sees_no_form()
    {
        using var ads = new AdsFixture().Start();
        ads.Step(5);

        Assert.Equal(["UMP_status_app_open", "UMP_status_update", "UMP_SDK_init"], ads.EventNames("UMP_"));
        // With a fresh data folder there is no earlier answer, which is reported as -1.
        Assert.Equal(-1, ads.Events("UMP_status_app_open").Single()["last_consent"]);
        Assert.Null(ads.Events("UMP_status_update").Single()["error"]);
        Assert.False(ZephylMediation.Instance.UmpPrivacyOptionsRequired());
        Assert.Equal(["Granted"], LatestFlags(ads));
    }

    [Fact]
    public void Networks_wait_for_the_form_and_the_choice_reaches_the_analytics_flags()
    {
        using var ads = new AdsFixture(settings: MustAsk);
        Mediation.Instance.InitializeAsync(null);
        ads.Advance(3);
        // A second request while the form is open must not begin another round; the list below
        // still holds each event once.
        Mediation.Instance.InitializeUmpModule(fromInitialize: false);
        ads.Advance(1);
        // Four seconds have passed with the form unanswered, and no network has been initialized.
        Assert.Empty(ads.Calls("Plugin_Initialize"));

        ads.Press("Allow");
        ads.Advance(1);

        Assert.True(Mediation.Instance.IsInitialSucceed());
        Assert.Equal(
            ["UMP_status_app_open", "UMP_status_update", "UMP_show_dialog", "UMP_dialog_result", "UMP_SDK_init"],
            ads.EventNames("UMP_"));
        Assert.Equal(["Granted"], LatestFlags(ads));
        Assert.Null(ads.Visible("ConsentForm"));

        // The first choice can be changed later through the options form, and the new flags must
        // replace "Granted".
        Assert.True(ZephylMediation.Instance.UmpPrivacyOptionsRequired());
        ZephylMediation.Instance.ShowUmpPrivacyOptionsForm();
        ads.Press("Do not allow");
        ads.Advance(1);

        Assert.Equal(["Denied"], LatestFlags(ads));
        Assert.Equal("00000000000", Core.Storage.AdPrefs.GetTcfPurposeStatus());
        Assert.Empty(ads.Errors);
    }

    [Fact]
    public void Stored_consent_starts_the_networks_without_waiting_for_the_update()
    {
        using var data = new TempFolder();
        // The first session exists only to store an "Allow" in the shared folder, and is disposed
        // before the next one reads it.
        using (var first = new AdsFixture(settings: MustAsk, data: data))
        {
            Mediation.Instance.InitializeAsync(null);
            first.Press("Allow");
        }

        using var ads = new AdsFixture(settings: MustAsk, data: data);
        Mediation.Instance.InitializeAsync(null);
        // Checked without advancing the clock, so the start can't have waited for the update,
        // whose event comes last in the list below.
        Assert.Single(ads.Calls("Plugin_Initialize"));

        ads.Advance(1);
        Assert.Equal(["UMP_status_app_open", "UMP_SDK_init", "UMP_status_update"], ads.EventNames("UMP_"));
        Assert.Equal((int)ConsentStatus.Obtained, ads.Events("UMP_status_app_open").Single()["last_consent"]);
    }

    [Fact]
    public void Offline_the_gathering_waits_and_resumes_when_the_network_is_back()
    {
        using var ads = new AdsFixture { IsOnline = false };
        var completed = false;
        Mediation.Instance.InitializeAsync(() => completed = true);
        ads.Advance(10);

        Assert.False(completed);
        // Ten seconds offline give a single failed update, so the flow waits for the network
        // instead of trying over and over.
        Assert.Equal("false", Assert.Single(ads.Events("UMP_status_update"))["update"]);

        ads.IsOnline = true;
        // Completion must follow within 1.5 seconds of the network's return, on the attempt
        // numbered 1 after the failed attempt 0.
        ads.AdvanceUntil(() => completed, seconds: 1.5);
        Assert.Equal([0, 1], ads.Events("UMP_status_update").Select(update => (int)update["retry_count"]!));
    }

    /// <summary>
    /// Takes the last SetConsent call and reduces its flag values to the distinct ones, so a
    /// single-element result means that all flags agree. Throws if no such call was recorded.
    /// </summary>
    private static IEnumerable<string?> LatestFlags(AdsFixture ads) =>
        ads.Journal.Last(line => (string?)line["call"] == "SetConsent")["args"]!.Values<JProperty>()
            .Select(flag => (string?)flag!.Value)
            .Distinct();
}
