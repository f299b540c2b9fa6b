/*
 * Runs the game for a set time against scripted ads, then checks the journal of calls it made to
 * the ad plug-in. Use or Configure must prepare the installation before Play starts it; Play
 * returns one run's interstitial entries, which Loads, Unit and Units boil down to a short string
 * such as "r q s". The installation keeps its data between runs, so a second Play shows what the
 * first one left behind.
 */
using Microsoft.Data.Sqlite;

namespace Purrloom.Scenarios.Ads;

/// <summary>What the whole game asks of the ad plug-in after launch, under each example configuration.</summary>
public sealed class AdLoadingTests : IDisposable
{
    private const string CacheFile = "_cache_m";
    private const string DatabaseFile = "lib_ad_mediation_v2.db";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so runs share data within a case
    /// but not between cases.
    /// </summary>
    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fetched_waterfall_applies_at_the_next_start_and_fills_the_cache_in_three_loads()
    {
        var example = Example("1024-waterfall");
        using var server = new LocalServer(request => ServerReply.FromFolder(example, request));
        _game.Configure(new { mediationServer = server.Url, adScript = Path.Combine(example, "script.json") });

        // The first run still loads the built-in unit; what it fetches from the server shows only
        // in the second.
        Assert.Equal("interstitial interstitial interstitial", Units(Play(30)));
        Assert.Equal("r q s r q s r q s", Units(Play(30)));
        // Unit s comes last in each of the second run's three rounds, so three fills mean that
        // each of its loads succeeded.
        Assert.Equal(3, FillsOf("inter_s"));
    }

    [Fact]
    public void With_a_garbage_cache_and_an_unusable_database_the_built_in_ads_still_load()
    {
        _game.Data.Write(CacheFile, "{ not a configuration");
        _game.Data.Write(DatabaseFile, new string('x', 4096));

        Assert.Equal("interstitial interstitial interstitial", Units(Play(30)));
        Assert.Contains("lib_ad_cached_config_parse_fail", _game.Events);
        Assert.Contains("ndb_err", _game.Events);
    }

    [Fact]
    public void Without_a_fill_the_pauses_double_up_to_32_seconds()
    {
        // With no delay in the answers, the time between loads is the game's own pause.
        Use("1024-waterfall", "{ default: { fill: false, delay: 0 } }");

        var starts = Loads(Play(110)).Where(load => Unit(load) == "r").ToList();

        // Unit r is loaded once a round, so its gaps are the pauses. These six add up to 94
        // seconds, which fits into the 110 played; another 32 would not.
        Assert.Equal([2, 4, 8, 16, 32, 32], starts.Zip(starts.Skip(1), SecondsBetween));
    }

    [Theory]
    [InlineData("1025-ladder", "default middle default middle", "default middle default middle")]
    [InlineData("1030-ladder-from-history", "default middle middle high", "default middle high top")]
    [InlineData("1032-ladder-climbing", "default middle high top high top", "high top high top high top")]
    [InlineData("1026-level-window", "3 5 9 bid 3 5 9 bid", "2 3 4 bid 2 3 4 bid")]
    public void A_strategy_loads_in_its_own_order_and_keeps_what_it_has_learned(
        string example, string firstRun, string secondRun)
    {
        Use(example);

        Assert.Equal(firstRun, Units(Play(30)));
        Assert.Equal(secondRun, Units(Play(30)));
    }

    [Theory]
    [InlineData("inter_late: { bidDelay: 20 }", 3)]
    [InlineData("inter_3: { delay: 20 }", 7)]
    public void A_bid_waits_three_seconds_for_other_bids_and_seven_for_a_dearer_unit(string slow, int seconds)
    {
        // Only the bid can fill, so its release is held up by nothing but the slow unit. Use must
        // come first, as it writes the cache that is read and extended below.
        Use("1026-level-window", $$"""
            { default: { fill: false }, units: { inter_bid: { fill: true, ecpm: 5 }, {{slow}} } }
            """);
        var config = _game.Data.ReadJson(CacheFile);
        var units = (JArray)config.SelectToken("data.controller[?(@.ad_style == '1')].ad")!;
        units.Add(JObject.FromObject(new { platform_id = 50001, placement_id = "inter_late" }));
        _game.Data.Write(CacheFile, config.ToString());

        var journal = Play(20);

        var released = journal.First(line => Is(line, "Client_NotifyLoadAdCreativeOrNot") && Unit(line) == "bid");
        Assert.True((bool)released["args"]!["isLoad"]!);
        // Counted from the run's first load, not from the bid's own.
        Assert.Equal(seconds, SecondsBetween(Loads(journal).First(), released));
    }

    [Fact]
    public void A_mediated_networks_own_error_is_reported_after_the_failure()
    {
        _game.Data.Write("script.json", """
            { "units": { "interstitial": { "fill": false, "mediatedErrorCode": 3, "mediatedError": "Timeout" } } }
            """);
        _game.Configure(new { adScript = _game.Data["script.json"] });

        using (var run = _game.Start())
            run.Do("until event adslog_error");

        var error = _game.Calls("firebase", "LogEvent").First(line => (string?)line["name"] == "adslog_error");
        // The plug-in's code and message come first, then the network's 3 and Timeout from the
        // script above.
        Assert.Equal("204_No fill/3_Timeout", (string?)error["args"]!["err_msg"]);
    }

    private static string Example(string name) => Path.Combine(Programs.Repository, "content", "examples", "ads", name);

    private static bool Is(JObject line, string call) => (string?)line["call"] == call;

    private static IEnumerable<JObject> Loads(List<JObject> journal) => journal.Where(line => Is(line, "Client_Load"));

    /// <summary>
    /// "inter_r" becomes "r", while "interstitial" has no underscore after "inter" and stays whole.
    /// </summary>
    private static string Unit(JObject line) => ((string)line["name"]!).Replace("inter_", "");

    private static string Units(List<JObject> journal) => string.Join(' ', Loads(journal).Select(Unit));

    /// <summary>
    /// Journal times are in milliseconds; rounding lets a gap of 2,040 still count as 2 seconds.
    /// </summary>
    private static int SecondsBetween(JObject earlier, JObject later) =>
        (int)Math.Round(((long)later["time"]! - (long)earlier["time"]!) / 1000.0);

    /// <summary>Leaves the example's configuration as an earlier run would have cached it.</summary>
    private void Use(string example, string? script = null)
    {
        _game.Data.Write(CacheFile, File.ReadAllText(Path.Combine(Example(example), "Api", "getConfigList")));
        _game.Data.Write("script.json", script ?? File.ReadAllText(Path.Combine(Example(example), "script.json")));
        _game.Configure(new { adScript = _game.Data["script.json"] });
    }

    /// <summary>Runs the game once, and answers what that run's journal says about the interstitial units.</summary>
    private List<JObject> Play(int seconds)
    {
        // The journal goes on growing over the runs, so the entries already there are skipped
        // afterwards.
        var earlier = _game.Journal.Count;
        using (var run = _game.Start())
            run.Do($"wait {seconds}");

        // Read only after the run has been disposed of. The prefix covers "interstitial" and the
        // "inter_" units alike, and an entry without a name becomes an empty text, which fails the
        // test.
        return [.. _game.Journal.Skip(earlier).Where(line =>
            (string?)line["to"] == "ads" && $"{line["name"]}".StartsWith("inter", StringComparison.Ordinal))];
    }

    private long FillsOf(string unit)
    {
        // Without pooling, disposing of the connection really closes the file instead of keeping
        // it open for reuse.
        using var database = new SqliteConnection($"Data Source={_game.Data[DatabaseFile]};Pooling=False");
        database.Open();
        using var count = new SqliteCommand("SELECT COUNT(*) FROM AdFillRecord WHERE unit_id = $unit", database);
        count.Parameters.AddWithValue("$unit", unit);
        // SQLite returns a count as a boxed long, so a direct cast to int would throw.
        return (long)count.ExecuteScalar()!;
    }
}
