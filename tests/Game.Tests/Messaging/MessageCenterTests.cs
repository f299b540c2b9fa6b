/*
 * Pins down how the static MessageCenter behaves when listeners are added and removed, also in the
 * middle of a dispatch, and how payload objects are reused. The two listeners write what they
 * receive to a shared list of calls, so a test can compare order and count in one assertion.
 */
using Purrloom.Game.Messaging;
using Jump = Purrloom.Game.Messaging.LevelEvents.JumpLevelDebug;

namespace Purrloom.Game.Tests.Messaging;

public sealed class MessageCenterTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Listeners_are_called_in_order_and_once_for_each_registration()
    {
        MessageCenter.AddMessageListener<Jump>(First);
        MessageCenter.AddMessageListener<Jump>(Second);
        MessageCenter.AddMessageListener<Jump>(First);
        Send(3);

        // Removes the earliest of the two registrations of First. The later one stays behind
        // Second, which is why the next send calls Second before First.
        Assert.NotNull(MessageCenter.RemoveMessageListener<Jump>(First));
        Send(4);

        Assert.Equal(["first 3", "second 3", "first 3", "second 4", "first 4"], _calls);
    }

    [Fact]
    public void A_listener_may_remove_itself_and_later_ones_during_a_dispatch()
    {
        QorvEvent2DispatcherBase? own = null;
        // The variable is assigned when the call returns, and the listener runs later, during a
        // send, so it sees its own registration.
        own = MessageCenter.AddMessageListener<Jump>(jump =>
        {
            First(jump);
            MessageCenter.RemoveMessageListener(own!);
            MessageCenter.RemoveMessageListener<Jump>(Second);
        });
        MessageCenter.AddMessageListener<Jump>(Second);

        Send(1);
        Send(2);

        Assert.Equal(["first 1"], _calls);
        Assert.Null(MessageCenter.RemoveMessageListener<Jump>(Second));
        // A type still counts as listened to after its last listener has gone; a type without any
        // subscription does not.
        Assert.True(MessageCenter.IsEventBeListened(typeof(Jump)));
        Assert.False(MessageCenter.IsEventBeListened(typeof(LevelEvents.ReviveEvent)));
    }

    [Fact]
    public void Subscribing_to_the_type_being_dispatched_throws_but_the_subscription_stays()
    {
        var subscriber = MessageCenter.AddMessageListener<Jump>(_ => MessageCenter.AddMessageListener<Jump>(Second));
        Assert.Throws<InvalidOperationException>(() => Send(1));

        // Without this removal the next send would subscribe again during the dispatch and throw
        // again.
        MessageCenter.RemoveMessageListener(subscriber);
        Send(2);

        Assert.Equal(["second 2"], _calls);
    }

    [Fact]
    public void One_cleared_payload_is_kept_for_the_next_send_even_without_listeners()
    {
        var (first, second) = (Jump.Create(7), Jump.Create(8));
        MessageCenter.DispatchMessage(first);
        MessageCenter.DispatchMessage(second);

        Assert.Equal((0, 0), (first.jumpCount, second.jumpCount));
        // Both payloads are cleared after their dispatch, but there is room to keep one. The first
        // takes it, the next Create hands it out, and the one after that is not the second.
        Assert.Same(first, Jump.Create());
        Assert.NotSame(second, Jump.Create());
    }

    private static void Send(int count) => MessageCenter.DispatchMessage(Jump.Create(count));

    /// <summary>
    /// Copies the count into a string during the call, because the payload is cleared once the
    /// dispatch is over.
    /// </summary>
    private void First(Jump jump) => _calls.Add($"first {jump.jumpCount}");

    private void Second(Jump jump) => _calls.Add($"second {jump.jumpCount}");
}
