using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

internal sealed partial class PrivacyUI
{
    private static readonly PeekingCat Left = new(Coat.Smoke, Mood.Curious);
    private static readonly PeekingCat Middle = new(Coat.Ginger, Mood.Joyful);
    private static readonly PeekingCat Right = new(Coat.Calico, Mood.Curious);

    public static SceneObject Build()
    {
        var message = Prose("PrivacyPopupText", 860, 690, 50).At(Anchor.Top, 0, -500);
        var ui = new PrivacyUI { privacyText = message.Get<Label>()! };
        return Popup(ui, Window(Headline("PrivacyPopupTitle", 660), 1190, onClose: null,
                message,
                PillButton("Continue", "GeneralTextContinue", ui.OnClickContinue).At(Anchor.Bottom, 0, 190))
            .WatchedBy(Middle, scale: 0.74f)
            .WatchedBy(Left, -268, 0.5f)
            .WatchedBy(Right, 268, 0.5f)
            .At(0, -120));
    }
}
