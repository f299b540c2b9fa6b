using Newtonsoft.Json.Linq;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Purrloom.Game.LevelArchives;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;

namespace Purrloom.Game.Tests.Fixtures;

/// <summary>One run of an <see cref="Installation"/>. Without screens, only the app root's content tasks run.</summary>
internal sealed class GameRun : ServicesHost
{
    private readonly NetworkSwitch _network;

    public GameRun(Installation game)
        : this(game, new NetworkSwitch())
    {
    }

    private GameRun(Installation game, NetworkSwitch network)
        : base(game.Settings, game.Data, options => options with
        {
            ContentFolder = game.Content.Path,
            ScreenWidth = game.ScreenWidth,
            Shell = network.Over(game.OpensLinks ? new ObligingShell(options.Shell) : options.Shell),
        })
    {
        _network = network;
        var app = new PurrloomApp();
        if (game.HasScreens)
        {
            EngineLog.Logged += line => StartedAt ??= line.Message == "OnLoadingComplete" ? Clock.RealTime : null;
            Start(app);
            return;
        }

        if (game.HasRealPackages)
        {
            app.OnProgramLoaded();
            app.OnBeforeSplash();
        }
        else
        {
            StartPackages(Analysis, new FixedExperiments(game.ExperimentGroup, game.ExperimentDelay));
        }

        var root = new SceneObject("root").Add(new GameRuntime { Enabled = false });
        root.QueueContentTasks();
        InitTask.OnProgressEvent += Progress.Add;
        InitTask.OnFinishEvent += () => StartedAt ??= Clock.RealTime;
        root.StartRoutine(InitTask.Execute());
    }

    /// <summary>Takes the network away or gives it back, at once, as the system would tell the game.</summary>
    public bool IsOffline
    {
        get => _network.IsOffline;
        set => _network.IsOffline = value;
    }

    public bool HasStarted => StartedAt is not null;

    /// <summary>The clock's time when start-up ended; null until then.</summary>
    public float? StartedAt { get; private set; }

    public List<float> Progress { get; } = [];

    public RecordedAnalysis Analysis { get; } = new();

    /// <summary>The names of the events sent, to the test's analytics or the real ones.</summary>
    public IEnumerable<string> Events => Analysis.Events.Select(sent => sent.EventName).Concat(
        Calls("firebase").Where(line => (string?)line["call"] == "LogEvent").Select(line => (string)line["name"]!));

    public UserProfile Profile => UserProfile.Get();

    public GameConfigManager Tables => GameRuntime.Instance.GameConfigManager;

    public AssetBundleManager Archives => GameRuntime.Instance.AssetBundleManager;

    public LevelAbDownloadManager PreDownload => GameRuntime.Instance.LevelAbDownloadManager;

    /// <summary>The journal's calls to one stand-in.</summary>
    public IEnumerable<JObject> Calls(string to) => Journal.SentTo(to);

    /// <summary>Lets time pass in long frames, for a server that is known to keep the game waiting.</summary>
    public void LeapUntil(Func<bool> condition, double frameSeconds = 0.25)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "Still waiting.");
            StepBy(TimeSpan.FromSeconds(frameSeconds));
        }
    }

    /// <summary>Presses the button of that object name, without the pointer.</summary>
    public void Press(string name) =>
        Scene.FindAll<Button>().Single(button => button.SceneObject.Name == name).OnClick!();

    /// <summary>Opens a dialog and lets it ease in.</summary>
    public T Open<T>(object? param = null)
        where T : BaseUI
    {
        var ui = GameRuntime.Instance.UIManager.OpenUI<T>(param: param)!;
        Advance(1);
        return ui;
    }

    /// <summary>The parameters of each event of that name that has reached Firebase.</summary>
    public IEnumerable<JToken> Sent(string name) =>
        Calls("firebase").Where(line => (string?)line["name"] == name).Select(line => line["args"]!);

    public void Pass(int levels)
    {
        for (var i = 0; i < levels; i++)
            Profile.PassLevel(Profile.GetNextLevelUniqueId());
    }

    public void AssertPlayable()
    {
        Assert.True(Archives.HasAssetBundleByLevelUniqueId(Profile.GetNextLevelUniqueId()));
        Assert.NotNull(Tables.GetChapterBoxConfigById(Profile.CurrentChapterBoxConfigId));
    }

    private sealed class NetworkSwitch : IShell
    {
        private IShell _shell = null!;

        public bool IsOffline { get; set; }

        public Reachability Reachability => IsOffline ? Reachability.NotReachable : _shell.Reachability;

        public string Clipboard
        {
            get => _shell.Clipboard;
            set => _shell.Clipboard = value;
        }

        public NetworkSwitch Over(IShell shell)
        {
            _shell = shell;
            return this;
        }

        public bool OpenLink(string url) => _shell.OpenLink(url);
    }

    private sealed class ObligingShell(IShell shell) : IShell
    {
        public Reachability Reachability => shell.Reachability;

        public string Clipboard { get; set; } = "";

        public bool OpenLink(string url)
        {
            shell.OpenLink(url);
            return true;
        }
    }
}
