/*
 * Lets the screen that drives the panel listen to its buttons, and switch buttons and tips on and
 * off. The play button comes and goes with an animation, while home and retry are only activated
 * or deactivated here. Tips go through Show and Hide, and the retry button brings the tip that
 * explains it.
 */
using Purrloom.Engine;
using Purrloom.Game.Controls;

namespace Purrloom.Game.Screens;

// The buttons and the tips.
internal sealed partial class Switch
{
    /// <summary>
    /// Listeners add up: an action registered twice runs twice for one press.
    /// </summary>
    public void AddPlayButtonClickEventListener(Action action) => rectButtonPlay.Get<Button>()!.Clicked += action;

    public void AddHomeButtonClickEventListener(Action action) => rectButtonHome.Get<Button>()!.Clicked += action;

    public void AddRetryButtonClickEventListener(Action action) => rectButtonRetry.Get<Button>()!.Clicked += action;

    public void SetButtonPlayText(string? content) => tmpButtonPlay.Text = content ?? "";

    public void ShowPlayButton()
    {
        // Hits are turned on again too, since HidePlayButton leaves the button active but out of
        // reach.
        rectButtonPlay.Active = rectButtonPlay.Get<UiGroup>()!.TakesHits = true;
        PlayButtonAnimatorPlayer.PlayShowAnimation();
    }

    /// <summary>The button stays active, but is out of the pointer's reach at once.</summary>
    public void HidePlayButton()
    {
        rectButtonPlay.Get<UiGroup>()!.TakesHits = false;
        PlayButtonAnimatorPlayer.PlayHideAnimation();
    }

    public void ShowPlayButtonSweepEffect() => buttonPlaySweepEffect?.Active = true;

    public void HidePlayButtonSweepEffect() => buttonPlaySweepEffect?.Active = false;

    public void ShowHomeButton() => rectButtonHome.Active = true;

    public void HideHomeButton() => rectButtonHome.Active = false;

    /// <summary>With the tip that says what went wrong.</summary>
    public void ShowRetryButton(bool noNetwork)
    {
        // The tips share one place on the screen, so the loading tip and the other failure tip go
        // before the right one comes. With noNetwork true, the failed tip is hidden and the
        // no-network tip is shown. The dots are left as they are.
        Hide(downloadingAnimatorPlayer, noNetwork ? downloadFailAnimatorPlayer : downloadNoNetAnimatorPlayer);
        Show(noNetwork ? downloadNoNetAnimatorPlayer : downloadFailAnimatorPlayer, TipClip);
        rectButtonRetry.Active = true;
    }

    public void HideRetryButton()
    {
        Hide(downloadFailAnimatorPlayer, downloadNoNetAnimatorPlayer);
        rectButtonRetry.Active = false;
    }

    public void ShowDownloadingTips()
    {
        Show(downloadingAnimatorPlayer, TipClip);
        Show(downloadingDotAnimatorPlayer, DotsClip);
    }

    public void HideDownloadingTips() => Hide(downloadingAnimatorPlayer, downloadingDotAnimatorPlayer);

    /// <summary>And all the tips, but not the dots.</summary>
    public void HideAllButtons()
    {
        // Gone at once, without the closing animation that HidePlayButton plays.
        rectButtonPlay.Active = false;
        HideRetryButton();
        HideHomeButton();
        Hide(downloadingAnimatorPlayer);
    }

    private static void Show(AnimatorPlayer tip, string clip)
    {
        tip.SceneObject.Active = true;
        tip.PlayAnimation(clip);
    }

    private static void Hide(params ReadOnlySpan<AnimatorPlayer> tips)
    {
        foreach (var tip in tips)
            tip.SceneObject.Active = false;
    }
}
