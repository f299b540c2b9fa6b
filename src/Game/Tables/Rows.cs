namespace Purrloom.Game.Tables;

/// <summary>A level: its picture, and the indexes of the picture's cats that it leaves out of play.</summary>
internal sealed record LevelConfig(string uniqueId, string picName, IReadOnlyList<int> hiddenCatsIndexes);

/// <summary>A chapter with its levels in play order. Table order decides, not the number.</summary>
internal sealed record ChapterConfig(int chapterOrder, string chapterId, IReadOnlyList<string> levelUniqueIds);

/// <summary>A kind of chest.</summary>
/// <param name="loop">1 for a row of the cycle that repeats once the last row is used up.</param>
/// <param name="applyCount">How many such chests are filled before the next row takes over.</param>
/// <param name="needWinCount">The wins that fill one.</param>
/// <param name="awardCount">The magnifiers in it.</param>
internal sealed record ChapterBoxConfig(int id, int loop, int applyCount, int needWinCount, int awardCount);
