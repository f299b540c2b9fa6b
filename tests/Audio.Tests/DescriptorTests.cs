/*
 * Checks how the player copes when the snapshot, which maps events to groups, or a group's own
 * descriptor is missing, malformed or empty, and how long descriptors stay loaded. Studio writes
 * the given texts in place of its usual files and starts the player in its constructor, so the
 * outcome of the start is settled before the first assertion. Addresses.CountLoads shows what is
 * still held afterwards.
 */
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio.Tests;

public sealed class DescriptorTests
{
    private const string Snapshot = "AudioSnapshots.descriptor";

    /// <summary>
    /// The texts stand for a file that parses to nothing, one that does not parse and one that is
    /// absent.
    /// </summary>
    [Theory]
    [InlineData("null", "初始化失败:Parse snapshot failed.")]
    [InlineData("[] []", "初始化失败:")]
    [InlineData(null, "初始化失败:Nothing has the address")]
    public void Without_a_readable_snapshot_the_start_fails(string? text, string error)
    {
        using var studio = new Studio(files: (Snapshot, text));

        Assert.Equal(Status.InitializeFailed, studio.Player.CurrentStatus);
        Assert.True(studio.HasLogged(error));
        Assert.Equal(0, Addresses.CountLoads(Snapshot));
    }

    /// <summary>
    /// A descriptor reading "null" parses, so no load error is reported. A missing one is reported
    /// at first use under LazyLoad, but under PreLoad it already fails the start.
    /// </summary>
    [Theory]
    [InlineData(LoadType.LazyLoad, "null", Status.Initialized, false)]
    [InlineData(LoadType.LazyLoad, "[{", Status.Initialized, true)]
    [InlineData(LoadType.LazyLoad, null, Status.Initialized, true)]
    [InlineData(LoadType.PreLoad, "null", Status.Initialized, false)]
    [InlineData(LoadType.PreLoad, null, Status.InitializeFailed, false)]
    public void A_group_without_a_usable_descriptor_has_no_events_and_is_not_loaded_again(
        LoadType loadType, string? text, Status status, bool reportsGroup)
    {
        using var studio = new Studio(new() { LoadType = loadType }, files: ("G.descriptor", text));
        Assert.Equal(status, studio.Player.CurrentStatus);

        EngineLog.Guard(() => studio.Loop("low"));

        Assert.True(studio.HasLogged("未在组[G]找到事件Id[low]的相关配置."));
        Assert.Equal(reportsGroup, studio.HasLogged("加载 [G] 出错！"));
        // Play throws at once, with no host step for a load in between, so the group remembers its
        // empty result.
        Assert.Throws<InvalidOperationException>(() => studio.Player.Play("mid"));
    }

    [Fact]
    public void An_event_belongs_to_its_first_group_and_a_preloaded_descriptor_overrules_the_snapshot()
    {
        // The snapshot puts "mid" in A, which has no settings here, so its lookup gives null
        // although G describes it too. "low" is described twice, and the first entry, 300, wins.
        using var studio = new Studio(
            new() { LoadType = LoadType.PreLoad },
            events: "{Id: 'low', AddressKeys: ['700']}",
            files: (Snapshot, "[{groupId: 'A', actions: ['mid']}, {groupId: 'B'}, {groupId: 'G', actions: ['x']}]"));

        Assert.Null(studio.Player.Service.LookupGroup("mid"));
        Assert.Null(studio.Player.Service.LookupGroup("x"));
        studio.Player.Play("low");
        Assert.Equal([Studio.Low], studio.Sounding());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_descriptors_that_are_kept_alive_stay_loaded(bool keepAlive, int loads)
    {
        var group = new AudioGroup { KeepAlive = keepAlive };
        using var studio = new Studio(
            group,
            configure: settings => settings.CommonKeepAlive = keepAlive,
            files: (Snapshot, "[{groupId: 'G', actions: ['low']}, {groupId: 'AudioMasterCommon'}]"));

        studio.Loop("low");
        studio.Loop("low");
        Assert.Equal(loads, Addresses.CountLoads("G.descriptor"));
        Assert.Equal(loads, Addresses.CountLoads("AudioMasterCommon.descriptor"));

        // An explicit load adds one more for a kept descriptor, 2 in total, and is released again
        // otherwise.
        var (success, references) = studio.Host.Await(group.LoadDescriptor(studio.Player.Logger));
        Assert.Equal((true, 3), (success, references?.Length));
        Assert.Equal(2 * loads, Addresses.CountLoads("G.descriptor"));
    }
}
