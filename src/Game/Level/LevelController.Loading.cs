using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Boot;
using Purrloom.Game.Extensions;
using Purrloom.Game.Feedback;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Level;

// Getting a level onto the screen. The old picture and its archive stay until the new picture is in place.
internal sealed partial class LevelController
{
    private const float StartZoom = 1.2f;

    private SceneObject? levelRectTransform;
    private SceneObject? preLevelRect;
    private LevelArchive? _assetBundle;
    private LevelArchive? preLevelassetBundle;

    /// <summary>
    /// The interface is drawn ahead while the first picture loads, for it is the same for all: the window's device would
    /// otherwise compile the programs of its art as it first moves.
    /// </summary>
    private bool _isInterfaceDrawnAhead;

    /// <summary>How the level was entered. It is reported once.</summary>
    private string _from = "";

    public static LevelInitInfo CreateLevelInitInfo(string levelUniqueId) => new()
    {
        chapterConfig = Tables.GetChapterConfigByChapterId(Player.CurrentChapterId),
        levelConfig = Tables.GetLevelConfigByUniqueId(levelUniqueId),
        chapterProgress = Player.CurrentChapterCompleteLevelCount,
        chapterMaxProgress = Player.CurrentChapterLevelUniqueIds.Count,
    };

    public void EnterLevel(string levelUniqueId) => StartLevel(levelUniqueId).Forget();

    /// <summary>Does nothing: there is no way back to a level that was passed.</summary>
    public void EnterPreLevel()
    {
    }

    public void Restart()
    {
        _from = "fail_retry";
        EnterLevel(_levelConfig?.uniqueId ?? "");
    }

    private static void ReleaseAssetBundle(ref LevelArchive? archive)
    {
        archive?.Unload();
        archive = null;
    }

    private static IEnumerable<SceneObject> GetLevelObjects(SceneObject root) => root.Find("Background")?.Children ?? [];

    private static bool IsSecret(SceneObject cat) => cat.Name.Contains("secret", StringComparison.OrdinalIgnoreCase);

    /// <summary>Closes the screens that were waiting for the level, too.</summary>
    private static void GiveUpLoading()
    {
        EngineLog.Error("没有加载到关卡资源，返回主界面");
        Manager.CloseUIByType(typeof(WinUI), null);
        Manager.CloseUIByType(typeof(MainUI), null);
        GoHome();
    }

    private void EnterNextLevel()
    {
        // The banner's strip comes with the second level.
        if (Player.PassedLevelCount == 1)
        {
            CheckIfShowAdBanner();
            Adapt();
        }

        EnterLevel(Player.GetNextLevelUniqueId());
    }

    private async Task StartLevel(string levelUniqueId)
    {
        var isSameLevel = (_levelConfig?.uniqueId ?? "") == levelUniqueId;
        ResetAboutLevel(releaseAssetBundle: !isSameLevel);
        var attempt = Attempt;
        _levelConfig = Tables.GetLevelConfigByUniqueId(levelUniqueId);
        _levelInitInfo = CreateLevelInitInfo(levelUniqueId);
        var interfaceDrawn = _isInterfaceDrawnAhead ? Task.CompletedTask : Stage.DrawAhead(uiRoot);
        _isInterfaceDrawnAhead = true;

        if (_levelConfig is null
            || await LoadLevelNew(_levelConfig.picName, isSameLevel ? _assetBundle : null) is not { } picture)
        {
            GiveUpLoading();
            return;
        }

        AnalysisManager.Sendgame_loadRes_finish(_levelInitInfo);

        // Unseen where it will stand, until the worker's device has drawn it: behind the curtain, the window's would
        // otherwise compile the programs for its tiles and cats in the frame that first draws it.
        picture.Active = false;
        ShowPicture(picture);
        var drawnAhead = Task.WhenAll(Stage.DrawAhead(picture), interfaceDrawn);
        await GiveBackTextures(attempt);
        await drawnAhead.WaitAsync(attempt);
        picture.Active = true;
        ListCats(picture, _levelConfig.hiddenCatsIndexes);
        _levelInitInfo.catCount = allVisibleCats.Count;
        HideInterface();
        MessageCenter.DispatchMessage(LevelEvents.LoadLevelCompleteEvent.Create());

        await Frames.Delay(0.5f, attempt);
        var hasRecord = TryRecoverProgress();
        var needDoGuide = Player.CompleteForceGuide == 0 && IsOnFirstLevel;
        await (needDoGuide ? DoGuideOne() : EnterWithoutTutorial());
        await Frames.Delay(0.2f, attempt);
        await DoUIEnterAnim();
        await Frames.Delay(0.5f, attempt);

        _lastFindCatTime = _lastHighlightHintButtonTime = Now;
        gameStart = true;
        Player.StartLevel(levelUniqueId, hasRecord);
        ReportStart(hasRecord);

        // The level rests now, and its frames draw next to nothing. The youngest generation is collected here rather
        // than in whichever frame it fills up in, which might be a busy one: the first such collection copies all that
        // the screens opened since the loading screen keep, and is the longest of them.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Switch.PrepareChapterLayer().Forget();

        // Also for a picture that lacks the tutorial's first cat.
        if (inGuideStep == 0)
            CanOperate = true;
        if (!needDoGuide && !TryWaitDoDragGuide())
            TryWaitDoZoomGuide().Forget();

        // Also when the table hides every cat: levels can't be skipped.
        if (AllNotFoundCatCount == 0)
            Win().Forget();
    }

    private void ResetAboutLevel(bool releaseAssetBundle)
    {
        _attempt.Cancel();
        _attempt = new CancellationTokenSource();
        gameStart = CanOperate = false;
        leftHeart = FullHearts;
        _levelInitInfo = null;

        RetirePicture(releaseAssetBundle);
        allCats.Clear();
        allVisibleCats.Clear();
        allVisibleCatsLocalPos.Clear();
        allVisibleNormalCats.Clear();
        allVisibleSecretCats.Clear();
        foundLevelCats.Clear();
        levelRecord.Clear();

        ResetCamera();
        uiRoot.Active = false;
        victoryAnimatorPlayer.SceneObject.Active = false;
        ResetHints();
        ResetEffects();
        ResetTallies();
        ResetGuide();
        ResetReminders();
    }

    private void RetirePicture(bool releaseAssetBundle)
    {
        ReleaseAssetBundle(ref preLevelassetBundle);
        if (levelRectTransform is not null)
        {
            (preLevelRect, levelRectTransform) = (levelRectTransform, null);
            if (releaseAssetBundle)
                (preLevelassetBundle, _assetBundle) = (_assetBundle, null);
        }

        levelBackground = null;
        if (releaseAssetBundle)
            ReleaseCurrentAssetBundle();
    }

    private void ReleaseCurrentAssetBundle() => ReleaseAssetBundle(ref _assetBundle);

    /// <param name="archive">The picture's archive, if it is loaded already.</param>
    private async Task<SceneObject?> LoadLevelNew(string levelName, LevelArchive? archive)
    {
        EngineLog.Info("LoadLevel " + levelName);
        var (lap, attempt) = (Lap.Start(), Attempt);
        if (archive is null && await GameRuntime.Instance.PictureAhead.Take(levelName) is { } drawnAhead)
        {
            if (attempt.IsCancellationRequested)
                drawnAhead.Unload();
            attempt.ThrowIfCancellationRequested();
            archive = drawnAhead;
        }

        if (archive is null)
        {
            ReleaseCurrentAssetBundle();

            // Not in the frame that opens the level, which is long already: reading the archive makes large arrays,
            // which may start a collection of the oldest generation, and its pause would fall into that frame.
            await Frames.Next(attempt);
            archive = await GameRuntime.Instance.AssetBundleManager.LoadAssetBundle(levelName);
            if (attempt.IsCancellationRequested)
                ReleaseAssetBundle(ref archive);
            attempt.ThrowIfCancellationRequested();
        }

        EngineLog.Info($"ab == null {archive is null}, cost time:{lap}");
        _assetBundle = archive;
        return archive?.LoadTemplate(levelName)?.Instantiate().Named("level_" + levelName);
    }

    private void ShowPicture(SceneObject picture)
    {
        picture.SetParent(levelRoot);
        picture.LocalPosition = Vector2.Zero;
        picture.LocalRotation = 0;
        picture.LocalScale = originSize / picture.SizeDelta;
        levelRectTransform = picture;
        levelBackground = picture.Find("Background");
        DestroyPreLevel();
    }

    private void DestroyPreLevel()
    {
        preLevelRect?.Destroy();
        preLevelRect = null;
        ReleaseAssetBundle(ref preLevelassetBundle);
    }

    /// <summary>
    /// Gives back the old picture's textures, which the window's device would keep for the next picture's tiles: the
    /// worker's device draws the new picture meanwhile, and with them kept the process would hold two pictures' tiles
    /// and the worker's drawing at once, its highest. Not in the frame that destroyed the old picture, nor in the next,
    /// which records the new one for the worker: freeing them takes a few milliseconds.
    /// </summary>
    private static async Task GiveBackTextures(CancellationToken attempt)
    {
        await Frames.Next(attempt);
        await Frames.Next(attempt);
        Stage.Graphics?.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    private void ListCats(SceneObject picture, IReadOnlyList<int> hiddenCatsIndexes)
    {
        allCats.AddRange(GetLevelObjects(picture).Reverse());
        allVisibleCats.AddRange(allCats);
        foreach (var hidden in hiddenCatsIndexes.Select(allCats.TryGetAt).OfType<SceneObject>())
        {
            hidden.Active = false;
            allVisibleCats.Remove(hidden);
        }

        foreach (var cat in allVisibleCats)
        {
            allVisibleCatsLocalPos.Add(cat.LocalPosition);
            (IsSecret(cat) ? allVisibleSecretCats : allVisibleNormalCats).Add(cat);
        }

        EngineLog.Info($"关卡加载完成，猫猫总数:{allCats.Count}, 可见猫猫总数:{allVisibleCats.Count}, "
            + $"其中普通猫猫总数:{allVisibleNormalCats.Count}, 彩蛋猫猫总数:{allVisibleSecretCats.Count}");
    }

    private Task EnterWithoutTutorial()
    {
        if (Player.CompleteForceGuide == 0)
        {
            Player.CompleteForceGuide = 1;
            UserProfile.Save();
        }

        if (_from == "fail_retry")
            AudioManager.Play("GeneralEnterRestart");
        return DoLevelEnterAnim();
    }

    private async Task DoLevelEnterAnim()
    {
        await ZoomTo(StartZoom, 0.5f);
        if (NeedShowBanner)
            MediationUtils.ShowBanner(MediationScene.Game);
    }
}
