namespace NimbraMediation.Core.Utils;

internal static class NetworkUtils
{
    public static string GetNetworkStatus() => App.Reachability switch
    {
        Reachability.None => "None",
        Reachability.Carrier => "Mobile",
        Reachability.LocalNetwork => "WIFI",
        _ => "Unknown",
    };

    public static bool NetAvailable() => App.Reachability != Reachability.None;
}
