/*
 * Builds and drives an overlay with one card and two alternative faces, a loading message and a
 * failure message. Build puts both faces in the card with the failure hidden, and OnStart plays
 * the opening clip. SetState then swaps the faces, and the failed state also schedules the
 * overlay's own closing.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Extensions;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>Covers the game while a rewarded advertisement is fetched, and says so if none comes.</summary>
internal sealed class AdLoadingUI : BaseUI
{
    public const string OpenClip = "AdLoadingUI";
    public const int Loading = 1;
    public const int LoadFailed = 2;

    public AnimatorPlayer animatorPlayer = null!;
    public SceneObject tmpLoading = null!;
    public SceneObject tmpLoadFailed = null!;

    private const float FailureSeconds = 2;

    public static SceneObject Build()
    {
        var ui = new AdLoadingUI
        {
            tmpLoading = Node("Loading", Knitting.BouncingBalls().At(0, 40), Caption("GeneralTextLoading", 700, 68).At(0, -100)),
            tmpLoadFailed = Node("Failed", Icon(Icons.AdBadge, 220).At(0, 215), Prose("AdLoadingPageText", 760, 250).At(0, -40)),
        };
        // The failure face starts hidden, so the card already reads as loading before SetState is
        // called.
        var (shade, card) = (Backdrop(), Card("Card", 880, 420, ui.tmpLoading, ui.tmpLoadFailed.Hidden()));
        var dialog = Dialog(ui, shade, card);
        dialog.Add(new Animator { DefaultClip = OpenClip }).Clip(OpenClip, 0.35f)
            .Alpha(shade, (0, 0), (0.25f, 1))
            .Scale(card, (0, 0), (0.35f, 1, Ease.OutBack));
        ui.animatorPlayer = dialog.Add<AnimatorPlayer>();
        return dialog;
    }

    /// <param name="state"><see cref="Loading"/>, or <see cref="LoadFailed"/>, which closes the overlay a little later.</param>
    public void SetState(int state)
    {
        // Each face is compared with the state on its own, so a value other than the two constants
        // hides both and leaves an empty card.
        tmpLoading.Active = state == Loading;
        tmpLoadFailed.Active = state == LoadFailed;
        if (state == LoadFailed)
            this.Delay(FailureSeconds, CloseSelf);
    }

    protected override void OnStart() => animatorPlayer.PlayAnimation(OpenClip);
}
