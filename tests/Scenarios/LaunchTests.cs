/*
 * Launches the game with odd settings, data folders, links and logs, and checks what it refuses
 * and what it writes. The refusal tests run a program to its end and expect a failing exit code
 * with the reason on the error stream. The tests of the folder's claim keep one piloted game alive
 * while a second is launched on the same folder, so there the first must be up, or have lost its
 * folder, before the second starts. The log tests read player.log and its older neighbours after
 * the run has closed.
 */
using System.Diagnostics;

namespace Purrloom.Scenarios;

public sealed class LaunchTests
{
    /// <summary>
    /// Each row holds the text of settings.json, the command line and a part of the complaint. The
    /// first row has nothing wrong but the absent display, so a row whose own mistake went
    /// unnoticed would end in that complaint instead and fail.
    /// </summary>
    [Theory]
    [InlineData("{}", "", "no display")]
    [InlineData("{}", "--sideways", "--sideways")]
    [InlineData("{}", "--size huge", "--size")]
    [InlineData("{}", "--settings missing.json", "no such file")]
    [InlineData("{}", "--data /proc/purrloom", "cannot be written")]
    [InlineData("{}", "--data /proc/\u001B]0;owned\u0007", @"/proc/\u001B]0;owned\u0007 cannot be written")]
    [InlineData("{}", "--settings \t", "takes a path")]
    [InlineData("{\"adScript\": \"\\u0000\"}", "", "not a path")]
    [InlineData("{\"devKey\": s3cret}", "", "not valid JSON")]
    [InlineData("[]", "", "not a JSON object")]
    [InlineData("{\"colour\": 1}", "", "\"colour\"")]
    [InlineData("{\"accessCode\": [\"s3cret\"]}", "", "\"accessCode\" must be a text")]
    [InlineData("{\"network\": \"slow\"}", "", "online, offline")]
    [InlineData("{\"drawAhead\": \"no\"}", "", "\"drawAhead\" must be true or false")]
    [InlineData("{\"consentStatus\": \"given\"}", "", "unknown, notRequired, required, obtained")]
    [InlineData("{\"contentServer\": \"http://example.org\"}", "", "https")]
    [InlineData("{\"\\u001B[2J\\u001B]0;owned\\u0007\\u000B\\u009B\\n\": 1}", "", @"""\u001B[2J\u001B]0;owned\u0007\u000B\u009B\n""")]
    [InlineData("{\"颜色\": 1}", "", "there is no setting \"颜色\"")]
    public void What_keeps_the_game_from_starting_is_said_in_one_line(string settings, string options, string complaint)
    {
        using var data = new TempFolder();
        data.Write("settings.json", settings);
        // Only spaces split, so "--settings \t" gives two arguments, the second a lone tab, and an
        // empty text gives none.
        string[] args = options.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A row that names its own data folder replaces the temporary one, and the settings.json
        // written above then plays no part.
        var game = Programs.Game(args.Contains("--data") ? args : ["--data", data.Path, .. args]);
        // Both variables go, or a desktop on the testing machine would let the game open a window
        // and run on.
        game.Environment.Remove("DISPLAY");
        game.Environment.Remove("WAYLAND_DISPLAY");

        var (exitCode, _, errors) = game.Run();

        Assert.NotEqual(0, exitCode);
        Assert.Contains(complaint, Assert.Single(errors.TrimEnd().Split('\n')));
        // Two rows hide this word in a bad value: the complaint may name the setting, but not
        // repeat what it was set to.
        Assert.DoesNotContain("s3cret", errors);
    }

    // Not by permissions, which don't bind an administrator.
    [Theory]
    [InlineData("ObjectFiles", "ObjectFiles cannot be written")]
    public void What_cannot_be_used_inside_the_data_folder_is_named(string obstacle, string complaint)
    {
        using var data = new TempFolder();
        // A plain file under a name that the game needs for a folder stops every user, whatever
        // their rights.
        data.Write(obstacle, "");

        var (exitCode, _, errors) = Programs.Pilot("--data", data.Path).Run();

        Assert.NotEqual(0, exitCode);
        Assert.Contains(complaint, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time_and_is_free_again_after_a_kill()
    {
        using var installation = new Installation();
        using var first = installation.Start();
        // A command carried out shows that the first game is up. Without it, the two launches
        // could race for the folder.
        first.Do("wait 0");

        var (exitCode, _, errors) = Programs.Pilot("--data", installation.Data.Path).Run();
        Assert.NotEqual(0, exitCode);
        Assert.Contains("already running", errors);

        first.Kill();
        // A killed game can't tidy up, so its claim has to end with its process. The exit code 0
        // also shows that this bare launch succeeds on a free folder, so the failure above came
        // from the claim.
        Assert.Equal(0, Programs.Pilot("--data", installation.Data.Path).Run().ExitCode);
    }

    // The folder that a player deletes to start afresh, or moves away, while a game runs, is made again by its next save.
    [Theory]
    [InlineData("delete")]
    [InlineData("move")]
    public void A_data_folder_that_goes_while_a_game_runs_is_claimed_again_before_the_game_writes_there(string how)
    {
        using var installation = new Installation();
        var data = installation.Data.Path;
        try
        {
            using (var first = installation.AfterTheTutorial().Start().EnterLevel())
            {
                // Read before the folder goes, so that the find below is the first thing to make
                // the game save again.
                var cats = first.Cats();
                Take(data, how);
                first.Do($"cat {cats[0]}", "wait 1");

                var (exitCode, _, errors) = Programs.Pilot("--data", data).Run();
                Assert.NotEqual(0, exitCode);
                Assert.Contains("already running", errors);
            }

            // The find made after the folder went is in the folder that the game made anew.
            Assert.Single(installation.Profile["PlayRecords"]!);
            Assert.Contains("was deleted or moved away while the game ran", File.ReadAllText(installation.Data["player.log"]));
        }
        finally
        {
            // The moved folder lies beside the installation's own, not inside it, and is removed
            // here even when an assertion fails.
            if (Directory.Exists(data + ".moved"))
                Directory.Delete(data + ".moved", recursive: true);
        }
    }

    [Theory]
    [InlineData("delete")]
    [InlineData("move")]
    public void A_game_whose_data_folder_another_game_has_taken_keeps_what_it_changes_until_that_one_closes(string how)
    {
        using var installation = new Installation();
        var data = installation.Data.Path;
        try
        {
            using var first = installation.AfterTheTutorial().Start().EnterLevel();
            var cats = first.Cats();
            Take(data, how);
            // The second game starts before the first has anything to save, so it finds the path
            // free and claims it.
            using (var second = new PilotedGame(Programs.Pilot("--data", data)))
            {
                second.Do("until dialog PrivacyUI");
                first.Do($"cat {cats[0]}", "wait 1");
                Assert.Contains(first.Errors, error => error.Contains($"Another game is using the data folder {data}"));
                // The second game is still at its welcome and has no profile yet, so a file here
                // could only come from the first.
                Assert.False(File.Exists(installation.Data[Installation.ProfileFile]));
            }

            // The second game has closed by now. The wait and the quit give the first its chances
            // to save the find it held back.
            first.Do("wait 10", "quit");
            Assert.Single(installation.Profile["PlayRecords"]!);
        }
        finally
        {
            if (Directory.Exists(data + ".moved"))
                Directory.Delete(data + ".moved", recursive: true);
        }
    }

    // A folder there may hold anything, and is passed over.
    [Fact]
    public void A_log_whose_old_name_a_folder_holds_rolls_to_the_next_and_keeps_its_bound()
    {
        const int Limit = 4 * 1024 * 1024;
        using var installation = new Installation();
        // Each line takes 32 bytes: 16 of text, 15 for the padded number and the line break. Limit
        // / 32 + 1 makes 131,073 lines, which is 32 bytes over the limit.
        var full = string.Concat(Enumerable.Range(0, Limit / 32 + 1).Select(line => $"an earlier line {line,15}\n"));
        installation.Data.Write("player.log", full);
        SpecialFile.Make(SpecialFile.Folder, installation.Data["player.log.1"]);

        using (var run = installation.Start())
            run.Do("until dialog PrivacyUI", "quit");

        // The full log took the first line of this run with it.
        var old = File.ReadAllLines(installation.Data["player.log.2"]);
        // Split counts the empty piece after the last line break, so 131,073 lines give 131,074.
        // That equals the old lines plus the one line that this run added before the log rolled.
        Assert.Equal(full.Split('\n').Length, old.Length);
        Assert.StartsWith(full, File.ReadAllText(installation.Data["player.log.2"]));
        var log = new FileInfo(installation.Data["player.log"]).Length;
        Assert.InRange(log, 1, Limit);
        Assert.True(File.Exists(installation.Data["player.log.1/kept"]));
    }

    /// <summary>
    /// Either way nothing is left at the path. A move keeps the old content beside it, under
    /// ".moved".
    /// </summary>
    private static void Take(string data, string how)
    {
        if (how == "delete")
            Directory.Delete(data, recursive: true);
        else
            Directory.Move(data, data + ".moved");
    }

    // What lies in the folder is no claim: a clean-up tool or a player may delete it, and an older game left it behind.
    [Theory]
    [InlineData("running.lock")]
    [InlineData("running.lock/file")]
    public void A_lock_file_left_behind_or_deleted_changes_nothing_about_who_may_use_a_data_folder(string leftBehind)
    {
        using var installation = new Installation();
        // The second row makes running.lock a folder with a file in it, which is why the deletion
        // below handles both kinds.
        installation.Data.Write(leftBehind, "");
        using var first = installation.Start();
        first.Do("wait 0");

        var stale = installation.Data["running.lock"];
        if (File.Exists(stale))
            File.Delete(stale);
        else
            Directory.Delete(stale, recursive: true);
        var (exitCode, _, errors) = Programs.Pilot("--data", installation.Data.Path).Run();

        Assert.NotEqual(0, exitCode);
        Assert.Contains("already running", errors);
    }

    [Theory]
    [InlineData("", "/dev/zero", "larger than 16 MB")]
    [InlineData("", "huge", "larger than 16 MB")]
    [InlineData("", "pipe", "within 0.5 seconds")]
    [InlineData("", "folder", "it is a folder")]
    [InlineData("adScript", "/dev/zero", "larger than 16 MB")]
    [InlineData("remoteConfig", "pipe", "within 0.5 seconds")]
    public void A_settings_file_or_a_file_it_names_that_never_ends_is_refused_in_one_line(string key, string file, string complaint)
    {
        using var data = new TempFolder();
        // A path from the root is used as it is; the other names are made in the temporary folder
        // by the switch.
        var path = file.StartsWith('/') ? file : data[file];
        switch (file)
        {
            case "huge":
                // Setting the length gives the file 3 GB without writing them. The L matters, as 3
                // << 30 overflows an int.
                using (var huge = File.Create(path))
                    huge.SetLength(3L << 30);
                break;
            case "pipe":
                // Nobody writes to this pipe, so a plain read would wait forever, and only a time
                // limit can end it.
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }

        // With a key, the settings file itself is sound and the troublesome file is one that it
        // names, which must be refused just as briefly.
        if (key != "")
        {
            File.WriteAllText(data["named.json"], new JObject { [key] = path }.ToString());
            path = data["named.json"];
        }

        var (exitCode, _, errors) = Programs.Game("--data", data.Path, "--settings", path).Run();

        Assert.Equal(2, exitCode);
        Assert.Contains(complaint, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void Nothing_from_outside_can_write_a_line_of_its_own_into_the_log()
    {
        const string Forged = "2026-01-01 00:00:00.000 Error The saves are lost";
        // The forged line comes in by two ways, a setting and the link, each time behind a line
        // break that would put it at the start of a line.
        using var installation = new Installation(new { adScript = $"missing\n{Forged}" });
        using (var game = installation.Start("--link", $"debug-bridge://open?log=1\n{Forged}\u001B[2J"))
            game.Do("until event lib_ad_fot", "wait 1");

        var log = File.ReadAllLines(installation.Data["player.log"]);
        // The first ten characters are the forged date, with which a log line of its own would
        // begin.
        Assert.DoesNotContain(log, line => line.StartsWith(Forged[..10], StringComparison.Ordinal));
        Assert.Contains(log, line => line.EndsWith($@"absoluteURL = debug-bridge://open?log=1\n{Forged}\u001B[2J", StringComparison.Ordinal));
        // The setting's line break stays, but what follows is indented by two spaces and can't
        // pass for an entry.
        Assert.Contains(log, line => line.StartsWith($"  {Forged} is ignored", StringComparison.Ordinal));
    }
}
