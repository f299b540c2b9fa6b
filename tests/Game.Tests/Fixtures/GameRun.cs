using Newtonsoft.Json.Linq;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.LevelArchives;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;

namespace Purrloom.Game.Tests.Fixtures;

/// <summary>One run of an <see cref="Installation"/>: the app root's content tasks, without any screens.</summary>
internal sealed class GameRun : ServicesHost
{
    public GameRun(Installation game)
        : base(game.Settings, game.Data, options => options with { ContentFolder = game.Content.Path })
    {
        if (game.HasRealPackages)
        {
            var app = new PurrloomApp();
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
        InitTask.OnFinishEvent += () => HasStarted = true;
        root.StartRoutine(InitTask.Execute());
    }

    public bool HasStarted { get; private set; }

    public List<float> Progress { get; } = [];

    public RecordedAnalysis Analysis { get; } = new();

    public IEnumerable<string> Events => Analysis.Events.Select(sent => sent.EventName);

    public UserProfile Profile => UserProfile.Get();

    public GameConfigManager Tables => GameRuntime.Instance.GameConfigManager;

    public AssetBundleManager Archives => GameRuntime.Instance.AssetBundleManager;

    public LevelAbDownloadManager PreDownload => GameRuntime.Instance.LevelAbDownloadManager;

    /// <summary>The journal's calls to one stand-in.</summary>
    public IEnumerable<JObject> Calls(string to) => Journal.Where(line => (string?)line["to"] == to);

    /// <summary>Lets time pass in long frames, for a server that is known to keep the game waiting.</summary>
    public void LeapUntil(Func<bool> condition, double frameSeconds = 0.25)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "Still waiting.");
            StepBy(TimeSpan.FromSeconds(frameSeconds));
        }
    }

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
}
