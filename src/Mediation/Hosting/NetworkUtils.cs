/*
 * Turns the engine's reachability into a network name, and answers whether there is a network from
 * its separate offline flag.
 */
using Purrloom.Engine;

namespace NimbraMediation.Core.Utils;

internal static class NetworkUtils
{
    public static string GetNetworkStatus() => App.Reachability switch
    {
        Reachability.NotReachable => "None",
        Reachability.ViaCarrier => "Mobile",
        Reachability.ViaLocalNetwork => "WIFI",
        _ => "Unknown",
    };

    public static bool NetAvailable() => !App.IsOffline;
}
