using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

internal sealed partial class PrivacyUI
{
    public static SceneObject Build()
    {
        var message = Prose("PrivacyPopupText", 860, 690, 50).At(Anchor.Top, 0, -500);
        var ui = new PrivacyUI { privacyText = message.Get<Label>()! };
        var window = Window(Headline("PrivacyPopupTitle", 660), 1190, onClose: null,
                message,
                PillButton("Continue", "GeneralTextContinue", ui.OnClickContinue).At(Anchor.Bottom, 0, 190))
            .WatchedBy(new(Coat.Ginger, Mood.Joyful), scale: 0.74f)
            .WatchedBy(new(Coat.Smoke, Mood.Curious), -268, 0.5f)
            .WatchedBy(new(Coat.Calico, Mood.Curious), 268, 0.5f);

        // This is the first that anyone sees of the game, so it stands in the garden and not over a dimmed loading bar.
        var garden = Backdrop(Theme.Paper).Holding(Landscape.Sky.Pin("Sky"), Landscape.Land.Pin("Land"), Logo.Build().At(0, 900));
        return Popup(ui, window.At(0, -380), garden);
    }
}
