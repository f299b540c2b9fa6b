using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Feedback;
using Purrloom.Game.Tracking;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Level;

// Judging a tap: a find, with its milestones and its combo, or a mistake that costs a heart.
internal sealed partial class LevelController
{
    /// <summary>How far from a cat's centre a tap still finds it: picture units, on each axis.</summary>
    private const float Reach = 70;

    /// <summary>Each find that leaves no more cats than this is reported.</summary>
    private const int FinalStretch = 4;

    private const string NormalFur = "#F5773D";
    private const string SecretFur = "#B26538";

    private int _comboCount;

    /// <summary>Also set by a wrong tap and by the start of the level.</summary>
    private float _lastFindCatTime;

    private float _lastClickWrongTime;
    private bool _sendFirstCatBingoEvent;
    private bool _sendPer25CatBingoEvent;
    private bool _sendPer50CatBingoEvent;
    private bool _sendPer75CatBingoEvent;

    private float ZoomRatio => pinchZoomObject.Target.LocalScale.X / pinchZoomObject.minScale;

    private float SinceLastFind => Now - _lastFindCatTime;

    private static void ColourCat(SceneObject cat, bool gradually)
    {
        if (cat.Get<Image>() is not { } image)
            return;

        var (red, green, blue) = ColorUtils.HexToRgb(IsSecret(cat) ? SecretFur : NormalFur);
        var fur = Color.FromBytes(red, green, blue).WithAlpha(image.Color.A);
        if (gradually)
            image.TweenColor(fur, 0.5f);
        else
            image.Color = fur;
    }

    private void OnLevelObjectClick(PointerEvent pointer)
    {
        // One finger may still be on the picture when another opens a dialog, which a win or a loss would bury.
        if (!Manager.IsTopInLayer(typeof(LevelUI)))
            return;
        if (pointer.Over is not null && GuideTargetCat is not null && pointer.Over != GuideTargetCat)
            return;

        TellRemindersOfActivity();
        if (pointer.Over is { } hit && allVisibleCats.Contains(hit))
            OnClickCat(hit);
        else if (levelBackground is not null)
            JudgeNearMiss(ConvertScreenPointToLocal(pointer.Position));
    }

    /// <summary>Of several cats within reach the first in the list is found, not the nearest.</summary>
    private void JudgeNearMiss(Vector2 click)
    {
        float DistanceTo(SceneObject cat) => Vector2.Distance(click, cat.LocalPosition);
        bool IsInReach(SceneObject cat) => Vector2.Abs(click - cat.LocalPosition) is { X: <= Reach, Y: <= Reach };

        if (allVisibleCats.Find(cat => !IsFound(cat) && IsInReach(cat)) is { } reached)
        {
            OnClickCat(reached);
            return;
        }

        var nearest = allVisibleCats.MinBy(DistanceTo);
        OnClickOther(click, nearest, nearest is null ? float.MaxValue : DistanceTo(nearest)).Forget();
    }

    private void OnClickCat(SceneObject cat)
    {
        if (IsFound(cat))
        {
            ShakeCat(cat);
            return;
        }

        PlayFindCatSound();
        VibrationManager.GameCorrectClick();
        OnFindCat(cat, fromRecoverRecord: false);

        // Before the combo, whose badge then lies on top of the burst.
        Celebrate(cat, onEnd: CompleteCurrentGuide);

        var (elapsed, window) = (_comboCount <= 0 ? 0 : SinceLastFind, Tables.GetComboCD());
        EngineLog.Info(FormattableString.Invariant($"timeOffset {elapsed}, cd : {window}"));
        if (elapsed <= window)
            Combo(cat);
        else
            (_comboCount, _lastFindCatTime) = (1, Now);

        if (inGuideStep is TapStep or ZoomStep)
            HideGuide();
    }

    private void OnFindCat(SceneObject cat, bool fromRecoverRecord)
    {
        foundLevelCats.Add(cat);
        ColourCat(cat, gradually: fromRecoverRecord);
        UpdateFindProgress();
        var usedHint = catHints.Remove(cat, out var marker);
        marker?.SceneObject.Destroy();

        var milestones = PassMilestones();
        if (fromRecoverRecord)
            return;

        Record(cat, Found);
        if (AllNotFoundCatCount <= FinalStretch)
            milestones.Add($"n-{AllNotFoundCatCount + 1}%");
        foreach (var milestone in milestones)
        {
            AnalysisManager.Sendgame_bingo(
                _levelInitInfo, foundLevelCats.Count, cat.Name, SinceLastFind, ZoomRatio, usedHint, milestone);
        }

        if (AllNotFoundCatCount == 0)
        {
            AnalysisManager.Sendgame_bingo_last(_levelInitInfo);
            Win().Forget();
        }
    }

    /// <summary>Ticks off the milestones that the latest find has reached, and names them.</summary>
    private List<string> PassMilestones()
    {
        var passed = new List<string>();
        Pass(ref _sendFirstCatBingoEvent, 0, "1%");
        Pass(ref _sendPer25CatBingoEvent, 0.25f, "25%");
        Pass(ref _sendPer50CatBingoEvent, 0.5f, "50%");
        Pass(ref _sendPer75CatBingoEvent, 0.75f, "75%");
        return passed;

        void Pass(ref bool isPassed, float share, string name)
        {
            if (isPassed || CatFoundProgress < share)
                return;

            isPassed = true;
            passed.Add(name);
        }
    }

    private void Combo(SceneObject cat)
    {
        _comboCount++;
        _lastFindCatTime = Now;
        var start = Tables.GetComboStartCount();
        if (_comboCount < start)
            return;

        // The finds that led up to a combo count once it is reached.
        if (_comboCount == start)
            _enterComboCount++;
        _comboTotalCount += _comboCount == start ? start : 1;
        _maxComboCount = Math.Max(_maxComboCount, _comboCount);
        ShowCombo(_comboCount, cat);
    }

    private void ResetComboInfo() => (_comboCount, _lastFindCatTime) = (0, Now);

    private async Task OnClickOther(Vector2 clickLocalPos, SceneObject? nearestCat, float nearestDistance)
    {
        if (Now - _lastClickWrongTime <= Tables.GetClickWrongCD())
            return;

        AudioManager.Play("GameWrongClick");
        VibrationManager.GameWrongClick();
        _lastClickWrongTime = Now;
        GetWrongObject(uiRoot, clickLocalPos, levelBackground!).PlayWrongAnimation();

        leftHeart--;
        SaveLevelRecord();
        UpdateLeftHeart();
        ResetComboInfo();
        TryShowFirstMistakeGuide();
        PlayHeartLoss();
        AnalysisManager.Sendgame_error(
            _levelInitInfo,
            nearestCat?.Name ?? "",
            foundLevelCats.Count,
            CatFoundProgress,
            leftHeart,
            ZoomRatio,
            nearestDistance);
        if (leftHeart > 0)
            return;

        StopPlay();
        await Frames.Delay(0.5f, Attempt);
        Fail();
    }
}
