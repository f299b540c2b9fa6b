/*
 * Initializes Firebase, then offers campaigns from two sources to the handlers of CampaignEvent.
 * Start stops after raising Cached if initialization failed; otherwise it requests the install
 * referrer, whose callback may offer campaigns later, and reads the deep link's campaign directly.
 * Both routes end in Offer, so a handler can be called more than once.
 */
using Kalder.Analysis.Setting;
using Kalder.Core.Utils;
using Purrloom.Device;
using Purrloom.Device.Referrer;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

/// <summary>Finds the campaign in the store's install referrer, or in the deep link that opened the app.</summary>
internal sealed class FirebaseCampaignService(AttributeModule module)
    : PackageService<AttributeModule>(module), ICampaignService
{
    public event CampaignCallback? CampaignEvent;

    public override bool Enable => true;

    protected override void OnInitializing(AttributeModule module) => Start().Forget();

    protected override void Log(object? msg, LogLevel logLevel) =>
        PlatformLoggers.FirebaseLogger.Log($"|[Attribution-Campaign]:{msg}", logLevel);

    private async Task Start()
    {
        SetStatus(await FirebaseUtil.Initialize() == InitResult.Success ? Status.Initialized : Status.InitializeFailed);
        // Raised on failure too, ahead of the early return below.
        CampaignEvent?.Cached(AttributionPlatform.Firebase);
        if (!InitSucceed)
            return;

        var referrer = Devices.Get<IInstallReferrer>();
        referrer.GetReferrer(new FirebaseReferrerCallback(Offer));

        var campaign = referrer.GetCampaign();
        Log("get campaign from deeplink =>" + (string.IsNullOrEmpty(campaign) ? "NULL" : campaign), LogLevel.Info);
        // An empty campaign sends no event, yet Offer still passes it on.
        if (!string.IsNullOrEmpty(campaign))
            AttributionEvents.Send("lib_google_deeplink", ("campaign", campaign));
        Offer(campaign);
    }

    private void Offer(string? campaign) => CampaignEvent?.Return(AttributionPlatform.Firebase, campaign);
}
