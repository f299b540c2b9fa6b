using Purrloom.Engine;

namespace Purrloom.Archive.Tests;

// A player may move the data folder away while the game runs. The next write makes another at its path, and every
// archive writes all that it holds into it, not only what changes next.
public sealed class MovedFolderTests
{
    [Fact]
    public void Every_archive_writes_all_that_it_holds_into_a_data_folder_made_afresh()
    {
        using var data = new TempFolder();
        using (var host = new TestHost(data: data, configure: options => options with { Claim = new FollowingClaim(data.Path) }))
        {
            var preferences = Archives.GetArchive<IPreferenceArchive>("p");
            preferences.SetText("kept", "before");
            host.Await(preferences.WaitForCompletion());
            var basket = Archives.GetJsonArchive<Basket>("b");
            basket.Value = new Basket { Name = "kept", Cats = [1] };
            host.Await(basket.Save());
            var table = Archives.GetArchive<ISqliteArchive>("s").Establish();
            table.Execute("create table cats (name text)");
            table.Execute("insert into cats values ('before')");

            // A change of the same size is written in place, at an offset that no file in the new folder has.
            Directory.Move(data.Path, data.Path + ".moved");
            preferences.SetText("kept", "after!");
            host.Await(preferences.WaitForCompletion());
            host.Advance(1);
            host.Await(preferences.WaitForCompletion());
            table.Execute("insert into cats values ('after')");

            Assert.Equal(["before", "after"], table.QueryScalars<string>("select name from cats"));
            table.Dispose();
        }

        try
        {
            using var next = new TestHost(data: data);
            Assert.Equal("after!", Archives.GetArchive<IPreferenceArchive>("p").GetText("kept"));
            Assert.Equal("kept", Archives.GetJsonArchive<Basket>("b").Value!.Name);
            using var table = Archives.GetArchive<ISqliteArchive>("s").Establish();
            Assert.Equal(["before", "after"], table.QueryScalars<string>("select name from cats"));
            Assert.Empty(next.Errors);
        }
        finally
        {
            Directory.Delete(data.Path + ".moved", recursive: true);
        }
    }

    // The folder goes, a write makes another at its path, and the first comes back: with or without a statement in
    // the one between, the database goes on in the file at the path, and keeps every row.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_database_goes_on_in_a_data_folder_that_comes_back(bool insertsBetween)
    {
        using var data = new TempFolder();
        var (away, between) = (data.Path + ".moved", data.Path + ".between");
        string[] names = insertsBetween ? ["before", "between", "after", "last"] : ["before", "after", "last"];
        try
        {
            using (var host = new TestHost(data: data, configure: options => options with { Claim = new FollowingClaim(data.Path) }))
            {
                var preferences = Archives.GetArchive<IPreferenceArchive>("p");
                using var table = Archives.GetArchive<ISqliteArchive>("s").Establish();
                table.Execute("create table cats (name text)");
                table.Execute("insert into cats values ('before')");

                Directory.Move(data.Path, away);
                Write(host, preferences, "away");
                if (insertsBetween)
                    table.Execute("insert into cats values ('between')");
                Directory.Move(data.Path, between);
                Directory.Move(away, data.Path);
                Write(host, preferences, "back");
                table.Execute("insert into cats values ('after')");
                table.Execute("insert into cats values ('last')");

                Assert.Equal(names, table.QueryScalars<string>("select name from cats"));
                Assert.Empty(host.Errors);
            }

            using var next = new TestHost(data: data);
            using var reopened = Archives.GetArchive<ISqliteArchive>("s").Establish();
            Assert.Equal(names, reopened.QueryScalars<string>("select name from cats"));
            Assert.Equal("back", Archives.GetArchive<IPreferenceArchive>("p").GetText("where"));
        }
        finally
        {
            Directory.Delete(between, recursive: true);
        }
    }

    // The first folder is taken back while an archive is still loading from it: the archive has nothing to write into
    // it yet, and the folder keeps what it holds.
    [Fact]
    public void A_preference_archive_that_is_still_loading_writes_nothing_into_a_folder_taken_back()
    {
        using var data = new TempFolder();
        var (away, between) = (data.Path + ".moved", data.Path + ".between");
        using (var first = new TestHost(data: data))
        {
            var preferences = Archives.GetArchive<IPreferenceArchive>("p");
            preferences.SetText("kept", "before");
            first.Await(preferences.WaitForCompletion());
        }

        try
        {
            using (var host = new TestHost(data: data, configure: options => options with { Claim = new FollowingClaim(data.Path) }))
            {
                var other = Archives.GetArchive<IPreferenceArchive>("other");
                Directory.Move(data.Path, away);
                Write(host, other, "away");
                Task<IPreferenceArchive> loading;
                using (new HeldFile(data["Preferences/p.prefs"]))
                {
                    loading = Archives.GetArchiveAsync<IPreferenceArchive>("p");
                    Directory.Move(data.Path, between);
                    Directory.Move(away, data.Path);
                    other.SetText("where", "back");
                    Workers.FinishWith(other.FilePath);
                }

                var preferences = host.Await(loading);
                host.Await(preferences.WaitForCompletion());
                Assert.Equal("before", preferences.GetText("kept"));
                Assert.Empty(host.Errors);
            }

            using var next = new TestHost(data: data);
            Assert.Equal("before", Archives.GetArchive<IPreferenceArchive>("p").GetText("kept"));
        }
        finally
        {
            Directory.Delete(between, recursive: true);
        }
    }

    /// <summary>A write that passes the gate, and so takes up the folder at the path, and what follows it there.</summary>
    private static void Write(TestHost host, IPreferenceArchive preferences, string where)
    {
        preferences.SetText("where", where);
        host.Await(preferences.WaitForCompletion());
        host.Advance(1);
        host.Await(preferences.WaitForCompletion());
    }
}
