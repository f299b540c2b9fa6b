/*
 * Shows a banner page and keeps reporting impressions and revenue for it until it is hidden or
 * destroyed. LoadAd stores size and position, and the base class's load later calls
 * PrepareCreative, which builds the page hidden. Show activates the page and starts ShowLoop,
 * which ends by itself once it finds the page inactive or gone. A click on the banner opens a
 * detail page through a routine of its own.
 */
using System.Collections;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Client;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Plugins2.Nimbra;

/// <summary>A simulated banner, which refreshes itself while it is shown.</summary>
internal sealed class EditorBannerAdClientBridge(BaseAdClient adClient) : BaseEditorAdClientBridge(adClient)
{
    private const float RefreshInterval = 10;
    private const float DetailOpeningTime = 0.5833333f;

    /// <summary>
    /// Null until a creative is prepared and again after Destroy; Show, Hide and Destroy then do
    /// nothing to the ad.
    /// </summary>
    private SceneObject? _page;
    private Routine? _showLoop;
    private AdSize _adSize = AdSize.Banner;
    private AdPosition _adPosition;
    /// <summary>
    /// Set by the first pass of the loop and not reset, so the load's own OnAdLoaded is not
    /// repeated on the first show, while each later pass reports a refresh.
    /// </summary>
    private bool _showCalled;

    public override void LoadAd(string unitId, AdSize adSize, AdPosition adPosition)
    {
        (_adSize, _adPosition) = (adSize, adPosition);
        // Size and position must be stored before this, as PrepareCreative reads them when the
        // load ends.
        StartLoad(unitId);
    }

    public override void LoadAd(string unitId) => throw new NotSupportedException();

    public override bool IsReady(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        return true;
    }

    public override void Show(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        if (_page is null)
            return;
        if (IsMeantToFailShow(unitId))
            throw new NotSupportedException("Banner ShowSuccess must be true");

        // A quick hide and show would otherwise leave two loops paying for one banner.
        _showLoop?.Stop();
        // Must precede the loop, which ends at once on an inactive page.
        _page.Active = true;
        _showLoop = Run(ShowLoop(unitId));
    }

    public override void Hide(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        // The loop is not stopped here; it ends at its next check, up to 10 seconds later.
        _page?.Active = false;
    }

    public override void Destroy(string unitId)
    {
        NimbraSyncContext.CheckNimbraContext();
        if (_page is null)
            return;

        _page.Destroy();
        _page = null;
        // The detail page is a child of the page and goes with it, so it is reported closed
        // whether or not it was open.
        AdClient.OnBannerDetailClosed(unitId);
    }

    protected override bool PrepareCreative(string unitId)
    {
        if (!Mediation.UseSimulatedAd())
            return false;

        // A new load replaces the old page, and the new one stays hidden until Show.
        _page?.Destroy();
        _page = SimulatedPages.BannerView.Instantiate();
        _page.Active = false;

        // The names must match those in SimulatedPages.BannerView.
        var banner = _page.Find("BannerView")!;
        var detail = _page.Find("BannerDetailPage")!;
        var close = detail.Find("Button")!.Get<Button>()!;
        banner.Add(new BannerComponent(_adSize, _adPosition));
        banner.Get<Button>()!.Clicked += () => Run(OpenDetail(unitId, detail, close));
        close.Clicked += () =>
        {
            detail.Active = false;
            AdClient.OnBannerDetailClosed(unitId);
        };
        return true;
    }

    private IEnumerator OpenDetail(string unitId, SceneObject detail, Button close)
    {
        // Locked until the opening is reported, so that the button cannot report a close before
        // it.
        close.Interactable = false;
        detail.Active = true;
        AdClient.OnAdClicked(unitId);

        yield return Wait.RealSeconds(DetailOpeningTime);
        AdClient.OnBannerDetailOpened(unitId);
        close.Interactable = true;
    }

    private IEnumerator ShowLoop(string unitId)
    {
        while (_page is { Exists: true, Active: true })
        {
            if (_showCalled)
                AdClient.OnAdLoaded(unitId, CreatePluginAd(unitId));

            _showCalled = true;
            AdClient.OnAdImpression(unitId);
            // Facebook gets no paid event; its price goes out with the bid and the fill.
            if (AdClient.Platform != Platform.Facebook)
                AdClient.OnAdPaid(unitId, MicrosPerImpression(unitId), "USD", null);

            yield return Wait.Seconds(RefreshInterval);
        }
    }
}
