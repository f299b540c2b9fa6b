/*
 * Checks how UIManager stacks dialogs, tells them about gaining and losing the top, and handles
 * toasts and prepared dialogs. The constructor sets up a normal and an overlay root and registers
 * templates for A, B and C. The dialogs and the listeners for open and close events all write to
 * _story, so one list shows the order of notices and events together.
 */
using Purrloom.Engine;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Messaging;
using static Purrloom.Game.Controls.GameWidgets;
using static Purrloom.Game.Dialogs.EDialogLayer;

namespace Purrloom.Game.Tests.Dialogs;

public sealed class UIManagerTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly List<string> _story = [];
    private readonly UIManager _manager;

    public UIManagerTests()
    {
        var (normal, overlay) = (new SceneObject("normal"), new SceneObject("overlay"));
        _manager = normal.Add(new UIManager
        {
            rectRoot = normal,
            canvasRoot = normal.Add<Canvas>(),
            rectOverlayRoot = overlay,
            canvasOverlayRoot = overlay.Add(new Canvas { SortingOrder = 5000 }),
        });
        _manager.Init(null);
        // Told gets no template, and neither does the toast. The test of refused openings depends
        // on both being absent.
        Templates.Register("Dialogs/A", () => Dialog(new A { Story = _story }));
        Templates.Register("Dialogs/B", () => Dialog(new B { Story = _story }));
        Templates.Register("Dialogs/C", () => Dialog(new C { Story = _story }));
        MessageCenter.AddMessageListener<UIEvents.UIOpenEvent>(opened => _story.Add($"opened {opened.type!.Name}"));
        MessageCenter.AddMessageListener<UIEvents.UICloseEvent>(closed => _story.Add($"closed {closed.type!.Name}"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_dialog_draws_a_step_above_the_top_or_half_a_step_below_the_one_that_it_is_put_under()
    {
        var (a, b) = (_manager.OpenUI<A>()!, _manager.OpenUI<B>()!);
        _manager.CloseUI(a);

        // C goes a step of 100 above B's 200. A, put under B, gets 200 - 50 = 150. The last A
        // opens although one is open in the normal layer, so a type is barred only within its own
        // layer.
        Told[] dialogs = [a, b, _manager.OpenUI<C>()!, _manager.OpenUI<A>(insertIndex: 0)!, _manager.OpenUI<A>(LayerOverlay)!];

        Assert.Equal([100, 200, 300, 150, 5100], dialogs.Select(ui => ui.Get<Canvas>()!.SortingOrder));
        Assert.Equal([0, 1, 2], new[] { typeof(A), typeof(B), typeof(C) }.Select(_manager.GetUIIndexInLayer));
        Assert.Equal((false, true), (_manager.IsTopInLayer(typeof(B)), _manager.IsTopInLayer(typeof(C))));
    }

    [Fact]
    public void The_dialog_below_is_told_before_and_after_it_is_covered_and_uncovered()
    {
        _manager.OpenUI<A>();
        var b = _manager.OpenUI<B>()!;
        _manager.CloseUIByType(typeof(B), () => _story.Add("called back"));
        _host.Step();

        // The dialog below hears of each change on both sides of the event: sinking before B opens
        // and sunk after, rising before B closes and risen last. The callback runs ahead of the
        // close event.
        Assert.Equal(
            ["opened A", "A sinking", "opened B", "A sunk", "A rising", "called back", "closed B", "A risen"], _story);
        Assert.False(b.Exists);
    }

    [Fact]
    public void Nothing_that_happens_under_the_top_changes_the_top()
    {
        _manager.OpenUI<A>();
        // B goes in underneath A, so A keeps the top and hears nothing.
        _manager.CloseUI(_manager.OpenUI<B>(insertIndex: 0));
        var overlay = _manager.OpenUI<C>(LayerOverlay);
        // The top is judged across both layers: with C on the overlay, a dialog that comes and
        // goes in the normal layer disturbs neither C nor A.
        _manager.CloseUI(_manager.OpenUI<B>());
        _manager.CloseUI(overlay);

        Assert.Equal(
            "opened A, opened B, closed B, A sinking, opened C, A sunk, opened B, closed B, A rising, closed C, A risen",
            string.Join(", ", _story));
    }

    [Fact]
    public void What_is_open_already_or_has_no_template_does_not_open_and_what_is_not_open_does_not_close()
    {
        _manager.OpenUI<A>();

        Assert.Null(_manager.OpenUI<A>());
        Assert.Null(_manager.OpenUI<Told>());
        _manager.CloseUIByType(typeof(B), () => _story.Add("called back"));
        _manager.ShowToast("no template");

        // The story also shows that the callback of a close that found nothing open was not run.
        Assert.Equal(["opened A"], _story);
        Assert.Equal((-1, false), (_manager.GetUIIndexInLayer(typeof(B)), _manager.IsTopInLayer(typeof(B))));
        Assert.Equal(3, _host.Errors.Count);
    }

    [Fact]
    public void A_toast_shows_its_text_as_it_stands_takes_no_hits_and_goes_by_itself()
    {
        Templates.Register(nameof(ToastItem), ToastItem.Build);

        _manager.ShowToast("<b>cats</b>");
        _host.Advance(1);

        // The tags must come out as characters and not be read as markup.
        Assert.Equal("<b>cats</b>", Scene.Find<ToastItem>()!.txt.Layout.PlainText);
        Assert.Null(Stage.HitTest(Screen.Bounds.Center));
        _host.AdvanceUntil(() => Scene.Find<ToastItem>() is null, seconds: 5);
    }

    [Fact]
    public void A_prepared_dialog_sleeps_out_of_sight_until_its_opening_takes_it()
    {
        _manager.OpenUI<B>();
        _manager.Prepare(typeof(A));
        // Preparing twice must not make a second copy, or the list of children below would hold
        // another A.
        _manager.Prepare(typeof(A));
        _host.Step();

        Assert.Null(Scene.Find<A>());
        Assert.Equal(-1, _manager.GetUIIndexInLayer(typeof(A)));

        // Index 0 must place the sleeping dialog under B although it was made later. No event may
        // be sent before this call.
        var a = _manager.OpenUI<A>(insertIndex: 0)!;
        _host.Step();

        Assert.Same(a, Scene.Find<A>());
        Assert.True(a.SceneObject.IsActiveInScene);
        Assert.Equal(["A", "B"], _manager.rectRoot.Children.Select(child => child.Get<BaseUI>()?.GetType().Name));
        Assert.Equal(["opened B", "opened A"], _story);
    }

    /// <summary>
    /// At 1080 the window shrinks to about 0.908. At 1200 there is room enough, and the scale stays
    /// at 1 and does not grow.
    /// </summary>
    [Theory]
    [InlineData(1080, 1026f / 1130)]
    [InlineData(1200, 1)]
    public void A_window_shrinks_only_where_it_would_leave_no_margin(int screenWidth, float scale)
    {
        var window = new SceneObject("window");

        BaseUI.AdaptWindow(window, screenWidth);

        Assert.Equal(scale, window.LocalScale.X, precision: 4);
    }

    /// <summary>
    /// Notices carry the runtime type's name, so the empty heirs need no code. They exist because
    /// the manager tells dialogs apart by type.
    /// </summary>
    private class Told : BaseUI
    {
        public required List<string> Story { get; init; }

        public override void OnDialogStartLoseTop() => Story.Add($"{GetType().Name} sinking");

        public override void OnDialogCompleteLoseTop() => Story.Add($"{GetType().Name} sunk");

        public override void OnDialogStartBecomeTop() => Story.Add($"{GetType().Name} rising");

        public override void OnDialogCompleteBecomeTop() => Story.Add($"{GetType().Name} risen");
    }

    private sealed class A : Told;

    private sealed class B : Told;

    private sealed class C : Told;
}
