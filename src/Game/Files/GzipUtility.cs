/*
 * Packs text or bytes into a gzip stream and unpacks such a stream to text, with UTF-8 as the
 * encoding both ways.
 */
using System.IO.Compression;
using System.Text;

namespace Purrloom.Game.Files;

/// <summary>Gzip streams, made and read in memory.</summary>
internal static class GzipUtility
{
    // For no input GZipStream writes nothing at all, which other readers refuse.
    private static ReadOnlySpan<byte> EmptyStream => [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] CompressString(string str) => CompressBytes(Encoding.UTF8.GetBytes(str));

    public static byte[] CompressBytes(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0)
            return [.. EmptyStream];

        using var compressed = new MemoryStream();
        // The inner block must end before ToArray is called, because GzipStream writes its last
        // data on disposal and the result would otherwise be cut short. ToArray still works on the
        // memory stream that this closes.
        using (var gzip = new GZipStream(compressed, CompressionMode.Compress))
            gzip.Write(data);
        return compressed.ToArray();
    }

    public static string DecompressString(byte[] compressedData)
    {
        using var gzip = new GZipStream(new MemoryStream(compressedData), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return Encoding.UTF8.GetString(plain.ToArray());
    }
}
