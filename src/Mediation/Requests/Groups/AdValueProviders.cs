using NimbraMediation.Core.Engine.Ad;

namespace NimbraMediation.Core.Engine.Request.Group;

internal interface IAdValueProvider
{
    double GetAdValue(PlatformMedium platformMedium);
}

/// <summary>Values each unit at its configured price.</summary>
internal sealed class DefaultAdValueProvider : IAdValueProvider
{
    public double GetAdValue(PlatformMedium platformMedium) => platformMedium.ExtraData.ecpm;
}

/// <summary>Values one unit at the ad that it loaded, and the others at their configured prices.</summary>
internal sealed class AdValueProviderWithTarget(IMediationAd target) : IAdValueProvider
{
    public double GetAdValue(PlatformMedium platformMedium) =>
        GroupCore.Key(platformMedium) == GroupCore.Key(target.AdParam.Medium)
            ? target.GetValue()
            : platformMedium.ExtraData.ecpm;
}
