/*
 * Paints the levels, packs each into an archive, and writes them with their tables in one of two
 * folder layouts. Both layouts take the tables from the same method, so they differ only in their
 * folders and in the extra lists that the app package carries. Digests link the tables: the
 * version record holds the index's digest, and the index holds those of the level and chapter
 * tables. A change in one of these tables therefore shows in the record.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Purrloom.Content.Levels;
using Purrloom.Engine.Levels;

namespace Purrloom.Content.Pack;

/// <summary>A level's archive, named for its picture and its content.</summary>
internal sealed record PackedLevel(LevelPlan Plan, byte[] Bytes)
{
    /// <summary>
    /// The first 8 bytes of the digest, as 16 hex digits. Changed content gets a new file name
    /// instead of replacing an archive under the old one.
    /// </summary>
    public string Hash { get; } = Convert.ToHexStringLower(SHA256.HashData(Bytes))[..16];

    public string Name => $"{Plan.Picture}_{Hash}";

    public static PackedLevel Of(PaintedLevel level) => new(level.Plan, LevelFormat.Write(level.Picture));
}

/// <summary>The archives and the tables that describe them, laid out for the app package or the content server.</summary>
internal sealed class ContentPack(IReadOnlyList<PackedLevel> levels, Release release)
{
    private const string Catalogue = "ab_info.txt";

    public static ContentPack Paint()
    {
        var levels = new PackedLevel[LevelPlan.All.Count];
        var everyCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Each task fills only its own slot, so no lock is needed and the archives keep the order
        // of the plans, whichever is finished first.
        Parallel.For(0, levels.Length, everyCore, i => levels[i] = PackedLevel.Of(PaintedLevel.Paint(LevelPlan.All[i])));
        return new ContentPack(levels, Release.Current);
    }

    /// <summary>Writes the app package's read-only folder.</summary>
    public void WritePackage(string folder)
    {
        var archives = Path.Combine(folder, "ab", "Android");
        WriteArchives(archives);
        Write(archives, Catalogue, CatalogueText());
        Write(archives, "local_ab_list.txt", string.Join('$', levels.Select(level => level.Name)));
        Write(archives, "AssetBundles", string.Join('\n', levels.Select(level => level.Name)));

        var configuration = Path.Combine(folder, "Res", "Android");
        var files = Configuration();
        foreach (var (name, text) in files)
            Write(configuration, name, text);
        // Each name gets a leading slash, as in "/levelexp.txt|/levelclientlimit.txt". The list
        // does not name itself, because it is built from the files written before it.
        Write(configuration, "res_file_list.txt", string.Join('|', files.Select(file => "/" + file.Name)));
    }

    /// <summary>Writes the tree that any static HTTP server can serve as the content server.</summary>
    public void WriteServer(string folder)
    {
        var channel = Path.Combine(folder, "Android", "Release");
        WriteArchives(Path.Combine(channel, "AssetBundles"));

        // After the archives, and the version record last, so that a live server never names a missing file.
        var configuration = Path.Combine(channel, "Config");
        Write(configuration, Catalogue, CatalogueText());
        foreach (var (name, text) in Configuration())
            Write(configuration, name, text);
    }

    /// <summary>
    /// Callers write the files in the order of this list, so updateinfo.json must stay at its end.
    /// </summary>
    private List<(string Name, string Text)> Configuration()
    {
        var plans = levels.Select(level => level.Plan).ToList();
        var levelTable = LevelTables.Levels(plans);
        var chapterTables = LevelTables.Groups.Select(group => (group, text: LevelTables.Chapters(plans, group))).ToList();
        // The property names become the JSON keys as they stand, so renaming one changes the
        // file's format.
        var index = JsonSerializer.Serialize(new
        {
            v = release.Version,
            levelconfigmd5 = Md5(levelTable),
            chapterconfigmd5Array = chapterTables.Select(table => new { levelGroup = table.group, md5 = Md5(table.text) }),
        });

        string experiments = Tables.Read("levelexp.txt"), limits = Tables.Read("levelclientlimit.txt");
        var record = JsonSerializer.Serialize(
            new { t = release.Stamp, e = Md5(experiments), v = Md5(limits), lv = release.Version, lmd5 = Md5(index) });

        // The tables lie in a folder named for the version, so raising the number writes them
        // beside the previous ones, not over them.
        var version = $"v{release.Version}";
        return
        [
            ("levelexp.txt", experiments),
            ("levelclientlimit.txt", limits),
            ($"{version}/levelconfig.csv", levelTable),
            .. chapterTables.Select(table => ($"{version}/chapter_config_{table.group}.csv", table.text)),
            ($"{version}/res_{release.Version}.json", index),
            ("updateinfo.json", record),
        ];
    }

    private string CatalogueText() => string.Join('\n', levels.Select(level => $"{level.Plan.Picture}${level.Hash}"));

    /// <summary>
    /// Nothing is deleted, so archives from earlier runs stay in the folder unless their names
    /// match.
    /// </summary>
    private void WriteArchives(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var level in levels)
            File.WriteAllBytes(Path.Combine(folder, level.Name), level.Bytes);
    }

    private static void Write(string folder, string name, string text)
    {
        var file = new FileInfo(Path.Combine(folder, name));
        // The name may contain a folder of its own, such as the version's, so the file's parent is
        // created and not just the given folder.
        file.Directory!.Create();
        // Writes UTF-8 without a byte order mark, the same bytes that the digests are taken from.
        // Another encoding or changed line breaks would make them disagree.
        File.WriteAllText(file.FullName, text);
    }

    // To the game, an empty digest means an empty file.
    private static string Md5(string text) =>
        text == "" ? "" : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}

/// <summary>content/tables/release.json. Installed games take an update only when both numbers have grown.</summary>
internal sealed record Release(int Version, long Stamp)
{
    /// <summary>
    /// The web options ignore the case of property names, so "version" and "stamp" also match.
    /// </summary>
    public static Release Current { get; } =
        JsonSerializer.Deserialize<Release>(Tables.Read("release.json"), JsonSerializerOptions.Web)!;
}
