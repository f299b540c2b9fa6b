/*
 * Checks that one setting, matched against the kind of build, turns the facade, separately built
 * loggers and the container's logger on or off together, and which priority a container line gets.
 * Each test calls StartLogger before it logs, because the switch is applied when the logger module
 * starts. The recorder is the adapter at the end of each route.
 */
using Vuvizivavu.GameServices;
using Vuvizivavu.IO;

namespace Purrloom.Services.Tests.Logging;

public sealed class LoggerModuleTests
{
    private readonly Recorder _recorder = new();

    [Theory]
    [InlineData(true, LogEnvironment.Debug, true)]
    [InlineData(true, LogEnvironment.Release, false)]
    [InlineData(false, LogEnvironment.Debug, false)]
    [InlineData(false, LogEnvironment.Debug | LogEnvironment.Release, true)]
    public void Every_logger_follows_the_builds_switch(bool debugPackage, LogEnvironment environment, bool logs)
    {
        using var host = new ServicesHost(debugPackage ? ServicesHost.DebugPackage : null);
        var console = new Recorder();
        LogConsole.Current = console;
        StartLogger(host, environment);

        Log.E("facade");
        _recorder.AsLogger().E("built");
        // No arguments are given, so the braces stay in the expected text.
        GameServiceLogger.Default.Log("container {0}", LogLevel.Error);

        Assert.Equal(logs ? ["facade", "built", "container {0}"] : [], _recorder.Messages);
        // The console's cache size is set only when logging is on; otherwise it keeps its 0.
        Assert.Equal(logs ? 10000 : 0, console.MaxCacheSize);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Levels are flags, and a combination gives one line at the highest priority: Error with Fatal
    /// gives a single 7. None is still written, at 2.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Error | LogLevel.Fatal, 7)]
    [InlineData(LogLevel.Error, 6)]
    [InlineData(LogLevel.Warn | LogLevel.Debug, 5)]
    [InlineData(LogLevel.Info, 4)]
    [InlineData(LogLevel.Debug, 3)]
    [InlineData(LogLevel.None, 2)]
    public void A_container_line_goes_out_once_at_its_gravest_level(LogLevel level, int priority)
    {
        using var host = new ServicesHost(ServicesHost.DebugPackage);
        StartLogger(host, LogEnvironment.Debug);

        LogUtils.Log("[t]", 42, level);

        Assert.Equal([(priority, "[t]", "42")], _recorder.Lines);
    }

    private void StartLogger(ServicesHost host, LogEnvironment environment)
    {
        // The module takes no arguments, so its builder and environment must be in the store
        // before it starts.
        var builder = Log.Builder(() => [_recorder]);
        SettingStore.RegisterSettings(new LoggerSettings { AndroidBuilder = builder, Environment = environment });
        host.StartPackages(new LoggerModule());
    }
}
