using System.Text.RegularExpressions;

namespace Purrloom.Scenarios;

// A player who tidies their folders may move the game's away while it runs, make another in its place, put the first
// back, or point a link elsewhere and back. The game never loses a find over it.
public sealed class DataFolderTests
{
    private const string DatabaseFile = "lib_ad_mediation_v2.db";
    private const string KeptAside = ".another-game";
    private const string OtherGame = "Your progress could not be saved: another game is using its folder. Close that game.";

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    public void A_data_folder_that_the_game_claimed_before_is_its_own_again_when_it_is_back_and_keeps_every_find(string how)
    {
        using var installation = new Installation();
        using var elsewhere = new TempFolder();
        var (real, link) = (installation.Data.Path, elsewhere["data"]);
        var data = how == "link" ? link : real;
        if (how == "link")
            File.CreateSymbolicLink(link, real);
        using var aside = new Aside(real);
        installation.AfterTheTutorial();
        using (var run = new PilotedGame(Programs.Pilot("--data", data)).EnterLevel())
        {
            var cats = run.Cats();
            run.Do($"cat {cats[0]}", "wait 1");

            // Away, and a save makes another folder there; then the first comes back, and the save goes on in it.
            Away(how, real, link, elsewhere["other"]);
            run.Do($"cat {cats[1]}", "wait 1");
            Back(how, real, link, elsewhere["afresh"]);
            run.Do($"cat {cats[2]}", "wait 1", $"cat {cats[3]}", "wait 1");

            Assert.DoesNotContain(OtherGame, run.Texts());
            Assert.DoesNotContain(run.Errors, error => error.Contains("Another game"));
        }

        Assert.Equal(4, ((string)Assert.Single(installation.Profile["PlayRecords"]!)!).Count(piece => piece == '#'));
        Assert.Contains("that this game claimed before is back at its path", File.ReadAllText(installation.Data["player.log"]));
        Assert.Empty(KeptAsideIn(real, elsewhere.Path));
    }

    // What a run holds goes into the folder made afresh at once, not only what changes next: the next start finds all.
    // The ads answer slowly, so that fills come after the move, and the database must take them in the new folder.
    [Fact]
    public void A_data_folder_made_afresh_gets_everything_that_the_game_keeps_and_the_fills_that_come_after()
    {
        using var scripts = new TempFolder();
        var script = scripts.Write("script.json", """{ "default": { "delay": 20 } }""");
        using var installation = new Installation(new { adScript = script });
        var data = installation.Data.Path;
        using var aside = new Aside(data);
        using (var run = installation.AfterTheTutorial().Start().EnterLevel().WinLevel())
        {
            run.Do("wait 30");
            var kept = KeptFiles(data);
            var fills = Fills(data);
            Directory.Move(data, data + Aside.Suffix);
            run.EnterLevel().Do($"cat {run.Cats()[0]}", "wait 60");

            Assert.Contains("Preferences/A_Tag_Event.prefs", kept);
            Assert.Contains(DatabaseFile, kept);
            Assert.Equal(kept, KeptFiles(data).Intersect(kept));
            Assert.True(Fills(data) > fills, $"The database in the new folder has {Fills(data)} fills, and had {fills}.");
            Assert.Equal(fills, Fills(data + Aside.Suffix));
        }

        Assert.DoesNotContain("readonly", File.ReadAllText(installation.Data["player.log"]), StringComparison.OrdinalIgnoreCase);
        Assert.Empty(KeptAsideIn(data, data + Aside.Suffix));
    }

    // Only a full disk asks for room; what keeps the game from saving is named, and once it is gone all is saved. A full
    // disk may refuse the claim's lock file, or the save itself.
    [Theory]
    [InlineData("file", "Your progress could not be saved: a file stands where its folder should be.", "A file stands where the data folder")]
    [InlineData("read-only", "Your progress could not be saved: its folder is read-only.", "is read-only")]
    [InlineData("full", "Your progress could not be saved. Please free up some storage space.", "is full|No space left on device")]
    [InlineData("other game", OtherGame, "Another game is using the data folder")]
    public void A_save_that_the_data_folder_refuses_tells_why_and_is_made_once_the_cause_has_gone(
        string obstacle, string notice, string logged)
    {
        if (obstacle is "read-only" or "full" && !Mounted.AreAtHand)
            return;
        using var installation = new Installation();
        var data = installation.Data.Path;
        using var aside = new Aside(data);
        using (var run = installation.AfterTheTutorial().Start().EnterLevel())
        {
            var cats = run.Cats();
            run.Do($"cat {cats[0]}", "wait 1");
            Directory.Move(data, data + Aside.Suffix);
            using (Obstruct(obstacle, data))
            {
                run.Do($"cat {cats[1]}", "wait 1");
                Assert.Contains(notice, run.Texts());
                Assert.Contains(run.Errors, error => Regex.IsMatch(error, logged));
                Assert.DoesNotContain(run.Errors, error => !Regex.IsMatch(error, logged) && error.Contains("Another game"));
            }

            if (File.Exists(data))
                File.Delete(data);
            else if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
            run.Do($"cat {cats[2]}", "wait 1");
        }

        Assert.Equal(3, ((string)Assert.Single(installation.Profile["PlayRecords"]!)!).Count(piece => piece == '#'));
    }

    // The folder that another game left at the path holds that game's progress, which is kept rather than written over;
    // where it cannot be kept, for now, nothing is written there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_that_another_game_left_at_the_path_is_taken_up_with_that_games_progress_kept_aside(
        bool readOnlyFirst)
    {
        if (readOnlyFirst && !Mounted.AreAtHand)
            return;
        using var installation = new Installation();
        var data = installation.Data.Path;
        using (var run = installation.AfterTheTutorial().Start().EnterLevel())
        {
            var cats = run.Cats();
            run.Do($"cat {cats[0]}", "wait 1");

            // Deleted under the game; another starts on the path, finds three cats and closes. A profile kept aside in
            // its folder before keeps its name.
            Directory.Delete(data, recursive: true);
            installation.Configure(new { });
            installation.Data.Write(Installation.ProfileFile + KeptAside, "{}");
            using (var other = installation.AfterTheTutorial().Start().EnterLevel())
            {
                var its = other.Cats();
                other.Do($"cat {its[0]}", $"cat {its[1]}", $"cat {its[2]}", "wait 1");
            }

            if (readOnlyFirst)
            {
                using (Mounted.ReadOnly(installation.Data["ObjectFiles"]))
                {
                    run.Do($"cat {cats[2]}", "wait 1");
                    Assert.Contains("Your progress could not be saved: its folder is read-only.", run.Texts());
                    Assert.Contains(run.Errors, error => error.Contains("which another game saved, cannot be kept aside"));
                }
            }

            run.Do($"cat {cats[1]}", "wait 1");
            Assert.DoesNotContain(run.Errors, error => error.Contains("Another game"));
        }

        // This game's finds, the profile kept before, and the other game's three.
        var profiles = Directory.GetFiles(installation.Data["ObjectFiles"], "User-Profile.json*")
            .ToDictionary(file => Path.GetFileName(file), Finds);
        Dictionary<string, int> expected = new()
        {
            ["User-Profile.json"] = readOnlyFirst ? 3 : 2,
            ["User-Profile.json" + KeptAside] = 0,
            ["User-Profile.json" + KeptAside + "2"] = 3,
        };
        Assert.Equal(expected, profiles);
        Assert.Contains($"kept as User-Profile.json{KeptAside}2", File.ReadAllText(installation.Data["player.log"]));
    }

    // A mirror passes on the locks of the files in a folder, but not the folder's own.
    [Fact]
    public void A_second_game_is_kept_out_through_a_mirror_of_the_data_folder_that_passes_on_locks()
    {
        using var installation = new Installation();
        using var mirrors = new TempFolder();
        using var first = installation.Start();
        first.Do("until dialog PrivacyUI");

        // Elsewhere, another process that takes the lock of the file in the folder, as the mirror passes it on.
        Assert.False(CanLock(installation.Data["running.lock"]));

        // A clean-up that deletes the file undoes nothing: the next save locks another.
        File.Delete(installation.Data["running.lock"]);
        first.Do("press Continue", "wait 1");
        Assert.False(CanLock(installation.Data["running.lock"]));

        if (!Mounted.MirrorsAreAtHand)
            return;
        using (Mounted.Mirror(installation.Data.Path, mirrors["mirror"]))
        {
            var (exitCode, _, errors) = Programs.Pilot("--data", mirrors["mirror"]).Run();
            Assert.NotEqual(0, exitCode);
            Assert.Contains("already running", errors);
        }
    }

    /// <summary>What the game keeps, by path in the folder; logs, the journal and downloaded content are left out.</summary>
    private static string[] KeptFiles(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(file => !file.StartsWith("player.log", StringComparison.Ordinal) && !file.StartsWith("journal", StringComparison.Ordinal))
            .Where(file => !file.StartsWith("Res", StringComparison.Ordinal) && !file.StartsWith("ab/", StringComparison.Ordinal))
            .Where(file => file is not ("running.lock" or "settings.json") && !file.StartsWith('_'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>The profiles that another game left, kept aside in the folders or anywhere within them.</summary>
    private static string[] KeptAsideIn(params string[] folders) =>
        [.. folders.Where(Directory.Exists).SelectMany(folder => Directory.GetFiles(folder, "*" + KeptAside + "*", SearchOption.AllDirectories))];

    /// <summary>The cats found in the levels left unfinished in a stored profile.</summary>
    private static int Finds(string profile) =>
        JObject.Parse(File.ReadAllText(profile)).Properties().FirstOrDefault(stored => stored.Name.Contains("<PlayRecords>"))
            ?.Value.Sum(record => ((string)record!).Count(piece => piece == '#')) ?? 0;

    private static bool CanLock(string file) => Programs.Command("flock", "--nonblock", file, "true").Run().ExitCode == 0;

    private static long Fills(string folder)
    {
        var file = Path.Combine(folder, DatabaseFile);
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var count = database.CreateCommand();
        count.CommandText = "select count(*) from AdFillRecord";
        return (long)count.ExecuteScalar()!;
    }

    private static void Away(string how, string real, string link, string other)
    {
        if (how == "link")
        {
            Directory.CreateDirectory(other);
            Repoint(link, other);
        }
        else
        {
            Directory.Move(real, real + Aside.Suffix);
        }
    }

    private static void Back(string how, string real, string link, string afresh)
    {
        if (how == "link")
        {
            Repoint(link, real);
            return;
        }

        Directory.Move(real, afresh);
        Directory.Move(real + Aside.Suffix, real);
    }

    private static void Repoint(string link, string target) =>
        Assert.Equal(0, Programs.Command("ln", "-sfn", target, link).Run().ExitCode);

    private static IDisposable? Obstruct(string obstacle, string data)
    {
        switch (obstacle)
        {
            case "file":
                File.WriteAllText(data, "");
                return null;
            case "read-only":
                Directory.CreateDirectory(data);
                return Mounted.ReadOnly(data);
            case "full":
                return Mounted.Full(data);
            default:
                Directory.CreateDirectory(data);
                return new PilotedGame(Programs.Pilot("--data", data)).Then("until dialog PrivacyUI");
        }
    }

    /// <summary>Where a test moves the data folder, deleted at its end.</summary>
    private sealed class Aside(string data) : IDisposable
    {
        public const string Suffix = ".moved";

        public void Dispose()
        {
            if (Directory.Exists(data + Suffix))
                Directory.Delete(data + Suffix, recursive: true);
        }
    }
}
