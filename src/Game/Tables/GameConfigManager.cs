using Purrloom.Engine;
using Purrloom.Game.ContentStore;

namespace Purrloom.Game.Tables;

/// <summary>
/// The level, chapter, chest and parameter tables. The first two come from the content store, the others are built
/// in. All are empty until <see cref="LoadConfig"/> has finished.
/// </summary>
internal sealed partial class GameConfigManager
{
    private Dictionary<string, LevelConfig> _levelConfigs = [];
    private List<ChapterConfig> _chapterConfigs = [];
    private List<ChapterBoxConfig> _chapterBoxConfigs = [];
    private Dictionary<string, string> _globalConfigs = [];

    public IReadOnlyList<ChapterConfig> ChapterConfigs => _chapterConfigs;

    public IReadOnlyList<ChapterBoxConfig> ChapterBoxConfigs => _chapterBoxConfigs;

    /// <summary>The level group whose chapter table was loaded.</summary>
    public int LevelGroup { get; private set; }

    /// <summary>Loads every table. Level or chapter tables that can't be played give way to the shipped ones.</summary>
    /// <param name="isPictureKnown">Whether a level with that picture could ever be loaded.</param>
    public async Task LoadConfig(Predicate<string>? isPictureKnown = null)
    {
        try
        {
            await LoadLevelsAndChapters();
            EnsurePlayable(isPictureKnown);
        }
        catch (Exception error)
        {
            await Res.FallBackToShipped(error);
            await LoadLevelsAndChapters();
        }

        _chapterBoxConfigs = TableParser.Chests(await LoadBuiltIn("Configs/ChestConfig"));
        _globalConfigs = TableParser.Parameters(await LoadBuiltIn("Configs/GameConfig"));
    }

    public LevelConfig? GetLevelConfigByUniqueId(string uniqueId) => _levelConfigs.GetValueOrDefault(uniqueId);

    public ChapterConfig? GetChapterConfigByChapterId(string chapterId) =>
        _chapterConfigs.Find(chapter => chapter.chapterId == chapterId);

    /// <summary>The first chapter that is not among the given ones.</summary>
    public ChapterConfig? GetNextChapterConfig(List<string> completeChapterIds) =>
        _chapterConfigs.Find(chapter => !completeChapterIds.Contains(chapter.chapterId));

    public ChapterBoxConfig? GetChapterBoxConfigById(int id) => _chapterBoxConfigs.Find(chest => chest.id == id);

    public ChapterBoxConfig? GetNextChapterBoxConfig(int currentId) => ChestsAfter(currentId)?.FirstOrDefault();

    /// <summary>The next row of the repeating cycle, wrapping round to its start.</summary>
    public ChapterBoxConfig? GetNextLoopChapterBoxConfig(int currentId) =>
        ChestsAfter(currentId)?.Concat(_chapterBoxConfigs).FirstOrDefault(chest => chest.loop == 1);

    private IEnumerable<ChapterBoxConfig>? ChestsAfter(int id) =>
        _chapterBoxConfigs.FindIndex(chest => chest.id == id) is >= 0 and var row
            ? _chapterBoxConfigs.Skip(row + 1)
            : null;

    private async Task LoadLevelsAndChapters()
    {
        var levelText = await Res.LoadLevelConfig();
        LevelGroup = ExpUtil.GetLevelOrderByExpConfig(Res.LevelExpConfigContent, out _);
        var chapterText = await Res.LoadChapterConfig(LevelGroup);
        (_levelConfigs, _chapterConfigs) = (TableParser.Levels(levelText), TableParser.Chapters(chapterText));
    }

    // Levels can't be skipped, so a single one that will never load would stop the player for good.
    private void EnsurePlayable(Predicate<string>? isPictureKnown)
    {
        var levelIds = _chapterConfigs.SelectMany(chapter => chapter.levelUniqueIds).ToList();
        if (levelIds.Count == 0 || _chapterConfigs.Exists(chapter => chapter.chapterId == ""))
            throw new InvalidDataException("The chapter table has no levels, or a chapter without an id.");

        foreach (var id in levelIds)
        {
            if (GetLevelConfigByUniqueId(id) is not { } level || isPictureKnown?.Invoke(level.picName) == false)
                throw new InvalidDataException($"The level '{id}' has no row or no picture.");
        }
    }

    private static async Task<string> LoadBuiltIn(string name) =>
        await Work.Run(() => Resources.LoadText(name))
        ?? throw new FileNotFoundException($"The table '{name}' is missing.");
}
