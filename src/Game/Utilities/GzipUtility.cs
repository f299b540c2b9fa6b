/*
 * Packs text or bytes into a gzip stream held in memory, and unpacks such a stream to text, with
 * UTF-8 in both directions.
 */
using System.IO.Compression;
using System.Text;

namespace Purrloom.Game.Utilities;

/// <summary>Gzip streams, made and read in memory.</summary>
internal static class GzipUtility
{
    public static byte[] CompressString(string str) => CompressBytes(Encoding.UTF8.GetBytes(str));

    public static byte[] CompressBytes(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var compressed = new MemoryStream();
        // Closing the gzip stream writes its last data and trailer, so this block must end before
        // the bytes are taken. ToArray still works on the closed MemoryStream.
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
