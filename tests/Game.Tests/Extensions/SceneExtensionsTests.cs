/*
 * Checks the helpers for scene objects and components against a live TestHost: delays,
 * coordinates, child search, singletons, pivots and animation events. The test class owns the
 * host, and the delay test steps it by hand with Advance. Plain serves both as an ordinary
 * component that owns delays and as the singleton under test.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Extensions;
using Purrloom.Game.Singletons;

namespace Purrloom.Game.Tests.Extensions;

public sealed class SceneExtensionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's scene or
    /// clock.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Delays_follow_their_own_clock_and_die_with_their_owner()
    {
        var owner = new SceneObject("owner").GetOrAddComponent<Plain>();
        var calls = new List<string>();
        // With game time stopped, the scaled 0.1 s delay cannot run out, while the unscaled one
        // and the zero delay still can.
        Clock.Scale = 0;
        owner.Delay(0.1f, () => calls.Add("game time"));
        owner.DelayUnscaleTime(0.1f, () => calls.Add("real time"));
        owner.Delay(0, () => calls.Add("next frame"));
        // Even a delay of zero does not call back inside the call that sets it.
        Assert.Empty(calls);

        _host.Advance(1);
        // Deactivating the owner drops its pending delay. The clock is then restored and moved on,
        // so that "game time" would appear if the delay had survived.
        owner.SceneObject.Active = false;
        Clock.Scale = 1;
        _host.Advance(1);
        // An inactive owner cannot wait: the callback runs at once, despite the 5 seconds, and
        // null is returned.
        Assert.Null(owner.Delay(5, () => calls.Add("inactive")));

        Assert.Equal(["next frame", "real time", "inactive"], calls);
    }

    [Fact]
    public void One_coordinate_changes_in_the_space_that_was_asked_for()
    {
        var parent = new SceneObject("parent") { Position = new Vector2(100, 200), Depth = 3 };
        var child = new SceneObject("child", parent) { LocalPosition = new Vector2(1, 2) };

        // The child starts at world (101, 202, 3), so a world X of 110 leaves a local X of 10.
        Assert.Equal(new Vector3(110, 202, 3), child.SetPositionX(110, Space.World));
        // World depth 7 less the parent's 3 gives the local 4 expected below.
        child.SetPositionZ(7, Space.World);
        // An undefined space yields a zero vector, and X and Z keep their values.
        Assert.Equal(Vector3.Zero, child.SetPositionY(9, (Space)5));
        Assert.Equal(new Vector3(10, 5, 4), child.SetPositionY(5, Space.Self));
    }

    [Fact]
    public void The_shallowest_child_is_found_first_and_a_leaf_finds_nothing()
    {
        var root = new SceneObject("root");
        // The deep match is made before the shallow one, so a depth-first walk in order of
        // creation would find the wrong cat.
        var deep = new SceneObject("cat", new SceneObject("branch", root));
        var shallow = new SceneObject("cat", root);

        Assert.Same(shallow, root.FindChildBfs("cat"));
        Assert.Same(root, root.FindChildBfs("root"));
        // The leaf itself bears the name sought and still gets null, whereas root, which has
        // children, finds itself.
        Assert.Null(deep.FindChildBfs("cat"));
    }

    [Fact]
    public void A_scene_singleton_is_made_again_once_it_has_been_destroyed()
    {
        var first = Plain.Instance;
        Assert.Same(first, Plain.Instance);

        first.SceneObject.DestroyNow();

        Assert.NotSame(first, Plain.Instance);
        Assert.Equal(typeof(Plain).FullName, Plain.Instance.SceneObject.Name);
    }

    [Fact]
    public void A_rectangle_can_stay_in_place_when_its_pivot_changes()
    {
        var rect = new SceneObject("rect") { Size = new Vector2(200, 100) };
        var before = rect.WorldBounds;

        rect.SetPivot(new Vector2(0, 1), stayPosition: true);
        Assert.Equal(before, rect.WorldBounds);

        // Pivot X goes from 0 to 1 with the position fixed, so the rectangle moves left by its
        // whole width of 200.
        rect.SetPivot(new Vector2(1, 1), stayPosition: false);
        Assert.Equal(before.Min.X - 200, rect.WorldBounds.Min.X);
    }

    /// <summary>
    /// The clip lasts 2 seconds: 0.5 is kept, while both -1 and 3 become 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 2f)]
    [InlineData(3f, 2f)]
    public void An_event_outside_its_clip_is_put_at_the_end(float time, float expected)
    {
        var animator = new SceneObject("animated").Add<Animator>();
        var clip = animator.Clip("open", 2);

        animator.AddAnimationEvent("open", "OnOpened", time);
        // A clip name the animator lacks is ignored without an exception, and adds nothing to the
        // clip that exists.
        animator.AddAnimationEvent("unknown", "OnOpened", time);

        Assert.Equal([new ClipEvent(expected, "OnOpened")], clip.Events);
    }

    private sealed class Plain : SingletonScene<Plain>;
}
