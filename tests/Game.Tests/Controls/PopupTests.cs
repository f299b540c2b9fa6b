/*
 * Opens a pop-up at three frame rates and checks that it is transparent for three frames, shows in
 * the fourth and ends at full opacity and size.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Tests.Controls;

public sealed class PopupTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(12)]
    public void A_pop_up_is_unseen_in_the_frames_that_rehearse_it_and_opens_after_them_at_any_frame_rate(int perSecond)
    {
        using var host = new TestHost();
        var frame = TimeSpan.FromSeconds(1.0 / perSecond);
        SceneObject window = null!;
        // The window is assigned while the template builds, so it can be read only after
        // Instantiate.
        new Template(() => GameWidgets.Popup(new Shown(), window = Node("Window").Sized(400, 300))).Instantiate();

        // The frame that builds the window, then the two that rehearse its texts.
        List<bool> shows = [];
        for (var i = 0; i < 4; i++)
        {
            // Twelve frames a second make steps of about 83 milliseconds, so an opening timed from
            // the first frame would show too early.
            host.StepBy(frame);
            shows.Add(window.Get<UiGroup>()!.Alpha > 0);
        }

        Assert.Equal([false, false, false, true], shows);

        host.Advance(0.5);
        Assert.Equal((1, Vector2.One), (window.Get<UiGroup>()!.Alpha, window.LocalScale));
    }

    private sealed class Shown : PopupUI;
}
