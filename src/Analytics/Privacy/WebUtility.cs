using Purrloom.Engine;

namespace Kalder.Analysis;

internal static class WebUtility
{
    public static IPlatformWebApi CreateWebInstance(DefaultPrivacyWeb web) => new AndroidPlatformWebApi(web);

    /// <summary>The height of the band above the screen's safe area.</summary>
    public static int GetSafeTopMargin() => (int)(Screen.Height - Screen.SafeArea.Max.Y);
}
