/*
 * Runs the chest panel from its opening to its closing. ShowAward sets the count and starts the
 * opening clip, whose event brings in the offered buttons. The win screen may then ask for the
 * doubling animation, and Hide sends the same buttons away while the closing clip plays. Which
 * buttons these are rests on _canAdGet, which has to keep its value from ShowAward until Hide.
 */
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Profile;

namespace Purrloom.Game.Screens;

/// <summary>The chest that opens over the win screen, and the buttons that take what is in it.</summary>
internal sealed partial class BoxAwardController : Component
{
    private const string OpenClip = "BoxAward_Open";
    private const string CloseClip = "BoxAward_Close";
    private const string DoubleClip = "award";

    private AnimatorPlayer animatorPlayer = null!;
    private AnimatorPlayer awardAnimatorPlayer = null!;
    private Label tmpCount = null!;
    private CommonButtonAnimatorPlayer adGetButton = null!;
    private CommonButtonAnimatorPlayer normalGetButton = null!;
    private CommonButtonAnimatorPlayer bigNormalGetButton = null!;
    private bool _canAdGet = true;

    public SceneObject AwardIcon { get; private set; } = null!;

    /// <summary>
    /// With an ad on offer, the plain button is the smaller one below the ad button; without one, a
    /// full-sized plain button stands alone.
    /// </summary>
    private CommonButtonAnimatorPlayer[] OfferedButtons => _canAdGet ? [adGetButton, normalGetButton] : [bigNormalGetButton];

    /// <param name="itemEnum">Always the magnifier.</param>
    /// <param name="canAdGet">Whether an ad may double the award.</param>
    public void ShowAward(ItemEnum itemEnum, int itemCount, bool canAdGet)
    {
        _canAdGet = canAdGet;
        SceneObject.Active = true;
        SetAwardCount(itemCount);
        animatorPlayer.PlayAnimation(OpenClip);
    }

    public void OnAnimationEventShowGetAwardButton()
    {
        foreach (var button in OfferedButtons)
        {
            button.SceneObject.Active = true;
            button.PlayShowAnimation();
        }
    }

    public void SetAwardCount(int itemCount) => tmpCount.Text = $"x{itemCount}";

    public void PlayDoubleAnimation(Action callback) => awardAnimatorPlayer.PlayAnimation(DoubleClip, callback);

    public void Hide(Action? onComplete)
    {
        foreach (var button in OfferedButtons)
            button.PlayHideAnimation();
        // The panel is inactive by the time onComplete runs, so anything the callback still wants
        // to show must have been moved out before.
        animatorPlayer.PlayAnimation(CloseClip, () =>
        {
            SceneObject.Active = false;
            onComplete?.Invoke();
        });
    }
}
