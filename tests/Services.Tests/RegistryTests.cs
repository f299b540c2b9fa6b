/*
 * Checks the registry behind GameContext: the order in which packages start, what keeps one from
 * starting, and what resolving a type returns, starts and remembers. The fakes count their starts,
 * so most tests compare those counts with the status a package ends in. Registration is shared
 * through static calls, so each registry test opens its own host first. The last test stands apart
 * and checks enum descriptions.
 */
using System.ComponentModel;
using Vuvizivavu.GameServices;
using static Purrloom.Services.Tests.HostExtensions;

namespace Purrloom.Services.Tests;

public sealed class RegistryTests
{
    private enum Mood
    {
        [Description("sound asleep")]
        Asleep,
        Awake,
    }

    [Fact]
    public void Packages_start_once_in_order_and_a_replacement_keeps_the_place()
    {
        using var host = new ServicesHost();
        List<string> started = [];
        FakeModule Module(string id, string name) => new(id, _ => started.Add(name));

        // The second "a" replaces the first but keeps its place ahead of "b", so "first" starts
        // before "second". "c" comes after the start, and the further Initialize call does not
        // start it.
        host.StartPackages(Module("a", "replaced"), Module("b", "second"), Module("a", "first"));
        GameContext.RegisterPackage(Module("c", "late"));
        GameContext.Initialize();

        Assert.Equal(["first", "second"], started);
    }

    [Fact]
    public void A_package_that_throws_fails_alone_and_can_be_started_again()
    {
        using var host = new ServicesHost();
        var broken = new FakeModule("Broken", _ => throw new IOException("no disk"));
        var next = new FakeModule("Next");

        host.StartPackages(broken, next);

        Assert.Equal((Status.InitializeFailed, Status.Initialized), (broken.CurrentStatus, next.CurrentStatus));
        Assert.Equal(["IOException: no disk", "[Broken]: Initialize failed."], host.Errors);

        GameContext.InitAuto(broken);
        GameContext.InitAuto(next);
        // A failed package may be started again, so broken counts 2; an initialised one is left
        // alone, so next stays at 1.
        Assert.Equal((2, 1), (broken.Starts, next.Starts));
    }

    /// <summary>
    /// Each case takes away one condition. The messages say, in order, that automatic
    /// initialisation is not on, that the module is not enabled, and that the call was not made on
    /// the main thread.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, "[FakeModule] 未开启自动初始化. ")]
    [InlineData(true, false, true, "[FakeModule] 模块未启用. ")]
    [InlineData(true, true, false, "[FakeModule] 未在主线程初始化")]
    public void A_package_that_may_not_start_stays_idle(bool automatic, bool enabled, bool onMainThread, string line)
    {
        using var host = new ServicesHost();
        var module = new FakeModule("m") { IsAutomatic = automatic, IsEnabled = enabled };

        if (onMainThread)
            GameContext.InitAuto(module);
        else
            OnWorker(() => GameContext.InitAuto(module));

        Assert.Equal(Status.Idle, module.CurrentStatus);
        Assert.StartsWith($"[Game-Services]: {line}", Assert.Single(host.Messages()));
    }

    [Fact]
    public void Resolving_prefers_packages_and_remembers_hits_but_not_misses()
    {
        using var host = new ServicesHost();
        // This miss must not be remembered, or the lookup after registration would fail too.
        Assert.Null(GameContext.Resolve<IFeature>());

        var module = new FeatureModule("m");
        // The extension also offers IFeature and is registered first, yet the module is the one
        // returned.
        GameContext.RegisterPackage(new FakeExtension("attached", "m"));
        GameContext.RegisterPackage(module);
        Assert.Same(module, GameContext.Resolve<IFeature>());

        // This takes the same id, but the earlier hit is remembered and the first module is still
        // returned. Its one start came from being resolved.
        GameContext.RegisterPackage(new FeatureModule("m"));
        Assert.Same(module, GameContext.Resolve<IFeature>());
        Assert.Equal(1, module.Starts);
    }

    /// <summary>
    /// Only a null module id means that the extension stands alone and is started when resolved. An
    /// empty id counts as a dependency, just like "module", and leaves it idle.
    /// </summary>
    [Theory]
    [InlineData(null, Status.Initialized)]
    [InlineData("", Status.Idle)]
    [InlineData("module", Status.Idle)]
    public void Resolving_early_starts_only_what_stands_alone(string? moduleId, Status expected)
    {
        using var host = new ServicesHost();
        GameContext.RegisterPackage(new FakeExtension("e", moduleId));

        Assert.Equal(expected, GameContext.Resolve<FakeExtension>()!.CurrentStatus);
    }

    [Fact]
    public void A_starting_package_may_resolve_and_register_without_starting_anything()
    {
        using var host = new ServicesHost();
        Status? seen = null;
        var (later, added) = (new FeatureModule("later"), new FakeModule("added"));
        var first = new FakeModule("first", _ =>
        {
            // While a package is starting, resolving another returns it still Idle. It then starts
            // once in its own turn, while the package added here is not started at all.
            seen = GameContext.Resolve<FeatureModule>()!.CurrentStatus;
            GameContext.RegisterPackage(added);
        });

        host.StartPackages(first, later);

        Assert.Equal((Status.Idle, 1, 0), (seen, later.Starts, added.Starts));
    }

    [Fact]
    public void A_member_without_a_description_gives_its_name_or_throws()
    {
        Assert.Equal("sound asleep", Mood.Asleep.GetDescription(nameInstead: false));
        Assert.Equal("Awake", Mood.Awake.GetDescription(nameInstead: true));
        // Callers that do not ask for the name get an exception for a member without a
        // description, not null.
        Assert.Throws<NullReferenceException>(() => Mood.Awake.GetDescription(nameInstead: false));
    }
}
