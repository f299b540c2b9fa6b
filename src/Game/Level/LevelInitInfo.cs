using Purrloom.Game.Tables;

namespace Purrloom.Game.Level;

/// <summary>What a level starts from.</summary>
internal sealed class LevelInitInfo
{
    public ChapterConfig? chapterConfig;
    public LevelConfig? levelConfig;

    /// <summary>The levels of the chapter that were passed before this one.</summary>
    public int chapterProgress;

    public int chapterMaxProgress;

    /// <summary>The visible cats; 0 until the picture has been loaded.</summary>
    public int catCount;
}
