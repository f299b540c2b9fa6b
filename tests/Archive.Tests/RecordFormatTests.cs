/*
 * Fixes the bytes of a preference file. A record is a little-endian length that counts what
 * follows it, a type byte, a key length, the key in UTF-8 and the value; 40 in the top byte of the
 * length marks it dead. Some cases compare written files with hex images, others feed damaged
 * images to the scanner Bytes2FileHandle or, through Load, to an archive that must repair them.
 */
namespace Purrloom.Archive.Tests;

public sealed class RecordFormatTests
{
    /// <summary>
    /// The length 12 is 1 type + 4 key length + 3 key + 4 value bytes, so the whole record fills
    /// 16. By the same sum On fills 12 and Lang 15.
    /// </summary>
    private const string Abc = "0C000000 02 03000000 616263 01000000";
    private const string On = "08000000 01 02000000 6F6E 01";
    private const string Lang = "0B000000 06 04000000 6C616E67 656E";

    [Fact]
    public void The_file_holds_exactly_the_records_and_their_delete_markers()
    {
        using var host = new TestHost();
        var archive = Archives.GetArchive<IPreferenceArchive>("format");
        archive.SetInt("abc", 1);
        archive.SetBool("on", true);
        archive.SetText("lang", "en");
        host.Await(archive.WaitForCompletion());
        Assert.Equal(Bytes(Abc + On + Lang), File.ReadAllBytes(host.Data["Preferences/format.prefs"]));

        // The integer keeps its size and is overwritten in place. The deleted record is only
        // flagged dead. The text grows from 2 to 3 UTF-8 bytes, so its old record is flagged and a
        // new one is appended.
        archive.SetInt("abc", 2);
        archive.DeleteKey("on");
        archive.SetText("lang", "é!");
        host.Await(archive.WaitForCompletion());
        Assert.Equal(
            Bytes("0C000000 02 03000000 616263 02000000  08000040 01 02000000 6F6E 01" +
                "0B000040 06 04000000 6C616E67 656E  0C000000 06 04000000 6C616E67 C3A921"),
            File.ReadAllBytes(archive.FilePath));
    }

    [Theory]
    [InlineData(-2, "0A000000 02 01000000 6E FEFFFFFF")]
    [InlineData(1.5f, "0A000000 03 01000000 6E 0000C03F")]
    [InlineData(-2L, "0E000000 04 01000000 6E FEFFFFFFFFFFFFFF")]
    [InlineData(1.5, "0E000000 05 01000000 6E 000000000000F83F")]
    public void Numbers_take_their_fixed_size_little_endian(object number, string record)
    {
        var bytes = Bytes(record);
        Assert.Equal(bytes, DataClient.ToBytes("n", number, typeId: bytes[4]));

        var (key, read) = DataClient.ReadBytes(bytes, 0, bytes.Length - 4);
        Assert.Equal(("n", number), (key, read.Data));
    }

    [Theory]
    [InlineData("0C0000")] // a torn header
    [InlineData("0D000000 02 03000000 78797A 01000000")] // longer than the file
    [InlineData("0D000040 02 03000000 78797A 01000000")] // dead, and longer than the file
    [InlineData("0D000000 02 03000000 78797A 01000000 00")] // too long for an integer
    [InlineData("0B000000 02 03000000 78797A 01000000")] // too short for one
    [InlineData("0C000080 02 03000000 78797A 01000000")] // a negative length
    [InlineData("0C000000 09 03000000 78797A 01000000")] // an unknown type
    [InlineData("0C000000 06 FFFFFFFF 78797A 01000000")] // a negative key length
    [InlineData("0C000000 06 08000000 78797A 01000000" + On)] // a key longer than its record
    [InlineData("00000000" + On)] // a gap
    public void A_scan_stops_at_damage_and_keeps_what_came_before(string damage)
    {
        using var host = new TestHost();
        var scan = PreferenceArchive.Bytes2FileHandle(Bytes(Abc + damage));

        // Abc ends at byte 16, where the good part stops. In the cases with On behind the damage,
        // that intact record must stay unread: the scan does not look for a new start.
        Assert.Equal((true, 16), (scan.OccurError, scan.FileLength));
        Assert.Equal(["abc"], scan.DataFromFile!.Keys);
        Assert.StartsWith("Load From File failed.", Assert.Single(host.Log).Message);
    }

    [Fact]
    public void Dead_records_are_not_decoded_and_the_last_record_of_a_key_wins()
    {
        using var host = new TestHost();
        // Decoded, the dead record would count as damage, with type FF and a key length of -1; it
        // is stepped over by its length of 5. The second abc is a boolean whose byte 02 reads as
        // true, and it replaces the integer without raising GarbageCount.
        var image = Bytes(Abc + "05000040 FFFFFFFFFF  09000000 01 03000000 616263 02");
        var scan = PreferenceArchive.Bytes2FileHandle(image);

        Assert.Equal((false, 1), (scan.OccurError, scan.GarbageCount));
        Assert.Equal(true, scan.DataFromFile!["abc"].Data);
    }

    [Fact]
    public void A_file_cut_at_any_length_loads_its_whole_records_and_is_repaired()
    {
        using var host = new TestHost();
        var image = Bytes(Abc + On + Lang);
        int[] recordEnds = [16, 28, 43];
        for (var length = 0; length <= image.Length; length++)
        {
            // Without the disposal at the end of each round, the next GetArchive would return this
            // instance instead of loading the new image. A cut at 20, for example, keeps the
            // record that ends at 16 and trims the file to 16 bytes.
            using var archive = Load(host, image[..length]);

            var whole = recordEnds.Where(end => end <= length).ToList();
            Assert.Equal(whole.Count, archive.GetAll().Length);
            Assert.Equal(image[..whole.LastOrDefault()], File.ReadAllBytes(archive.FilePath));
        }
    }

    [Fact]
    public void A_garbled_file_loads_and_can_be_written_again()
    {
        using var host = new TestHost();
        var random = new Random(7);
        for (var round = 0; round < 200; round++)
        {
            var image = Bytes(Abc + "05000040 0600000000" + On + Lang + "08000000 07 01000000 62 0102");
            for (var changes = random.Next(1, 5); changes > 0; changes--)
                image[random.Next(image.Length)] = (byte)random.Next(256);

            using var archive = Load(host, image);
            archive.SetInt("written afterwards", round);
            host.Await(archive.WaitForCompletion());

            var stored = PreferenceArchive.LoadPreferenceOnly("damaged");
            Assert.Equal(archive.GetAll().ToDictionary(), stored.ToDictionary());
        }

        Assert.Empty(host.Errors);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// The image must be on disk before the archive opens, and the wait lets a repair finish before
    /// the caller looks at the file.
    /// </summary>
    private static IPreferenceArchive Load(TestHost host, byte[] image)
    {
        File.WriteAllBytes(host.Data.Write("Preferences/damaged.prefs", ""), image);
        var archive = Archives.GetArchive<IPreferenceArchive>("damaged");
        host.Await(archive.WaitForCompletion());
        return archive;
    }
}
