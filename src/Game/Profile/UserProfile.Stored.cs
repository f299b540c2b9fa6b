using Languages.Library;
using Purrloom.Engine;

namespace Purrloom.Game.Profile;

// The stored record. Its keys are the names of these backing fields in this order, so neither may change.
// Flags other than the three switches are 0 or 1.
internal sealed partial class UserProfile
{
    /// <summary>Level starts that did not resume a play record.</summary>
    [field: JsonField]
    public int PlayLevelCount { get; set; }

    /// <summary>Starts of the level now being played.</summary>
    [field: JsonField]
    public int CurrentLevelPlayCount { get; set; }

    /// <summary>Levels won; the player's level number is one more.</summary>
    [field: JsonField]
    public int PassedLevelCount { get; set; }

    /// <summary>Chapters finished, replays included.</summary>
    [field: JsonField]
    public int PassChapterCount { get; set; }

    /// <summary>The chapters finished at least once, in the order of their first finish.</summary>
    [field: JsonField]
    public List<string> CompleteChapterIds { get; set; } = [];

    /// <summary>The chapters entered most recently, oldest first.</summary>
    [field: JsonField]
    public List<string> LastTenPlayedChapterIds { get; set; } = [];

    [field: JsonField]
    public string CurrentChapterId { get; set; } = "";

    /// <summary>The current chapter's levels, as the table gave them when it was entered.</summary>
    [field: JsonField]
    public List<string> CurrentChapterLevelUniqueIds { get; set; } = [];

    /// <summary>The state of unfinished levels, each as "id$hearts$cat#state$cat#state".</summary>
    [field: JsonField]
    public List<string> PlayRecords { get; set; } = [];

    /// <summary>The chapters still to replay in this loop, next first.</summary>
    [field: JsonField]
    public List<string> ToPlayLoopChapterIds { get; set; } = [];

    /// <summary>The loop after this one, drawn in advance so that it can be pre-downloaded.</summary>
    [field: JsonField]
    public List<string> ToPlayLoopChapterIdsBackup { get; set; } = [];

    [field: JsonField]
    public int CurrentChapterCompleteLevelCount { get; set; }

    [field: JsonField]
    public int GameLanguage { get; set; } = (int)LocalLanguage.Unknown;

    [field: JsonField]
    public int WinCountForCurrentChapterBox { get; set; }

    /// <summary>Chests filled with the current chest row.</summary>
    [field: JsonField]
    public int CurrentChapterBoxConfigPassCount { get; set; }

    [field: JsonField]
    public int CurrentChapterBoxConfigId { get; set; }

    /// <summary>Chests filled in total.</summary>
    [field: JsonField]
    public int TotalChapterBoxConfigPassCount { get; set; }

    [field: JsonField]
    public int MagnifierCount { get; set; }

    [field: JsonField]
    public int HasSetDefaultMagnifierCount { get; set; }

    /// <summary>Magnifiers received in total.</summary>
    [field: JsonField]
    public int GainMagnifierCount { get; set; }

    [field: JsonField]
    public bool EnableSound { get; set; } = true;

    [field: JsonField]
    public bool EnableMusic { get; set; } = true;

    [field: JsonField]
    public bool EnableVibration { get; set; } = true;

    /// <summary>The levels passed when the rating dialog last showed; 0 for never.</summary>
    [field: JsonField]
    public int LastShowRateUsLevelId { get; set; }

    [field: JsonField]
    public int RateUsScore { get; set; }

    [field: JsonField]
    public int PrivacyShown { get; set; }

    [field: JsonField]
    public int CompleteForceGuide { get; set; }

    [field: JsonField]
    public int CompleteDragGuide { get; set; }

    [field: JsonField]
    public int CompleteZoomGuide { get; set; }

    [field: JsonField]
    public int CompleteFirstMistakeGuide { get; set; }

    /// <summary>1 after a content update dropped the loops: the next one does not count as new.</summary>
    [field: JsonField]
    public int ResetLoopConfigByUpdateRes { get; set; }

    [field: JsonField]
    public int LoopCount { get; set; }

    /// <summary>1 until a level start has reported the new loop.</summary>
    [field: JsonField]
    public int EnterFirstLoopChapter { get; set; }

    /// <summary>1 when the loop came straight after a chapter's first finish.</summary>
    [field: JsonField]
    public int EnterLoopChapterFromUnCompleteChapter { get; set; }

    /// <summary>The content version in use when the player first started a level.</summary>
    [field: JsonField]
    public int UserFoCdnVersion { get; set; }

    [field: JsonField]
    public int OpenConsole { get; set; }
}
