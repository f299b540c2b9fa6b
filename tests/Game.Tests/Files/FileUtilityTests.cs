/*
 * Checks the digest, compression and package loading helpers, the last through a TestHost pointed
 * at a temporary content folder.
 */
using Purrloom.Game.Files;

namespace Purrloom.Game.Tests.Files;

public sealed class FileUtilityTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData(null, null)]
    public void Digests_are_lower_case_hexadecimal(string? text, string? digest) =>
        Assert.Equal(digest, MD5Utility.ComputeMD5(text));

    [Theory]
    [InlineData("")]
    [InlineData("猫 cat")]
    public void Gzip_gives_back_the_text(string text)
    {
        var compressed = GzipUtility.CompressString(text);
        // Every gzip stream opens with these two bytes.
        Assert.Equal([0x1f, 0x8b], compressed[..2]);
        Assert.Equal(text, GzipUtility.DecompressString(compressed));
    }

    [Fact]
    public void Shipped_files_are_read_wherever_the_game_is_installed_and_a_missing_one_is_logged()
    {
        using var content = new TempFolder();
        // Treated as a URL, this folder name would break: # starts a fragment and %20 decodes to a
        // space.
        content.Write("C# 100%20 猫/package/a.txt", "purr");
        using var host = new TestHost(configure: options => options with { ContentFolder = content["C# 100%20 猫"] });

        Assert.Equal("purr", host.Await(AssetsUtility.LoadPackageText("a.txt")));
        Assert.Null(host.Await(AssetsUtility.LoadPackageBytes("b.txt")));
        // Single also proves that reading a.txt logged no error.
        Assert.StartsWith("加载b.txt出错.", Assert.Single(host.Errors));
    }
}
