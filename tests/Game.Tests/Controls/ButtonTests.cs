/*
 * Plays taps and drags on buttons and listeners through Input and notes in _heard what they
 * report. Tap presses and releases at the element's position, runs two frames and then lets the
 * given time pass, which is how the tests place a tap inside or outside a rest period.
 */
using System.Numerics;
using Program.Quillet;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using QorvUIFramework;

namespace Purrloom.Game.Tests.Controls;

public sealed class ButtonTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_button_rests_for_half_a_second_after_a_tap_even_if_it_is_hidden_meanwhile()
    {
        var button = Guarded("a", 0, joins: false);

        Tap(button, thenWait: 0.25);
        Tap(button, thenWait: 0);
        Assert.Single(_heard);

        button.Active = false;
        // Together with the 0.25 seconds before, this makes 0.55, past the half second. The rest
        // has to run on while the button is inactive.
        _host.Advance(0.3);
        button.Active = true;
        Tap(button, thenWait: 0);
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void The_common_guard_rests_only_the_buttons_that_join_it()
    {
        // The elements are 200 wide and 300 apart, so no tap can reach a neighbour.
        var (a, b, loner) = (Guarded("a", -300, joins: true), Guarded("b", 0, joins: true), Guarded("loner", 300, joins: false));

        Tap(a, thenWait: 0);
        // The guard must outlive the button that set it: b is still refused right after, and is
        // accepted once half a second has passed.
        a.Destroy();
        Tap(b, thenWait: 0);
        Tap(loner, thenWait: 0.5);
        Tap(b, thenWait: 0);

        Assert.Equal(["a", "loner", "b"], _heard);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// A press scales by 0.9, so 2 becomes 1.8. The release must lead back to the element's own 2,
    /// not to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1.8f)]
    [InlineData(false, 2f)]
    public void A_press_squeezes_an_element_unless_the_effect_is_off_and_it_returns_to_its_own_scale(bool isValid, float pressed)
    {
        var element = Element("a", 0).Scaled(2).With(new ButtonScaleEffect { IsValid = isValid, playDefaultSoundEffect = false });

        Input.Press(element.Position);
        _host.Advance(0.2);
        Assert.Equal(pressed, element.LocalScale.X, precision: 4);

        Input.Release(element.Position);
        _host.Advance(0.4);
        Assert.Equal(new Vector2(2), element.LocalScale);
    }

    [Fact]
    public void A_listener_hears_no_click_at_the_end_of_a_drag_and_nothing_once_removed()
    {
        var element = Element("a", 0);
        var listener = EventTriggerListener.Get(element);
        listener.onClick = (_, _) => _heard.Add("click");
        listener.onDragEnd = (_, _) => _heard.Add("dragged");

        Tap(element, thenWait: 0);
        Input.Press(element.Position);
        // A move of 60 stays within the element, which reaches 100 to each side of its centre. The
        // click is therefore withheld because of the drag, not because the pointer left.
        Input.Move(element.Position + new Vector2(60, 0));
        Input.Release(element.Position + new Vector2(60, 0));
        _host.Step(4);
        EventTriggerListener.Remove(element);
        Tap(element, thenWait: 0);

        Assert.Equal(["click", "dragged"], _heard);
    }

    private static SceneObject Element(string name, float x) => new SceneObject(name).Sized(200, 200).At(x, 0).With(new HitArea());

    private SceneObject Guarded(string name, float x, bool joins) => Element(name, x)
        .With(new Button { OnClick = () => _heard.Add(name) }, new UIButton { joinGlobalForbidContinuouslyClick = joins });

    private void Tap(SceneObject element, double thenWait)
    {
        Input.Press(element.Position);
        Input.Release(element.Position);
        _host.Step(2);
        _host.Advance(thenWait);
    }
}
