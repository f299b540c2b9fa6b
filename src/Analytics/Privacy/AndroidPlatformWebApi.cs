using Purrloom.Device;
using Purrloom.Device.Web;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis;

internal interface IPlatformWebApi
{
    void Init(int style, int marginTop, int marginBottom);

    void LoadUrl(string url);

    void Destroy();
}

/// <summary>Drives the device's web panel, and brings its callbacks to the main thread.</summary>
internal sealed class AndroidPlatformWebApi(DefaultPrivacyWeb privacyWeb) : IPlatformWebApi, IWebCallback
{
    private IWebPanel? _webPanelInstance;

    public void Init(int style, int marginTop, int marginBottom)
    {
        if (_webPanelInstance is not null)
            return;

        _webPanelInstance = Devices.Get<IWebPanelFactory>().Create();
        _webPanelInstance.Init(style, marginTop, marginBottom, this);
    }

    public void LoadUrl(string url) => _webPanelInstance?.LoadUrl(url);

    public void Destroy()
    {
        _webPanelInstance?.Destroy();
        _webPanelInstance = null;
    }

    public void OnWebClose() => CloseAfter(null);

    public void OnPerformActionAgree() => CloseAfter(privacyWeb.OnPerformActionAgree);

    public void OnPerformActionReject() => CloseAfter(privacyWeb.OnPerformActionReject);

    private void CloseAfter(Action? decision) => NimbraSyncContext.Post(() =>
    {
        decision?.Invoke();
        privacyWeb.OnWebClose();
        _webPanelInstance = null;
    });
}
