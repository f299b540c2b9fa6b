using NimbraMediation.Core.Annotation;

namespace NimbraMediation.Core.Engine.Ad.Plugin;

/// <summary>What the native plug-in says about one fill.</summary>
[Protocol]
internal interface IPluginAd
{
    string? Id { get; }
}

[Protocol]
internal interface IRevenuePluginAd : IPluginAd
{
    /// <summary>The fill's price as an eCPM in dollars.</summary>
    double GetRevenue();
}

internal class PluginAd : IPluginAd
{
    public virtual string? Id => null;
}

/// <summary>A fill about which the native side says nothing.</summary>
internal sealed class EmptyPluginAd : PluginAd
{
    public static readonly EmptyPluginAd Instance = new();

    private EmptyPluginAd()
    {
    }
}
