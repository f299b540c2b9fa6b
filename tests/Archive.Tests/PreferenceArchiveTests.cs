/*
 * Exercises a preference archive against its file on disk: round trips of values, refused calls,
 * compaction, recovery from failed writes and odd files, and the limit of 1,048,576 bytes. A case
 * opens the archive named test through a PreferenceHost, changes it in memory and lets Finish wait
 * for the writer. Stored then reads the disk apart from the open instance, and AssertStored
 * compares the two. Without Finish, such a check could run before the write has ended.
 */
using Purrloom.Engine;

namespace Purrloom.Archive.Tests;

public sealed class PreferenceArchiveTests
{
    [Fact]
    public void Every_type_survives_a_reload()
    {
        using var host = new PreferenceHost();
        host.Archive.SetInt("", int.MinValue);
        host.Archive.SetLong("long", long.MaxValue);
        host.Archive.SetBool("bool", true);
        host.Archive.SetFloat("float", 0.1f);
        // This differs from the 0.1f already set by only about 0.00005, and the read below still
        // gives 0.1f: so small a float change is dropped.
        host.Archive.SetFloat("float", 0.10005f);
        host.Archive.SetDouble("double", double.NaN);
        host.Archive.SetText("猫", "");
        // The array comes back as a, b and an empty string: a semicolon inside an element splits
        // it, and null turns into empty text.
        host.Archive.SetTextArray("texts", ["a;b", null]);
        host.Archive.SetBytes("bytes", []);
        host.Archive.SetSerializableObject("object", new Basket { Cats = [4] });
        host.Reopen();

        Assert.Equal((int.MinValue, long.MaxValue), (host.Archive.GetInt(""), host.Archive.GetLong("long")));
        Assert.Equal((0.1f, double.NaN), (host.Archive.GetFloat("float"), host.Archive.GetDouble("double")));
        Assert.True(host.Archive.GetBool("bool"));
        Assert.Equal(("", "none"), (host.Archive.GetText("猫", "none"), host.Archive.GetText("absent", "none")));
        Assert.Equal(["a", "b", ""], host.Archive.GetTextArray("texts", []));
        Assert.Empty(host.Archive.GetBytes("bytes", [1]));
        Assert.Equal([4], host.Archive.GetSerializableObject<Basket>("object")!.Cats);
    }

    [Fact]
    public void Misuse_is_refused_and_changes_nothing()
    {
        using var host = new PreferenceHost();
        host.Archive.SetText("k", "text");

        Assert.Equal(
            "The different type of Key k already exist.",
            Assert.Throws<ArgumentException>(() => host.Archive.SetInt("k", 1)).Message);
        Assert.Equal(
            "The value type of the key [k] is not matched.",
            Assert.Throws<FormatException>(() => host.Archive.GetInt("k")).Message);
        Assert.Equal(
            "Method Called required on main thread.",
            Workers.FailureOf(() => host.Archive.DeleteAll())?.Message);

        // Disposal has to bring the text to disk, since no Finish came before it. The disposed
        // instance refuses changes but still answers reads from memory.
        host.Archive.Dispose();
        Assert.Equal(
            "Archive is Disposed!",
            Assert.Throws<ArgumentException>(() => host.Archive.DeleteKey("k")).Message);
        Assert.Equal(("text", "text"), (host.Archive.GetText("k"), Open().GetText("k")));
    }

    [Fact]
    public void Byte_arrays_are_never_shared_with_the_caller()
    {
        using var host = new PreferenceHost();
        byte[] bytes = [1];
        host.Archive.SetBytes("k", bytes);
        host.Finish();
        // Setting the same array again must count as a change from [1] to [2]. Had the archive
        // kept the caller's reference, old and new value would be one object and the new bytes
        // could go unnoticed.
        bytes[0] = 2;
        host.Archive.SetBytes("k", bytes);
        host.Archive.GetBytes("k")![0] = 3;
        ((byte[])host.Archive.GetAll()[0].Value)[0] = 4;

        Assert.Equal([2], host.Archive.GetBytes("k", []));
        host.AssertStored();
    }

    [Fact]
    public void The_twenty_first_counted_change_compacts_the_file()
    {
        using var host = new PreferenceHost();
        // A text record takes 4 bytes of length, 1 of type, 4 of key length, 1 for the key k and
        // then the text: 10 bytes when empty, 11 for x.
        const int ShortRecord = 10, LongRecord = 11;
        for (var change = 0; change < 20; change++)
        {
            host.Archive.SetText("k", change % 2 == 0 ? "" : "x");
            host.Finish();
        }

        // Superseded records stay in the file, so ten of each size make 210 bytes. The next change
        // is the 21st and leaves only the live record.
        Assert.Equal(10 * (ShortRecord + LongRecord), host.FileLength);
        host.Archive.SetText("k", "");
        host.Finish();
        Assert.Equal(ShortRecord, host.FileLength);
    }

    [Theory]
    [InlineData(20, 180)]
    [InlineData(21, 0)]
    public void A_load_compacts_more_than_twenty_dead_records(int dead, int lengthAfterwards)
    {
        using var host = new PreferenceHost();
        // One dead record is 9 bytes: a length of 5 with the flag 40 in its top byte, type 6 and
        // an empty key. Twenty of them stay as 180 bytes; at twenty-one the load rewrites the
        // file, which ends up empty because no record is live.
        var image = string.Concat(Enumerable.Repeat("050000400600000000", dead));
        File.WriteAllBytes(host.Archive.FilePath, Convert.FromHexString(image));
        host.Reopen();
        host.Finish();

        Assert.Equal(lengthAfterwards, host.FileLength);
    }

    [Fact]
    public void The_file_follows_the_map_through_any_interleaving_of_changes_writes_and_reloads()
    {
        using var host = new PreferenceHost();
        var random = new Random(3);
        var expected = new Dictionary<string, object>();
        for (var round = 0; round < 120; round++)
        {
            // A using statement accepts null, so about half of the rounds make their changes
            // without the hold.
            using (random.Next(2) == 0 ? new HeldFile(host.Archive.FilePath) : null)
            {
                for (var changes = random.Next(40); changes > 0; changes--)
                    ChangeSomething();
            }

            Assert.Equal(expected, host.Archive.GetAll().ToDictionary());
            switch (random.Next(4))
            {
                case 0:
                    host.Reopen();
                    break;
                case 1:
                    host.AssertStored();
                    break;
                default:
                    // One step of the writer, so that the next changes meet whatever follows it.
                    Workers.FinishWith(host.Archive.FilePath);
                    host.RunFrame();
                    break;
            }
        }

        Assert.Empty(host.Log);

        void ChangeSomething()
        {
            // Of 100 equally likely rolls, 0 clears the map, 1 to 24 delete a key and 25 to 99 set
            // one. The roll also serves as the character code, and lengths of 0 to 2 include empty
            // texts.
            var (key, dice) = ($"key{random.Next(10)}", random.Next(100));
            if (dice == 0)
            {
                Assert.Equal(expected.Count, host.Archive.DeleteAll());
                expected.Clear();
            }
            else if (dice < 25)
            {
                Assert.Equal(expected.Remove(key), host.Archive.DeleteKey(key));
            }
            else
            {
                host.Archive.SetText(key, (string)(expected[key] = new string((char)dice, random.Next(3))));
            }
        }
    }

    [Fact]
    public void A_pass_that_stops_for_a_compaction_keeps_its_backup_until_the_rewrite_ends()
    {
        using var host = new PreferenceHost();
        host.Archive.SetText("k", "safe");
        host.Finish();
        using (new HeldFile(host.Archive.FilePath))
        {
            for (var length = 0; length < 25; length++)
                host.Archive.SetText("k", new string('x', length));
        }

        // Twenty-five changes exceed the limit of twenty, so this pass stops for a compaction.
        // Stored still gives safe because a load prefers the backup to the main file; dropping the
        // backup before the rewrite is complete would leave nothing to fall back on.
        Workers.FinishWith(host.Archive.FilePath);
        Assert.True(File.Exists(host.Backup));
        Assert.Equal("safe", Stored()["k"]);

        host.AssertStored();
        Assert.False(File.Exists(host.Backup));
    }

    [Fact]
    public void Disposing_with_a_compaction_requested_still_writes_everything_and_releases_waiters()
    {
        using var host = new PreferenceHost();
        Task waiter;
        using (new HeldFile(host.Archive.FilePath))
        {
            for (var number = 0; number < 30; number++)
                host.Archive.SetInt($"key{number}", number);

            waiter = host.Archive.WaitForCompletion();
            host.Archive.Dispose();
        }

        // The new instance must see all 30 keys at once, although nobody has awaited the old one's
        // waiter yet. That waiter must then complete instead of hanging.
        Assert.Equal(30, Open().GetAll().Length);
        host.Await(waiter);
    }

    [Fact]
    public void A_backup_wins_at_load_and_browsing_leaves_it_where_it_is()
    {
        using var host = new PreferenceHost();
        host.Archive.SetInt("k", 1);
        host.Finish();
        File.Move(host.Archive.FilePath, host.Backup);
        File.WriteAllText(host.Archive.FilePath, "half-written");

        Assert.Equal(1, Stored()["k"]);
        Assert.True(File.Exists(host.Backup));

        // Reading through Stored left the backup alone, but opening the archive brings its content
        // back under the main name, so one file remains in the folder.
        host.Reopen();
        Assert.Equal(1, host.Archive.GetInt("k"));
        Assert.Equal([host.Archive.FilePath], Directory.GetFiles(host.Archive.RootDir));
    }

    [Fact]
    public void A_failed_write_is_reported_spares_the_file_and_is_made_up_for()
    {
        using var host = new PreferenceHost();
        host.Archive.SetInt("old", 1);
        host.Finish();
        using (new RefusedWrites(host.Backup))
        using (new RefusedWrites(host.Archive.FilePath))
        {
            host.Archive.SetInt("new", 2);
            Assert.Throws<IOException>(host.Finish);
            // The second wait has no new change to carry, yet it fails again and adds a second
            // error: the unsaved change is retried, not forgotten.
            Assert.Throws<IOException>(host.Finish);
            Assert.Equal(2, host.Errors.Count);
            Assert.Equal(["old"], Stored().Keys);
        }

        host.Archive.SetInt("newer", 3);
        host.AssertStored();
    }

    [Fact]
    public void A_refused_write_waits_for_the_next_try()
    {
        using var host = new PreferenceHost();
        host.Archive.SetInt("old", 1);
        host.Finish();
        using (new RefusedWrites(host.Backup))
        using (new RefusedWrites(host.Archive.FilePath))
        {
            host.Archive.SetInt("k", 1);
            Assert.Throws<IOException>(host.Finish);
            // A refused file stays listed as pending and SavePending answers false. Once the
            // refusal ends, the same call writes the change, answers true and empties the list.
            Assert.Equal(["test.prefs"], Archives.PendingSaves);
            Assert.False(host.Await(Archives.SavePending()));
        }

        Assert.True(host.Await(Archives.SavePending()));
        Assert.Empty(Archives.PendingSaves);
        Assert.Equal(1, Stored()["k"]);
    }

    [Fact]
    public void An_over_long_file_is_set_aside_instead_of_overwritten()
    {
        using var host = new PreferenceHost();
        // This is one byte above the limit. A mere read throws, while opening moves the file aside
        // so that a new one can be written.
        File.WriteAllBytes(host.Archive.FilePath, new byte[1_048_577]);
        Assert.Equal("file is too large!=>1048577", Assert.Throws<NotSupportedException>(Stored).Message);

        host.Reopen();
        host.Archive.SetInt("k", 1);
        host.AssertStored();
        Assert.Equal(1_048_577, new FileInfo(host.Archive.FilePath + ".unreadable").Length);
    }

    [Theory]
    [InlineData(SpecialFile.Pipe, "test.prefs")]
    [InlineData(SpecialFile.Device, "test.prefs")]
    [InlineData(SpecialFile.Folder, "test.prefs")]
    [InlineData(SpecialFile.Pipe, "test.tmp")]
    public void A_file_that_is_no_file_is_refused_at_once_and_kept_aside(string kind, string name)
    {
        // Where such special files cannot be made, the case passes without checking anything.
        if (!SpecialFile.AreAtHand)
            return;
        using var host = new PreferenceHost();
        var path = SpecialFile.Make(kind, host.Data[$"Preferences/{name}"]);
        host.Reopen();
        Assert.Empty(host.Archive.GetAll());
        Assert.Contains(host.Errors, error => error.EndsWith($": it is a {kind}"));

        host.Archive.SetInt("k", 1);
        host.AssertStored();
        // Reading the set-aside path names the same kind, which shows that the pipe, device or
        // folder itself was moved.
        var kept = Assert.Throws<LocalFileException>(() => LocalFile.ReadAllBytes(path + AtomicFile.Unreadable));
        Assert.Equal($"it is a {kind}", kept.Message);
    }

    [Fact]
    public void A_folder_where_the_backup_copy_goes_is_kept_aside_and_stops_no_write()
    {
        using var host = new PreferenceHost();
        host.Archive.SetInt("old", 1);
        host.Finish();
        SpecialFile.Make(SpecialFile.Folder, host.Backup);

        host.Archive.SetInt("new", 2);
        host.AssertStored();

        Assert.Empty(host.Errors);
        Assert.True(File.Exists(Path.Combine(host.Backup + AtomicFile.Unreadable, "kept")));
    }

    [Fact]
    public void The_file_never_outgrows_what_a_load_accepts()
    {
        using var host = new PreferenceHost();
        // Each record takes 12 bytes besides its text, so three of them already exceed 1,200,000
        // bytes. Superseded ones must go long before the twenty-first change, or the read in
        // AssertStored would refuse the file.
        for (var length = 400_000; length < 400_004; length++)
        {
            host.Archive.SetText("big", new string('x', length));
            host.AssertStored();
        }

        // The live big record has 400,003 + 12 = 400,015 bytes, and rest adds 13 to its own text,
        // which fills the limit exactly. The integer would need 14 more and is refused.
        host.Archive.SetText("rest", new string('x', 1_048_576 - 400_015 - 13));
        Assert.Equal("Value is too long.", Assert.Throws<ArgumentException>(() => host.Archive.SetInt("k", 1)).Message);
        host.AssertStored();
        Assert.Equal(1_048_576, host.FileLength);
    }

    [Fact]
    public void An_image_can_be_exported_and_imported()
    {
        using var host = new PreferenceHost();
        var other = host.Await(PreferenceArchive.CreatePreferenceAsync("other"));
        other.SetInt("imported", 5);
        host.Archive.SetInt("replaced", 1);

        var tooLarge = host.Archive.WriteAllAsync(new byte[1_048_577]);
        var refusal = Assert.Throws<NotSupportedException>(() => host.Await(tooLarge));
        Assert.Equal("bytes is too large!=>1048577", refusal.Message);
        Assert.True(host.Archive.HasKey("replaced"));

        // Nothing waits for the writer of other first, so the exported image has to include its
        // latest change. The import replaces the map instead of merging, so the key replaced is
        // gone.
        host.Await(host.Archive.WriteAllAsync(host.Await(other.ReadAllAsync())));
        host.AssertStored();
        Assert.Equal(["imported"], Stored().Keys);
    }

    private static IPreferenceArchive Open() => Archives.GetArchive<IPreferenceArchive>("test");

    /// <summary>
    /// LoadPreferenceOnly leaves a backup where it is, so looking at the disk here does not alter
    /// the state under test.
    /// </summary>
    private static Dictionary<string, object> Stored() => PreferenceArchive.LoadPreferenceOnly("test").ToDictionary();

    private sealed class PreferenceHost : TestHost
    {
        public PreferenceHost() => Archive = Open();

        public IPreferenceArchive Archive { get; private set; }

        public string Backup => Data["Preferences/test.tmp"];

        public long FileLength => new FileInfo(Archive.FilePath).Length;

        public void Finish() => Await(Archive.WaitForCompletion());

        /// <summary>
        /// The disposal has to come first: GetArchive returns the live instance of a name and would
        /// otherwise hand back the same object without reading the disk.
        /// </summary>
        public void Reopen()
        {
            Archive.Dispose();
            Archive = Open();
        }

        public void AssertStored()
        {
            Finish();
            Assert.Equal(Archive.GetAll().ToDictionary(), Stored());
        }
    }
}
