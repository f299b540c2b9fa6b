/*
 * Plays six levels while scripted ad networks answer late, come back empty, fail to show or never
 * report a close. A seeded generator writes the script for each ad type and then also decides the
 * player's pauses and presses. After each hint and each win, GetBackTo clears whatever is in the
 * way, and fails the test if the wanted control stays out of reach. The profile and the logged
 * events are checked once the run is closed.
 */
namespace Purrloom.Scenarios.Ads;

/// <summary>The game over networks that are slow, have no ads, fail to show them or forget to say that they closed.</summary>
public sealed class UnreliableAdsTests
{
    private const int Levels = 6;
    private const int SecondsOfPatience = 60;

    /// <summary>What a player presses to get past an ad, a chest or a message.</summary>
    private static readonly string[] WaysOn = ["Collect reward", "CloseAd", "DoubleGet", "Get", "Close"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_request_is_answered_once_and_the_player_is_never_stuck(int seed)
    {
        // The script and the player draw from this one generator, so an added or moved draw
        // changes everything that follows for a seed.
        var random = new Random(seed);
        using var game = new Installation().AfterTheTutorial(new { PassedLevelCount = 6, HasSetDefaultMagnifierCount = 1 });
        var units = new { banner = Loads(random), interstitial = Loads(random), reward = Loads(random) };
        game.Data.Write("script.json", JObject.FromObject(new { units }).ToString());
        game.Configure(new { adScript = game.Data["script.json"] });

        using (var run = game.Start())
        {
            for (var level = 0; level < Levels; level++)
            {
                run.EnterLevel().Do("press Hint");
                GetBackTo("Hint", run, random);
                run.Do($"wait {random.Next(40)}");
                run.WinLevel();
                GetBackTo("Play", run, random);
            }

            Assert.Empty(run.Errors);
        }

        Assert.Equal(6 + Levels, (int)game.Profile["PassedLevelCount"]!);
        var rewarded = game.Events.Where(name => name.StartsWith("rewardad_load_", StringComparison.Ordinal));
        // Only the last part of each name is kept, so the joined text reads like "pv quit pv
        // timeout ". The pattern demands one answer after each request, and fails on a second
        // answer or a missing one.
        Assert.Matches("^(pv (quit|timeout) )+$", string.Concat(rewarded.Select(name => name.Split('_')[^1] + " ")));
        Assert.Contains("reward_ad_impression", game.Events);
        Assert.Contains("interstitial_ad_show", game.Events);
    }

    /// <summary>
    /// One load in eight takes 35, the others 0 to 8; half are filled, a quarter of them all fail
    /// to show and a third lose their close.
    /// </summary>
    private static object[] Loads(Random random) =>
    [
        .. Enumerable.Range(0, 60).Select(_ => new
        {
            delay = random.Next(8) == 0 ? 35 : random.Next(9),
            fill = random.Next(2) == 0,
            failShow = random.Next(4) == 0,
            missingClose = random.Next(3) == 0,
        }),
    ];

    /// <summary>Presses or sits through whatever comes up, until nothing is in the way of the control.</summary>
    private static void GetBackTo(string control, PilotedGame run, Random random)
    {
        for (var second = 0; second < SecondsOfPatience; second++)
        {
            var controls = run.Then("wait 1").Controls();
            var ways = WaysOn.Intersect(controls).ToList();
            if (ways.Count == 0 && controls.Contains(control))
                return;
            // A press comes in about one second out of four, so ads are often sat through.
            if (ways.Count > 0 && random.Next(4) == 0)
                run.Do($"press {ways[random.Next(ways.Count)]}");
        }

        Assert.Fail($"Stuck before {control}, with: {string.Join(", ", run.Controls())}");
    }
}
