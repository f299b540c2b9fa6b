/*
 * Shows how many cats were found in the lost level and turns the player's choice into a message.
 * The LevelResult passed in as the parameter supplies the tallies, the analytics and the level's
 * id. Revive is reached through a rewarded ad, while Restart and Home both go through GiveUp,
 * which also drops the level's play record. Each way out hands its message to Dismiss as a
 * callback.
 */
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Art;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>Follows the last heart: it offers a revive for an ad, a restart, or the way home.</summary>
internal sealed class LoseUI : PopupUI
{
    private SceneObject rectFindProgress = null!;
    private Label textFindProgress = null!;
    private SceneObject rectSecretProgress = null!;
    private Label textFindSecretProgress = null!;

    /// <summary>
    /// The screen must be opened with a LevelResult; a parameter of another type fails the cast at
    /// the first use.
    /// </summary>
    private LevelResult Result => (LevelResult)param!;

    public static SceneObject Build()
    {
        // The instance comes first because the tallies write their labels into its fields and the
        // buttons bind to its methods.
        var ui = new LoseUI();
        ui.rectFindProgress = Tally(Icons.CatFace, out ui.textFindProgress);
        ui.rectSecretProgress = Tally(Icons.SecretCatFace, out ui.textFindSecretProgress);
        return Popup(ui, Window(
            Headline("FailedPopupTitle", 700),
            1720,
            null,
            Vignettes.Downcast().At(0, 130),
            Row(40, ui.rectFindProgress, ui.rectSecretProgress).At(0, -30),
            Prose("FailedPopupText", 880, 190).At(0, -220),
            PillButton("Revive", "GeneralTextContinue", ui.OnClickWatchAD, icon: Icons.AdBadge, width: 860, height: 190).At(0, -450),
            Row(
                30,
                RoundButton("Home", Icons.Home, ui.OnClickHome),
                PillButton("Restart", "FailedPopupButtonRestart", ui.OnClickRestart, Theme.Cream, Icons.Retry, 670, 160))
                .At(0, -680)));
    }

    public void OnClickRestart() => GiveUp<LevelEvents.RestartEvent>();

    public void OnClickHome() => GiveUp<LevelEvents.EnterHomeEvent>();

    public void OnClickWatchAD()
    {
        AnalysisManager.Sendgame_over_revive(Result);
        // The window stays open when the ad is requested, as it is Revive, passed as a callback,
        // that dismisses it.
        MediationUtils.PlayRewardedAd(MediationScene.GameOverContinue, Revive, null);
    }

    protected override void OnStart()
    {
        ShowTally(rectFindProgress, textFindProgress, Result.findNormalVisibleCat, Result.totalNormalVisibleCat);
        ShowTally(rectSecretProgress, textFindSecretProgress, Result.findSecretVisibleCat, Result.totalSecretVisibleCat);
        AudioManager.Play("FailLose");
        base.OnStart();
    }

    private static SceneObject Tally(Sprite face, out Label text)
    {
        var count = Caption(null, 220, 60).At(56, 0);
        text = count.Get<Label>()!;
        return Node("Tally").Sized(400, 116).With(new Shape { Color = Theme.Sand, Radius = 58 })
            .Holding(Icon(face, 156).At(Anchor.Left, 66, 8), count);
    }

    /// <summary>
    /// A kind of cat that the level does not have hides its line: 3 of 8 reads "3/8", but a total
    /// of 0 shows nothing.
    /// </summary>
    private static void ShowTally(SceneObject line, Label text, int found, int total)
    {
        text.Text = $"{found}/{total}";
        line.Active = total > 0;
    }

    /// <summary>
    /// The play record is kept here, unlike in GiveUp, because the same attempt goes on.
    /// </summary>
    private void Revive() => Dismiss(() => MessageCenter.DispatchMessage(LevelEvents.ReviveEvent.Create()));

    /// <summary>
    /// The type argument picks the message, so Restart and Home differ in nothing else.
    /// </summary>
    private void GiveUp<TRequest>()
        where TRequest : BaseEvent<TRequest>, new() => Dismiss(() =>
    {
        // The record goes before the message does, so whoever handles the message no longer finds
        // the abandoned attempt.
        UserProfile.Get().RemoveLevelPlayRecord(Result.levelConfig!.uniqueId);
        MessageCenter.DispatchMessage(BaseEvent<TRequest>.Create());
    });
}
