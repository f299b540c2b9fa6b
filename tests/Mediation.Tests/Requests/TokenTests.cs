/*
 * Checks how cancelling passes from a token to those linked to it, and how a time-out on a request
 * token is replaced or dropped. The second test needs a fixture, because its time-outs run on the
 * clock that Advance moves.
 */
using NimbraMediation.Core.Engine;

namespace NimbraMediation.Tests.Requests;

public sealed class TokenTests
{
    [Fact]
    public void Cancelling_reaches_linked_tokens_once_and_never_their_sources()
    {
        CancelToken source = new(), other = new(), disposed = new();
        var linked = new CancelToken(source, other);
        List<string> heard = [];
        linked.Register(() => heard.Add("early"));
        disposed.Register(() => heard.Add("disposed"));
        disposed.Dispose();

        source.Cancel();
        // The token was already cancelled through its source, so this must not run "early" a
        // second time.
        linked.Cancel();
        disposed.Cancel();
        // Registering on a token that is already cancelled runs the callback at once.
        linked.Register(() => heard.Add("late"));

        Assert.Equal(["early", "late"], heard);
        Assert.False(other.IsCancelled);
        Assert.True(new CancelToken(source).IsCancelled);
    }

    [Fact]
    public void A_time_out_can_be_moved_or_called_off_and_leaves_the_group_alone()
    {
        using var ads = new AdsFixture();
        var group = new CancelToken();
        RequestToken moved = new(group), calledOff = new(group);

        moved.CancelAfter(1000);
        // Replaces the first time-out instead of adding to it: the token is still live at 2.9
        // seconds and cancelled by 3.1.
        moved.CancelAfter(3000);
        calledOff.CancelAfter(1000);
        calledOff.Dispose();
        ads.Advance(2.9);
        Assert.False(moved.IsCancelled);

        ads.Advance(0.2);
        Assert.Equal((true, true), (moved.IsCancelled, moved.IsTimeout));
        Assert.Equal((false, false), (calledOff.IsCancelled, group.IsCancelled));
    }
}
