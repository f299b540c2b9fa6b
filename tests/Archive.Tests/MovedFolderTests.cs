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

    /// <summary>Takes up whatever folder stands at the path, making one if none does, as the game's own claim does.</summary>
    private sealed class FollowingClaim(string folder) : IFolderClaim
    {
        private FileIdentity? _claimed = FileIdentity.Of(folder);

        public event Action? Moved;

        public WriteRefusal? Keep()
        {
            Directory.CreateDirectory(folder);
            if (FileIdentity.Of(folder) is var here && here != _claimed)
            {
                _claimed = here;
                Moved?.Invoke();
            }

            return null;
        }
    }
}
