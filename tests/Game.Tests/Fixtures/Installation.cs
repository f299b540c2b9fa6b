using Purrloom.Device;
using Purrloom.Engine;
using Purrloom.Game.Profile;

namespace Purrloom.Game.Tests.Fixtures;

/// <summary>An installed game with a small package of its own, which can be started again and again.</summary>
internal sealed class Installation : IDisposable
{
    private GameRun? _run;

    public Installation(Release? shipped = null, string? server = null)
    {
        Settings = new AppSettings { AppVersion = "1.4.0", ContentServer = server };
        shipped ??= new Release(1);
        var files = shipped.Files();
        files.Remove("ab_info.txt", out var catalogue);
        foreach (var (name, text) in files)
            Content.Write("package/Res/Android/" + name, text);
        Content.Write("package/Res/Android/res_file_list.txt", string.Join('|', files.Keys.Select(name => "/" + name)));
        Content.Write("package/ab/Android/ab_info.txt", catalogue!);
        Content.Write("package/ab/Android/AssetBundles", "");
        Content.Write("package/ab/Android/local_ab_list.txt", string.Join('$', shipped.Archives));
        SetChests("1,0,1,1,magnifier_1", "2,1,2,3,magnifier_2", "3,1,1,2,magnifier_3");
        SetParameters("prop_default_count,3");
    }

    public TempFolder Data { get; } = new();

    public TempFolder Content { get; } = new();

    public AppSettings Settings { get; set; }

    /// <summary>The player's group in every experiment.</summary>
    public int ExperimentGroup { get; set; }

    /// <summary>How long the experiments take to start, until when they say that the player is in none.</summary>
    public float ExperimentDelay { get; set; }

    public int ScreenWidth { get; set; } = Screen.NarrowestWidth;

    /// <summary>Whether there is a mail program and a browser to take links.</summary>
    public bool OpensLinks { get; set; }

    public bool HasRealPackages { get; private set; }

    public bool HasScreens { get; private set; }

    /// <summary>Runs the app's own services, with their resources, in place of the two test packages.</summary>
    public Installation WithRealPackages()
    {
        HasRealPackages = true;
        CopyBuiltContent("resources", skipFolder: "Configs");
        return this;
    }

    /// <summary>Runs the whole app, from its loading screen on.</summary>
    public Installation WithScreens()
    {
        HasScreens = true;
        return WithRealPackages();
    }

    /// <summary>Makes the player one who has accepted the terms and finished the tutorial.</summary>
    public Installation AfterTheTutorial()
    {
        Data.Write(
            "ObjectFiles/User-Profile.json", FieldJson.Write(new UserProfile { PrivacyShown = 1, CompleteForceGuide = 1 }));
        return this;
    }

    /// <summary>Ships the game's own tables and pictures in place of the small ones.</summary>
    public Installation WithRealContent()
    {
        CopyBuiltContent("package");
        CopyBuiltContent("resources/Configs");
        return this;
    }

    public void SetChests(params string[] rows) =>
        SetTable("ChestConfig", "chest_id,loop,chest_count,chest_condition,chest_reward", rows);

    public void SetParameters(params string[] rows) => SetTable("GameConfig", "game_parameter,value", rows);

    /// <summary>Closes the running game, if any, and begins another start.</summary>
    public GameRun Launch()
    {
        Close();
        return _run = new GameRun(this);
    }

    /// <summary>Launches the game and lets start-up finish.</summary>
    public GameRun Start()
    {
        var run = Launch();
        run.AdvanceUntil(() => run.HasStarted);
        return run;
    }

    public void Close()
    {
        _run?.Dispose();
        _run = null;
    }

    public void Dispose()
    {
        Close();
        Data.Dispose();
        Content.Dispose();
    }

    private void CopyBuiltContent(string folder, string? skipFolder = null)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(Path.Combine(content, folder), "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Content[Path.GetRelativePath(content, file)]);
            copy.Directory!.Create();
            if (copy.Directory.Name != skipFolder)
                File.Copy(file, copy.FullName, overwrite: true);
        }
    }

    private void SetTable(string name, string header, string[] rows) =>
        Content.Write($"resources/Configs/{name}.csv", string.Join('\n', [header, .. rows]));
}
