using AtomicFile = Purrloom.Engine.AtomicFile;
using LocalFile = Purrloom.Engine.LocalFile;
using LocalFileException = Purrloom.Engine.LocalFileException;

namespace Purrloom.Scenarios.Endurance;

/// <summary>Short runs of what <c>scripts/bench monkey interruptions damage</c> does at length.</summary>
public sealed class RoughHandlingTests
{
    [Fact]
    public void Random_input_on_every_screen_logs_no_error_and_never_strands_the_player()
    {
        HashSet<string> unvisited =
        [
            "PrivacyUI", "MainUI", "LevelUI", "WinUI", "Chest", "LoseUI", "RateUsUI", "SettingsUI", "LanguageUI", "LegalPage",
            "RewardedAd", "InterstitialAd",
        ];

        // Any change to the game sends the monkey down another path, so it gets as many turns as it needs.
        for (var seed = 0; seed < 10 && unvisited.Count > 0; seed++)
            unvisited.ExceptWith(RandomPlay.Run(seed, inputs: 2000).Select(screen => screen.Key));

        Assert.Empty(unvisited);
    }

    [Fact]
    public void A_kill_loses_no_more_than_the_tap_in_flight()
    {
        using var player = new DoomedPlayer(seed: 1);
        for (var kill = 0; kill < 4; kill++)
            player.PlayUntilKilled();
    }

    [Theory]
    [InlineData(SpecialFile.Pipe)]
    [InlineData(SpecialFile.Device)]
    [InlineData(SpecialFile.Folder)]
    public void Files_that_are_no_files_are_refused_at_once_and_the_profile_is_kept_aside(string kind)
    {
        if (!SpecialFile.AreAtHand)
            return;
        var (installation, files) = AfterTheTutorial();
        using var disposal = installation;
        var data = installation.Data;
        foreach (var file in files)
            SpecialFile.Make(kind, data[file]);

        // A kept file of an earlier start stands in the way of this one's.
        var profile = data[Installation.ProfileFile];
        File.WriteAllText(profile + AtomicFile.Unreadable, "an earlier profile");
        Directory.CreateDirectory(profile + AtomicFile.Unreadable + "2");

        using (var second = installation.Start())
        {
            second.AcceptWelcome().PlayTutorial();
            Assert.Contains(second.Errors, error => error.EndsWith($"User-Profile.json cannot be read, and is kept: it is a {kind}"));
        }

        Assert.Equal(["101$5$6#1$7#1$5#2"], installation.Profile["PlayRecords"]!.Values<string>());
        Assert.Equal("an earlier profile", File.ReadAllText(profile + AtomicFile.Unreadable));
        var kept = Assert.Throws<LocalFileException>(() => LocalFile.ReadAllBytes(profile + AtomicFile.Unreadable + "3"));
        Assert.Equal($"it is a {kind}", kept.Message);
    }

    // A folder is passed over, and anything else that is no file is cleared away.
    [Theory]
    [InlineData(SpecialFile.Pipe)]
    [InlineData(SpecialFile.Device)]
    [InlineData(SpecialFile.Folder)]
    public void What_stands_at_the_names_that_files_are_first_written_under_holds_up_no_save(string kind)
    {
        if (!SpecialFile.AreAtHand)
            return;
        var (installation, files) = AfterTheTutorial();
        using var disposal = installation;
        var data = installation.Data;
        foreach (var file in files)
            SpecialFile.Make(kind, data[file] + AtomicFile.Unfinished);
        SpecialFile.Make(kind, data["lib_ad_mediation_v2.db-journal"]);

        using (var second = installation.Start())
        {
            second.Do("proceed");
            second.Do($"cat {second.Cats()[0]}", "wait 1");
            Assert.Empty(second.Errors);
        }

        // The tutorial's three cats and the one found since.
        Assert.Equal(4, ((string)Assert.Single(installation.Profile["PlayRecords"]!)!).Count(piece => piece == '#'));
    }

    [Fact]
    public void Damaged_files_leave_a_game_that_can_be_played()
    {
        using var folder = new PlayedFolder();
        foreach (var damage in Enum.GetValues<Damage>())
        {
            folder.PlayDamagedCopy(damage, [Installation.ProfileFile]);
            folder.PlayDamagedCopy(damage, [.. folder.Files.Except([Installation.ProfileFile])]);
        }
    }

    /// <summary>A data folder after a first run through the tutorial, and the files in it but the settings.</summary>
    /// <remarks>The claim on the folder and the settings are the launch's business, which says what is wrong and stops.</remarks>
    private static (Installation Installation, List<string> Files) AfterTheTutorial()
    {
        var installation = new Installation();
        using (var first = installation.Start())
            first.AcceptWelcome().PlayTutorial();

        var data = installation.Data.Path;
        return (installation, [.. Directory.GetFiles(data, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(data, file)).Except(["settings.json", "running.lock"])]);
    }
}
