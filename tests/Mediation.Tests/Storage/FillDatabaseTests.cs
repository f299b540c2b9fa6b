/*
 * Checks the stored history of ad fills and the price floor drawn from it, through the shared
 * DatabaseHandler and DataLayer. Operations may be queued before the database is ready, and they
 * run in order once it is. Fill makes the records and Floor reads the resulting floor, both for
 * interstitials unless told otherwise. Tests of a restart dispose one fixture and open the next on
 * the same folder.
 */
using NimbraMediation.Api.Loader;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Database;
using NimbraMediation.Core.Model;
using Purrloom.Archive.Tests;
using Purrloom.Device;

namespace NimbraMediation.Tests.Storage;

public class FillDatabaseTests
{
    private static DatabaseHandler Database => DatabaseHandler.GetInstance();

    [Fact]
    public void Operations_wait_for_the_start_up_and_run_in_order()
    {
        using var ads = new AdsFixture();
        // The quote, semicolon and dashes would break a statement built by joining text, and the
        // null UnitId has to come back as null.
        var fill = Fill(2.5) with { Key = "it's; --", PlacementId = "p", UnitId = null, Timestamp = 1_800_000_000_000 };
        var insert = Database.InsertAsync(fill);
        // Fails on purpose between two good operations, to show that the queue goes on past it.
        var broken = Database.QueryAsync("SELECT nonsense", row => 0);
        var query = Database.QueryLatestNFillRecordWithPlatformDescAsync(AdFormat.Interstitial, 3, Platform.Applovin);
        // Without InitAsync the insert stays waiting, however many steps run.
        ads.Step(5);
        Assert.False(insert.IsCompleted);

        _ = Database.InitAsync();

        Assert.Equal([fill], ads.Await(query));
        // The insert returns the number of rows and writes the new id into the record it was
        // given. That is why the record read back equals fill.
        Assert.Equal((1, 1), (ads.Await(insert), fill.Id));
        Assert.NotNull(broken.Exception);
    }

    [Fact]
    public void History_is_the_latest_fills_of_one_format_and_network_best_first_and_outlives_a_restart()
    {
        using var data = new TempFolder();
        using (var first = new AdsFixture(data: data).Start())
        {
            // The latest three that match are 1, 3 and 2. The 9 matches but is older, the 8 has
            // another format and the 7 another network.
            first.Await(Database.InsertAsync(
                [Fill(9), Fill(1), Fill(3), Fill(8, AdFormat.Reward), Fill(7, platform: Platform.Admob), Fill(2)]));
        }

        using var ads = new AdsFixture(data: data).Start();
        var history = Database.QueryLatestNFillRecordWithPlatformDescAsync(AdFormat.Interstitial, 3, Platform.Applovin);
        Assert.Equal([3, 2, 1], ads.Await(history).Select(fill => fill.Value));
    }

    /// <summary>
    /// The best recent fill is 2, so a rate of 0.5 gives 1.0. An empty, negative or unreadable rate
    /// falls back to 0.9, which gives 1.8.
    /// </summary>
    [Theory]
    [InlineData("", 1.8)]
    [InlineData("0.5", 1.0)]
    [InlineData("-1", 1.8)]
    [InlineData("lots", 1.8)]
    public void The_floor_is_a_share_of_the_best_of_the_last_twenty_fills(string rate, double floor)
    {
        using var data = new TempFolder();
        var remote = data.Write("remote.json", $$"""{ "max_dynamic_bids_rate_interstitial": "{{rate}}" }""");
        using var ads = new AdsFixture(settings: new AppSettings { RemoteConfig = remote }).Start();
        ads.Advance(1);
        Assert.Equal(0, Floor(ads));

        // Makes 21 fills with the 50 as the oldest. It falls just outside the last twenty, which
        // leaves 2 as the best.
        ads.Await(Database.InsertAsync([Fill(50), Fill(2), .. Enumerable.Range(0, 19).Select(_ => Fill(1))]));

        Assert.Equal(floor, Floor(ads), precision: 9);
    }

    [Fact]
    public void An_unusable_database_is_reported_once_and_does_not_stop_ads()
    {
        using var ads = new AdsFixture();
        // Puts plain text where the database file belongs, before start-up opens it.
        ads.Data.Write(DatabaseHandler.FileName, new string('x', 4096));
        ads.Start();

        new InterstitialLoader(AdsFixture.InterstitialId, true).Load("open_app");
        ads.Advance(10);

        Assert.Equal(3, ads.Events("interstitial_ad_fill").Count);
        Assert.Equal(100, ((string)Assert.Single(ads.Events("ndb_err"))["err"]!).Length);
        Assert.Equal(-1, ads.Await(Database.InsertAsync(Fill(1))));
        // An unusable database gives -1, whereas a working one without fills gives 0.
        Assert.Equal(-1, Floor(ads));
        Assert.Empty(ads.Errors);
    }

    // The folder goes, a write makes another at its path, and the first comes back, before or after the database has
    // followed into the one between: it goes on in the file at the path, and keeps every fill.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_database_goes_on_in_a_data_folder_that_comes_back(bool followsBetween)
    {
        using var data = new TempFolder();
        var (away, between) = (data.Path + ".moved", data.Path + ".between");
        // The fill of 2 is inserted only when the database follows into the folder between, so
        // only then is it expected at the end.
        double[] values = followsBetween ? [1, 2, 3, 4] : [1, 3, 4];
        try
        {
            using (var ads = new AdsFixture(data: data, claim: new FollowingClaim(data.Path)).Start())
            {
                ads.Await(Database.InsertAsync(Fill(1)));
                Directory.Move(data.Path, away);
                // Must leave a folder at the path again, because the move below takes one away
                // even when nothing was inserted.
                Assert.True(App.MayWrite(data.Path));
                if (followsBetween)
                    Assert.Equal(1, ads.Await(Database.InsertAsync(Fill(2))));
                Directory.Move(data.Path, between);
                Directory.Move(away, data.Path);
                Assert.True(App.MayWrite(data.Path));

                // Two rows show that both fills were written after the first folder came back.
                Assert.Equal(2, ads.Await(Database.InsertAsync([Fill(3), Fill(4)])));
                Assert.Empty(ads.Errors);
            }

            using var next = new AdsFixture(data: data).Start();
            // Read by a new fixture from the folder at the path. A 2 written to the folder between
            // must have been carried over to be found here.
            Assert.Equal(values, next.Await(Database.QueryAsync("SELECT value FROM AdFillRecord ORDER BY id", row => row.GetDouble(0))));
        }
        finally
        {
            Directory.Delete(between, recursive: true);
        }
    }

    private static double Floor(AdsFixture ads) =>
        ads.Await(DataLayer.GetInstance().FindHighestValueAdFillRecordFromRecent20Async(AdFormat.Interstitial));

    private static AdFillRecord Fill(
        double value, AdFormat format = AdFormat.Interstitial, Platform platform = Platform.Applovin) =>
        new() { Value = value, AdFormat = format, Platform = (int)platform };
}
