using NimbraMediation.Plugins2.Protocol;
using Purrloom.Engine;

namespace NimbraMediation.Core.Api;

internal interface IDeviceRecognizer
{
    bool IsPadDevice();
}

/// <summary>Tells tablets from phones by the model on iOS and by the screen's shorter side on Android.</summary>
internal sealed class DefaultDeviceRecognizer : IDeviceRecognizer
{
    private const float BaselineDpi = 160;
    private const int SmallestTabletSideInDp = 600;

    public bool IsPadDevice() => Mediation.Target switch
    {
        Target.IOS => SystemFacts.DeviceModel.Trim().StartsWith("ipad", StringComparison.OrdinalIgnoreCase),
        Target.Android => IsTabletScreen(Screen.Width, Screen.Height, Screen.Dpi),
        _ => false,
    };

    internal static bool IsTabletScreen(int width, int height, float dpi) =>
        Math.Min(width, height) >= (int)(dpi / BaselineDpi * SmallestTabletSideInDp + 0.5f);
}
