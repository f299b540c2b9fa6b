/*
 * Checks when PlayAnimation calls back and when its task ends. The constructor makes a card from a
 * template with a clip of no length and one of half a second, and the tests count callbacks in
 * _calls, some of them adding 10 so that the sum tells which one ran.
 */
using Purrloom.Engine;
using Purrloom.Game.Controls;

namespace Purrloom.Game.Tests.Controls;

public sealed class AnimatorPlayerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly AnimatorPlayer _player;
    private int _calls;

    public AnimatorPlayerTests() => _player = new Template(() =>
    {
        var element = new SceneObject("Card");
        var animator = element.Add<Animator>();
        animator.Clip("Instant", 0);
        // The event at 0.2 seconds names the B handler, which the keyframe test relies on.
        animator.Clip("Half", 0.5f).Event(0.2f, nameof(AnimationEventTrigger.OnTriggerAnimationEventB));
        return element.With(new AnimatorPlayer());
    }).Instantiate<AnimatorPlayer>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void It_calls_back_after_the_length_of_the_clip_in_game_time()
    {
        _player.PlayAnimation("Half", () => _calls++);
        // Leaves 0.05 of the clip's 0.5 seconds. The two seconds at scale 0 add nothing, and the
        // last 0.1 brings the sum to 0.55.
        _host.Advance(0.45);
        Clock.Scale = 0;
        _host.Advance(2);
        Assert.Equal(0, _calls);

        Clock.Scale = 1;
        _host.Advance(0.1);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void Nothing_waits_without_a_callback_a_length_or_a_known_name()
    {
        Assert.True(_player.PlayAnimation("Half").IsCompleted);
        Assert.True(_player.PlayAnimation("Instant", () => _calls++).IsCompleted);
        // An unknown name completes at once but does not call back, so the sum stays 1 and not 11.
        Assert.True(_player.PlayAnimation("Whole", () => _calls += 10).IsCompleted);

        Assert.Equal(1, _calls);
        Assert.Contains(_host.Log, line => line.Message == "Card: Animation Name Whole does not exist.");
    }

    [Fact]
    public void A_failing_callback_is_logged_and_a_destroyed_player_makes_none()
    {
        _host.Await(_player.PlayAnimation("Half", () => throw new InvalidOperationException("hiss")));
        var playing = _player.PlayAnimation("Half", () => _calls++);
        _player.SceneObject.Destroy();
        // Waits for the task to end after the player is gone, so that a late callback would still
        // be counted.
        _host.Await(playing);

        Assert.Equal(["PlayAnimation Call Error:hiss"], _host.Errors);
        Assert.Equal(0, _calls);
    }

    [Fact]
    public void A_keyframe_event_reaches_only_what_is_bound_to_its_letter()
    {
        _player.SceneObject.Add(new AnimationEventTrigger { onTrigger = () => _calls += 10, onTriggerB = () => _calls++ });

        _player.PlayAnimation("Half");
        _host.Advance(1);

        Assert.Equal(1, _calls);
    }
}
