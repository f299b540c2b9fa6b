using Vuvizivavu.Initializer;

namespace Vuvizivavu.GameServices;

/// <summary>The second start-up phase.</summary>
public static class Launcher
{
    public static void StartApplication()
    {
        GameContext.InitializeAutomatically();
        AutoRegistryCompat.CallWithLoadType(LoadType.BeforeSplashScreen);
    }

    /// <summary>Where an <see cref="IAppContext"/> would be run. This application has none.</summary>
    public static void LaunchApplication()
    {
    }
}
