using Purrloom.Device;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Support;

/// <summary>
/// A <see cref="TestHost"/> with an empty container and settings store, whose main thread is the test's. Packages'
/// lines go to <see cref="TestHost.Log"/> until a logger package says otherwise.
/// </summary>
public class ServicesHost : TestHost
{
    /// <inheritdoc cref="TestHost(AppSettings, TempFolder, Func{HostOptions, HostOptions}, IReadOnlyList{string})"/>
    public ServicesHost(
        AppSettings? settings = null,
        TempFolder? data = null,
        Func<HostOptions, HostOptions>? configure = null,
        IReadOnlyList<string>? developerCommands = null)
        : base(settings, data, configure, developerCommands)
    {
        ProcessState.Reset();
        NimbraSyncContext.Install();
    }

    /// <summary>The settings of an in-house build, which logs and validates.</summary>
    public static AppSettings DebugPackage { get; } = new() { AppId = "com.purrloom.hiddencats.test" };

    /// <summary>What the container holds, in the order of registration.</summary>
    public static IReadOnlyList<IPackageAPI> Packages => GameContext.RegisteredPackages;

    /// <summary>Registers the packages and starts them, as the first two start-up phases would.</summary>
    public void StartPackages(params IPackageAPI[] packages)
    {
        foreach (var package in packages)
            GameContext.RegisterPackage(package);
        GameContext.Initialize();
    }
}
