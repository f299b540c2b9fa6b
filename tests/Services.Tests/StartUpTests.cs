using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Benchmark;
using Vuvizivavu.Initializer;

namespace Purrloom.Services.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void A_module_keeps_the_record_that_was_stored_when_it_was_made()
    {
        using var host = new ServicesHost();
        var early = new NapModule();
        Assert.Same(early.PackageSettings, NapSettings.LoadSettings());

        var registered = new NapSettings { Enable = false, LogLevel = LogLevel.Error };
        SettingStore.RegisterSettings(registered);
        // Registering null does not displace the record above: the late module still gets it.
        SettingStore.RegisterSettings<NapSettings>(null);
        var late = new NapModule();

        // The early module keeps the defaults it was made with, although the store has changed
        // since.
        Assert.Equal((true, LogLevel.All), (early.Enable, early.Logger.LogLevel));
        Assert.Equal((false, LogLevel.Error, "[Nap]"), (late.Enable, late.Logger.LogLevel, late.Logger.Tag));
        Assert.Same(registered, SettingStore.GetAllSettings()[0]);
    }

    /// <summary>
    /// A name takes whatever follows as its value, even "-b", and stray words are skipped. Two
    /// spaces make an empty value, so "-a  1" gives "a=" and drops the 1. The last of two equal
    /// names wins, and a name at the end without a value is dropped.
    /// </summary>
    [Theory]
    [InlineData("-fps 60", "fps=60")]
    [InlineData("stray -a -b c -d 1", "a=-b,d=1")]
    [InlineData("-a  1", "a=")]
    [InlineData("-a 1 -a 2 -dangling", "a=2")]
    [InlineData(null, "")]
    public void An_argument_line_is_read_in_pairs(string? line, string pairs) =>
        Assert.Equal(pairs, string.Join(',', new AppConfig(line).ConfigData.Select(p => $"{p.Key}={p.Value}")));

    [Fact]
    public void An_unreadable_argument_gives_the_default()
    {
        // The closing space gives "empty" an empty value, which counts as false, whereas the
        // absent "none" counts as neither true nor false. "YeS" shows that case is ignored, and
        // "0.5" is no int, so GetInt returns its default 7.
        var config = new AppConfig("-half 0.5 -yes YeS -odd maybe -empty ");

        Assert.Equal((0.5, 7, 8L), (config.GetDouble("half"), config.GetInt("half", 7), config.GetLong("none", 8)));
        Assert.True(config.IsTrue("yes") && config.IsFalse("empty"));
        Assert.False(config.IsTrue("odd") || config.IsFalse("odd") || config.IsFalse("none"));
    }

    [Fact]
    public void A_phase_runs_its_entry_unless_a_load_hook_does()
    {
        using var host = new ServicesHost();
        AutoRegistryCompat.Registry = typeof(Registry);

        // Every phase is called, including those for which Registry has no entry; these must pass
        // without a message.
        foreach (var phase in Enum.GetValues<LoadType>())
            AutoRegistryCompat.CallWithLoadType(phase);

        Assert.Equal(["splash"], host.Messages());
    }

    [Fact]
    public void A_launched_application_hears_its_life_cycle()
    {
        using var host = new ServicesHost();
        SettingStore.RegisterSettings(new GameServiceSettings { StartupArguments = "-fps 60" });
        GameContext.RunApplication(new Diary());

        host.SetFocus(false);
        host.SetPaused(true);
        host.SetPaused(false);
        host.Quit();

        // Diary is itself a list of strings, so the launcher can be compared with the expected
        // calls in order. The "60" comes from the stored startup arguments, through OnCreate.
        Assert.Equal(["60", "focus False", "paused", "resumed", "quit"], GameContext.ResolveLauncher<Diary>());
    }

    private static class Registry
    {
        public static void InitializedWhenBeforeSplashScreen() => Engine.EngineLog.Info("splash");

        /// <summary>
        /// The hook marks an entry that runs by another route, so calling its phase must not run it
        /// too.
        /// </summary>
        [LoadHook]
        public static void InitializedWhenBeforeSceneLoad() => Engine.EngineLog.Info("scene");
    }

    private sealed class NapSettings : PackageModuleSettings<NapSettings>;

    private sealed class NapModule : PackageModuleBenchmark<NapSettings>
    {
        public override string Id => "Nap";

        protected override void Init() => SetStatus(Status.Initialized);
    }

    private sealed class Diary : List<string>, IAppContext
    {
        public void OnCreate(AppConfig config) => Add(config.GetString("fps")!);

        public void OnPaused() => Add("paused");

        public void OnFocusChanged(bool focused) => Add($"focus {focused}");

        public void OnResumed() => Add("resumed");

        public void OnQuit() => Add("quit");
    }
}
