/*
 * Takes a rating and sends the player on according to it. A pressed star reports to
 * OnStarSelected, which turns its place into a count, and SetStarCount brings the stars, the
 * submit button and the cat in line with that count. Submitting stores and reports the score,
 * waits briefly, opens the store page or a mail, and then closes. Both ways of closing have to
 * pass BeginClosing first.
 */
using Languages.Generated;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Feedback;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Screens;

/// <summary>Asks for one to five stars. Five lead to the store page, fewer to a feedback mail.</summary>
internal sealed partial class RateUsUI : PopupUI
{
    public RateUsStar[] rateUsStars = [];
    public AnimatorPlayer emojiAnimatorPlayer = null!;
    public SceneObject buttonSubmit = null!;

    /// <summary>The greyed-out look that stands in for the button until a star is chosen.</summary>
    public SceneObject buttonSubmitInvalid = null!;

    private const int TopRating = 5;
    private const float StarInterval = 0.02f;
    private const float SubmitDelay = 0.5f;

    private int _rateStarCount;

    /// <summary>
    /// The numbers become part of the clip names in ClipOf.
    /// </summary>
    private enum CatState
    {
        Sorry = 1,
        Hopeful = 2,
        Delighted = 3,
    }

    /// <summary>There is one store page here, whichever store it belongs to.</summary>
    public static void ToAppStore()
    {
        var page = GameSettings.Current.StorePage;
        // The page serves as link and as address, so a player whose device opens nothing is shown
        // it in a toast.
        Links.Open(page, Locale.RatingPopupButtonRate(), page).Forget();
    }

    public void OnClickCloseButton()
    {
        if (!BeginClosing())
            return;

        HideAndClose();
        AnalysisManager.SendRatingQuit();
    }

    public void OnClickSubmit()
    {
        // When BeginClosing refuses, nothing is submitted, which keeps a second press from sending
        // the rating again.
        if (BeginClosing())
            Submit(_rateStarCount).Forget();
    }

    protected override void OnStart()
    {
        AnalysisManager.SendRatePv();
        var profile = UserProfile.Get();
        // Records at which level count the player was last asked, and saves it at once, whatever
        // they answer.
        profile.LastShowRateUsLevelId = profile.PassedLevelCount;
        UserProfile.Save();

        SetStarCount(0);
        // This must follow SetStarCount(0), which counts as a poor rating and plays the sorry
        // clip.
        emojiAnimatorPlayer.PlayAnimation(ClipOf(CatState.Hopeful));
        foreach (var star in rateUsStars)
            star.onSelectedCallBack = OnStarSelected;
        base.OnStart();
    }

    private static string ClipOf(CatState state) => $"RateUsUI_Cat_{(int)state}";

    private void OnStarSelected(RateUsStar star)
    {
        AudioManager.Play("RateStar");
        // The third star has index 2 and so gives a count of 3.
        SetStarCount(Array.IndexOf(rateUsStars, star) + 1);
    }

    private void SetStarCount(int count)
    {
        _rateStarCount = count;
        foreach (var (i, star) in rateUsStars.Index())
        {
            // With a count of 3 the first stars light up after 0, 0.02 and 0.04 s, and the last
            // two go out at once.
            if (i < count)
                star.PlayShowAnimation(StarInterval * i);
            else
                star.PlayHideAnimation();
        }

        (buttonSubmit.Active, buttonSubmitInvalid.Active) = (count > 0, count <= 0);
        // One or two stars make the cat sorry, three or four hopeful, five delighted.
        emojiAnimatorPlayer.PlayAnimation(ClipOf(count switch
        {
            <= 2 => CatState.Sorry,
            < TopRating => CatState.Hopeful,
            _ => CatState.Delighted,
        }));
    }

    private async Task Submit(int stars)
    {
        // The score is saved before the wait, so it is kept even if the player leaves the game
        // meanwhile.
        UserProfile.Get().RateUsScore = stars;
        UserProfile.Save();
        AnalysisManager.SendRateStar(stars);

        await Frames.Delay(SubmitDelay);

        // Whatever goes wrong on the way out, the window must not stay.
        EngineLog.Guard(stars < TopRating ? () => FeedBackUtil.ContactUs($"Purrloom Rating {stars}").Forget() : ToAppStore);
        HideAndClose();
    }
}
