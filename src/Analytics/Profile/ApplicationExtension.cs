namespace Kalder.Analysis;

public static class ApplicationExtension
{
    public static int GetAppVersionCode() => PlatformApplication.Application.GetVersionCode();

    public static string? GetClientId() => PlatformApplication.Application.GetClientId();
}
