using System.Collections;
using Kalder.Analysis;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Extensions;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Game.Tracking;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Boot;

// The loading screen, and the hand-over to the home screen or the first level once four things are complete.
internal sealed partial class GameRuntime
{
    /// <summary>Logged once the loading screen has done its work, as the first screen opens under it.</summary>
    public const string LoadingCompleteMessage = "OnLoadingComplete";

    /// <summary>Set in the scene.</summary>
    public LoadingUI? loadingUI;

    /// <summary>Set in the scene.</summary>
    public UIManager uiManager = null!;

    private bool _loadingProgressComplete;
    private bool _initTaskComplete;
    private bool _privacyComplete;
    private bool _parallelTasksComplete;
    private bool _loadingComplete;

    /// <summary>What the bar shows.</summary>
    private float _loadingProgress;

    /// <summary>What the queue last reported.</summary>
    private float _loadingTargetProgress;

    public UIManager UIManager => uiManager;

    private static bool IsTutorialComplete => UserProfile.Get().CompleteForceGuide > 0;

    /// <summary>From the home screen, the level opens underneath it and loads out of sight.</summary>
    public void EnterLevel(BaseUI? fromUI) => uiManager.OpenUI<LevelUI>(insertIndex: fromUI is MainUI ? 0 : UIManager.OnTop);

    public void OnPrivacyClosed()
    {
        _privacyComplete = true;
        UserProfile.Get().PrivacyShown = 1;
        UserProfile.Save();

        // The welcome covered any toast that told of a write that the disk refused.
        UserProfile.TellIfSaveFailed(uiManager);
        CheckLoadingComplete();
    }

    private void QueueDialogTasks()
    {
        InitTask.AddTask(new UIManagerInitTask(uiManager));
        InitTask.AddTask(AskForPrivacyConsent, 1);
    }

    /// <summary>The queue does not wait for the answer: the game goes on loading behind the dialog.</summary>
    private void AskForPrivacyConsent(InitTask task)
    {
        _privacyComplete = UserProfile.Get().PrivacyShown != 0 && !GameContext.Resolve<IPrivacy>()!.PrivacyIsRefused;
        if (!_privacyComplete)
        {
            uiManager.OpenUI<PrivacyUI>(EDialogLayer.LayerOverlay);
            AnalysisManager.SendPrivacyPv();
        }

        task.Done();
    }

    private void StartLoading()
    {
        InitTask.OnProgressEvent += progress => _loadingTargetProgress = progress;
        InitTask.OnFinishEvent += OnInitTasksFinished;
        StartRoutine(FillLoadingBar());
        StartRoutine(InitTask.Execute());
        PrepareInParallel().Forget();
    }

    /// <summary>The bar takes a second for its whole width, and never passes what the queue has reported.</summary>
    private IEnumerator FillLoadingBar()
    {
        while (_loadingProgress < 1)
        {
            yield return null;
            _loadingProgress = Math.Min(_loadingProgress + Clock.Delta, _loadingTargetProgress);
            loadingUI?.SetProgress(_loadingProgress);
        }

        _loadingProgressComplete = true;
        CheckLoadingComplete();
    }

    private async Task PrepareInParallel()
    {
        var (reading, uploading) = (Addresses.ReadClipsAhead(), LevelArchive.PrepareTextures());
        if (IsTutorialComplete)
        {
            var compiling = Work.Run(WarmUp.Run);
            var levelArt = Rehearsal.LevelArt(uiManager);
            await Switch.PreloadChapterLayer();
            var settling = Frames.Delay(0.5f);

            // The screens' templates may read the tables and the profile.
            await Frames.Until(() => _initTaskComplete);
            await Rehearsal.FirstScreens(uiManager, levelArt);
            await settling;
            await compiling;
        }

        await reading;
        await uploading;

        // Under the loading screen, what loading has made and keeps moves to the oldest generation, which takes two
        // collections: the first moves it to the middle one. The first collection would otherwise come in the home
        // screen's first frames; and left in the middle, it would be copied again by the first collection of the young
        // generations during play, whose pause it would lengthen.
        GC.Collect();
        GC.Collect();
        _parallelTasksComplete = true;
        CheckLoadingComplete();
    }

    private void OnInitTasksFinished()
    {
        InitTask.Clear();
        _initTaskComplete = true;
        CheckLoadingComplete();
    }

    private void CheckLoadingComplete()
    {
        if (_loadingProgressComplete && _initTaskComplete && _privacyComplete && _parallelTasksComplete && !_loadingComplete)
            OnLoadingComplete();
    }

    private void OnLoadingComplete()
    {
        EngineLog.Info(LoadingCompleteMessage);
        _loadingComplete = true;

        // A first level that cannot load leads to the home screen too.
        MessageCenter.AddMessageListener<UIEvents.UIOpenEvent>(OnUIOpen);
        if (IsTutorialComplete)
        {
            uiManager.OpenUI<MainUI>();
            PictureAhead.DrawNext(uiManager.GetLayerRoot(EDialogLayer.LayerNormal)).Forget();
        }
        else
        {
            AudioManager.PlayBackground("GameBGM");
            MessageCenter.AddMessageListener<LevelEvents.LoadLevelCompleteEvent>(OnLevelLoadComplete);
            MediationUtils.HasEnterGame = true;
            EnterLevel(null);
        }

        LevelAbDownloadManager.StartPreDownloadTask();
    }

    private void OnUIOpen(UIEvents.UIOpenEvent opened)
    {
        if (opened.type == typeof(MainUI))
            this.Delay(0.1f, RemoveLoadingScreen);
    }

    private void OnLevelLoadComplete(LevelEvents.LoadLevelCompleteEvent loaded) => RemoveLoadingScreen();

    private void RemoveLoadingScreen()
    {
        MessageCenter.RemoveMessageListener<UIEvents.UIOpenEvent>(OnUIOpen);
        MessageCenter.RemoveMessageListener<LevelEvents.LoadLevelCompleteEvent>(OnLevelLoadComplete);
        loadingUI?.SceneObject.Destroy();
        loadingUI = null;

        // A player whose progress could not be read has met the welcome as a new one. The welcome would hide a toast.
        UserProfile.TellIfUnreadable(uiManager);
    }
}
