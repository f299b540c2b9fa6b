/*
 * Checks how data is kept on disk: records as JSON by field, preferences, replacement of whole
 * files, rolling logs, and reads with limits on size and waiting. Tests that touch the disk work
 * in a TempFolder of their own and often open a second object on the same path, to see what really
 * reached the file. Several put a pipe, device, socket, folder or link where a plain file is
 * expected. Those that need SpecialFile return early, and so pass, where such files cannot be
 * made. Pet, Cat and Toy at the end are the records for the JSON tests.
 */
using System.Text;
using Newtonsoft.Json;

namespace Purrloom.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void Records_are_written_by_field_with_the_base_class_first()
    {
        var json = FieldJson.Write(new Cat { name = "<Tom>", Lives = 9, day = DayOfWeek.Tuesday, toys = [new() { weight = 0.1f }] });

        // Keys are the field names as they stand, so the property appears under its backing field.
        // The inherited name comes first, the enum is a number (Tuesday is 2), and the angle
        // brackets are not escaped.
        Assert.Equal("""{"name":"<Tom>","<Lives>k__BackingField":9,"day":2,"toys":[{"weight":0.1}]}""", json);
        Assert.Equal(json, FieldJson.Write(FieldJson.Read<Cat>(json)));
    }

    [Fact]
    public void Reading_passes_over_what_does_not_fit_and_refuses_what_is_not_an_object()
    {
        // Each entry misfits in its own way: text that looks like a date must stay text, "Day"
        // differs from the field in case, 1e99 is beyond an int, 7 is no list, and x is unknown.
        // The fields passed over keep what the constructor gave them, hence Lives 7.
        var cat = FieldJson.Read<Cat>("""{"name":"2026-01-02T03:04:05","Day":3,"<Lives>k__BackingField":1e99,"toys":7,"x":1}""")!;

        Assert.Equal(("2026-01-02T03:04:05", DayOfWeek.Sunday, 7), (cat.name, cat.day, cat.Lives));
        Assert.Null(cat.toys);
        // An array, an object cut short, two objects in a row and a page of HTML: none is taken
        // for an empty record.
        Assert.All(["[]", "{\"name\":", "{} {}", "<html>"], text => Assert.ThrowsAny<JsonException>(() => FieldJson.Read<Cat>(text)));
    }

    [Fact]
    public void Preferences_outlive_the_process_and_a_garbled_file_counts_as_empty()
    {
        using var data = new TempFolder();
        new PreferenceFile(data["p.json"]).SetInt("level", 3);
        // A second object on the same path has to take in the first one's entry before it writes,
        // or "level" would be lost. Neither is saved or closed explicitly, so a change reaches the
        // disk by the call that makes it.
        new PreferenceFile(data["p.json"]).SetFloat("volume", 1);

        var again = new PreferenceFile(data["p.json"]);
        Assert.Equal((3, 1f, "none"), (again.GetInt("level"), again.GetFloat("volume"), again.GetString("level", "none")));
        Assert.False(new PreferenceFile(data.Write("p.json", "{\"level\": 3")).HasKey("level"));
    }

    [Fact]
    public void A_preference_file_that_cannot_be_read_is_kept_aside_at_the_first_change()
    {
        using var data = new TempFolder();
        var path = data.Write("p.json", "{\"agreed\": 1}");
        // The file is still readable here. That the key is missing below shows that reading waits
        // for the first question.
        var preferences = new PreferenceFile(path);

        // Held open for itself alone, the file fails every read as a wrong owner or a failing disk would.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.False(preferences.HasKey("agreed"));

        // The file can be read again by now, but this object never saw its contents. To write over
        // it would lose "agreed", so the old file is moved to another name first.
        preferences.SetInt("level", 3);
        Assert.Equal("{\"agreed\": 1}", File.ReadAllText(path + AtomicFile.Unreadable));
        Assert.Equal(3, new PreferenceFile(path).GetInt("level"));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_nothing_else()
    {
        using var data = new TempFolder();
        var path = data.Write("save", "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(path, file =>
        {
            // One byte is written before the failure, so there is an unfinished file to clean up.
            file.WriteByte(1);
            throw new IOException("The disk is full.");
        }));

        // Single proves that the temporary file is gone, and the text that the old file was not
        // touched.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(data.Path))));
    }

    // Nothing but a folder there can hold what anybody made, and a folder stays as it is.
    [Theory]
    [InlineData(SpecialFile.Pipe)]
    [InlineData(SpecialFile.Device)]
    [InlineData(SpecialFile.Socket)]
    [InlineData(SpecialFile.Folder)]
    [InlineData("link")]
    public async Task A_write_clears_its_temporary_name_of_what_is_no_file_or_passes_it_over(string obstacle)
    {
        if (!SpecialFile.AreAtHand)
            return;
        using var data = new TempFolder();
        var elsewhere = data.Write("elsewhere", "not ours");
        (string Name, Action<string> Write)[] writers =
        [
            ("a.json", path => AtomicFile.Write(path, "new")),
            ("b.json", path => AtomicFile.WriteByPath(path, unfinished => File.WriteAllText(unfinished, "new"))),
        ];

        foreach (var (name, write) in writers)
        {
            // The obstacle stands at the very name the writer would use for its unfinished file,
            // once for each of the two ways to write.
            var unfinished = data[name + AtomicFile.Unfinished];
            if (obstacle == "link")
                File.CreateSymbolicLink(unfinished, elsewhere);
            else
                SpecialFile.Make(obstacle, unfinished);

            // On a pipe, an open that waits for a reader would wait for ever.
            await Task.Run(() => write(data[name])).WaitAsync(TimeSpan.FromMinutes(1));
            Assert.Equal("new", File.ReadAllText(data[name]));
        }

        // The link has to be removed, not followed: a write through it would have landed in this
        // file.
        Assert.Equal("not ours", File.ReadAllText(elsewhere));
        // A folder keeps its place, so the writer must have used another temporary name. Other
        // obstacles are gone, and no temporary file is left in either case.
        string[] left = obstacle == SpecialFile.Folder ? ["a.json", "a.json.writing", "b.json", "b.json.writing"] : ["a.json", "b.json"];
        Assert.Equal([.. left, "elsewhere"], Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_rolling_file_keeps_its_latest_lines_within_twice_its_limit()
    {
        using var data = new TempFolder();
        using (var file = new RollingFile(data["log"], limit: 6))
        {
            for (var line = 10; line < 17; line++)
                file.Append($"{line}");
        }

        // A line takes 3 bytes with its line break, so a limit of 6 holds two. The seven lines
        // fall into 10-11, 12-13, 14-15 and 16; the last full pair is the old file, and the
        // earlier ones are dropped.
        Assert.Equal("14\n15\n16\n", File.ReadAllText(data["log.1"]) + File.ReadAllText(data["log"]));
    }

    [Theory]
    [InlineData(SpecialFile.Folder, "log.2")]
    [InlineData(SpecialFile.Pipe, "log.1")]
    [InlineData(SpecialFile.Socket, "log.1")]
    public void A_rolling_file_rolls_past_whatever_stands_at_the_old_files_name(string obstacle, string old)
    {
        if (!SpecialFile.AreAtHand)
            return;
        using var data = new TempFolder();
        SpecialFile.Make(obstacle, data["log.1"]);
        using (var file = new RollingFile(data["log"], limit: 6))
        {
            for (var line = 10; line < 17; line++)
                file.Append($"{line}");
        }

        // A pipe or socket gives way, and the old lines stand at log.1 as usual. A folder may hold
        // something, so it stays and the old lines go to log.2.
        Assert.Equal("14\n15\n16\n", File.ReadAllText(data[old]) + File.ReadAllText(data["log"]));
        Assert.Equal(obstacle == SpecialFile.Folder, Directory.Exists(data["log.1"]));
    }

    [Fact]
    public void A_rolling_file_whose_folder_is_moved_away_keeps_its_limit_there_and_follows_its_name_only_when_told()
    {
        using var data = new TempFolder();
        var (folder, moved) = (data["logs"], data["moved"]);
        using var file = new RollingFile(Path.Combine(folder, "log"), limit: 6);
        Directory.CreateDirectory(folder);
        file.Append("10");
        // The log is open by now, and the open file moves along with its folder. The empty folder
        // made next takes over the old path, so that a write by name would show up there.
        Directory.Move(folder, moved);
        Directory.CreateDirectory(folder);

        for (var line = 11; line < 17; line++)
            file.Append($"{line}");
        // There is no log.1 in either folder: away from its name the file is not rolled, yet it
        // stays within 6 bytes and ends with the latest line.
        Assert.Equal(["log"], Directory.GetFiles(moved).Select(Path.GetFileName));
        Assert.True(new FileInfo(Path.Combine(moved, "log")).Length <= 6);
        Assert.EndsWith("16\n", File.ReadAllText(Path.Combine(moved, "log")));
        Assert.Empty(Directory.GetFiles(folder));

        // Reopen is what ties the log to its path again; the next line starts a new file there.
        file.Reopen();
        file.Append("17");
        Assert.Equal("17\n", File.ReadAllText(Path.Combine(folder, "log")));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(LocalFile.Largest, true)]
    [InlineData(LocalFile.Largest + 1, false)]
    public void A_named_file_is_read_as_text_up_to_its_limit(int padding, bool isRead)
    {
        using var data = new TempFolder();
        var path = data["settings.json"];
        using (var file = File.Create(path))
        {
            file.Write([0xEF, 0xBB, 0xBF, .. "{\"k\":\"é\"}"u8]);
            // With padding 0 the file keeps its own length. The other cases bring it to exactly
            // the limit, which is still read, and to one byte more, which is refused.
            file.SetLength(Math.Max(file.Length, padding));
        }

        if (isRead)
            Assert.StartsWith("{\"k\":\"é\"}", LocalFile.ReadText(path));
        else
            Assert.Throws<LocalFileException>(() => LocalFile.ReadText(path));
    }

    [Fact]
    public async Task Only_what_can_wait_for_ever_is_given_a_time_limit()
    {
        using var data = new TempFolder();

        // With no patience at all, a file on disk is still read whole, as it must be on however slow a disk.
        var settings = data.Write("settings.json", "{}");
        Assert.Equal("{}", LocalFile.ReadText(settings, TimeSpan.Zero));
        // A link is judged by what it leads to, so this one gets the same treatment as the file
        // itself.
        File.CreateSymbolicLink(data["link.json"], settings);
        Assert.Equal("{}", LocalFile.ReadText(data["link.json"], TimeSpan.Zero));
        if (!SpecialFile.AreAtHand)
            return;

        // Nobody writes to this pipe, so opening or reading it could wait without end; the limit
        // of zero turns that into a refusal.
        var pipe = SpecialFile.Make(SpecialFile.Pipe, data["pipe.json"]);
        var refusal = Assert.Throws<LocalFileException>(() => LocalFile.ReadText(pipe, TimeSpan.Zero));
        Assert.Equal("nothing could be read from it at once", refusal.Message);

        // The reader that was given up still waits for a writer, and takes the first that comes.
        new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose();

        // A pipe that is written is read, as a shell's process substitution is. Another pipe: the reader given up may
        // not yet have seen the end of the first, and would take what is written next.
        var written = SpecialFile.Make(SpecialFile.Pipe, data["written.json"]);
        // Opening a pipe for writing blocks until a reader opens it, so the writer needs a thread
        // of its own and has to be started before the read below.
        var writer = Task.Factory.StartNew(
            () => File.WriteAllText(written, "{\"k\":1}"), TaskCreationOptions.LongRunning);
        Assert.Equal("{\"k\":1}", LocalFile.ReadText(written, TimeSpan.FromMinutes(1)));
        // Awaited so that a failure in the writer fails the test.
        await writer;
        // The device goes on giving bytes, so it is the size limit that ends the read, well within
        // the minute.
        Assert.StartsWith("it is larger than", Assert.Throws<LocalFileException>(() => LocalFile.ReadText(
            SpecialFile.Make(SpecialFile.Device, data["zero.json"]), TimeSpan.FromMinutes(1))).Message);
    }

    [Theory]
    [InlineData(SpecialFile.Pipe, "it is a pipe")]
    [InlineData(SpecialFile.Device, "it is a device")]
    [InlineData(SpecialFile.Socket, "No such device or address")]
    [InlineData(SpecialFile.Folder, "it is a folder")]
    public void A_data_file_that_is_no_file_is_refused_at_once_and_kept_aside(string kind, string reason)
    {
        if (!SpecialFile.AreAtHand)
            return;
        using var data = new TempFolder();
        var path = SpecialFile.Make(kind, data["p.json"]);
        // Unlike ReadText, which waits a while for a pipe, ReadAllText refuses it by its kind. For
        // a socket the words are the system's own.
        Assert.StartsWith(reason, Assert.ThrowsAny<IOException>(() => LocalFile.ReadAllText(path)).Message);

        var preferences = new PreferenceFile(path);
        Assert.False(preferences.HasKey("agreed"));
        // The first change moves the obstacle aside and puts a plain file in its place, which the
        // next object can read.
        preferences.SetInt("level", 3);

        Assert.Equal(3, new PreferenceFile(path).GetInt("level"));
        var aside = path + AtomicFile.Unreadable;
        // The same refusal at the new name shows that the thing itself was moved, not a copy of
        // its contents.
        Assert.StartsWith(reason, Assert.ThrowsAny<IOException>(() => LocalFile.ReadAllBytes(aside)).Message);
    }

    /// <summary>
    /// Whole minutes are named as minutes, so 60 becomes "1 minute" while 90 stays in seconds. One
    /// takes the singular, and zero has words of its own, which end the refusal of a silent pipe.
    /// </summary>
    [Theory]
    [InlineData(0.5, "within 0.5 seconds")]
    [InlineData(1, "within 1 second")]
    [InlineData(3, "within 3 seconds")]
    [InlineData(60, "within 1 minute")]
    [InlineData(90, "within 90 seconds")]
    [InlineData(0, "at once")]
    public void A_refusal_names_the_patience_that_it_had(double seconds, string words) =>
        Assert.Equal(words, LocalFile.InWords(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_name_that_anything_holds_is_passed_over_when_a_file_is_kept_aside()
    {
        using var data = new TempFolder();
        var path = data.Write("save", "old");
        Directory.CreateDirectory(path + AtomicFile.Unreadable);
        // The link leads to nothing, so a check that follows it would find the name free. It
        // counts as taken all the same, and the search goes on from 2 to 3.
        File.CreateSymbolicLink(path + AtomicFile.Unreadable + "2", data["nowhere"]);

        Assert.Equal(path + AtomicFile.Unreadable + "3", AtomicFile.SetAside(path));
        Assert.Equal("old", File.ReadAllText(path + AtomicFile.Unreadable + "3"));
        Assert.True(Directory.Exists(path + AtomicFile.Unreadable));
    }

    [Fact]
    public void A_log_that_is_a_pipe_holds_up_nothing_and_reaches_whoever_reads_it()
    {
        if (!SpecialFile.AreAtHand)
            return;
        using var data = new TempFolder();
        var pipe = SpecialFile.Make(SpecialFile.Pipe, data["log"]);
        using var file = new RollingFile(pipe, limit: 6);
        // With no reader on the pipe this has to return at once, and the line is dropped: the
        // bytes read below begin with 10.
        file.Append("lost");

        // Open for writing too, which a pipe allows without waiting for a writer.
        using var reader = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite);
        for (var line = 10; line < 13; line++)
            file.Append($"{line}");

        // Three lines of 3 bytes make 9, more than the limit of 6. All arrive in order, so a pipe
        // is not rolled.
        var read = new byte[9];
        reader.ReadExactly(read);
        Assert.Equal("10\n11\n12\n", Encoding.UTF8.GetString(read));
    }

    /// <summary>
    /// Holds the inherited field that has to come before those of Cat in the JSON.
    /// </summary>
    private class Pet
    {
        public string name = "";
    }

    private sealed class Cat : Pet
    {
        /// <summary>
        /// The attribute is aimed at the backing field, since records are stored by field and not
        /// by property. The initial 7 is what remains when a stored value does not fit.
        /// </summary>
        [field: JsonField]
        public int Lives { get; set; } = 7;

        public DayOfWeek day;
        public List<Toy>? toys;
    }

    private struct Toy
    {
        public float weight;
    }
}
