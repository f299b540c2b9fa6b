using NimbraMediation.Core.Storage;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Debugger;

internal enum AdMonitorMode
{
    None = 0,

    /// <summary>Simulated ads that follow the monitor configuration on the device.</summary>
    SimulatedAd = 1,

    /// <summary>The networks' own ads, under the monitor configuration on the device.</summary>
    NormalAd = 2,
}

/// <summary>Keeps the ad-monitor mode, which has an effect only in test mode on Android.</summary>
internal static class AdMonitorHelper
{
    public static AdMonitorMode AdMonitorMode
    {
        get => PerProcess.Get<State>().Mode;
        set
        {
            if (value == AdMonitorMode)
                return;

            PerProcess.Get<State>().Mode = value;
            AdPrefs.SetAdMonitorMode(value);
        }
    }

    public static bool IsMonitorAdOn() =>
        AdPrefs.CanMonitor && AdMonitorMode is AdMonitorMode.SimulatedAd or AdMonitorMode.NormalAd;

    public static bool UseSimulatedAd() => AdPrefs.CanMonitor && AdMonitorMode == AdMonitorMode.SimulatedAd;

    private sealed class State
    {
        /// <summary>Changed on the plug-in's thread and read on the main thread.</summary>
        public volatile AdMonitorMode Mode = AdPrefs.GetAdMonitorMode();
    }
}
