using System.Collections;
using Languages.Library;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level;
using Purrloom.Game.LevelArchives;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;
using Purrloom.Game.Tracking;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Boot;

/// <summary>The app root: it owns the game's managers, and leads from the loading screen into the game.</summary>
internal sealed partial class GameRuntime : Component, IAppContext
{
    /// <summary>How often the writes that the disk refused are tried again, in case space has been freed.</summary>
    private const float SaveRetrySeconds = 10;

    /// <summary>The in-game log console. Set in the scene.</summary>
    public SceneObject? logConsoleObject;

    /// <summary>The developer panel, inactive until the access code is given. Set in the scene.</summary>
    public SceneObject? debugViewObj;

    /// <summary>Runs while the app is without focus.</summary>
    private Lap? _away;

    public static GameRuntime Instance
    {
        get => PerProcess.Get<Current>().Runtime!;
        private set => PerProcess.Get<Current>().Runtime = value;
    }

    public GameConfigManager GameConfigManager { get; } = new();

    public AssetBundleManager AssetBundleManager { get; } = new();

    /// <summary>The next level's picture, drawn ahead from the home screen.</summary>
    public PictureAhead PictureAhead { get; } = new();

    public LevelAbDownloadManager LevelAbDownloadManager { get; } = new();

    public SceneObject? DebugViewObj => debugViewObj;

    public void OnFocusChanged(bool focused)
    {
        EngineLog.Info($"OnFocusChanged {focused}");
        if (focused && _away is { } away)
            AnalysisManager.Sendapp_resume(away.Seconds);
        _away = focused ? null : Lap.Start();

        // A desktop game that loses the focus may be closed or killed next.
        if (!focused)
            UserProfile.SavePending();
    }

    void IAppContext.OnCreate(AppConfig config)
    {
    }

    void IAppContext.OnPaused() => UserProfile.SavePending();

    void IAppContext.OnResumed()
    {
    }

    /// <summary>Closing waits a few seconds for the writes that this starts.</summary>
    void IAppContext.OnQuit() => UserProfile.SavePendingBeforeClosing();

    /// <summary>Queues the tasks that end with the tables loaded and the profile standing before a level.</summary>
    internal void QueueContentTasks()
    {
        InitTask.AddTask(new AssetBundleInitTask());
        InitTask.AddTask(new ResInitTask());
        InitTask.AddTask(task => task.DoneAfter(LoadTablesAndProfile()), 5, "GameConfigManager.LoadConfig");
    }

    protected override void OnCreated()
    {
        Instance = this;
        loadingUI?.SceneObject.Active = true;
    }

    protected override void OnStart()
    {
        var profile = UserProfile.Get();
        logConsoleObject?.Active = profile.OpenConsole == 1;
        GlobalState.SetLocaleLanguageRecognizer(profile.GetGameLanguage);
        GlobalState.Instance.SetLocaleLanguage(profile.GetGameLanguage());
        AnalysisManager.SendAppOpen();
        GameContext.RunApplication(this);

        InitTask.AddTask(InitApplicationSettings, 1, "Init Application Settings");
        QueueDialogTasks();
        QueueContentTasks();
        InitTask.AddTask(InitSdks, 1, "Init SDKs");
        StartLoading();
        StartRoutine(RetryRefusedSaves());
    }

    private static IEnumerator RetryRefusedSaves()
    {
        var interval = Wait.RealSeconds(SaveRetrySeconds);
        while (true)
        {
            yield return interval;
            UserProfile.SavePending();
        }
    }

    private static void InitApplicationSettings(InitTask task)
    {
        App.TargetFrameRate = 60;
        task.Done();
    }

    private static void InitSdks(InitTask task)
    {
        // Trouble with the ads must not leave the player's sound switches unapplied.
        EngineLog.Guard(MediationUtils.Initialize);
        AudioManager.Init();
        task.Done();
    }

    private async Task LoadTablesAndProfile()
    {
        await GameConfigManager.LoadConfig(AssetBundleManager.IsPictureKnown);
        var profile = UserProfile.Get();
        profile.Init();
        profile.LeaveUnplayableChapter();
        profile.TryEnterNextChapter();
        profile.TryEnterNextChapterBoxConfig();
    }

    private sealed class Current
    {
        public GameRuntime? Runtime;
    }
}
