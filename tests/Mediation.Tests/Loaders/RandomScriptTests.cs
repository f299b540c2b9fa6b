/*
 * Plays random network behaviour against one interstitial and one reward loader, and checks that
 * each of the 14 requests gets exactly one answer. One Random, made from the seed, first fills the
 * ad script and the configuration and then picks the waits and the loader for each request. A seed
 * therefore repeats a run only while the order of the draws stays the same. Adding or moving a
 * draw changes what the later ones decide.
 */
using Newtonsoft.Json;

namespace NimbraMediation.Tests.Loaders;

public sealed class RandomScriptTests
{
    private const int Requests = 14;
    private const float RewardTimeout = 5;

    private static readonly int[] Strategies = [1024, 1025, 1026, 1028, 1030, 1032, 1033];
    /// <summary>
    /// Repeated entries are weights: Admob is drawn three times in seven, Max twice, Facebook and
    /// Adx once each.
    /// </summary>
    private static readonly Platform[] Networks = [Admob, Admob, Admob, Max, Max, Facebook, Platform.Adx];

    /// <summary>
    /// Gives 21 seeds, and seed % 7 picks the strategy, so seeds 0, 7 and 14 all run strategy 1024
    /// with different networks.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 3 * Strategies.Length)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Whatever_the_networks_do_each_request_is_answered_once_and_the_game_goes_on(int seed)
    {
        var random = new Random(seed);
        using var ads = RandomNetworks(random, Strategies[seed % Strategies.Length]);
        var interstitial = new InterstitialLoader(AdsFixture.InterstitialId, autoLoad: true);
        var reward = new RewardLoader(AdsFixture.RewardId, autoLoad: true);
        interstitial.Load("open_app");
        reward.Load("open_app");

        var answers = new int[Requests];
        foreach (var request in Enumerable.Range(0, Requests))
        {
            ads.Advance(random.Next(15));
            if (random.Next(2) == 0)
                interstitial.Trigger("game_win", _ => answers[request]++);
            else
                reward.TriggerWithProgress("game_prop", RewardTimeout, null, _ => answers[request]++);

            // Ends on an answer or on lost focus, which means that a page has opened. The limit is
            // one second beyond the reward time-out, so that the time-out itself can answer.
            ads.AdvanceUntil(() => answers[request] > 0 || !App.HasFocus, RewardTimeout + 1);
            if (answers[request] == 0)
            {
                // With no answer yet, a page is expected to be open: the player watches for up to
                // six seconds and then closes it.
                ads.Advance(random.Next(7));
                ads.Press("CloseAd");
                ads.AdvanceUntil(() => answers[request] > 0, seconds: 2);
            }

            Assert.True(App.HasFocus);
            Assert.False(FullScreenLoader.IsFullscreenAdDisplaying);
        }

        // Outlasts the longest scripted delay of 35, so that a late second answer would still be
        // counted below.
        ads.Advance(40);
        Assert.All(answers, count => Assert.Equal(1, count));
        Assert.NotEmpty(ads.Calls("OnAdImpression"));
        Assert.Empty(ads.Errors);
    }

    private static AdsFixture RandomNetworks(Random random, int strategy)
    {
        Dictionary<string, object[]> script = [];
        List<object> floors = [];
        var (interstitials, rewards) = (Units("i"), Units("r"));
        return new AdsFixture(
            With(new { cs_id_value = floors }, Interstitial(strategy, interstitials), Rewarded(strategy, rewards)),
            JsonConvert.SerializeObject(new { units = script })).Start();

        // Each call also fills script and floors, so both calls must run before the two are
        // serialized. The floors fall with the index: i0 gets 9 and i8 gets 1.
        object[] Units(string prefix) => [.. Enumerable.Range(0, 9).Select(index =>
        {
            var id = $"{prefix}{index}";
            script[id] = [.. Enumerable.Range(0, 20).Select(_ => RandomLoad(random))];
            floors.Add(new { id, value = $"{9 - index}" });
            return Unit(Networks[random.Next(Networks.Length)], id, random.Next(10));
        })];
    }

    /// <summary>
    /// One load in ten gets a delay of 35, far beyond the others, which stay under 3. About a third
    /// get no fill, and one in five fails to show.
    /// </summary>
    private static object RandomLoad(Random random) => new
    {
        delay = random.Next(10) == 0 ? 35 : 3 * random.NextDouble(),
        bidDelay = 8 * random.NextDouble(),
        fill = random.Next(3) > 0,
        bid = random.Next(3) > 0,
        ecpm = random.Next(10),
        paid = random.Next(9000),
        failShow = random.Next(5) == 0,
        missingClose = random.Next(3) == 0,
    };
}
