namespace Purrloom.Device.Local;

/// <summary>The desktop's stand-ins for everything that a phone would provide.</summary>
public static class LocalDevice
{
    /// <summary>Provides every contract. The engine's host must exist already.</summary>
    /// <param name="developerCommands">The words from the command line for the developer command receivers.</param>
    public static void Install(AppSettings settings, Journal journal, IReadOnlyList<string>? developerCommands = null)
    {
        Devices.Reset(settings);
        LocalVibrator.Install(settings, journal);
        AnalyticsStandIns.Install(settings, journal);
        Ads.AdStandIns.Install(settings, journal);
        Devices.Provide<ILoggerLibrary>(new LocalLogger());
        Devices.Provide<IRuntimeLibrary>(new LocalRuntime(developerCommands ?? [], journal));
        Devices.Provide<INotificationCompat>(new LocalNotifications(journal));
    }
}
