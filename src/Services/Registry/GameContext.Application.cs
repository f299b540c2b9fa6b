using Vuvizivavu.Initializer;

namespace Vuvizivavu.GameServices;

public static partial class GameContext
{
    /// <summary>The application given to <see cref="RunApplication"/>, if any.</summary>
    public static IAppContext? Context { get; private set; }

    /// <summary>The load phases in which the container runs code.</summary>
    public static IReadOnlyList<LoadType> BoostTypes() => [LoadType.AfterAssembliesLoaded, LoadType.BeforeSplashScreen];

    public static T? ResolveLauncher<T>() where T : class => Context as T;

    /// <summary>Creates the application from the start-up arguments and relays the life cycle to it.</summary>
    public static void RunApplication(IAppContext? appContext)
    {
        Context = appContext;
        if (appContext is null)
            return;

        appContext.OnCreate(new AppConfig(GameServiceSettings.LoadSettings().StartupArguments));

        var engine = IContext.NimbraContext.Instance;
        engine.OnApplicationFocusEvent += appContext.OnFocusChanged;
        engine.OnApplicationQuitEvent += appContext.OnQuit;
        engine.OnApplicationPauseEvent += paused =>
        {
            if (paused)
                appContext.OnPaused();
            else
                appContext.OnResumed();
        };
    }
}
