using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad.Plugin;

namespace NimbraMediation.Core.Engine.Ad;

internal static class AdValueTransformer
{
    /// <summary>An ad is worth what its network reports, or else what its unit is configured at.</summary>
    public static double Transform(IPluginAd? pluginAd, AdParameter adParam)
    {
        if (pluginAd is IRevenuePluginAd priced)
            return priced.GetRevenue();
        return Mediation.IsMonitorAdOn() ? adParam.Medium.ExtraData.returnECpm : adParam.ECpm;
    }
}
