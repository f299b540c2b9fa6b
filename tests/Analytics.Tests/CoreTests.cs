/*
 * Pins down the ground the analytics stand on: records stored as JSON files, an object pool, a
 * panel's states and the start of Firebase. The storage tests put a file in the host's data
 * folder, go through JsonStorage, and then look at both the record in memory and the file on disk,
 * since the two may differ until a save or a refresh. Counter serves as stored record and as
 * pooled object; a factory value such as -1 or 5 shows whether an instance came fresh from the
 * factory.
 */
using Kalder.Core;
using Kalder.Core.Utils;
using InitResult = Vuvizivavu.GameServices.InitResult;

namespace Purrloom.Analytics.Tests;

public sealed class CoreTests
{
    [Fact]
    public void A_stored_record_is_written_only_on_request_and_read_again_only_after_a_refresh()
    {
        using var host = new ServicesHost();
        var storage = new JsonStorage<Counter>("counter");
        storage.Data.Value.count = 3;
        // Changing the record touches no file until Save is called.
        Assert.False(storage.Exists());

        storage.Save();
        Assert.Equal("""{"count":3}"""u8, File.ReadAllBytes(host.Data["counter"]));

        host.Data.Write("counter", """{"count":7}""");
        // The file already says 7, but the record in memory stands until Refresh.
        Assert.Equal(3, storage.Data.Value.count);
        storage.Refresh();
        Assert.Equal(7, storage.Data.Value.count);

        storage.Clear();
        Assert.Equal((false, 0), (storage.Exists(), storage.Data.Value.count));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("{\"count\":", false)]
    [InlineData("[1]", false)]
    [InlineData("{}", true)]
    public void A_file_that_makes_no_sense_gives_way_to_a_fresh_record(string text, bool isKept)
    {
        using var host = new ServicesHost();
        host.Data.Write("counter", text);
        var storage = new JsonStorage<Counter>("counter", () => new Counter { count = -1 });

        // An empty object is valid and yields the field's default 0, while a rejected text yields
        // the factory's -1. The value is read before Exists is asked because it is this read that
        // judges the file.
        Assert.Equal(isKept ? 0 : -1, storage.Data.Value.count);
        Assert.Equal(isKept, storage.Exists());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(SpecialFile.Pipe)]
    [InlineData(SpecialFile.Device)]
    [InlineData(SpecialFile.Folder)]
    public void A_file_that_cannot_be_read_gives_way_to_a_fresh_record_but_is_kept(string? kind)
    {
        if (kind is not null && !SpecialFile.AreAtHand)
            return;
        using var host = new ServicesHost();
        var path = host.Data.Write("counter", """{"count":1}""");
        // The storage is made while the file is still readable and must not load it yet: an eager
        // load would give 1 below instead of -1.
        var storage = new JsonStorage<Counter>("counter", () => new Counter { count = -1 });

        // Held open for itself alone, the file fails every read as a wrong owner or a failing disk would.
        using (kind is null ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None) : null)
        {
            if (kind is not null)
                SpecialFile.Make(kind, path);
            Assert.Equal(-1, storage.Data.Value.count);
        }

        Assert.StartsWith("counter cannot be read and starts afresh, but is kept: ", Assert.Single(host.Errors));
        // Saving must still work under the old name, so what could not be read has to move aside
        // to the path with the Unreadable suffix. Load reads the disk again, so the 2 proves the
        // write.
        storage.Data.Value.count = 2;
        storage.Save();
        Assert.Equal(2, storage.Load().count);
        var kept = path + AtomicFile.Unreadable;
        // An ordinary file keeps its text. A pipe, device or folder has none to compare, so the
        // reader's refusal, which names the kind, shows that the thing itself was moved.
        if (kind is null)
            Assert.Equal("""{"count":1}""", File.ReadAllText(kept));
        else
            Assert.Equal($"it is a {kind}", Assert.Throws<LocalFileException>(() => LocalFile.ReadAllText(kept)).Message);
    }

    [Fact]
    public void A_save_that_fails_is_logged_and_leaves_the_old_file_whole()
    {
        using var host = new ServicesHost();
        using var refused = new RefusedWrites(host.Data.Write("counter", """{"count":1}"""));
        var storage = new JsonStorage<Counter>("counter");

        storage.Data.Value.count = 2;
        storage.Save();

        Assert.Single(host.Errors);
        // Load goes to the disk and finds the old 1, although the record in memory holds 2.
        Assert.Equal(1, storage.Load().count);
    }

    [Fact]
    public void A_pool_reuses_what_is_freed_and_limits_only_what_it_makes()
    {
        var pool = new Kalder.Core.ObjectPool<Counter>(() => new Counter { count = 5 }, capacity: 2);
        // Nothing has been freed yet and creation is forbidden, so there is nothing to hand out.
        Assert.Null(pool.GetObject(allowCreate: false));
        var (first, second) = (pool.GetObject()!, pool.GetObject());
        Assert.NotSame(first, second);
        // Two objects have been made, which is the capacity. Freeing one makes the next call
        // succeed without making a third.
        Assert.Null(pool.GetObject());

        pool.FreeObject(first);

        Assert.Same(first, pool.GetObject());
        // A fresh object would count 5; the 0 comes from Recovery, which the pool runs on an
        // object before it is handed out again.
        Assert.Equal(0, first.count);
    }

    [Fact]
    public void A_pool_without_a_factory_has_nothing_to_free()
    {
        var pool = new Kalder.Core.ObjectPool<Counter>(null, capacity: 0);

        Assert.Null(pool.GetObject());
        pool.FreeAllObject();

        Assert.Empty(pool.FreeQueue);
    }

    [Fact]
    public void A_paused_panel_must_resume_before_it_can_leave()
    {
        using var host = new TestHost();
        var panel = new SceneObject("Panel").Add<BasePanel>();
        var group = panel.VisibilityGroup!;
        Assert.Equal(0, group.Alpha);

        // The array's elements are evaluated from left to right, so this is a sequence of calls: a
        // second Enter is refused, and so is Exit while paused.
        Assert.Equal([true, false, true, false], new[] { panel.Enter(), panel.Enter(), panel.Pause(), panel.Exit() });
        // Pausing leaves the panel visible and only stops it from taking hits.
        Assert.Equal((1f, false), (group.Alpha, group.TakesHits));

        Assert.True(panel.Resume() && panel.Exit());
        Assert.Equal((0f, PanelState.Exit), (group.Alpha, panel.CurrentPanelState));
    }

    [Theory]
    [InlineData(false, InitResult.Success, "CheckDependencies OnDependenciesChecked")]
    [InlineData(true, InitResult.Failure, "CheckDependencies OnDependenciesChecked FixDependencies")]
    public void Firebase_is_checked_once_after_the_first_frame(bool fails, InitResult result, string calls)
    {
        using var host = new ServicesHost();
        AnalyticsHost.Firebase.Check.Fails = fails;

        var check = FirebaseUtil.Initialize();
        // The second call returns the task of the first, and nothing reaches Firebase before a
        // frame has passed.
        Assert.Same(check, FirebaseUtil.Initialize());
        Assert.Empty(host.Journal);
        host.Step(5);

        Assert.Equal(result, host.Await(check));
        // Init joins the finished check: the journal below still holds each call once. After a
        // failed check the repair is called too, yet the result stays Failure.
        Assert.Equal(result, (InitResult)host.Await(FirebaseUtil.Init()));
        Assert.Equal(calls.Split(' '), host.Journal.Select(line => (string?)line["call"]));
    }

    private sealed class Counter : IRecyclable
    {
        /// <summary>
        /// The field's name is the key in the JSON texts above, so renaming it breaks the storage
        /// tests.
        /// </summary>
        public int count;

        public void Recovery() => count = 0;
    }
}
