/*
 * Shows the message once, by a flag that is saved before anything is seen.
 * TryShowFirstMistakeGuide dims the screen, lifts the hearts above the mask and locks the
 * controls. A click on the mask runs Dismiss, which puts the hearts back and ends in ResetGuide,
 * and that hides mask and message through HideGuide.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Level;

// The first wrong tap, ever, dims all but the hearts and says what it has cost.
internal sealed partial class LevelController
{
    public const string FirstMistakeState = "GuideRoot";

    /// <summary>From the hearts to the message.</summary>
    public static readonly Vector2 FirstMistakeOffset = new(100, 0);

    public SceneObject firstMistakeRoot = null!;
    public AnimatorPlayer firstMistakeAnimatorPlayer = null!;
    public SceneObject rectFirstMistake = null!;
    public Label tmpFirstMistakeContinue = null!;

    private bool inFirstMistakeGuide;

    private void TryShowFirstMistakeGuide()
    {
        if (Player.CompleteFirstMistakeGuide == 1)
            return;

        firstMistakeAnimatorPlayer.Animator.Enabled = true;
        Player.CompleteFirstMistakeGuide = 1;
        UserProfile.Save();

        var mask = guideMask.Get<Button>()!;
        // Noted before the hearts are moved, as Dismiss needs both to put them back in their old
        // place among their siblings.
        var (heartsParent, heartsIndex) = (heartInfoRect.Parent, heartInfoRect.SiblingIndex);
        uiAnimatorPlayer.Animator.Enabled = false;
        AnalysisManager.Sendtutorial_error_begin(_levelInitInfo);
        mask.Clicked += Dismiss;

        firstMistakeAnimatorPlayer.PlayAnimation(FirstMistakeState, null).Forget();
        guideMask.Active = rectFirstMistake.Active = tmpFirstMistakeContinue.SceneObject.Active = true;
        heartInfoRect.SetParent(guideObjectContainer);
        // Read after SetParent, so that the hearts' position is in the container's units.
        rectFirstMistake.LocalPosition = heartInfoRect.LocalPosition + FirstMistakeOffset;
        CanOperate = false;
        inFirstMistakeGuide = true;

        void Dismiss()
        {
            AnalysisManager.Sendtutorial_error_complete(_levelInitInfo);
            // Not simply true: the controls stay locked if gameStart isn't set.
            CanOperate = gameStart;
            mask.Clicked -= Dismiss;
            heartInfoRect.SetParent(heartsParent);
            heartInfoRect.SiblingIndex = heartsIndex;
            uiAnimatorPlayer.Animator.Enabled = true;
            inFirstMistakeGuide = false;
            ResetGuide();
        }
    }

    /// <summary>
    /// HideGuide calls this during the tutorial too, so it must also work when no message is
    /// showing.
    /// </summary>
    private void HideFirstMistakeMessage()
    {
        firstMistakeAnimatorPlayer.PlayEmptyAnimation();
        firstMistakeAnimatorPlayer.Animator.Enabled = false;
        rectFirstMistake.Active = tmpFirstMistakeContinue.SceneObject.Active = false;
    }
}
