using Purrloom.Engine;

namespace Purrloom.Game.ContentStore;

/// <summary>Knows, from two preferences, whether a folder holds this app version's copy of its shipped files.</summary>
internal sealed class Seeding(string folder, string flagKey, string versionKey)
{
    private readonly int _flag = Preferences.GetInt(flagKey);
    private readonly string _copiedVersion = Preferences.GetString(versionKey);
    private readonly bool _folderExists = Directory.Exists(folder);

    public bool IsNeeded => !_folderExists || _flag == 0 || _copiedVersion != App.Version;

    /// <summary>Lowers the flag, lest a copy into a lost folder that fails halfway pass for a whole one.</summary>
    public void Begin()
    {
        if (!_folderExists && _flag != 0)
            Preferences.SetInt(flagKey, 0);
    }

    public void Complete()
    {
        Preferences.SetInt(flagKey, 1);
        Preferences.SetString(versionKey, App.Version);
    }

    public override string ToString() =>
        $"needCopy:{IsNeeded}, clientVer:{App.Version}, copyFlag:{_flag}, lastCopyClientVer:{_copiedVersion}, " +
        $"folderExists:{_folderExists}";
}
