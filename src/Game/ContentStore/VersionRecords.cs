namespace Purrloom.Game.ContentStore;

/// <summary>"updateinfo.json": which set of configuration files this is. The field names are the JSON keys.</summary>
internal sealed class ResUpdateInfo
{
    /// <summary>The publication stamp; larger is newer.</summary>
    public long t;

    /// <summary>The digest of the level-order text; empty when that is empty.</summary>
    public string e = "";

    /// <summary>The digest of the client-limit table; empty when that is empty.</summary>
    public string v = "";

    /// <summary>The version of the level and chapter tables.</summary>
    public int lv;

    /// <summary>The digest of that version's index.</summary>
    public string lmd5 = "";
}

/// <summary>The index of one version: the digests of its tables. The field names are the JSON keys.</summary>
internal sealed class LevelResVersion
{
    public int v;
    public string levelconfigmd5 = "";
    public List<ChapterConfigMD5Info> chapterconfigmd5Array = [];

    /// <returns>Empty for a group that has no chapter table.</returns>
    public string GetChapterConfigMD5ByLevelGroup(int levelGroup) => Find(levelGroup)?.md5 ?? "";

    public void AddChapterConfigMD5(int levelGroup, string md5)
    {
        if (Find(levelGroup) is { } entry)
            entry.md5 = md5;
        else
            chapterconfigmd5Array.Add(new ChapterConfigMD5Info { levelGroup = levelGroup, md5 = md5 });
    }

    private ChapterConfigMD5Info? Find(int levelGroup) =>
        chapterconfigmd5Array.Find(entry => entry.levelGroup == levelGroup);
}

/// <summary>The digest of one level group's chapter table.</summary>
internal sealed class ChapterConfigMD5Info
{
    public int levelGroup;
    public string md5 = "";
}
