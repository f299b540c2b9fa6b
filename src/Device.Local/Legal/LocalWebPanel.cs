using Purrloom.Device.Web;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

internal sealed class LocalWebPanelFactory(AppSettings settings, Journal journal) : IWebPanelFactory
{
    public IWebPanel Create() => new LocalWebPanel(settings, journal);
}

/// <summary>
/// Shows the legal pages that ship with the game, inside its window. Nothing is fetched: an address from the settings
/// only picks the page, and is offered as a link below it.
/// </summary>
internal sealed class LocalWebPanel(AppSettings settings, Journal journal) : IWebPanel
{
    private const string To = "webpanel";

    private (int Style, int Top, int Bottom) _layout;
    private IWebCallback? _callback;
    private SceneObject? _page;

    private bool OffersChoice => _layout.Style == WebPanelStyle.AgreeOrRefuse;

    public void Init(int style, int marginTop, int marginBottom, IWebCallback callback)
    {
        journal.Write(To, nameof(Init), args: new { style, marginTop, marginBottom });
        (_layout, _callback) = ((style, marginTop, marginBottom), callback);
    }

    public void LoadUrl(string url)
    {
        journal.Write(To, "LoadURL", url);
        if (_callback is not { } callback)
            return;

        var document = LegalDocument.Load(IsPrivacyPolicy(url) ? "Legal/privacy" : "Legal/terms");
        var link = url is LegalPages.TermsOfService or LegalPages.PrivacyPolicy ? null : url;
        var view = new LegalPage(document, link)
        {
            OnClose = () => Leave(nameof(callback.OnWebClose), callback.OnWebClose),
            OnAgree = () => Leave(nameof(callback.OnPerformActionAgree), callback.OnPerformActionAgree),
            OnRefuse = () => Leave(nameof(callback.OnPerformActionReject), callback.OnPerformActionReject),
        };

        _page?.Destroy();
        _page = view.Show(OffersChoice, _layout.Top, _layout.Bottom);
    }

    public void Destroy()
    {
        journal.Write(To, nameof(Destroy));
        Dismiss();
    }

    // Where both pages live at one address, the one that asks for a decision is the policy.
    private bool IsPrivacyPolicy(string url) =>
        url == LegalPages.PrivacyPolicy || (url == settings.PrivacyUrl && (OffersChoice || url != settings.TermsUrl));

    private void Leave(string call, Action answer)
    {
        if (_callback is null)
            return;

        Dismiss();
        journal.Write(To, call);
        answer();
    }

    private void Dismiss()
    {
        _page?.Destroy();
        (_page, _callback) = (null, null);
    }
}
