/*
 * Writes level archives with LevelFormat, damages them in chosen ways, and checks that
 * LevelArchive and LevelFormat give back the picture or refuse the bytes. Whole-file tests write
 * the bytes to the host's data path "yard" and load them through LevelArchive; the others call
 * LevelFormat.Read directly. Sound is the valid file, Body its unpacked content, and Sealed packs
 * a changed body into a file whose length and digest fit it. So a test can aim at the header
 * checks or get past them to the parsing of the body.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using Purrloom.Engine.Levels;
using SkiaSharp;

namespace Purrloom.Engine.Tests;

public sealed class LevelArchiveTests : IDisposable
{
    /// <summary>
    /// Offsets in the file: the length is a little-endian int at 5 to 8, a SHA-256 digest fills the
    /// 32 bytes from 9, and the packed body follows at 9 + 32 = 41.
    /// </summary>
    private const int LengthAt = 5, DigestAt = 9, BodyAt = 41;

    private static readonly InkPoint[] Triangle = [new(100, 200, 4), new(160, 200, 4), new(130, 240, 4)];
    private static readonly Mark Ear = new(MarkKind.Figure, 40, Triangle, new ClipRegion(Triangle, null));
    private static readonly CatPicture Cat = new("tom", SKRectI.Create(100, 200, 60, 40), [Ear]);
    private static readonly LevelPicture Picture = new("yard", [Ear], [Cat, Cat with { Name = "secret_tib" }]);

    /// <summary>
    /// The values are functions, so a fault's bytes are built when its test runs. The claim of two
    /// gigabytes sets the top byte of the little-endian length to 0x7F, which gives at least
    /// 0x7F000000, or 2,130,706,432. The extra byte after the end goes through Sealed, so that the
    /// length and digest fit and the parser itself must notice it.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Faults = new()
    {
        ["empty"] = () => [],
        ["cut in its header"] = () => Sound[..20],
        ["cut in its body"] = () => Sound[..^5],
        ["of a later version"] = () => Changed(Sound, 4, 2),
        ["with a wrong digest"] = () => Changed(Sound, DigestAt, (byte)~Sound[DigestAt]),
        ["claiming two gigabytes"] = () => Changed(Sound, LengthAt + 3, 0x7F),
        ["too long"] = () => [.. Sound, .. new byte[LevelFormat.MaxFileBytes]],
        ["with bytes after its end"] = () => Sealed([.. Body, 0]),
        ["naming a file"] = () => LevelFormat.Write(Picture with { Name = "../yard" }),
        ["with twins"] = () => LevelFormat.Write(Picture with { Cats = [Cat, Cat] }),
        ["with a giant cat"] = () => LevelFormat.Write(Picture with { Cats = [Cat with { Bounds = LevelPicture.Area }] }),
        ["with a stray cat"] = () => LevelFormat.Write(Picture with { Cats = [Cat with { Bounds = new(4090, 0, 4150, 40) }] }),
        ["with endless drawing"] = () => LevelFormat.Write(Picture with
        {
            Background = [.. Enumerable.Repeat(new Mark(MarkKind.Shade, 9, new InkPoint[] { new(0, 0), new(4096, 0), new(0, 4096) }), 5000)],
        }),
    };

    private readonly TestHost _host = new();

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    private static byte[] Sound => LevelFormat.Write(Picture);

    private static byte[] Body
    {
        get
        {
            // The header's length is that of the unpacked body, so it sizes this buffer exactly.
            var body = new byte[BinaryPrimitives.ReadInt32LittleEndian(Sound.AsSpan(LengthAt))];
            BrotliDecoder.TryDecompress(Sound.AsSpan(BodyAt), body, out _);
            return body;
        }
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_archive_gives_its_own_picture_with_the_cats_in_place_until_it_is_unloaded()
    {
        var loading = Load(Sealed(Body));
        // The load must still be pending when LoadAsync returns; the host then runs it to its end.
        Assert.False(loading.IsCompleted);
        var archive = _host.Await(loading)!;

        var background = Assert.Single(archive.LoadTemplate("yard")!.Instantiate().Children);
        Assert.Equal(("Background", new Vector2(4096)), (background.Name, background.Size));
        Assert.Equal(["tom", "secret_tib"], background.Children.Select(cat => cat.Name));
        // Positions count from the centre of the 4096 square with y upwards. The cat's centre is
        // (100 + 30, 200 + 20) = (130, 220), which gives 130 - 2048 = -1918 and 2048 - 220 = 1828.
        Assert.Equal(
            (new Vector2(-1918, 1828), new Vector2(60, 40)), (background.Children[0].LocalPosition, background.Children[0].Size));
        Assert.Null(archive.LoadTemplate("lane"));

        archive.Unload();
        Assert.Null(archive.LoadTemplate("yard"));
    }

    [Fact]
    public void A_picture_read_back_writes_the_same_bytes_with_all_its_points_in_one_array()
    {
        var picture = LevelFormat.Read(Sound);

        Assert.Equal(Sound, LevelFormat.Write(picture));
        Mark[] marks = [.. picture.Background, .. picture.Cats.SelectMany(cat => cat.Marks)];
        Assert.All(marks, mark => Assert.Equal<InkPoint>(Triangle, mark.Points));
        // Points and clip outlines of the three marks must be slices of one shared array, hence a
        // single distinct array.
        Assert.Single(marks.SelectMany(mark => new[] { mark.Points.Array, mark.Clip!.Outline.Array }).Distinct());
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_bad_archive_loads_as_none(string fault) => Assert.Null(_host.Await(Load(Faults[fault]())));

    [Fact]
    public void A_missing_archive_loads_as_none() => Assert.Null(_host.Await(LevelArchive.LoadAsync(_host.Data["nowhere/yard"])));

    [Fact]
    public void A_forged_body_with_a_right_digest_is_refused_or_drawn_but_never_crashes()
    {
        var body = Body;
        // Makes seven forgeries per byte: six replaced values and the body cut off at that byte.
        var forgeries = Enumerable.Range(0, body.Length)
            .SelectMany(at => new byte[] { 0, 1, 2, 0x7E, 0x7F, 0xFF }.Select(value => Changed(body, at, value)).Append(body[..at]));

        // Passes when nothing is thrown or when the error is InvalidDataException. Drawing is
        // included, because a picture that Read accepts must also survive being drawn.
        Assert.All(forgeries, forged => Assert.True(Record.Exception(() =>
        {
            var picture = LevelFormat.Read(Sealed(forged));
            LevelImages.Background(picture.Background, SKRectI.Create(256, 256)).Dispose();
            foreach (var cat in picture.Cats)
                LevelImages.Cat(cat).Dispose();
        }) is null or InvalidDataException));
    }

    private static byte[] Changed(byte[] bytes, int at, byte value) => [.. bytes[..at], value, .. bytes[(at + 1)..]];

    /// <summary>
    /// The digest is taken over the unpacked body. The header is copied from Sound, so its length
    /// is that of Sound's body until the last step overwrites it.
    /// </summary>
    private static byte[] Sealed(byte[] body)
    {
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(body.Length)];
        BrotliEncoder.TryCompress(body, packed, out var length, quality: 1, window: 10);
        byte[] file = [.. Sound[..DigestAt], .. SHA256.HashData(body), .. packed[..length]];
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(LengthAt), body.Length);
        return file;
    }

    private Task<LevelArchive?> Load(byte[] bytes)
    {
        File.WriteAllBytes(_host.Data["yard"], bytes);
        return LevelArchive.LoadAsync(_host.Data["yard"]);
    }
}
