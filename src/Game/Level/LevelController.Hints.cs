/*
 * Turns a press of the hint button into a marker on a cat. A press that passes the gates in
 * OnClickHint is paid for and reaches UseHint, which counts it, locks the button for a moment and
 * lets DoHint choose a cat. HintCat keeps that cat in catsInHinting until the camera has it well
 * in view; FinishHint then moves it to catHints and writes it to the play record. A resumed level
 * enters at JustHintCat instead, with no payment, camera move or new record. ResetHints empties
 * both collections between attempts, since their cats belong to one picture.
 */
using System.Numerics;
using Languages.Generated;
using Program.Quillet;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Controls;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level.Effects;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Level;

// A hint marks the hidden cat nearest the middle of the screen. It is free on the first level, and afterwards costs a
// magnifier or, when there is none, a rewarded ad.
internal sealed partial class LevelController
{
    public const string HintHighlightState = "VFX_ButtonHint";

    /// <summary>
    /// Seconds. It spaces out accepted presses and, separately, sets how long the button stays
    /// locked once a hint is used.
    /// </summary>
    private const float HintCooldown = 1;

    /// <summary>Its object is the hint button.</summary>
    public AnimatorPlayer hintButtonAnimatorPlayer = null!;

    public Label tmpMagnifierCount = null!;
    public SceneObject hintNumRect = null!;
    public SceneObject hintAdRect = null!;
    public SceneObject hintInfiniteRect = null!;

    /// <summary>Picture units that a hinted cat must keep from the screen's edges, or the camera moves to it.</summary>
    public int catClickRange = 200;

    /// <summary>
    /// From a cat to its marker. OnFindCat takes the entry out and destroys the marker, so what
    /// remains here is hinted but not yet found.
    /// </summary>
    private readonly Dictionary<SceneObject, Hint> catHints = [];

    /// <summary>Hinted cats that the camera has yet to reach.</summary>
    private readonly List<SceneObject> catsInHinting = [];

    private bool _hintButtonInCD;
    private float _lastClickHintTime;
    private float _lastHighlightHintButtonTime;
    private float _propButtonHighlightCD;

    private SceneObject HintButton => hintButtonAnimatorPlayer.SceneObject;

    /// <summary>
    /// Cats that the camera is still moving to are counted, for only a placed marker takes a cat
    /// off this number.
    /// </summary>
    private int AllNotFoundAndNotHintCatCount => allVisibleCats.Count(cat => !IsFound(cat) && !catHints.ContainsKey(cat));

    public void OnClickHint()
    {
        // The tutorial's hint step accepts the press even while other input is closed, but the
        // button's lock holds there too.
        if (_hintButtonInCD || (!canOperate && inGuideStep != HintStep))
            return;

        AudioManager.Play("GamePropClick");
        _lastHighlightHintButtonTime = Now;
        if (inGuideStep == HintStep)
            HideGuide();
        if (Now - _lastClickHintTime <= HintCooldown)
            return;

        _lastClickHintTime = Now;
        // Checked before any payment, so that nobody pays when no cat is left to mark. A cat the
        // camera is still moving to counts as hinted.
        if (allVisibleCats.TrueForAll(cat => IsFound(cat) || IsHinted(cat)))
        {
            Manager.ShowToast(Locale.GetProperty("PropUnavailableToast")!);
            return;
        }

        var hasMagnifier = Player.MagnifierCount > 0;
        AnalysisManager.Sendprop_click(
            _levelInitInfo, hasMagnifier ? "prop" : "ad", SinceLastFind, AllNotFoundCatCount, CatFoundProgress);
        if (!IsOnFirstLevel && !hasMagnifier)
        {
            OfferHintForAd();
            return;
        }

        if (!IsOnFirstLevel)
            Player.CostItem(ItemEnum.Magnifier, 1);
        UpdateLeftMagnifierCount();
        UseHint(fromAd: false);
    }

    private bool IsHinted(SceneObject cat) => catHints.ContainsKey(cat) || catsInHinting.Contains(cat);

    /// <summary>
    /// With no magnifiers after the first level, the count "0" and the ad badge show together; on
    /// the first level only the infinite badge does.
    /// </summary>
    private void UpdateLeftMagnifierCount()
    {
        hintInfiniteRect.Active = IsOnFirstLevel;
        hintNumRect.Active = !IsOnFirstLevel;
        hintAdRect.Active = !IsOnFirstLevel && Player.MagnifierCount <= 0;
        tmpMagnifierCount.Text = $"{Player.MagnifierCount}";
    }

    private void OfferHintForAd()
    {
        // The reward may arrive after the level was reset. The gain is still counted and saved,
        // but the hint is used only if the attempt it was asked for goes on.
        var attempt = Attempt;
        MediationUtils.PlayRewardedAd(MediationScene.GameProp, OnReward, null);

        void OnReward()
        {
            Player.GainMagnifierCount++;
            UserProfile.Save();
            if (!attempt.IsCancellationRequested)
                UseHint(fromAd: true);
        }
    }

    private void UseHint(bool fromAd)
    {
        _usdPropCount++;
        HintButtonEnterCD().Forget();
        DoHint(fromAd);
    }

    private async Task HintButtonEnterCD()
    {
        var press = HintButton.Get<ButtonScaleEffect>();
        _hintButtonInCD = true;
        press?.IsValid = false;
        // Waits on Lifetime because a reset cancels Attempt, and ResetHints clears only the flag:
        // a wait cut short there would leave the press effect off.
        await Frames.Delay(HintCooldown, Lifetime);
        _hintButtonInCD = false;
        press?.IsValid = true;
    }

    private void DoHint(bool fromAd)
    {
        hintButtonAnimatorPlayer.PlayEmptyAnimation();
        AudioManager.Play("GamePropUse");
        if (inGuideStep == HintStep)
        {
            HintGuideThreeCat();
            CompleteCurrentGuide();
            return;
        }

        TellRemindersOfActivity();
        if (SearchNearestCatToScreenCenter(includeFoundCat: false, includeHintCat: false) is not { } cat)
            return;

        // Sent before the marker is placed, so the count still includes the chosen cat and
        // prop_unclick speaks of earlier markers alone.
        AnalysisManager.Sendgame_prop_use(
            _levelInitInfo,
            fromAd ? "ad" : "prop",
            cat.Name,
            SinceLastFind,
            AllNotFoundAndNotHintCatCount,
            prop_unclick: catHints.Count > 0);
        HintCat(cat);
    }

    private SceneObject? SearchNearestCatToScreenCenter(bool includeFoundCat, bool includeHintCat)
    {
        var centre = ConvertScreenCenterPointToLocal();
        return allVisibleCats
            .Where(cat => (includeFoundCat || !IsFound(cat)) && (includeHintCat || !IsHinted(cat)))
            .MinBy(cat => Vector2.Distance(centre, cat.LocalPosition));
    }

    /// <summary>Marks the cat, after moving the camera to it unless it is well within view.</summary>
    private void HintCat(SceneObject cat)
    {
        if (catHints.ContainsKey(cat))
            return;

        catsInHinting.Add(cat);
        var (top, left, bottom, right) = ConvertScreenBorderCenterPointToLocal();
        var view = Rect.Between(new Vector2(left.X, bottom.Y), new Vector2(right.X, top.Y));
        // With a view from -500 to 500 and a range of 200, a cat at 250 is marked at once. One at
        // 400 is visible but near the edge, so the camera moves without scaling; one wholly
        // outside also lets it scale.
        var isInView = view.Overlaps(new Rect(cat.LocalPosition - (cat.Size / 2), cat.Size));
        if (isInView && view.Grown(-catClickRange).Contains(cat.LocalPosition))
            FinishHint(cat);
        else
            SightCat(cat, scale: !isInView, () => FinishHint(cat));
    }

    private void FinishHint(SceneObject cat)
    {
        // The player may have found the cat while the camera was on its way.
        if (!catsInHinting.Remove(cat) || IsFound(cat))
            return;

        JustHintCat(cat, showHintAnim: true);
        Record(cat, Hinted);
    }

    /// <summary>Puts a marker on the cat, and no more.</summary>
    private void JustHintCat(SceneObject cat, bool showHintAnim)
    {
        if (catHints.ContainsKey(cat))
            return;

        var marker = catHints[cat] = GetHint(uiRoot, cat.LocalPosition, levelBackground!);
        if (showHintAnim)
            marker.PlayHintAnimation();
        else
            marker.PlayStayAnimation();
    }

    /// <summary>
    /// Counts from the later of the last find and the last highlight: with a find at 100, a
    /// highlight at 110 and a wait of 15, the next is due at 125.
    /// </summary>
    private bool IsHintButtonDueForHighlight() => inGuideStep <= 0 && catHints.Count == 0
        && Now - Math.Max(_lastFindCatTime, _lastHighlightHintButtonTime) >= _propButtonHighlightCD;

    private void HighlightHintButton()
    {
        _lastHighlightHintButtonTime = Now;
        // Stamped again as the animation ends, so the next wait doesn't include its length.
        hintButtonAnimatorPlayer.PlayAnimation(HintHighlightState, () => _lastHighlightHintButtonTime = Now).Forget();
    }

    private void ResetHints()
    {
        foreach (var marker in catHints.Values.Reverse())
            marker.SceneObject.Destroy();
        catHints.Clear();
        catsInHinting.Clear();
        hintButtonAnimatorPlayer.PlayEmptyAnimation();
        _lastClickHintTime = _lastHighlightHintButtonTime = 0;
        _hintButtonInCD = false;
    }
}
