/*
 * Checks how Archives maps a kind and a base name to one live instance, and how that mapping holds
 * up under background loads, disposal and deletion. Some cases start loads with LoadTwice, act on
 * the registry from the test's own thread and only then await the tasks, so that a load can come
 * in late. Others delete an archive and go on using the old object beside its successor.
 */
using Purrloom.Engine;

namespace Purrloom.Archive.Tests;

public sealed class RegistryTests
{
    private interface IDiary : IArchive;

    [Fact]
    public void There_is_one_archive_for_each_kind_and_base_name()
    {
        using var host = new TestHost();
        var archive = Archives.GetJsonArchive<Basket>("x");

        // Folder and extension are cut off before the lookup, so these calls ask for x again. Only
        // the last extension goes: x.y.z becomes x.y, and the kind adds its own ending.
        Assert.Same(archive, Archives.GetArchive<IJsonArchive<Basket>>("dir/x.json"));
        Assert.Same(archive, host.Await(Archives.GetJsonArchiveAsync<Basket>("x.y")));
        Assert.Equal("x.y.txt", Archives.GetArchive<IFileArchive>("x.y.z").ArchiveName);
        Assert.Equal("x.txt", Archives.GetArchive<IFileArchive>("x").ArchiveName);
        Assert.Throws<InvalidCastException>(() => Archives.GetJsonArchive<Version>("x"));
    }

    [Theory]
    [InlineData(".json")]
    [InlineData("")]
    [InlineData("   ")]
    public void A_name_without_a_base_is_refused(string name)
    {
        using var host = new TestHost();
        var failure = Assert.Throws<ArgumentException>(() => Archives.GetArchive<IFileArchive>(name));

        Assert.Equal("Invalidated archive name :" + name, failure.Message);
        // The asynchronous call reports the bad name through its task instead of throwing.
        Assert.IsType<ArgumentException>(Archives.GetArchiveAsync<IFileArchive>(name).Exception?.InnerException);
    }

    [Fact]
    public void Unknown_and_doubly_registered_kinds_and_other_threads_are_refused()
    {
        using var host = new TestHost();
        static string? Failure(Action action) => Record.Exception(action)?.Message;
        var diary = typeof(IDiary).FullName;

        Assert.Equal($"{diary}'s creator not found.", Failure(() => Archives.GetArchive<IDiary>("d")));
        // The lookup above has to run before this registration. A creator that returns null makes
        // the creation fail but still occupies the kind, so registering again is refused.
        Archives.RegisterArchiveCreator<IDiary>(_ => null);
        Assert.Equal("Create instance for d failed.", Failure(() => Archives.GetArchive<IDiary>("d")));
        Assert.Equal(
            $"ArchiveCreator of type {diary} is already registered.",
            Failure(() => Archives.RegisterArchiveCreator<IDiary>(_ => null)));
        Assert.Equal(
            "Please call 'DelegateArchiveCreator' instead.",
            Failure(() => Archives.RegisterArchiveCreator<IObjectArchive<int>>(_ => null)));
        Assert.Equal(
            "Method Called required on main thread.",
            Workers.FailureOf(() => Archives.GetArchive<IFileArchive>("d"))?.Message);
    }

    [Fact]
    public void Requests_during_a_background_load_share_it()
    {
        using var host = new TestHost();
        host.Data.Write("ObjectFiles/note.txt", "stored");
        var (first, second) = LoadTwice(host);

        var archive = Archives.GetArchive<IFileArchive>("note");
        // The blocking call must deliver the stored text although two loads are already under way,
        // and their late results must not replace the edit that follows.
        Assert.Equal("stored", archive.MemoryValue);
        archive.Value = "edited";

        Assert.Equal([archive, archive], host.Await(Task.WhenAll(first, second)));
        Assert.Equal("edited", archive.MemoryValue);
    }

    [Fact]
    public void The_main_thread_blocks_only_on_work_that_ends_without_it()
    {
        using var host = new TestHost();
        var answer = new TaskCompletionSource<int>();

        // Nothing vouches that this task ends without the main thread, so blocking on it is
        // refused instead of risking a hang. Once a worker has set the result, the same call
        // returns 8.
        Assert.Throws<InvalidOperationException>(() => Blocking.Result(answer.Task));
        Assert.Equal(7, Blocking.Result(Blocking.EndsWithoutMainThread(Work.Run(() => 7))));
        Assert.Null(Workers.FailureOf(() => Blocking.Wait(Work.Run(() => answer.SetResult(8)))));
        Assert.Equal(8, Blocking.Result(answer.Task));
    }

    [Fact]
    public void Neither_a_late_load_nor_a_second_disposal_displaces_a_successor()
    {
        using var host = new TestHost();
        var (lateLoad, _) = LoadTwice(host);
        var predecessor = Archives.GetArchive<IFileArchive>("note");
        predecessor.Dispose();
        var successor = Archives.GetArchive<IFileArchive>("note");

        host.Await(lateLoad);
        // The successor took over the name after the first disposal, so disposing the old object
        // again must not unregister it.
        predecessor.Dispose();

        Assert.NotSame(predecessor, successor);
        Assert.Same(successor, Archives.GetArchive<IFileArchive>("note"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(30, false)]
    [InlineData(30, true)]
    public void Deleted_data_does_not_come_back_from_a_backup_or_a_running_write(int changes, bool disposeAfterwards)
    {
        using var host = new TestHost();
        var preferences = Archives.GetArchive<IPreferenceArchive>("gone");
        var note = Archives.GetArchive<IFileArchive>("gone");
        // These leftovers are planted after the archives have opened, so that no load uses them
        // up. Deletion has to remove them too, or the next load could take the backup for the
        // data. The change counts 3 and 30 lie on either side of the compaction limit of twenty.
        host.Data.Write("Preferences/gone.tmp", "");
        host.Data.Write("ObjectFiles/gone.txt.tmp", "stale");
        for (var change = 0; change < changes; change++)
        {
            preferences.SetInt($"key{change}", change);
            note.Value = $"{change}";
            note.Save();
        }

        Archives.DeleteArchive<IPreferenceArchive>("gone");
        Archives.DeleteArchive<IFileArchive>("gone");
        if (disposeAfterwards)
        {
            preferences.Dispose();
            note.Dispose();
        }

        host.Await(preferences.WaitForCompletion());
        host.Step();

        Assert.Empty(Directory.GetFiles(host.Data.Path, "gone*", SearchOption.AllDirectories));
        Assert.Equal(changes, preferences.GetAll().Length);
        Assert.Empty(Archives.GetArchive<IPreferenceArchive>("gone").GetAll());
    }

    [Fact]
    public void A_deleted_instance_that_is_still_written_to_cannot_garble_its_successors_file()
    {
        using var host = new TestHost();
        var deleted = Archives.GetArchive<IPreferenceArchive>("p");
        deleted.SetText("old", "a long text");
        Archives.DeleteArchive<IPreferenceArchive>("p");
        var successor = Archives.GetArchive<IPreferenceArchive>("p");

        // Both objects write to the same path in turn. After each wait the file must hold the
        // writer's whole map: only k for the successor, old and k for the deleted one. Writing at
        // positions remembered from before would mix the two.
        foreach (var (archive, value) in new[] { (successor, 1), (deleted, 2), (successor, 3) })
        {
            archive.SetInt("k", value);
            host.Await(archive.WaitForCompletion());
            Assert.Equal(archive.GetAll(), PreferenceArchive.LoadPreferenceOnly("p"));
        }
    }

    private static (Task<IFileArchive>, Task<IFileArchive>) LoadTwice(TestHost host)
    {
        // The hold ends when the method returns, after both calls have started.
        using var held = new HeldFile(host.Data["ObjectFiles/note.txt"]);
        return (Archives.GetArchiveAsync<IFileArchive>("note"), Archives.GetArchiveAsync<IFileArchive>("note"));
    }
}
