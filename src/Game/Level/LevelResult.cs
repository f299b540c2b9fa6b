using Purrloom.Game.Tables;

namespace Purrloom.Game.Level;

/// <summary>How one attempt at a level ended, for the win and lose screens and for analytics.</summary>
internal sealed class LevelResult
{
    public LevelInitInfo? levelInitInfo;
    public bool isWin;
    public LevelConfig? levelConfig;

    public int findNormalVisibleCat;
    public int totalNormalVisibleCat;
    public int findSecretVisibleCat;
    public int totalSecretVisibleCat;

    /// <summary>The wins in the chest before this attempt.</summary>
    public int chapterBoxWinCountBefore;

    public int chapterBoxWinCountAfter;

    /// <summary>The chest being filled; null means that there is none.</summary>
    public ChapterBoxConfig? chapterBoxConfig;

    /// <summary>The chests that the player had filled before.</summary>
    public int chapterBoxGetCountBefore;

    /// <summary>Seconds played.</summary>
    public float passTime;

    public int usePropCount;
    public int continueCount;

    /// <summary>The finds that belonged to combos.</summary>
    public int totalComboCount;

    public int maxCombo;

    /// <summary>The combos reached.</summary>
    public int enterComboCount;

    public int leftLife;

    public float CatFoundProgress => TotalCats == 0 ? 0 : (float)FoundCats / TotalCats;

    public bool CanOpenBoxAwardIfWin => chapterBoxWinCountAfter >= chapterBoxConfig?.needWinCount;

    private int FoundCats => findNormalVisibleCat + findSecretVisibleCat;

    private int TotalCats => totalNormalVisibleCat + totalSecretVisibleCat;

    public int GetNotFoundCatCount() => TotalCats - FoundCats;
}
