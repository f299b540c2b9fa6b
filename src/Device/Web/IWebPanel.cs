namespace Purrloom.Device.Web;

public interface IWebPanelFactory
{
    IWebPanel Create();
}

/// <summary>A panel over the game that shows a legal page.</summary>
public interface IWebPanel
{
    /// <param name="style">One of <see cref="WebPanelStyle"/>.</param>
    /// <param name="marginTop">Pixels to keep clear at the top of the screen.</param>
    /// <param name="marginBottom">Pixels to keep clear at the bottom.</param>
    /// <param name="callback">Hears exactly once how the user left the panel, on any thread.</param>
    void Init(int style, int marginTop, int marginBottom, IWebCallback callback);

    void LoadUrl(string url);

    void Destroy();
}

public interface IWebCallback
{
    void OnWebClose();

    void OnPerformActionAgree();

    void OnPerformActionReject();
}

public static class WebPanelStyle
{
    public const int Close = 1;
    public const int AgreeOrRefuse = 2;
}

/// <summary>Addresses of the legal pages that ship with the app.</summary>
public static class LegalPages
{
    public const string TermsOfService = "app:legal/terms";
    public const string PrivacyPolicy = "app:legal/privacy";
}
