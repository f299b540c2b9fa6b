/*
 * Builds analytics events and hands them to the analytics service. An event sender passes its own
 * parameters to SendBaseEvent or SendGameEvent, which allocate an array, fill the common slots
 * from the profile and the level, copy the own parameters behind them and call SendEvent.
 * SendEvent refreshes the user properties first, so the profile, the tables and GameRuntime must
 * be ready by then. No state is kept here: each call reads the current values afresh.
 */
using System.Globalization;
using Kalder.Analysis;
using Kalder.Analysis.Module;
using Purrloom.Game.Boot;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Level;
using Purrloom.Game.Profile;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Tracking;

/// <summary>
/// The game's analytics contract: one method for each event, which fixes its name, its keys and their order. Game
/// code never builds an event itself.
/// </summary>
internal static partial class AnalysisManager
{
    /// <summary>
    /// Must equal the number of slots GenerateBaseParameters fills, since it serves both as array
    /// length and as the index where an event's own parameters start.
    /// </summary>
    private const int BaseParameterCount = 4;
    /// <summary>
    /// Counts the four base slots too. If it were lower than what GenerateGameParameters fills, own
    /// parameters would overwrite common ones.
    /// </summary>
    internal const int GameParameterCount = 10;

    /// <summary>
    /// Resolved on each use, so the service has to be registered before the first event.
    /// </summary>
    public static IAnalysis Analysis => GameContext.Resolve<IAnalysis>()!;

    /// <summary>How many of the upcoming levels are on the device.</summary>
    private static EventParameter CachedPool =>
        Integer("ResCachedPool", GameRuntime.Instance.LevelAbDownloadManager.GetCompleteDownloadLevelCount());

    /// <summary>Sets the user properties that describe the player's progress.</summary>
    public static void RefreshProperty()
    {
        var profile = UserProfile.Get();
        Set("cdn_version", Res.UsingResVersion);
        Set("fo_cdn_version", profile.UserFoCdnVersion);
        Set("config_version", GameRuntime.Instance.GameConfigManager.LevelGroup);
        Set("is_in_loop", profile.InLoopConfig ? 1 : 0);
        Set("loop_count", profile.LoopCount);
        // The level being played, not the last one passed: 0 passed levels give 1.
        Set("max_level", profile.PassedLevelCount + 1);
        Set("play_count", profile.CurrentLevelPlayCount);
        Set("prop_current", profile.MagnifierCount);
        Set("prop_get", profile.GainMagnifierCount);

        static void Set(string name, int value) => SetProperty(name, value.ToString(CultureInfo.InvariantCulture));
    }

    public static void SetProperty(string propertyName, string value) => Analysis.SetUserProperty(propertyName, value);

    public static void SendEvent(string eventName, params EventParameter[] parameters)
    {
        // Comes before the send so that the event goes out with properties matching the current
        // progress.
        RefreshProperty();
        Analysis.SendEvent(eventName, false, parameters);
    }

    public static int GetBaseParametersLength() => BaseParameterCount;

    public static int GetGameParametersLength() => GameParameterCount;

    public static EventParameter[] CreateParametersArray(int size) => new EventParameter[size];

    /// <summary>Fills the first four slots.</summary>
    public static void GenerateBaseParameters(Span<EventParameter> array)
    {
        var profile = UserProfile.Get();
        array[0] = Text("activity_name", "classic");
        array[1] = Text("activity_id", "0");
        // Counts from 1 like max_level, so a player who has passed 7 levels reports 8.
        array[2] = Integer("levelid", profile.PassedLevelCount + 1);
        array[3] = Integer("rank_lid", profile.PlayLevelCount);
    }

    /// <summary>Fills the first ten slots.</summary>
    public static void GenerateGameParameters(Span<EventParameter> array, LevelInitInfo? levelInitInfo)
    {
        var level = levelInitInfo;
        // Fills slots 0 to 3; the level's own values continue from slot 4.
        GenerateBaseParameters(array);
        array[4] = Text("level_unique_id", level?.levelConfig?.uniqueId);
        array[5] = Text("pic_name", level?.levelConfig?.picName);
        array[6] = Text("chapter_id", level?.chapterConfig?.chapterId);
        array[7] = Integer("chapter_count", UserProfile.Get().PassChapterCount + 1);
        array[8] = Text("chapter_progress", ChapterProgress(level));
        array[9] = Integer("cat_count", level?.catCount ?? 0);
    }

    /// <summary>
    /// Turns the zero-based progress into a one-based one: 2 of 5 gives "3/5". Adding 1 to a
    /// missing value stays null, so no level gives "0/0", not "1/0".
    /// </summary>
    internal static string ChapterProgress(LevelInitInfo? level) =>
        $"{level?.chapterProgress + 1 ?? 0}/{level?.chapterMaxProgress ?? 0}";

    /// <summary>
    /// For an event with one own parameter the array has 4 + 1 = 5 slots, and the own one lands at
    /// index 4.
    /// </summary>
    private static void SendBaseEvent(string eventName, params ReadOnlySpan<EventParameter> own)
    {
        var parameters = CreateParametersArray(GetBaseParametersLength() + own.Length);
        GenerateBaseParameters(parameters);
        own.CopyTo(parameters.AsSpan(BaseParameterCount));
        SendEvent(eventName, parameters);
    }

    /// <summary>
    /// Works like SendBaseEvent with ten common slots, so nine own parameters make 19.
    /// </summary>
    private static void SendGameEvent(string eventName, LevelInitInfo? level, params ReadOnlySpan<EventParameter> own)
    {
        var parameters = CreateParametersArray(GetGameParametersLength() + own.Length);
        GenerateGameParameters(parameters, level);
        own.CopyTo(parameters.AsSpan(GameParameterCount));
        SendEvent(eventName, parameters);
    }

    // Each key has one type for good, so the senders say which instead of leaving it to overload resolution.
    private static EventParameter Integer(string key, long value) => new(key, value);

    private static EventParameter Flag(string key, bool value) => Integer(key, value ? 1 : 0);

    /// <summary>
    /// The cast picks the floating-point form. Widening keeps the float's rounding, so 0.1 goes out
    /// as about 0.100000001.
    /// </summary>
    private static EventParameter Decimal(string key, float value) => new(key, (double)value);

    /// <summary>
    /// Null becomes an empty text, so the key keeps its place in the event.
    /// </summary>
    private static EventParameter Text(string key, string? value) => new(key, value ?? "");
}
