/*
 * Checks the files that the game downloads or ships with: their lists, tables and digests. The
 * first two tests read the package that the build wrote, and the third publishes the same levels
 * to a temporary folder under a release of its own. AssertDigests serves both places, as they
 * share a layout, and the small readers at the end turn files into comparable names and digests.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Purrloom.Content.Pack;

namespace Purrloom.Content.Tests;

public sealed class PackTests
{
    [Fact]
    public void The_package_lists_exactly_the_files_that_it_has()
    {
        var archives = Read(Shipped.Archives, "local_ab_list.txt").Split('$');

        // This comparison minds the order, so both lists must name the archives in the same
        // sequence. The strict equivalences below ignore order but fail on a missing or an extra
        // file.
        Assert.Equal(archives, Catalogue(Shipped.Archives));
        Assert.Equivalent(
            archives.Concat(["AssetBundles", "ab_info.txt", "local_ab_list.txt"]), Files(Shipped.Archives), strict: true);
        // The list cannot name itself, and its entries begin with a slash.
        Assert.Equivalent(
            Files(Shipped.Configuration).Except(["res_file_list.txt"]).Select(file => "/" + file),
            Read(Shipped.Configuration, "res_file_list.txt").Split('|'),
            strict: true);
    }

    [Fact]
    public void The_package_has_the_right_digests_and_tables()
    {
        AssertDigests(Shipped.Configuration);
        Assert.Equal("levelhard_exp_1,0,1", Read(Shipped.Configuration, "levelexp.txt"));
        // Accepts pairs such as 3:1.5,10:2. Unlike $, \z also refuses a line break at the end.
        Assert.Matches(@"^\d+:[\d.]+(,\d+:[\d.]+)*\z", Read(Shipped.Configuration, "levelclientlimit.txt"));
    }

    [Fact]
    public void A_published_tree_serves_every_archive_and_the_new_version()
    {
        using var server = new TempFolder();
        new ContentPack(Shipped.Levels, new Release(7, 1234)).WriteServer(server.Path);
        string configuration = server["Android/Release/Config"], archives = server["Android/Release/AssetBundles"];

        AssertDigests(configuration);
        var record = JsonNode.Parse(Read(configuration, "updateinfo.json"))!;
        Assert.Equal((7, 1234), ((int)record["lv"]!, (int)record["t"]!));
        // Compares contents rather than names, position by position, so the published catalogue
        // must keep the order of the levels.
        Assert.Equal(
            Shipped.Levels.Select(level => Md5(Shipped.Archives, level.Name)),
            Catalogue(configuration).Select(name => Md5(archives, name)));
    }

    /// <summary>Follows the version record to every file that it vouches for.</summary>
    private static void AssertDigests(string folder)
    {
        // The record gives the version, which gives the path of the index: version 7 leads to
        // v7/res_7.json. The record holds the digest of the index, and the index those of the
        // level and chapter tables, so a changed table needs new digests all the way up. A digest
        // missing from the JSON reads as null and fails.
        var record = JsonNode.Parse(Read(folder, "updateinfo.json"))!;
        var version = (int)record["lv"]!;
        var index = JsonNode.Parse(Read(folder, $"v{version}/res_{version}.json"))!;
        var chapters = index["chapterconfigmd5Array"]!.AsArray();
        (string File, JsonNode? Digest)[] vouched =
        [
            ("levelexp.txt", record["e"]),
            ("levelclientlimit.txt", record["v"]),
            ($"v{version}/res_{version}.json", record["lmd5"]),
            ($"v{version}/levelconfig.csv", index["levelconfigmd5"]),
            .. chapters.Select(table => ($"v{version}/chapter_config_{table!["levelGroup"]}.csv", table["md5"])),
        ];

        Assert.Equal(version, (int)index["v"]!);
        Assert.Equal([0, 1], chapters.Select(table => (int)table!["levelGroup"]!));
        Assert.All(vouched, entry => Assert.Equal(Md5(folder, entry.File), (string?)entry.Digest));
    }

    /// <summary>
    /// Catalogue lines write $ where file names have an underscore. A line break at the end would
    /// add an empty name.
    /// </summary>
    private static IEnumerable<string> Catalogue(string folder) =>
        Read(folder, "ab_info.txt").Split('\n').Select(line => line.Replace('$', '_'));

    private static IEnumerable<string> Files(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));

    private static string Read(string folder, string name) => File.ReadAllText(Path.Combine(folder, name));

    /// <summary>
    /// The digests are compared as text, so lower case matters.
    /// </summary>
    private static string Md5(string folder, string name) =>
        Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Path.Combine(folder, name))));
}
