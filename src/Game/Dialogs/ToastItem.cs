using Purrloom.Engine;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Dialogs;

/// <summary>A short message that floats up over everything and goes by itself. It takes no hits.</summary>
internal sealed class ToastItem : Component
{
    public SceneObject root = null!;
    public Label txt = null!;
    public AnimatorPlayer animatorPlayer = null!;

    private const string ClipName = "ToastItem";

    public static SceneObject Build()
    {
        var text = Prose(null, 940, 380);
        var (card, label) = (Notice("Card", text), text.Get<Label>()!);

        // Dark, or it would pass for one of the buttons that it floats over.
        (card.Get<InkPanel>()!.Fill, label.Color) = (Theme.Ink, Theme.Cream);

        // An address or any other outside text is shown as it stands.
        label.ReadsTags = false;
        var toast = Node(nameof(ToastItem), Node("Root", card));
        toast.Add<Animator>().Clip(ClipName, 3.2f)
            .Alpha(card, (0, 0), (0.15f, 1), (2.9f, 1), (3.2f, 0))
            .Scale(card, (0, 0.8f), (0.3f, 1, Ease.OutBack))
            .OffsetY(card, (0, -70), (0.3f, 0, Ease.OutCubic), (2.9f, 0), (3.2f, 70, Ease.InQuad));
        return toast.With(new ToastItem { root = card.Parent!, txt = label, animatorPlayer = toast.Add<AnimatorPlayer>() });
    }

    public void ShowToast(string text)
    {
        txt.Text = text;
        animatorPlayer.PlayAnimation(ClipName, SceneObject.Destroy);
        BaseUI.AdaptWindow(root);
    }
}
