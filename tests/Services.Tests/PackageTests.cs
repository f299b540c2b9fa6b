/*
 * Covers the status life cycle of packages, extensions and services, and the tagged logger that
 * reports under a module's name. Report on the fake module plays the end of its start, so a test
 * decides when and how that start finishes, and the host's steps let waiters and extensions react.
 * Feeder is a minimal service that succeeds as soon as it is initialised.
 */
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Services.Tests;

public sealed class PackageTests
{
    [Theory]
    [InlineData(Status.Initialized, InitResult.Success, Status.Initialized)]
    [InlineData(Status.InitializeFailed, InitResult.Failure, Status.Idle)]
    public void Waiters_and_extensions_follow_a_slow_start(Status end, InitResult result, Status extensionStatus)
    {
        using var host = new ServicesHost();
        var extension = new FakeExtension("e", "Slow");
        // The empty action reports no status, so the module keeps starting until the test calls
        // Report.
        var module = new FakeModule("Slow", _ => { });
        host.StartPackages(extension, module);
        var (first, second) = (module.InitTask, module.InitTask);

        host.Step(3);
        Assert.False(first.IsCompleted);
        Assert.Equal(Status.Idle, extension.CurrentStatus);

        module.Report(end);
        host.Step();

        // Tasks taken before the end and one taken after it give the same result. With zero
        // seconds allowed, they must be complete already.
        Assert.All([first, second, module.InitTask], task => Assert.Equal(result, host.Await(task, seconds: 0)));
        Assert.Equal(extensionStatus, extension.CurrentStatus);
        Assert.Same(extension, module.GetExtension<IFeature>());
        // The error must be there after a failure and absent after a success, so both cases check
        // it.
        Assert.Equal(
            result == InitResult.Failure,
            host.Errors.Contains("[Slow]: Extension [FakeExtension] failed to initialize automatically " +
                ".because the [FakeModule] it depends on failed to initialize."));
    }

    [Fact]
    public void A_package_repeats_a_status_but_never_goes_back_to_idle()
    {
        using var host = new ServicesHost();
        var module = new FakeModule("m");

        module.Report(Status.Initialized);
        module.Report(Status.Initialized);
        module.Report(Status.Idle);
        Assert.Throws<ArgumentOutOfRangeException>("status", () => module.Report((Status)9));

        Assert.Equal(Status.Initialized, module.CurrentStatus);
        // The repeated Initialized is recorded again. Idle is refused with a message and the
        // undefined value 9 with an exception, and neither changes the status.
        Assert.Equal([Status.Initialized, Status.Initialized], module.Changes);
        Assert.Equal("[m]: The Idle state is not allowed to be set externally.", host.Messages()[^1]);
    }

    [Fact]
    public void A_service_starts_once_and_reports_each_change_once_under_its_module()
    {
        using var host = new ServicesHost();
        var service = new Feeder(new FakeModule("m"), enable: true);

        ((IService)new Feeder(service.MainModule, enable: false)).Init();
        ((IService)service).Init();
        ((IService)service).Init();

        Assert.True(service.InitSucceed);
        // Two lines in all: the disabled twin on the same module, the second Init and the repeated
        // SetStatus each add nothing. A package, by contrast, does pass a repeated status on.
        Assert.Equal(["[m]: |Feeder:Initializing....", "[m]: |Feeder:Initialize success."], host.Messages());
    }

    /// <summary>
    /// The logger's level is a mask, and a line is written if it shares a flag with it: Warn is in
    /// InfoAndAbove, Debug is not. Debug reaches the engine's log as Info and Fatal as Error.
    /// </summary>
    [Theory]
    [InlineData(LogLevels.InfoAndAbove, LogLevel.Debug, null)]
    [InlineData(LogLevels.InfoAndAbove, LogLevel.Warn, LogKind.Warning)]
    [InlineData(LogLevel.None, LogLevel.Fatal, null)]
    [InlineData(LogLevel.All, LogLevel.Debug, LogKind.Info)]
    [InlineData(LogLevel.All, LogLevel.Fatal, LogKind.Error)]
    public void A_tagged_logger_writes_the_levels_it_shares(LogLevel logger, LogLevel line, LogKind? written)
    {
        using var host = new ServicesHost();

        LogUtils.Provide("t", logger).Log("text", line);

        // The cast to a nullable kind makes an empty log give null and not the enum's zero value;
        // a second entry would throw.
        Assert.Equal(written, host.Log.Select(entry => (LogKind?)entry.Kind).SingleOrDefault());
    }

    private sealed class Feeder(FakeModule module, bool enable) : PackageService<FakeModule>(module)
    {
        public override bool Enable => enable;

        protected override void OnInitializing(FakeModule module)
        {
            // The same status is set twice so that the test can see it reported once.
            SetStatus(Status.Initialized);
            SetStatus(Status.Initialized);
        }
    }
}
