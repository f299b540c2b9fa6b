using System.Security.Cryptography;
using System.Text;
using Purrloom.Engine;

namespace Purrloom.Game.Files;

/// <summary>MD5 digests in lower-case hexadecimal, as the content server publishes them; null on failure.</summary>
internal static class MD5Utility
{
    public static string? ComputeMD5(string? str) => Digest(() => Encoding.UTF8.GetBytes(str!));

    public static string? ComputeMD5(byte[]? bytes) => Digest(() => bytes!);

    private static string? Digest(Func<byte[]> content)
    {
        try
        {
            return Convert.ToHexStringLower(MD5.HashData(content()));
        }
        catch (Exception error)
        {
            EngineLog.Error("Error computing MD5 for file, error: " + error.Message);
            return null;
        }
    }
}
