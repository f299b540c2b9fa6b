/*
 * Turns each load call into a request object and hands it to the current Api, which is the
 * delegate when one is set and the built-in implementation otherwise. Each load first passes
 * through Admit, which merges the extra parameters and checks that start-up has succeeded. A
 * refused request does not reach the Api: its session callback gets a failure before the load
 * method returns, so a caller must be ready for that callback inside its own call.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core;

internal sealed partial class Mediation
{
    public void LoadBanner(
        string? scene,
        string placementId,
        AdSize adSize,
        AdPosition adPosition,
        Action<IBannerAd>? onRawSingleLoadedEvent,
        Action<IBannerAd>? onSingleLoadedEvent,
        Action<SessionResult> onSessionCallback)
    {
        var request = new BannerRequestParameter(scene, placementId, adPosition, adSize);
        // A banner load has no extra parameters to merge; when it is refused, neither of the two
        // loaded events is raised.
        if (Admit(request, null, onSessionCallback))
            Api.LoadBanner(request, onRawSingleLoadedEvent, onSingleLoadedEvent, onSessionCallback);
    }

    public void LoadInterstitial(
        string? scene,
        string placementId,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult> onSessionCallback,
        Dictionary<string, object>? extraParams = null)
    {
        var request = new RequestParameter(AdFormat.Interstitial, scene, placementId);
        if (Admit(request, extraParams, onSessionCallback))
            Api.LoadInterstitial(request, onSingleLoadedEvent, onSessionCallback);
    }

    public void LoadReward(
        string? scene,
        string placementId,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult> onSessionCallback,
        Dictionary<string, object>? extraParams = null)
    {
        var request = new RequestParameter(AdFormat.Reward, scene, placementId);
        if (Admit(request, extraParams, onSessionCallback))
            Api.LoadReward(request, onSingleLoadedEvent, onSessionCallback);
    }

    /// <summary>Completes the request, and answers it at once with a failure until start-up has succeeded.</summary>
    private bool Admit(
        RequestParameter request, Dictionary<string, object>? extraParams, Action<SessionResult> onSessionCallback)
    {
        // Merging comes before the check, so that a refused request carries its extra parameters
        // into the failure result too.
        request.MergeExtraParams(extraParams);
        if (IsInitialSucceed())
            return true;

        // Only the Initialized state passes, so the same error is given before start-up, during it
        // and after it has failed.
        onSessionCallback(SessionResult.WithFailed(MediationError.NotInitMediation, request));
        return false;
    }
}
