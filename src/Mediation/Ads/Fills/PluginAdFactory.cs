/*
 * Chooses by platform and format how a native callback's argument becomes a fill: one with a price
 * where Mediation.IsRevenueAd says so, otherwise the shared empty ad.
 */
using NimbraMediation.Api.Model;

namespace NimbraMediation.Core.Engine.Ad.Plugin;

/// <summary>Turns the untyped argument of a native load or bid callback into a plug-in ad.</summary>
internal interface IPluginAdFactory
{
    IPluginAd Create(string unitId, object? mediationAd);

    static class Impl
    {
        public static IPluginAdFactory Create(Platform platform, AdFormat adFormat) =>
            Mediation.IsRevenueAd(platform, adFormat) ? new RevenuePluginAdFactory() : new DefaultPluginAdFactory();
    }
}

internal sealed class DefaultPluginAdFactory : IPluginAdFactory
{
    public IPluginAd Create(string unitId, object? mediationAd) => EmptyPluginAd.Instance;
}

internal sealed class RevenuePluginAdFactory : IPluginAdFactory
{
    /// <summary>
    /// The constructor copies the report of a RevenuePluginAd or parses a string; an argument of
    /// another type fails its cast.
    /// </summary>
    public IPluginAd Create(string unitId, object? mediationAd) => new RevenuePluginAd(mediationAd);
}
