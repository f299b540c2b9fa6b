/*
 * Checks the two ways in which remote configuration decides a group. A remote experiment compares
 * the served values with those of its variants at each launch. A distribution hands out groups of
 * local experiments: it is fetched and stored during one launch and applied from the next, so
 * those tests launch twice or store it beforehand. Local experiments mostly have weights [1,0]
 * here, which draw A, so that B can only have come from a distribution.
 */
using static Purrloom.Experiments.Tests.Phone;

namespace Purrloom.Experiments.Tests;

public sealed class RemoteExperimentTests : IDisposable
{
    private const string Distribution = "lib_exp_distributions";

    private readonly Phone _phone = new();

    /// <summary>
    /// Two variants that differ in both values, so a mixed pair such as ginger with size 1 matches
    /// neither.
    /// </summary>
    private static RemoteExpConfig Colours => new()
    {
        id = 3,
        experimentName = Name,
        variantInfos =
        [
            new(A, [new("colour", "grey"), new("size", "1")]),
            new(B, [new("colour", "ginger"), new("size", "2")]),
        ],
    };

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void The_group_follows_the_remote_values_at_every_launch()
    {
        _phone.Serve(new { colour = "ginger", size = "2" });
        Assert.Equal(B, _phone.Launch(Local([1], name: "dogs"), Colours));
        Assert.Equal([("colour", "ginger"), ("size", "2")], ExperimentClient.GetRemoteExperimentValues(Name));
        // The property joins id and group of each experiment the user is in, ordered by id: "dogs"
        // has id 1 and group A, this one id 3 and group B.
        Assert.Equal("game_model 1a_3b", _phone.Reports[^1]);
        Assert.Equal(
            """{"id":3,"experimentName":"cats","forceGroup":0,"group":2}""",
            File.ReadAllText(_phone.PathOf("rem_exp_cats")));

        // The colour belongs to B and the size to A, so no variant matches as a whole. The user
        // falls out of the experiment, shown as "3n", although B was stored by the launch before.
        _phone.Serve(new { colour = "ginger", size = "1" });
        Assert.Equal(Invalidate, _phone.Launch(Colours));
        Assert.Equal(["join_exp 3n OriginGroup Initialize", "game_model 3n"], _phone.Reports);
        Assert.Null(ExperimentClient.GetRemoteExperimentValue(Name, "colour"));

        ExperimentClient.SwitchExperimentGroupRuntime(Name, A);
        // After the switch the value comes from the variant of the new group, not from the server,
        // which still says ginger.
        Assert.Equal("grey", ExperimentClient.GetRemoteExperimentValue(Name, "colour"));
    }

    [Fact]
    public void A_forced_group_that_no_longer_exists_is_dropped()
    {
        // Two variants leave no group 5, so the forced group is ignored and the served values
        // decide, with OriginGroup as the source.
        _phone.Store("rem_exp_cats", """{"id":3,"experimentName":"cats","forceGroup":5,"group":1}""");
        _phone.Serve(new { colour = "grey", size = "1" });

        Assert.Equal(A, _phone.Launch(Colours));
        Assert.Equal(
            GroupSource.OriginGroup, ExperimentClient.GetExperimentArchive(Name, ExperimentMode.Remote)!.GroupSource);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(500, false, true)]
    [InlineData(-1, false, false)]
    public void The_start_up_waits_for_a_slow_fetch_only_as_long_as_it_was_told(
        long timeout, bool isUpAtOnce, bool isUpLater)
    {
        // At 0 the start-up does not wait for the fetch, at 500 it gives up after half a second,
        // and at -1 it waits without limit. The checks at 0.4 s and 2.4 s fall on either side of
        // the half second.
        _phone.Serve(Distribute(B));
        _phone.Configuration.RemoteTimeoutInMs = timeout;
        _phone.Begin(Local([1, 0]));
        var fetch = Devices.Get<LocalRemoteConfig>().Fetch;
        // Held before any frame has run, so the fetch cannot be answered early. That is why Begin
        // is used here, and not Launch, which would wait for the start-up.
        fetch.IsHeld = true;

        _phone.Host.Advance(0.4);
        Assert.Equal(isUpAtOnce, ExperimentClient.IsInitialized);
        _phone.Host.Advance(2);
        Assert.Equal(isUpLater, ExperimentClient.IsInitialized);

        // However late it comes, the distribution is stored, and applies from the next launch.
        fetch.IsHeld = false;
        _phone.Host.Advance(0.2);
        // The late distribution ends the wait in the unlimited case, but the group of the running
        // launch stays A.
        Assert.Equal((true, A), (ExperimentClient.IsInitialized, ExperimentClient.WhichGroup(Name)));
        Assert.Equal(B, _phone.Launch(Local([1, 0])));
        Assert.Equal("join_exp 1b DistributeGroup Initialize", _phone.Reports[0]);
    }

    [Theory]
    [InlineData(B, true, DistributeObject.NewUser, B)]
    [InlineData(B, true, DistributeObject.NewInstallUser, B)]
    [InlineData(B, true, DistributeObject.OldUser, A)]
    [InlineData(B, true, DistributeObject.UpgradeUser, A)]
    [InlineData(B, false, DistributeObject.All, A)]
    [InlineData(C, true, DistributeObject.All, A)]
    public void A_distribution_applies_to_its_users_if_the_group_exists(
        ExperimentGroup handedOut, bool enable, DistributeObject users, ExperimentGroup group)
    {
        _phone.Serve(Distribute(handedOut, enable, users));
        // Only stores the distribution; the next launch applies it. Both run the same version on a
        // fresh installation, so the user is new, and distributions for old or upgraded users
        // leave the drawn A. So do a disabled one and one for C, which two weights do not have.
        _phone.Launch(Local([1, 0]));

        Assert.Equal(group, _phone.Launch(Local([1, 0])));
    }

    [Theory]
    [InlineData("", A)]
    [InlineData("{\"configs\":[{},null,7]}", A)]
    [InlineData("not JSON", B)]
    [InlineData(null, B)]
    public void Only_a_readable_or_empty_distribution_replaces_the_stored_one(string? text, ExperimentGroup group)
    {
        // The stored distribution gives B. A served text that can be read but holds no usable
        // entry replaces it, and the group falls back to A; a text that is not JSON leaves it in
        // force.
        _phone.Store(Distribution, """{"configs":[{"experimentName":"cats","enable":true,"distributeGroup":2}]}""");
        _phone.Serve(new { experiments_distribution = text });
        _phone.Launch(Local([1, 0]));

        Assert.Equal(group, _phone.Launch(Local([1, 0])));
        Assert.True(ExperimentClient.IsInitialized);
    }

    [Fact]
    public void Experiments_that_the_app_adds_are_distributed_and_reported_with_the_others()
    {
        // Stored in advance, so that it already applies to an experiment which the app adds during
        // this launch; the served values contain no distribution that could replace it.
        _phone.Store(Distribution, """{"configs":[{"experimentName":"dogs","enable":true,"distributeGroup":2}]}""");
        _phone.Serve(new { k = "y" });
        var groups = new List<ExperimentGroup>();
        _phone.Configuration.DynamicExperimentEvent += handle =>
        {
            // The handler runs during the start-up and gets each group at once. "dogs" would draw
            // A but is handed B, "mice" wants old users and gets Invalidate, and "birds" matches
            // its second variant, k = y.
            groups.Add(handle.CreateLocalExperiment(2, "dogs", [1, 0], ExperimentObject.All, default));
            groups.Add(handle.CreateLocalExperiment(3, "mice", [1], ExperimentObject.OnlyOldUser, default));
            groups.Add(handle.CreateRemoteExperiment(4, "birds", [new([("k", "x")]), new([("k", "y")])]));
            // Variants must name the same keys: the second has none, so the call throws.
            Assert.Throws<ArgumentException>(
                () => handle.CreateRemoteExperiment(5, "fish", [new([("k", "x")]), new([])]));
        };

        _phone.Launch(Local([1]));

        Assert.Equal([B, Invalidate, B], groups);
        // "mice" has no part in the property, as the user is not enrolled there.
        Assert.Equal("game_model 1a_2b_4b", _phone.Reports[^1]);
        // The archive still holds the group drawn from the weights. The distributed B lies over it
        // without replacing it, so the user returns to A once the distribution ends.
        Assert.Equal(A, ExperimentClient.GetExperimentArchive("dogs", ExperimentMode.Local)!.Group);
    }

    /// <summary>
    /// The anonymous members become the keys of the served JSON, so renaming the parameters enable
    /// or distributeGroup would change the document that the service reads.
    /// </summary>
    private static object Distribute(
        ExperimentGroup distributeGroup, bool enable = true, DistributeObject users = default) => new
        {
            experiments_distribution = new
            {
                configs = new[] { new { experimentName = Name, enable, distributeGroup, distributeObject = users } },
            },
        };
}
