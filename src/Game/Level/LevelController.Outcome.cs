/*
 * Ends an attempt and gathers its figures for the result screens and the reports. Win is reached
 * from the last find, from a level that starts with no cat left, or from the developer panel; Fail
 * follows the loss of the last heart. Both stop play first, then take a LevelResult from the state
 * as it stands. gameStart is the gate they share: StartLevel and Revive open it, StopPlay closes
 * it, and the developer shortcuts do nothing while it is closed. The tallies are raised by the tap
 * and hint code and cleared by ResetTallies for each attempt.
 */
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Boot;
using Purrloom.Game.Feedback;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Level;

// How an attempt is reported as it starts, and how it ends: by a win, a loss that may be revived, or one of the developer
// panel's shortcuts.
internal sealed partial class LevelController
{
    private float _passedTime;

    /// <summary>Hints used.</summary>
    private int _usdPropCount;

    /// <summary>Revives used.</summary>
    private int _continueCount;

    /// <summary>
    /// Finds in runs that reached the combo's start: if that is 3, a run of 5 adds 3, 1 and 1,
    /// while a run of 2 adds nothing.
    /// </summary>
    private int _comboTotalCount;
    private int _maxComboCount;
    private int _enterComboCount;

    /// <summary>
    /// The added 1 is the win in question: with 4 wins and 5 needed this is true. Without a box
    /// configuration the comparison with null gives false.
    /// </summary>
    private static bool CanOpenBoxAwardIfWin =>
        Player.WinCountForCurrentChapterBox + 1
        >= Tables.GetChapterBoxConfigById(Player.CurrentChapterBoxConfigId)?.needWinCount;

    /// <summary>Goes on with full hearts, and with all that was found.</summary>
    public void Revive()
    {
        gameStart = true;
        leftHeart = FullHearts;
        _continueCount++;
        UpdateLeftHeart();
        // Fail removed the stored record, so it is written again. The hearts must be refilled
        // first, as TryRecoverProgress refuses a record without any.
        SaveLevelRecord();
        CanOperate = true;
        AnalysisManager.Sendgame_continue(
            _levelInitInfo, "fail_continue", AllNotFoundCatCount, leftHeart, CatFoundProgress);
    }

    private static void OpenWinScreen(LevelResult? result)
    {
        Open<WinUI>(result);
        GameRuntime.Instance.LevelAbDownloadManager.RefreshPreDownloadLevelList();
    }

    private void StopPlay() => gameStart = CanOperate = false;

    private async Task Win()
    {
        StopPlay();

        // Taken first: passing the level moves the chest on.
        var result = CreateLevelResult(isWin: true);
        Player.PassLevel(_levelConfig!.uniqueId);
        AnalysisManager.Sendgame_win(result);
        await Frames.Delay(0.5f, Attempt);

        var confetti = GetWinEffectObject(uiRoot);
        confetti.MakeFirstChild();
        ShowVictoryTitle();
        AudioManager.Play("GameWinCelebrate");
        // A reset during the wait cancels it, and the confetti must go even then; the win screen
        // is not opened in that case.
        try
        {
            await Frames.Delay(1.2f, Attempt);
        }
        finally
        {
            confetti.Destroy();
        }

        MediationUtils.PlayInterstitialAd(MediationScene.GameWin, () => OpenWinScreen(result));
    }

    private void Fail()
    {
        StopPlay();
        // With the record gone, a retry finds nothing to resume and starts afresh.
        Player.RemoveLevelPlayRecord(_levelConfig!.uniqueId);
        var result = CreateLevelResult(isWin: false);
        AnalysisManager.Sendgame_over(result, CatFoundProgress);
        Open<LoseUI>(result);
    }

    /// <summary>
    /// Must run before Player.PassLevel, because the count after is worked out from the current
    /// one: 4 becomes 5 on a win and stays 4 on a loss. Found cats include secret ones, so 10 found
    /// with 2 secret gives 8 normal.
    /// </summary>
    private LevelResult CreateLevelResult(bool isWin) => new()
    {
        levelInitInfo = _levelInitInfo,
        isWin = isWin,
        levelConfig = _levelConfig,
        findNormalVisibleCat = foundLevelCats.Count - FoundSecretCatCount,
        totalNormalVisibleCat = allVisibleNormalCats.Count,
        findSecretVisibleCat = FoundSecretCatCount,
        totalSecretVisibleCat = allVisibleSecretCats.Count,
        chapterBoxWinCountBefore = Player.WinCountForCurrentChapterBox,
        chapterBoxWinCountAfter = Player.WinCountForCurrentChapterBox + (isWin ? 1 : 0),
        chapterBoxConfig = Tables.GetChapterBoxConfigById(Player.CurrentChapterBoxConfigId),
        chapterBoxGetCountBefore = Player.TotalChapterBoxConfigPassCount,
        passTime = _passedTime,
        usePropCount = _usdPropCount,
        continueCount = _continueCount,
        totalComboCount = _comboTotalCount,
        maxCombo = _maxComboCount,
        enterComboCount = _enterComboCount,
        leftLife = leftHeart,
    };

    private void ResetTallies()
    {
        _comboCount = _comboTotalCount = _maxComboCount = _enterComboCount = _usdPropCount = _continueCount = 0;
        _passedTime = _lastFindCatTime = _lastClickWrongTime = 0;
        // Cleared before a record is recovered: recovery ticks off the milestones already reached
        // without reporting them again.
        _sendFirstCatBingoEvent = _sendPer25CatBingoEvent = _sendPer50CatBingoEvent = _sendPer75CatBingoEvent = false;
    }

    private void FindOneCatForDebug()
    {
        if (!gameStart || SearchNearestCatToScreenCenter(includeFoundCat: false, includeHintCat: false) is not { } cat)
            return;

        SightCat(cat, scale: false, () =>
        {
            // Play may have stopped while the camera was moving, so the gate is checked again
            // before the find.
            if (gameStart)
                OnClickCat(cat);
        });
    }

    private void WinForDebug()
    {
        if (gameStart)
            Win().Forget();
    }

    private void JumpLevelsForDebug(int jumpCount)
    {
        if (!gameStart)
            return;

        StopPlay();
        var level = _levelConfig!.uniqueId;
        // The current level is the first one passed, so a count of 3 passes it and the next two.
        // An empty id ends the run early.
        for (var passed = 0; passed < jumpCount && level != ""; passed++)
        {
            Player.PassLevel(level);
            level = Player.GetNextLevelUniqueId();
        }

        OpenWinScreen(null);
    }

    private void ReportStart(bool hasRecord)
    {
        var scene = _from == "" ? "others" : _from;
        _from = "";
        if (hasRecord)
            AnalysisManager.Sendgame_continue(_levelInitInfo, scene, AllNotFoundCatCount, leftHeart, CatFoundProgress);
        else
            AnalysisManager.Sendgame_new_start(_levelInitInfo, scene, CanOpenBoxAwardIfWin);

        if (Player.EnterFirstLoopChapter != 1)
            return;

        AnalysisManager.Sendloop_start(
            _levelInitInfo, Player.EnterLoopChapterFromUnCompleteChapter == 1 ? "runout" : "another_loop");
        // Cleared and saved together, so that later starts don't report the same loop again.
        Player.EnterFirstLoopChapter = Player.EnterLoopChapterFromUnCompleteChapter = 0;
        UserProfile.Save();
    }
}
