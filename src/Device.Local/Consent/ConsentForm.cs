/*
 * Asks the player about personalised ads and turns the button pressed into a bool. Ask puts up the
 * page, waits on a task that the two buttons complete, then fades the page and returns the answer.
 * It does not store the choice, which is left to the caller.
 */
using Purrloom.Device.Local.Ads;
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Device.Local.Consent;

/// <summary>The form on which a player allows personalised ads, or declines them.</summary>
internal static class ConsentForm
{
    private const int Order = 20;

    private const string Explanation =
        "May advertising partners store information on this device, and use it to choose ads for you and to " +
        "measure them? You can change your mind at any time in the settings.";

    private const string Reassurance = "This form is a stand-in. Your choice stays on this computer.";

    /// <summary>Shows the form, and answers whether the player agreed.</summary>
    public static async Task<bool> Ask()
    {
        // Carries the answer from a button to the waiting method. The buttons use TrySetResult, so
        // a second press while the page fades is ignored, where SetResult would throw.
        var choice = new TaskCompletionSource<bool>();
        var page = new Template(() => SystemPage("ConsentForm", Order,
            Backdrop(),
            Card("Window", Theme.WindowWidth, 1760,
                Column(44,
                    Picture("Cat", PlaceholderArt.NappingCat).Sized(380, 220),
                    Line("Your ad choices", 960, Theme.TitleSize),
                    Paragraph(Explanation, 940, 50),
                    Node("Gap"),
                    TextButton("Allow", () => choice.TrySetResult(true)),
                    TextButton("Do not allow", () => choice.TrySetResult(false), isPrimary: false),
                    Paragraph(Reassurance, 860, 36))))).Instantiate();

        // There is no timeout or way to cancel here: the wait lasts until one of the buttons is
        // pressed.
        var agreed = await choice.Task;
        page.FadeAway();
        return agreed;
    }
}
