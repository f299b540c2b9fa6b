using Purrloom.Engine;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Files;

namespace Purrloom.Game.Tests.Fixtures;

/// <summary>
/// A small set of configuration files with the right digests. Chapter "c3" has the levels "3a" and "3b", whose
/// picture is "pic3"; level group 1 plays the chapters backwards.
/// </summary>
internal sealed record Release(int Version)
{
    public int ChapterCount { get; init; } = 12;

    public string Experiments { get; init; } = "levelhard_exp_1,0,1";

    public string Limits { get; init; } = "";

    /// <summary>In place of the generated level table.</summary>
    public string? LevelTable { get; init; }

    /// <summary>In place of the generated chapter tables.</summary>
    public string? ChapterTable { get; init; }

    public IEnumerable<string> Archives => Numbers.Select(n => $"pic{n}_h");

    private IEnumerable<int> Numbers => Enumerable.Range(1, ChapterCount);

    /// <summary>The files by their path below the configuration folder.</summary>
    public Dictionary<string, string> Files()
    {
        var levels = LevelTable ?? "level_unique_id,pic_name,hidden_cat_index\n"
            + string.Concat(Numbers.Select(n => $"{n}a,pic{n},\n{n}b,pic{n},{Version}\n"));
        var files = new Dictionary<string, string> { [$"v{Version}/levelconfig.csv"] = levels };
        var index = new LevelResVersion { v = Version, levelconfigmd5 = Digest(levels) };
        foreach (var (group, order) in new[] { Numbers, Numbers.Reverse() }.Index())
        {
            var chapters = ChapterTable ?? "chapter_order,chapter_id,level_unique_id\n"
                + string.Concat(order.Select(n => $"{n},c{n},{n}a${n}b\n"));
            files[$"v{Version}/chapter_config_{group}.csv"] = chapters;
            index.AddChapterConfigMD5(group, Digest(chapters));
        }

        var indexText = files[$"v{Version}/res_{Version}.json"] = FieldJson.Write(index);
        files["levelexp.txt"] = Experiments;
        files["levelclientlimit.txt"] = Limits;
        files["ab_info.txt"] = string.Concat(Numbers.Select(n => $"pic{n}$h\n"));
        files["updateinfo.json"] = FieldJson.Write(new ResUpdateInfo
        {
            t = Version * 1000L,
            e = Digest(Experiments),
            v = Digest(Limits),
            lv = Version,
            lmd5 = Digest(indexText),
        });
        return files;
    }

    private static string Digest(string text) => text == "" ? "" : MD5Utility.ComputeMD5(text)!;
}
