/*
 * Reads the stored settings, checks whether their Environment flags cover the current kind of
 * build, and installs either working printers or silent ones, setting LoggerObjects to match.
 */
using Runtime;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Vuvizivavu.IO;

/// <summary>The first package: decides once whether this build logs, and installs the outputs.</summary>
[PackageInjector]
public sealed class LoggerModule : PackageModule
{
    public override string Id => "LoggerModule";

    public override GameServices.ILogger? Logger => null;

    protected override void Init()
    {
        var settings = LoggerSettings.LoadSettings();
        var build = NimbraRuntime.IsDebugPackage() ? LogEnvironment.Debug : LogEnvironment.Release;
        // With the default Environment, Debug (1), a release build (2) shares no bit and is
        // switched off; Debug | Release (3) covers both.
        if (settings.Environment.HasFlag(build))
            SwitchOn(settings);
        else
            SwitchOff();

        // Reported on both paths: a start with logging switched off still counts as a success.
        SetStatus(Status.Initialized);
    }

    private static void SwitchOn(LoggerSettings settings)
    {
        settings.AndroidBuilder?
            .SetAsyncLogMode(settings.IsAsyncMode)
            .SetLogPriority(settings.LogLevel)
            .InstallAsDefault();
        LogUtils.InstallDefaultPrinter(new InternalPrinterProvider());
        LogConsole.Current?.MaxCacheSize = settings.MaxCacheSize;
        LoggerObjects.SetDisabled(false);
    }

    private static void SwitchOff()
    {
        LogUtils.InstallDefaultPrinter(new NonePrinterProvider());
        LoggerObjects.SetDisabled(true);
    }
}
