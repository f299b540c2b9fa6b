/*
 * Plays interstitial and rewarded ads on a page that is created when the ad is shown, not when it
 * is loaded. A load only marks the unit as ready, and Show uses that mark up. FullScreenComponent
 * then runs the timing and raises events, which CreatePage passes on to the ad client.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Client;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Plugins2.Nimbra;

/// <summary>A simulated interstitial or rewarded ad.</summary>
internal sealed class EditorFullScreenAdClientBridge(BaseAdClient adClient) : BaseEditorAdClientBridge(adClient)
{
    private readonly HashSet<string> _readyUnits = [];
    private FullScreenComponent? _page;

    public override void LoadAd(string unitId, AdSize adSize, AdPosition adPosition) =>
        throw new NotSupportedException();

    public override void LoadAd(string unitId) => StartLoad(unitId);

    public override bool IsReady(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        return _readyUnits.Contains(unitId);
    }

    public override void Show(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        // Removed before any check, so a failed show also uses up the load.
        _readyUnits.Remove(unitId);
        if (IsMeantToFailShow(unitId))
        {
            AdClient.OnAdFailedToShow(unitId, Failure("showSuccess : false"));
            return;
        }

        // A page that is still open is used again: its count-down restarts, and its events keep
        // the unit id it was created with. A closed one is replaced.
        if (_page is not { IsOpen: true })
            _page = Mediation.UseSimulatedAd() ? CreatePage(unitId) : null;

        // With simulated ads off, the load still succeeds and the failure appears only here.
        if (_page is null)
            AdClient.OnAdFailedToShow(unitId, Failure("game object is null"));
        else
            _page.StartCounter();
    }

    public override void Hide(string unitId) => throw new NotImplementedException("A fullscreen ad cannot be hidden.");

    public override void Destroy(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        // Raises no event, so the client hears nothing of a close.
        _page?.SceneObject.Destroy();
        _page = null;
    }

    protected override bool PrepareCreative(string unitId)
    {
        _readyUnits.Add(unitId);
        return true;
    }

    private FullScreenComponent CreatePage(string unitId)
    {
        var page = SimulatedPages.FullScreenPage.Instantiate()
            .Add(new FullScreenComponent(AdClient.AdFormat, AdClient.Platform, unitId));

        page.OnAdFailedToShowEvent += error => AdClient.OnAdFailedToShow(unitId, error);
        // Only the currency comes from the page; the amount is worked out from the unit's eCPM.
        page.OnAdPaidEvent += value =>
            AdClient.OnAdPaid(unitId, MicrosPerImpression(unitId), value.CurrencyCode!, null);
        page.OnAdImpressionEvent += () => AdClient.OnAdImpression(unitId);
        page.OnAdClickEvent += () => AdClient.OnAdClicked(unitId);
        page.OnAdClosedEvent += () => AdClient.OnAdClosed(unitId);
        page.OnUserEarnedReward += _ => AdClient.OnUserEarnedReward(unitId);
        return page;
    }
}
