/*
 * Sets up the process-wide services in a fixed order when PurrloomApp is told that the program is
 * loaded. Boost installs NimbraSyncContext and the console hooks, fills the settings store,
 * registers the packages and last calls the hooks for AfterAssembliesLoaded.
 */
using Kalder.Analysis;
using Kalder.Analysis.Module;
using Kalder.Extension.CoreEvent;
using Kalder.Extension.Tag;
using Kalder.Extension.UserValueEvent;
using Kalder.RemoteConfig;
using NDB.Box;
using Vuvizivavu.Experiment;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;
using Vuvizivavu.Initializer.Generated;
using Vuvizivavu.IO;
using Vuvizivavu.Kit.Vibrate;
using Vuvizivavu.Settings;

namespace Purrloom.Game;

/// <summary>The first start-up phase: everything that this application is made of is registered here.</summary>
internal static class Manifest
{
    public static void Boost()
    {
        NimbraSyncContext.Install();
        ConsoleHooks.Install();
        // Runs before RegisterPackages, so the store already holds the settings when the packages
        // are constructed.
        Injections.Inject();
        RegisterPackages();

        // The registry type is set before the hooks are called. AutoRegistry itself has only a
        // before-scene-load method, which PurrloomApp calls directly in the third phase.
        AutoRegistryCompat.Registry = typeof(AutoRegistry);
        AutoRegistryCompat.CallWithLoadType(LoadType.AfterAssembliesLoaded);
    }

    /// <summary>Packages start in this order, and one that a constructor resolves must already be there.</summary>
    private static void RegisterPackages()
    {
        GameContext.RegisterPackage(new LoggerModule());
        GameContext.RegisterPackage(new VibrationModule());
        GameContext.RegisterPackage(new RemoteConfigModule());
        GameContext.RegisterPackage(new Audio.AudioModule());
        GameContext.RegisterPackage(new AnalysisModule());
        GameContext.RegisterPackage(new AttributeModule());
        GameContext.RegisterPackage(new CrashModule());
        GameContext.RegisterPackage(new PrivacyModule());
        GameContext.RegisterPackage(new ExperimentModule());
        GameContext.RegisterPackage(new UserValueEventReporter());
        GameContext.RegisterPackage(new CoreEventExtension());
        GameContext.RegisterPackage(new TagEventExtension());
    }
}
