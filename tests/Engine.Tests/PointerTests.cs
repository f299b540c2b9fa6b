/*
 * Drives the Stage and Input of a TestHost with made-up pointer, wheel and key events, and checks
 * which object is hit, which handlers run and in what order. Events are queued on Input and take
 * effect as the host steps, so a test queues first, steps next and then looks at the result. Pad
 * makes a 200 by 200 hit area, Gesture plays a press, move and release, and Listener writes down
 * the calls it gets.
 */
using static Purrloom.Engine.Widgets;

namespace Purrloom.Engine.Tests;

public sealed class PointerTests
{
    private static Vector2 Middle => Screen.Bounds.Center;

    [Fact]
    public void Sorting_order_beats_scene_order_and_groups_and_clips_limit_hits()
    {
        using var host = new TestHost();
        var raised = Pad("Raised").With(new Canvas { SortingOrder = 5, OverrideSorting = true });
        var later = Pad("Later");
        // The root is 20 wide while its pads are 200, so a point 50 off the middle lies on the
        // pads but outside the root. It is hit until the Clipper cuts the pads to the root.
        var root = Node("Root", raised, later).Sized(20, 20).With(new Canvas());
        Assert.Same(raised, Stage.HitTest(Middle));

        raised.Add(new UiGroup { TakesHits = false });
        Assert.Same(later, Stage.HitTest(Middle + new Vector2(50)));

        root.Add<Clipper>();
        Assert.Null(Stage.HitTest(Middle + new Vector2(50)));
    }

    [Fact]
    public void A_press_bubbles_to_all_handlers_of_one_ancestor_and_its_release_finds_it_anywhere()
    {
        using var host = new TestHost();
        var (first, second, outer) = (new Listener(), new Listener(), new Listener());
        // Face has no handler, so its press goes up to Owner and stops there before Outer. The
        // second release lies over Elsewhere, 400 to the side, yet Owner still hears of it,
        // without a click.
        Node("Outer", Node("Owner", Pad("Face")).With(first, second), Pad("Elsewhere").At(400, 0)).With(outer);

        Gesture(host, Middle, Middle);
        Gesture(host, Middle, Middle + new Vector2(400, 0));

        Assert.Equal(["down", "up over Face", "click", "down", "up over Elsewhere"], first.Calls);
        Assert.Equal(first.Calls, second.Calls);
        Assert.Empty(outer.Calls);
    }

    [Fact]
    public void Losing_the_focus_ends_a_press_without_a_click_but_spares_one_already_released()
    {
        using var host = new TestHost();
        var listener = Pad("Button").Add<Listener>();
        Input.Press(Middle);
        host.Step();

        host.SetFocus(false);
        host.Step(2);
        Assert.True(Input.Touches.IsEmpty);

        // Press and release are both queued before the focus goes, so this click is still played
        // to its end. The first press had no release; it ends with an "up" over no object, hence
        // the empty name.
        Input.Press(Middle);
        Input.Release(Middle);
        host.SetFocus(false);
        host.Step(4);
        Assert.Equal(["down", "up over ", "down", "up over Button", "click"], listener.Calls);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_the_button_under_the_pointer()
    {
        using var host = new TestHost();
        var clicks = 0;
        var list = Scroller(800, 900, Column(0, Enumerable.Range(0, 9).Select(i => TextButton($"{i}", () => clicks++))));

        Gesture(host, Middle, Middle + new Vector2(0, 60));
        Assert.Equal(0, clicks);
        Assert.True(list.Get<ScrollList>()!.Offset >= 60);

        Input.TurnWheel(Middle, -50);
        host.Advance(2);
        // The furthest offset is the nine rows of 180 less the 900 that show: 1620 - 900 = 720.
        // Fifty notches would go beyond it and are held there.
        Assert.Equal((9 * 180) - 900, list.Get<ScrollList>()!.Offset);

        // A drift of 5 each way still counts as a click. The next gesture adds none, as the group
        // is no longer interactable, so the count stays at 1.
        Gesture(host, Middle, Middle + new Vector2(5, 5));
        list.Add(new UiGroup { Interactable = false });
        Gesture(host, Middle, Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_within_one_frame_still_shows_each_phase_and_hovering_shows_none()
    {
        using var host = new TestHost();
        Input.Move(Middle);
        Input.Press(Middle);
        Input.Release(Middle);
        Input.Move(Vector2.Zero);

        var phases = new List<TouchPhase>();
        for (var frame = 0; frame < 4; frame++)
        {
            host.Step();
            phases.AddRange(Input.Touches.ToArray().Select(touch => touch.Phase));
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(144, 1)]
    [InlineData(60, -6)]
    public void The_wheel_pinches_twelve_percent_a_notch_at_any_frame_rate(int rate, int notches)
    {
        using var host = new TestHost();
        var listener = Pad("Picture").Add<Listener>();
        Input.TurnWheel(Middle, notches);

        var (zoom, spread) = (1f, 0f);
        do
        {
            host.StepBy(TimeSpan.FromSeconds(1.0 / rate));
            // A continue in a do loop jumps to its condition, so frames without two touches still
            // let the loop end.
            if (Input.Touches is not [var one, var other])
                continue;

            Assert.Equal(Middle.X, (one.Position.X + other.Position.X) / 2, 0.1);
            var now = Vector2.Distance(one.Position, other.Position);
            // Replays a pinch as a zoom: each Moved frame multiplies by the growth in spread,
            // scaled by the frame's time. The frame in which the touches begin just records the
            // spread. For six notches back the product should be 1.12^-6, about 0.51.
            zoom *= one.Phase == TouchPhase.Moved ? 1 + ((now - spread) * 0.05f * Clock.Delta) : 1;
            spread = now;
        }
        while (!Input.IsSettled);

        Assert.Equal(Math.Pow(1.12, notches), zoom, 0.01);
        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void An_input_takes_typing_only_after_it_is_clicked()
    {
        using var host = new TestHost();
        var input = TextField(600).Get<TextInput>()!;
        Input.Type("lost");
        Gesture(host, Middle, Middle);

        // The emoji is two UTF-16 units, and one Backspace must remove both. "lost" was typed
        // before the click and must not appear.
        Input.Type("cat😺");
        host.Step();
        Input.PressKey(Key.Backspace);
        host.Step();

        Assert.Equal("cat", input.Text);
    }

    private static SceneObject Pad(string name) => Node(name).Sized(200, 200).With(new HitArea());

    private static void Gesture(TestHost host, Vector2 from, Vector2 to)
    {
        // The three events are queued before any frame runs; four steps then give each phase time
        // to show.
        Input.Press(from);
        Input.Move(to);
        Input.Release(to);
        host.Step(4);
    }

    private sealed class Listener : Component, IPressTarget
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Calls.Add($"up over {pointer.Over?.Name}");

        public void OnPointerClick(PointerEvent pointer) => Calls.Add("click");
    }
}
