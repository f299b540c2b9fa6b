using Languages.Generated;
using Languages.Library;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Tables;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Profile;

/// <summary>What the player can own.</summary>
internal enum ItemEnum
{
    None,
    Magnifier,
}

/// <summary>
/// The one persisted record of the player: progress, chests, unfinished levels, magnifiers and switches. Whoever
/// changes a property calls <see cref="Save"/>. Main thread only.
/// </summary>
internal sealed partial class UserProfile
{
    /// <summary>Next-level downloads that failed in this run. Not stored.</summary>
    public int DownloadFailCount { get; set; }

    /// <summary>1 once a level was passed in this run. Not stored.</summary>
    public int HasPassLevelSinceStart { get; set; }

    private static IJsonArchive<UserProfile> Store =>
        PerProcess.Get<State>().Archive ??= Archives.GetJsonArchive<UserProfile>(ProgressFile.ArchiveName);

    private static GameConfigManager Tables => GameRuntime.Instance.GameConfigManager;

    public static UserProfile Get()
    {
        if (Store.MemoryValue is null)
        {
            Store.Value = new UserProfile();
            PerProcess.Get<State>().IsFresh = true;
        }

        return Store.MemoryValue!;
    }

    /// <summary>Makes this object the profile, and saves it.</summary>
    public void SaveImmediate()
    {
        Store.Value = this;
        Save();
    }

    /// <summary>Gives a new player the starting magnifiers.</summary>
    public void Init()
    {
        if (HasSetDefaultMagnifierCount != 0)
            return;

        HasSetDefaultMagnifierCount = 1;
        MagnifierCount = Tables.GetDefaultPropCount();
        Save();
    }

    /// <param name="hasRecord">The level resumes a play record, and so is no new play.</param>
    public void StartLevel(string levelUniqueId, bool hasRecord)
    {
        CurrentLevelPlayCount++;
        if (!hasRecord)
            PlayLevelCount++;
        Save();
    }

    /// <summary>Counts a win, and moves the chapter and the chest on by one.</summary>
    public void PassLevel(string levelUniqueId)
    {
        HasPassLevelSinceStart = 1;
        CurrentLevelPlayCount = 0;
        PassedLevelCount++;
        CurrentChapterCompleteLevelCount++;
        WinCountForCurrentChapterBox++;
        TakeFilledChest();

        // This save, the first, holds the whole win. If the game dies before the others, the next start makes up for them.
        RemoveLevelPlayRecord(levelUniqueId);
        EngineLog.Info($"PassLevel PlayRecords.Count:{PlayRecords.Count}");

        TryEnterNextChapter();
        TryEnterNextChapterBoxConfig();
        Save();
    }

    /// <summary>Counts a filled chest and takes the next, from the same row of the table or a later one.</summary>
    public void TryEnterNextChapterBoxConfig()
    {
        if (CurrentChapterBoxConfigId <= 0)
        {
            EnterChestRow(Tables.ChapterBoxConfigs.FirstOrDefault());
            Save();
            return;
        }

        var chest = Tables.GetChapterBoxConfigById(CurrentChapterBoxConfigId);
        if (chest is null || WinCountForCurrentChapterBox < chest.needWinCount)
            return;

        TotalChapterBoxConfigPassCount++;
        CurrentChapterBoxConfigPassCount++;
        if (CurrentChapterBoxConfigPassCount < chest.applyCount)
            WinCountForCurrentChapterBox = 0;
        else
            EnterChestRow(Tables.GetNextChapterBoxConfig(chest.id) ?? Tables.GetNextLoopChapterBoxConfig(chest.id));
        Save();
    }

    public void AddItem(ItemEnum itemEnum, int addCount)
    {
        if (itemEnum != ItemEnum.Magnifier)
            return;

        GainMagnifiers(addCount);
        Save();
    }

    public void CostItem(ItemEnum itemEnum, int costCount)
    {
        if (itemEnum != ItemEnum.Magnifier)
            return;

        ChangeMagnifiers(-(long)costCount);
        Save();
    }

    /// <summary>The chosen language; until there is one, the device's if the game speaks it, or else English.</summary>
    public LocalLanguage GetGameLanguage()
    {
        if (GameLanguage != (int)LocalLanguage.Unknown)
            return (LocalLanguage)GameLanguage;

        var device = App.Language.ToLocal();
        return LocaleConfig.Supports.Contains(device) ? device : LocalLanguage.English;
    }

    public void SetGameLanguage(LocalLanguage localLanguage)
    {
        GameLanguage = (int)localLanguage;
        Save();
    }

    public void SetEnableSound(bool enable)
    {
        EnableSound = enable;
        Save();
    }

    public void SetEnableMusic(bool enable)
    {
        EnableMusic = enable;
        Save();
    }

    public void SetEnableVibration(bool enable)
    {
        EnableVibration = enable;
        Save();
    }

    /// <summary>
    /// The chest that this win fills is the player's from now on, in the same save as the win: the win screen, which
    /// may never get to its end, only shows the magnifiers arriving.
    /// </summary>
    private void TakeFilledChest()
    {
        if (Tables.GetChapterBoxConfigById(CurrentChapterBoxConfigId) is { } chest
            && WinCountForCurrentChapterBox >= chest.needWinCount)
            GainMagnifiers(chest.awardCount);
    }

    private void GainMagnifiers(int count)
    {
        GainMagnifierCount += count;
        ChangeMagnifiers(count);
    }

    private void ChangeMagnifiers(long change) =>
        MagnifierCount = (int)Math.Clamp(MagnifierCount + change, 0, int.MaxValue);

    private void EnterChestRow(ChapterBoxConfig? row)
    {
        if (row is null)
            return;

        CurrentChapterBoxConfigId = row.id;
        CurrentChapterBoxConfigPassCount = 0;
        WinCountForCurrentChapterBox = 0;
    }
}
