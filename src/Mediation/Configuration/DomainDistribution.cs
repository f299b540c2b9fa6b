using Vuvizivavu.GameServices;

namespace NimbraMediation.Core.Engine;

/// <summary>Where the configuration server is.</summary>
internal static class DomainDistribution
{
    private const string HostPrefix = "ads.";

    /// <summary>The server's host name under the back-end domain; null when no domain is set.</summary>
    public static string? DistributeDomain() =>
        GameContext.Domain() is { Length: > 0 } domain ? HostPrefix + domain : null;

    /// <summary>The address that the settings name outright, else the one under the back-end domain.</summary>
    public static string BaseAddress()
    {
        if (GameServiceSettings.LoadSettings().MediationServer is { Length: > 0 } server)
            return server.TrimEnd('/');

        return DistributeDomain() is { } host
            ? $"https://{host}"
            : throw new InvalidOperationException("No mediation server is set.");
    }
}
