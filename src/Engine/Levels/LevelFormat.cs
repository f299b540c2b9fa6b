using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Purrloom.Engine.Levels;

/// <summary>
/// The bytes of a level archive: "PURL", a version byte, the body's length, the body's SHA-256, and the body in Brotli.
/// The body holds only names, numbers and points; docs/content.md describes it.
/// </summary>
public static class LevelFormat
{
    public const int MaxFileBytes = 8 << 20;

    /// <summary>Coordinates and widths are stored in quarters of a picture unit.</summary>
    internal const float Steps = 4;

    internal const int ErasesFlag = 0x80;

    private const int MaxBodyBytes = 16 << 20;
    private const int LengthAt = 5;
    private const int DigestAt = LengthAt + sizeof(int);
    private const int BodyAt = DigestAt + SHA256.HashSizeInBytes;

    private static ReadOnlySpan<byte> Signature => "PURL\x01"u8;

    public static byte[] Write(LevelPicture picture)
    {
        var body = PictureWriter.Write(picture);
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(body.Length)];
        if (!BrotliEncoder.TryCompress(body, packed, out var length, quality: 4, window: 22))
            throw new InvalidOperationException($"{picture.Name} could not be compressed.");

        var size = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(size, body.Length);
        return [.. Signature, .. size, .. SHA256.HashData(body), .. packed.AsSpan(0, length)];
    }

    /// <exception cref="InvalidDataException">The bytes are truncated, corrupt or ask for too much.</exception>
    public static LevelPicture Read(ReadOnlySpan<byte> file)
    {
        Require(file.Length is >= BodyAt and <= MaxFileBytes && file.StartsWith(Signature), "not a level archive");

        var length = BinaryPrimitives.ReadInt32LittleEndian(file[LengthAt..]);
        Require(length is > 0 and <= MaxBodyBytes, "too large");

        var body = new byte[length];
        Require(BrotliDecoder.TryDecompress(file[BodyAt..], body, out var read) && read == length, "truncated");
        Require(SHA256.HashData(body).AsSpan().SequenceEqual(file[DigestAt..BodyAt]), "wrong digest");
        return new PictureReader(body).Read();
    }

    internal static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }
}
