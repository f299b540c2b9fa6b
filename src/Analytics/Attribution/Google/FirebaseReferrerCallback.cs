/*
 * Sorts an install referrer by its first characters and reports it to analytics. onSuccess starts
 * Handle without waiting, which moves to the Nimbra thread and then picks one of two routes. A
 * text that starts with the click id prefix goes through FollowClick to a lookup, and Report sends
 * the outcome and offers campaigns; any other text goes to ReportUtm, which offers none.
 */
using Kalder.Analysis.Module;
using Kalder.Analysis.Setting;
using Purrloom.Device.Referrer;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

/// <summary>Receives the install referrer: a click id is looked up, anything else is reported as it is.</summary>
/// <param name="offerCampaign">Is given each campaign that the lookup names.</param>
internal sealed class FirebaseReferrerCallback(Action<string?> offerCampaign) : IReferrerCallback
{
    public const string GCLID_PREFIX = "gclid=";

    private static readonly string[] UtmKeys = ["utm_source", "utm_medium", "utm_campaign", "utm_term"];

    public static void Log(string msg, LogLevel level) =>
        PlatformLoggers.FirebaseLogger.Log("|[Attribution-Campaign]:install referrer gclid info => " + msg, level);

    public void onSuccess(string? referrer) => Handle(referrer).Forget();

    public void onError(string errorMessage) => EngineLog.Error("ANDROID_CALLBACK : Error   : " + errorMessage);

    private static void ReportUtm(string referrer)
    {
        var query = HttpUtils.ParseQueryImpl(referrer);
        // Absent or empty keys are left out, and with none left the first event is not sent.
        EventParameter[] fields =
        [
            .. from key in UtmKeys
               where !string.IsNullOrEmpty(query[key])
               select AttributionEvents.Cut(key, query[key]),
        ];
        if (fields.Length > 0)
            AttributionEvents.Send("lib_google_install_referrer", fields);

        // The whole referrer is sent in pieces that fit the value limit: 250 characters become
        // referrer_0 and referrer_1 of 100 each and referrer_2 of 50.
        var pieces = referrer.Chunk(EventUtility.MaxValueLength)
            .Select((piece, index) => new EventParameter($"referrer_{index}", new string(piece)));
        AttributionEvents.Send("analysis_referrer", [.. pieces]);
    }

    private async Task Handle(string? referrer)
    {
        await NimbraSyncContext.WaitForNimbraThread();
        if (string.IsNullOrEmpty(referrer))
            return;

        if (referrer.StartsWith(GCLID_PREFIX, StringComparison.Ordinal))
            await FollowClick(referrer.Split('&')[0][GCLID_PREFIX.Length..]);
        else
            ReportUtm(referrer);
    }

    private async Task FollowClick(string clickId)
    {
        try
        {
            var campaign = GCLID_PREFIX + clickId;
            Log("get campaign from referrer =>" + (clickId.Length == 0 ? "NULL" : campaign), LogLevel.Debug);
            // Recorded before the lookup, so a failed lookup does not lose it.
            CampaignStorage.RecordCampaignUserFlag(AttributionPlatform.Firebase, campaign);

            if (await ConversionLookup.Ask(clickId) is { } conversion)
                Report(conversion);
        }
        catch (Exception error)
        {
            Log($"{error.Message}\n{error.InnerException?.Message}", LogLevel.Error);
            Console.WriteLine(LogText.Escape(error.ToString(), keepLineBreaks: true));
        }
    }

    private void Report(ConversionResult conversion)
    {
        const string eventName = "lib_google_deeplink_server";
        // Without ad events one event carries the complaints instead, and no campaign is offered.
        if (conversion.AdEvents is not { Length: > 0 } adEvents)
        {
            AttributionEvents.Send(eventName, [.. conversion.Complaints()]);
            return;
        }

        // OfType drops null entries. Each remaining one is sent and offered in turn, so two ad
        // events mean two offers.
        foreach (var adEvent in adEvents.OfType<AdEvent>())
        {
            AttributionEvents.Send(eventName, adEvent.ToParameters());
            offerCampaign(adEvent.CampaignName);
        }
    }
}
