/*
 * Plays a fresh installation through the tutorial and 39 levels, three beyond the 36 distinct
 * ones, then checks the saved profile and the logged events. Each detour taken inside the loop,
 * such as a revive or a doubled reward, is counted by an assertion after the run has closed, so
 * the two must change together.
 */
namespace Purrloom.Scenarios.Endurance;

public sealed class WholeGameTests
{
    private const int Levels = 36;

    [Theory]
    [InlineData("com.example.purrloom")]
    [InlineData("com.example.purrloom.test")]
    public void A_new_player_wins_every_level_and_goes_on_into_the_replay_loop(string appId)
    {
        using var game = new Installation(new { appId });
        using (var run = game.Start().AcceptWelcome().PlayTutorial())
        {
            // The loop is reported with its second chapter.
            for (var level = 1; level <= Levels + 3; level++)
            {
                if (level % 4 == 0)
                    run.Do("press Hint", "proceed");
                if (level == 5)
                    UseUpTheMagnifiers(run);
                if (level is 7 or 20)
                    run.LoseLevel().Do(level == 7 ? "press Revive" : "press Restart", "proceed");

                run.WinLevel();
                if (level == 5)
                    run.Do("press DoubleGet");
                run.Do("proceed");
            }

            Assert.Empty(run.Errors);
        }

        var events = game.Calls("firebase", "LogEvent").ToLookup(line => (string)line["name"]!, line => line["args"]!);
        Assert.Equal(Levels + 3, (int)game.Profile["PassedLevelCount"]!);
        Assert.Equal(Levels, events["game_win"].Take(Levels).DistinctBy(win => (string)win["pic_name"]!).Count());
        Assert.Single(events["loop_start"]);
        // Levels 7 and 20 are both lost, but only level 7 is revived, which leaves a single
        // game_continue.
        Assert.Equal(2, events["game_over"].Count());
        Assert.Equal("fail_continue", (string?)Assert.Single(events["game_continue"])["scene"]);
        Assert.Single(events["levelreward_x2"]);
        Assert.Equal((int)game.Profile["TotalChapterBoxConfigPassCount"]! - 1, events["levelreward_get"].Count());
        Assert.All(["banner_ad_show", "interstitial_ad_show", "reward_ad_show", "rate_pv"], name => Assert.NotEmpty(events[name]));
        // Ordered, so that it doesn't matter which source was used first.
        Assert.Equal(["ad", "prop"], events["game_prop_use"].Select(hint => (string)hint["from"]!).Distinct().Order());
    }

    /// <summary>And takes one hint more, for an ad.</summary>
    private static void UseUpTheMagnifiers(PilotedGame run)
    {
        // Stops once a hint brings up an ad. The bound makes a twelfth hint without one fail
        // instead of looping on.
        for (var hints = 0; !run.Then("press Hint", "wait 1.2").Controls().Contains("CloseAd"); hints++)
            Assert.InRange(hints, 0, 10);
        run.Do("proceed");
    }
}
