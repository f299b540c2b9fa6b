/*
 * Checks the scene tree by the callbacks and coordinates it yields: component life cycle,
 * rectangle layout, change of parent and copying. Each test opens its own TestHost before it makes
 * a scene object. Frames run when a test calls Step, so what is asserted between two steps shows
 * what happens at once and what waits for a frame. Probe, at the end, writes its callbacks into a
 * list that the tests compare in order.
 */
namespace Purrloom.Engine.Tests;

public sealed class SceneTests
{
    [Fact]
    public void A_component_is_created_with_its_references_and_started_before_its_first_update()
    {
        using var host = new TestHost();
        var parent = new SceneObject("Parent");
        var probe = new Template(() =>
        {
            var root = new SceneObject("Root");
            // Partner is set after Add has returned, yet the call expected below names it by a
            // path that begins at Parent. OnCreated therefore has to wait until the factory is
            // done and the root hangs under its parent.
            root.Add<Probe>().Partner = new SceneObject("Child", root);
            return root;
        }).Instantiate<Probe>(parent);
        Assert.Equal(["created with Parent/Root/Child"], probe.Calls);

        host.Step();
        probe.SceneObject.Destroy();
        Assert.True(probe.Exists);
        host.Step(2);

        // Three steps give two updates: after Destroy the probe still gets one whole frame, and is
        // gone before the last.
        Assert.Equal(["start", "update", "late", "update", "late", "destroyed"], probe.Calls[1..]);
        Assert.False(probe.Exists);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_hidden_component_is_created_when_it_is_first_shown()
    {
        using var host = new TestHost();
        var hidden = new SceneObject("Hidden") { Active = false };
        var probe = new SceneObject("Child", hidden).Add<Probe>();
        host.Step();
        Assert.Empty(probe.Calls);

        hidden.Active = true;
        hidden.Active = false;
        hidden.Active = true;

        Assert.Single(probe.Calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new TestHost();
        new SceneObject("First").Add<Probe>().Updated = () => throw new InvalidOperationException("update");
        var second = new SceneObject("Second").Add<Probe>();
        MainThread.Post(() => throw new InvalidOperationException("posted"));
        Task.FromException(new InvalidOperationException("unawaited")).Forget();

        host.Step();

        Assert.Contains("update", second.Calls);
        // Errors come in the order they are met: the forgotten task before the frame, the posted
        // action before the updates.
        Assert.Equal(["unawaited", "posted", "update"], host.Errors.Select(error => error.Split(": ")[1]));
    }

    [Fact]
    public void Anchors_place_the_rectangle_and_the_pivot_alone_moves_it()
    {
        using var host = new TestHost();
        var panel = new SceneObject("Panel").Sized(400, 200).At(Anchor.BottomLeft, 500, 300);
        var inner = new SceneObject("Inner", panel).Stretched(10, 20, 30, 40);
        // The panel's pivot is its centre, so its lower left corner is (500 - 200, 300 - 100). The
        // margins run left, top, right, bottom: x 300 + 10, y 200 + 40, width 400 - 10 - 30,
        // height 200 - 20 - 40.
        Assert.Equal(new Rect(310, 240, 360, 140), inner.WorldBounds);

        panel.Pivot = Vector2.Zero;

        var corners = new Vector2[4];
        panel.GetWorldCorners(corners);
        Assert.Equal([new(500, 300), new(500, 500), new(900, 500), new(900, 300)], corners);
    }

    [Fact]
    public void A_new_parent_leaves_an_object_where_it_is_on_screen()
    {
        using var host = new TestHost();
        var from = new SceneObject("From").Sized(300, 300).At(100, -50).Scaled(2);
        var to = new SceneObject("To").Sized(50, 900).At(-200, 400).Scaled(0.5f).Turned(90);
        var moved = new SceneObject("Moved", from).Stretched(20);
        var point = moved.ToWorld(new Vector2(30, 70));
        var size = moved.Size;

        moved.SetParent(to);

        // The size holds although the object is stretched and its new parent has quite another
        // shape.
        Assert.Equal(size, moved.Size);
        Assert.True(Vector2.Distance(new Vector2(30, 70), moved.ToLocal(point)) < 0.01f);
        // The second object is by now the parent of the moved one, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => to.SetParent(moved));
    }

    [Fact]
    public void A_copy_refers_to_its_own_objects_and_animates_them()
    {
        using var host = new TestHost();
        var original = new SceneObject("Original");
        var probe = original.Add(new Probe { Partner = new SceneObject("Child", original) });
        original.Add(new Button { OnClick = probe.Click });
        original.Add<Animator>().Clip("Grow", 1).Scale(probe.Partner!, (0, 3));

        var copy = original.Copy(null);
        copy.Get<Button>()!.OnClick!();
        copy.Get<Animator>()!.Play("Grow");

        Assert.Same(copy.Children[0], copy.Get<Probe>()!.Partner);
        // A single "created" entry shows that the copy starts a list of its own, and "click" that
        // the button's delegate was turned to the copied probe.
        Assert.Equal(["created with Original/Child", "click"], copy.Get<Probe>()!.Calls);
        Assert.DoesNotContain("click", probe.Calls);
        // No frame has run since Play, so the key at time 0 is applied by Play itself.
        Assert.Equal((1, 3), (original.Children[0].LocalScale.X, copy.Children[0].LocalScale.X));
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public SceneObject? Partner { get; set; }

        public Action? Updated { get; set; }

        public void Click() => Calls.Add("click");

        protected override void OnCreated() => Calls.Add($"created with {Partner}");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnUpdate()
        {
            Calls.Add("update");
            // Runs after the entry is made, so a callback that throws has still left its "update".
            Updated?.Invoke();
        }

        protected override void OnLateUpdate() => Calls.Add("late");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
