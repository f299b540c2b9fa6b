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
}
