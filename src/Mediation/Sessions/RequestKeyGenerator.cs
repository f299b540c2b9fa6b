using System.Security.Cryptography;
using System.Text;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;
using static System.FormattableString;

namespace NimbraMediation.Core.Api;

internal interface IRequestKeyGenerator
{
    string GenerateRequestKey();
}

internal sealed class DefaultRequestKeyGenerator : IRequestKeyGenerator
{
    public string GenerateRequestKey() =>
        Digest(Invariant($"{App.Id}{Chance.NewGuid():D}{GameTime.GetTimestamps()}{Chance.Range(0, 1_000_000)}"));

    /// <summary>The MD5 of an ASCII text as 32 upper-case digits. It names things; it protects nothing.</summary>
    public static string Digest(string text) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(text)));
}
