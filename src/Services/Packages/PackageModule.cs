/*
 * Hooks into the base class's guarded start: once Init has returned or thrown, the module's
 * extensions are fetched, a start that is still pending is awaited, and the extensions are then
 * either started or reported as errors.
 */
using Purrloom.Engine;

namespace Vuvizivavu.GameServices;

/// <summary>A package that starts its extensions once its own start has succeeded.</summary>
public abstract class PackageModule : AbstractPackage, IPackageModule
{
    public bool InitSucceed => CurrentStatus == Status.Initialized;

    public T? GetExtension<T>() where T : class => GameContext.GetPackageExtension<T>(this);

    protected override void PostInitialized() => StartExtensions().Forget();

    private async Task StartExtensions()
    {
        // This is a copy, so an extension registered after this point is not started here.
        var extensions = GameContext.GetPackageExtensions(this);
        if (extensions.Count == 0)
            return;

        if (CurrentStatus == Status.Initializing)
            await InitTask;

        extensions.ForEach(InitSucceed ? GameContext.InitAuto : ReportNotStarted);
    }

    private void ReportNotStarted(IPackageExtension extension) => Logger?.Log(
        $"Extension [{extension.GetType().Name}] failed to initialize automatically " +
        $".because the [{GetType().Name}] it depends on failed to initialize.",
        LogLevel.Error);
}
