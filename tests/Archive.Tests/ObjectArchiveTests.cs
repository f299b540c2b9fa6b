/*
 * Covers archives that keep one object in one file: round trips, the timing of saves, refused
 * writes, fallback to the `.tmp` backup, and files that cannot be read. A test opens an archive
 * under a `TestHost`, sets `Value` and awaits `Save`, then compares the file with what memory
 * holds. `HeldFile` stops the file's worker so that calls can be made while a write waits, and
 * `Workers.FinishWith` lets the worker finish without serving the main thread. `TextSerializer`
 * plays the disk that refuses writes. Disposing an archive and opening it again makes the next one
 * load from the file.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Purrloom.Engine;

namespace Purrloom.Archive.Tests;

public sealed class ObjectArchiveTests
{
    /// <summary>
    /// Pairs the file name a kind must produce with a way to open it. The openers are functions
    /// because an archive can be opened only once the test has its host. They also take different
    /// routes in, so the overloads of `GetArchive` are covered too.
    /// </summary>
    public static TheoryData<string, Func<IObjectArchive<Basket>>> Kinds => new()
    {
        { "b.json", () => Archives.GetArchive<IJsonArchive<Basket>>("b") },
        { "b.bin", () => Archives.GetBinaryArchive<Basket>("b") },
        { "b.xml", () => Archives.GetArchive<IXmlArchive<Basket>, Basket>("b") },
        { "b.xxml", () => Archives.GetArchive<IDataContractArchive<Basket>>("b") },
        { "b.xjson", () => Archives.GetArchive<IDataContractJsonArchive<Basket>>("b") },
    };

    /// <summary>
    /// Enumeration at discovery is off because a delegate cannot be serialised into a test case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds), DisableDiscoveryEnumeration = true)]
    public void Each_kind_reads_back_what_it_wrote_and_refuses_anything_else(
        string fileName, Func<IObjectArchive<Basket>> open)
    {
        using var host = new TestHost();
        var archive = open();
        // A leading blank, a character outside ASCII and a CR LF pair are what a text format is
        // likely to trim, garble or normalise.
        archive.Value = new Basket { Name = " 猫\r\n", Cats = [1, 2] };
        host.Await(archive.Save());
        var stored = File.ReadAllBytes(host.Data[$"ObjectFiles/{fileName}"]);
        Assert.Equal(stored, host.Await(archive.ReadAllAsync()));

        // Bytes that break off and no bytes at all must both be refused without disturbing the
        // value in memory.
        Assert.ThrowsAny<Exception>(() => host.Await(archive.WriteAllAsync(stored[..^3])));
        Assert.ThrowsAny<Exception>(() => host.Await(archive.WriteAllAsync([])));
        Assert.NotNull(archive.MemoryValue);

        // Without the disposal, the values compared next could come from memory and would prove
        // nothing about the file.
        archive.Dispose();
        archive = open();
        Assert.Equal(" 猫\r\n", archive.Value!.Name);
        Assert.Equal([1, 2], archive.Value.Cats);

        archive.Clear();
        host.Await(archive.Save());
        archive.Dispose();
        Assert.Null(open().MemoryValue);

        host.Await(open().WriteAllAsync(stored));
        Assert.Equal(stored, File.ReadAllBytes(archive.FilePath));
    }

    [Fact]
    public void The_saved_value_is_a_copy_taken_when_the_save_is_asked_for()
    {
        using var host = new TestHost();
        var archive = Archives.GetJsonArchive<Basket>("b");
        archive.Value = new Basket { Cats = [1] };
        // A value just set is visible only through `MemoryValue`; `Value` follows what was last
        // handed to `Save`.
        Assert.Null(archive.Value);

        using (new HeldFile(archive.FilePath))
        {
            // The write cannot begin while the file is held, so both changes come after the save
            // was asked for and before anything is written. Neither 2 nor 3 may reach the file,
            // which means that `Save` copies the object and that `Value` does not expose the copy
            // to be written.
            archive.Save();
            archive.MemoryValue!.Cats.Add(2);
            archive.Value!.Cats.Add(3);
        }

        host.Step();
        Assert.Equal("""{"Name":"","Cats":[1]}""", File.ReadAllText(archive.FilePath));
    }

    [Fact]
    public void Saves_that_pile_up_become_one_write_of_the_newest()
    {
        using var host = new TestHost();
        var (archive, serializer) = OpenCustom();
        List<Task> saves;
        // All three saves are requested before the worker may start. Their tasks all complete, yet
        // the serializer sees only "third".
        using (new HeldFile(archive.FilePath))
            saves = [Save(archive, "first"), Save(archive, "second"), Save(archive, "third")];

        host.Await(Task.WhenAll(saves));
        Assert.Equal(["third"], serializer.Written);
    }

    [Fact]
    public void A_save_made_as_the_worker_leaves_reaches_the_file_and_a_successor()
    {
        using var host = new TestHost();
        var archive = Archives.GetArchive<IFileArchive>("note");
        Save(archive, "first");
        // The worker has finished, but the main thread has not been served, so the archive may not
        // yet know that its write is over. A save made in that gap must not be lost.
        Workers.FinishWith(archive.FilePath);
        host.Await(Save(archive, "second"));
        Assert.Equal("second", File.ReadAllText(host.Data["ObjectFiles/note.txt"]));

        Save(archive, "third");
        Workers.FinishWith(archive.FilePath);
        // This repeats the gap and disposes the archive at once. The successor must load "fourth"
        // although nobody has yet awaited that save.
        var last = Save(archive, "fourth");
        archive.Dispose();

        Assert.Equal("fourth", Archives.GetArchive<IFileArchive>("note").Value);
        host.Await(last);
        // A save after disposal returns a failed task and does not throw at the call.
        Assert.Equal("Archive is Disposed!", archive.Save().Exception?.InnerException?.Message);
    }

    [Fact]
    public void Writes_that_break_off_are_reported_and_never_harm_the_file()
    {
        using var host = new TestHost();
        var (archive, serializer) = OpenCustom();
        host.Await(Save(archive, "good"));

        serializer.IsDiskFull = true;
        Assert.Throws<IOException>(() => host.Await(Save(archive, "torn")));
        Assert.Throws<IOException>(() => host.Await(Save(archive, "torn again")));
        Assert.Equal(2, host.Errors.Count);
        // A refused write leaves two characters in the file it was given. Finding a single file
        // that still reads "good" shows that the write went elsewhere and that its remains were
        // removed.
        Assert.Equal("good", File.ReadAllText(Assert.Single(Directory.GetFiles(archive.RootDir))));

        serializer.IsDiskFull = false;
        // No new value is set: the refused one is still in memory, so saving again is enough to
        // store it.
        host.Await(archive.Save());
        Assert.Equal("torn again", File.ReadAllText(host.Data["ObjectFiles/custom.bytes"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_save_waits_for_the_next_try_or_the_disposal(bool dispose)
    {
        using var host = new TestHost();
        var (archive, serializer) = OpenCustom();
        host.Await(Save(archive, "good"));
        Assert.Empty(Archives.PendingSaves);

        serializer.IsDiskFull = true;
        Assert.Throws<IOException>(() => host.Await(Save(archive, "refused")));
        Assert.Equal(["custom.bytes"], Archives.PendingSaves);
        // A try that fails again keeps the save pending, so it can be repeated until the disk has
        // room.
        Assert.False(host.Await(Archives.SavePending()));
        Assert.Equal(["custom.bytes"], Archives.PendingSaves);

        serializer.IsDiskFull = false;
        if (dispose)
        {
            // Disposal hands out no task to await, so the test waits for the worker itself.
            archive.Dispose();
            Workers.FinishWith(archive.FilePath);
        }
        else
        {
            Assert.True(host.Await(Archives.SavePending()));
        }

        Assert.Equal("refused", File.ReadAllText(host.Data["ObjectFiles/custom.bytes"]));
        // The refused value is written just once, whether by the retry or by the disposal.
        Assert.Equal(["good", "refused"], serializer.Written);
        Assert.Empty(Archives.PendingSaves);
        Assert.Contains(host.Log, line => line.Message == $"{archive.FilePath} is written, with the changes that were refused before.");
    }

    [Fact]
    public void A_save_tried_for_a_caller_that_goes_on_leaves_no_failure_unobserved()
    {
        using var host = new TestHost();
        var (archive, serializer) = OpenCustom();
        serializer.IsDiskFull = true;
        var unobserved = new List<Exception>();
        // The event is raised for the whole process, so the filter keeps out failures left behind
        // by other tests.
        void Collect(object? sender, UnobservedTaskExceptionEventArgs args) =>
            unobserved.AddRange(args.Exception.InnerExceptions.Where(error => error.Message == "No space left."));

        TaskScheduler.UnobservedTaskException += Collect;
        try
        {
            Try(host, archive);
            Assert.Single(host.Errors);

            // The refused save's task is garbage now; had nobody looked at its failure, finalising it would say so.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.Empty(unobserved);
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= Collect;
        }

        // Out of line, so that no slot of the test's own frame keeps the tasks alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Try(TestHost host, IObjectArchive<string> archive)
        {
            archive.Value = "refused";
            // `TrySave` does not throw here although the disk refuses; the single logged error is
            // the only trace.
            host.Await(archive.TrySave());
        }
    }

    [Fact]
    public void A_try_made_while_a_write_is_under_way_takes_it_over_if_the_disk_refuses_it()
    {
        using var host = new TestHost();
        var (archive, serializer) = OpenCustom();
        // Refuses the first write only. `SavePending` is called while that write is still waiting,
        // and has to try again once it fails. The caller of `Save` still gets the exception, while
        // the retry reports success.
        serializer.Refusals = 1;
        Task save;
        Task<bool> retry;
        using (new HeldFile(archive.FilePath))
        {
            save = Save(archive, "found");
            retry = Archives.SavePending();
        }

        Assert.True(host.Await(retry));
        Assert.Throws<IOException>(() => host.Await(save));
        Assert.Equal("found", File.ReadAllText(host.Data["ObjectFiles/custom.bytes"]));
        Assert.Empty(Archives.PendingSaves);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clearing_removes_both_files(bool whileSaving)
    {
        using var host = new TestHost();
        var archive = Archives.GetArchive<IFileArchive>("note");
        var save = Save(archive, "text");
        // In the other case the save is still open when `Clear` is called. Its task must then end
        // without an error, and its text must not come back after the clearing.
        if (!whileSaving)
            host.Await(save);

        host.Data.Write("ObjectFiles/note.txt.tmp", "stale");
        archive.Clear();
        host.Await(save);

        Assert.Empty(Directory.GetFiles(archive.RootDir));
        Assert.Equal((null, null), (archive.Value, archive.MemoryValue));
    }

    /// <summary>
    /// The columns are the file, its backup, the name loaded, whether the backup stays and the
    /// number of parse errors. A file that breaks off costs one error before the backup is used,
    /// while an empty or missing file costs none. A backup that cannot be parsed either is left
    /// where it is, and nothing is loaded.
    /// </summary>
    [Theory]
    [InlineData("""{"Name":"file"}""", """{"Name":"backup"}""", "file", false, 0)]
    [InlineData("""{"Name":"fi""", """{"Name":"backup"}""", "backup", false, 1)]
    [InlineData("", """{"Name":"backup"}""", "backup", false, 0)]
    [InlineData(null, """{"Name":"backup"}""", "backup", false, 0)]
    [InlineData(null, "not JSON", null, true, 1)]
    public void A_load_falls_back_to_the_backup(string? file, string backup, string? name, bool stays, int errors)
    {
        using var host = new TestHost();
        if (file is not null)
            host.Data.Write("ObjectFiles/b.json", file);

        host.Data.Write("ObjectFiles/b.json.tmp", backup);
        var archive = Archives.GetJsonArchive<Basket>("b");

        // Content that cannot be parsed does not count as an unreadable file; that flag is for
        // files whose bytes could not be had.
        Assert.Equal((name, stays, false), (archive.MemoryValue?.Name, archive.IsTempFileExist, archive.FoundUnreadableFile));
        Assert.Equal(errors, host.Errors.Count(error => error.StartsWith("Deserialize failed:")));
        archive.Dispose();
        // The second opening gives the same result, so a backup that was taken up is not lost by
        // being used.
        Assert.Equal(name, Archives.GetJsonArchive<Basket>("b").MemoryValue?.Name);
    }

    /// <summary>
    /// Covers an unreadable file without and with a backup, an unreadable backup, and clearing
    /// instead of saving. In none of them may the unreadable bytes be overwritten or deleted.
    /// </summary>
    [Theory]
    [InlineData("b.json", null, null, false)]
    [InlineData("b.json", """{"Name":"backup"}""", "backup", false)]
    [InlineData("b.json.tmp", null, null, false)]
    [InlineData("b.json", null, null, true)]
    public void A_file_that_cannot_be_read_is_kept_aside_and_never_overwritten(
        string unreadable, string? backup, string? loaded, bool clear)
    {
        using var host = new TestHost();
        const string Progress = """{"Name":"progress"}""";
        var path = host.Data.Write($"ObjectFiles/{unreadable}", Progress);
        if (backup is not null)
            host.Data.Write("ObjectFiles/b.json.tmp", backup);

        IJsonArchive<Basket> archive;
        // The file is blocked during the load only. It could be read again afterwards, but the
        // archive must still treat it as holding progress it has not seen.
        using (new UnreadableFile(path))
            archive = Archives.GetJsonArchive<Basket>("b");

        Assert.Equal((loaded, true), (archive.MemoryValue?.Name, archive.FoundUnreadableFile));
        Assert.Contains(host.Errors, error => error.StartsWith($"{path} cannot be read, and is kept:"));
        Assert.DoesNotContain(host.Errors, error => error.StartsWith("Deserialize failed:"));
        if (clear)
        {
            archive.Clear();
        }
        else
        {
            archive.Value = new Basket { Name = "new" };
            host.Await(archive.Save());
            Assert.Equal("new", FieldJson.Read<Basket>(File.ReadAllText(archive.FilePath))!.Name);
        }

        // The suffix follows the full name, so an unreadable backup ends up as
        // `b.json.tmp.unreadable`.
        Assert.Equal(Progress, File.ReadAllText(path + ".unreadable"));
        Assert.False(archive.IsTempFileExist);
    }

    /// <summary>
    /// Opening a pipe to read can block until something writes to it, so the load has to recognise
    /// such an entry and not simply try it. The reason for a socket is the system's own message.
    /// </summary>
    [Theory]
    [InlineData(SpecialFile.Pipe, "b.json", "it is a pipe")]
    [InlineData(SpecialFile.Device, "b.json", "it is a device")]
    [InlineData(SpecialFile.Socket, "b.json", "No such device or address")]
    [InlineData(SpecialFile.Folder, "b.json", "it is a folder")]
    [InlineData(SpecialFile.Pipe, "b.json.tmp", "it is a pipe")]
    [InlineData(SpecialFile.Device, "b.json.tmp", "it is a device")]
    public void A_save_that_is_no_file_is_refused_at_once_and_kept_aside(string kind, string name, string reason)
    {
        if (!SpecialFile.AreAtHand)
            return;
        using var host = new TestHost();
        var path = SpecialFile.Make(kind, host.Data[$"ObjectFiles/{name}"]);

        var archive = Archives.GetJsonArchive<Basket>("b");
        Assert.Null(archive.MemoryValue);
        Assert.StartsWith($"{path} cannot be read, and is kept: {reason}", Assert.Single(host.Errors));
        archive.Value = new Basket { Name = "new" };
        host.Await(archive.Save());

        Assert.Equal("new", FieldJson.Read<Basket>(File.ReadAllText(archive.FilePath))!.Name);
        Assert.False(archive.IsTempFileExist);
        // Reading the entry set aside fails for the same reason, so it is the special file itself
        // that was moved, and the save made an ordinary file in its place.
        var kept = Assert.ThrowsAny<IOException>(() => LocalFile.ReadAllBytes(path + AtomicFile.Unreadable));
        Assert.StartsWith(reason, kept.Message);
    }

    [Fact]
    public void A_kept_file_that_is_in_the_way_stops_no_save()
    {
        using var host = new TestHost();
        const string Progress = """{"Name":"progress"}""";
        var path = host.Data.Write("ObjectFiles/b.json", Progress);
        // Takes the name that the unreadable file would be kept under, so it has to go to the next
        // one, ending in `2`. Two saves follow, to show that the obstacle stops neither the first
        // nor a later one.
        Directory.CreateDirectory(path + AtomicFile.Unreadable);

        IJsonArchive<Basket> archive;
        using (new UnreadableFile(path))
            archive = Archives.GetJsonArchive<Basket>("b");
        foreach (var name in new[] { "new", "newer" })
        {
            archive.Value = new Basket { Name = name };
            host.Await(archive.Save());
            Assert.Equal(name, FieldJson.Read<Basket>(File.ReadAllText(archive.FilePath))!.Name);
        }

        Assert.Equal(Progress, File.ReadAllText(path + AtomicFile.Unreadable + "2"));
        Assert.DoesNotContain(host.Errors, error => error.StartsWith("Could not write"));
    }

    [Fact]
    public void Xml_content_that_the_type_lacks_is_skipped_with_a_warning()
    {
        using var host = new TestHost();
        // `size` and `Lid` have no member in `Basket`, while `Name` after them must still be read.
        host.Data.Write("ObjectFiles/b.xml", """<Basket size="9"><Lid/><Name>kept</Name></Basket>""");

        Assert.Equal("kept", Archives.GetArchive<IXmlArchive<Basket>>("b").MemoryValue!.Name);
        Assert.Contains(host.Log, line => line is { Kind: LogKind.Warning, Message: "Unknown attribute size='9'" });
        Assert.Contains(host.Log, line => line.Message.StartsWith("Unknown Node:Lid\t"));
    }

    [Fact]
    public void A_deep_copy_shares_nothing_mutable_and_keeps_the_shape_of_the_graph()
    {
        var basket = new Basket { Cats = [1] };
        // One basket is reachable through the grid, the pair, a dictionary key and a dictionary
        // value, and the graph refers to itself. The copy must therefore end on a cycle and map
        // the shared basket to a single new one.
        var original = new Graph { Grid = new Basket?[,] { { null, basket } }, Pair = (7, basket), Scratch = 5 };
        (original.Self, original.Scores[basket], original.Named["Tom"]) = (original, 3, basket);

        var copy = DeepCopy.Of(original);
        basket.Cats.Clear();

        var copied = copy.Pair.Basket!;
        Assert.Equal([1], copied.Cats);
        Assert.Same(copy, copy.Self);
        Assert.Same(copied, copy.Grid![0, 1]);
        // "TOM" finds the entry stored as "Tom" only if the dictionary's comparer was carried
        // over.
        Assert.Same(copied, copy.Named["TOM"]);
        // `Basket` has no equality of its own, so looking up the copied key works only if the new
        // dictionary is hashed by the new instance. `Scratch` goes from 5 to 0 because it is
        // marked as not serialised.
        Assert.Equal((7, 3, 0), (copy.Pair.Number, copy.Scores[copied], copy.Scratch));
    }

    private static Task Save(IObjectArchive<string> archive, string text)
    {
        archive.Value = text;
        return archive.Save();
    }

    /// <summary>
    /// Registers the serializer for `.bytes` before opening, since the archive takes its format and
    /// its file name, `custom.bytes`, from that registration.
    /// </summary>
    private static (IObjectArchive<string>, TextSerializer) OpenCustom()
    {
        var serializer = new TextSerializer();
        Archives.RegisterObjectArchiveCreator(".bytes", serializer);
        return (Archives.GetArchive<IObjectArchive<string>>("custom"), serializer);
    }

    private sealed class Graph
    {
        public readonly Dictionary<Basket, int> Scores = [];
        public readonly Dictionary<string, Basket> Named = new(StringComparer.OrdinalIgnoreCase);
        public Graph? Self;
        public Basket?[,]? Grid;
        public (int Number, Basket? Basket) Pair;

        [NonSerialized]
        public int Scratch;
    }

    private sealed class TextSerializer : IObjectArchiveDelegate<string>
    {
        public List<string?> Written { get; } = [];

        public bool IsDiskFull { get; set; }

        /// <summary>Writes to refuse before the disk has room again, as if it were full.</summary>
        public int Refusals { get; set; }

        public void ObjectSerialize(string filePath, string? data)
        {
            // While `IsDiskFull` is set, the right side is not evaluated and no refusal is used
            // up. With `Refusals` at 1, the first write sees 1 and is refused, and the next sees 0
            // and passes. A refused text needs at least two characters, because two are written
            // before the failure.
            var isRefused = IsDiskFull || Refusals-- > 0;
            File.WriteAllText(filePath, isRefused ? data![..2] : data);
            // The throw happens before `Add` is called, so `Written` lists complete writes only.
            Written.Add(isRefused ? throw new IOException("No space left.") : data);
        }

        public byte[] ObjectSerialize(string? data) => Encoding.UTF8.GetBytes(data!);

        public string DeserializeObject(byte[] data) => Encoding.UTF8.GetString(data);

        public string DeserializeObject(string filePath) => File.ReadAllText(filePath);
    }
}
