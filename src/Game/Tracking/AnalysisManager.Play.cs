/*
 * Reports what happens while a level is played, from its resources being ready to a win, a loss or
 * a revival. Each method hands its own parameters to SendGameEvent, which places them after the
 * ten common ones and sends the event. Those ten come partly from the level passed in and partly
 * from the saved profile as it stands at that moment, so it matters whether a caller sends before
 * or after it updates the profile. Values such as progress, intervals and distances are computed
 * by the caller and sent unchanged.
 */
using Purrloom.Game.Level;

namespace Purrloom.Game.Tracking;

// Playing a level.
internal static partial class AnalysisManager
{
    /// <summary>
    /// With no parameters of its own, the event carries exactly the ten common ones.
    /// </summary>
    public static void Sendgame_loadRes_finish(LevelInitInfo? levelInitInfo) =>
        SendGameEvent("game_loadRes_finish", levelInitInfo);

    /// <param name="levelChestOpen">Winning this level would fill the chest.</param>
    public static void Sendgame_new_start(LevelInitInfo? levelInitInfo, string scene, bool levelChestOpen) =>
        SendGameEvent(
            "game_new_start", levelInitInfo, Text("scene", scene), Flag("levelChest_open", levelChestOpen), CachedPool);

    /// <summary>
    /// Adds five parameters to the ten common ones, 15 in all. The argument order differs from the
    /// sending order: the cached level count is read here and goes in before the progress.
    /// </summary>
    public static void Sendgame_continue(
        LevelInitInfo? levelInitInfo, string scene, int leftCatCount, int leftLife, float cat_found_progress) =>
        SendGameEvent(
            "game_continue",
            levelInitInfo,
            Text("scene", scene),
            Integer("cat_remain", leftCatCount),
            Integer("life_left", leftLife),
            CachedPool,
            Decimal("cat_found_progress", cat_found_progress));

    /// <summary>
    /// Unlike the start and continue events, this one leaves out the cached level count.
    /// </summary>
    public static void Sendloop_start(LevelInitInfo? levelInitInfo, string scene) =>
        SendGameEvent("loop_start", levelInitInfo, Text("scene", scene));

    /// <summary>A find has reached a milestone.</summary>
    public static void Sendgame_bingo(
        LevelInitInfo? levelInitInfo,
        int findOrder,
        string catId,
        float usedTime,
        float zoomRatio,
        bool useHint,
        string bingo_progress) =>
        SendGameEvent(
            "game_bingo",
            levelInitInfo,
            Integer("cat_found_order", findOrder),
            Text("cat_id", catId),
            Decimal("interval", usedTime),
            Decimal("zoom_ratio", zoomRatio),
            Flag("use_hint", useHint),
            Text("bingo_progress", bingo_progress));

    /// <summary>
    /// Has no details of the find itself; those belong to game_bingo.
    /// </summary>
    public static void Sendgame_bingo_last(LevelInitInfo? levelInitInfo) =>
        SendGameEvent("game_bingo_last", levelInitInfo);

    /// <summary>A wrong tap has cost a heart.</summary>
    /// <param name="error_position">The name of the nearest cat.</param>
    public static void Sendgame_error(
        LevelInitInfo? levelInitInfo,
        string error_position,
        int cat_found_count,
        float cat_found_progress,
        int life_left,
        float zoom_ratio,
        float position_distance) =>
        SendGameEvent(
            "game_error",
            levelInitInfo,
            Text("error_position", error_position),
            Integer("cat_found_count", cat_found_count),
            Decimal("cat_found_progress", cat_found_progress),
            Integer("life_left", life_left),
            Decimal("zoom_ratio", zoom_ratio),
            Decimal("position_distance", position_distance));

    /// <param name="from">"ad" or "prop": what pays for the hint.</param>
    public static void Sendprop_click(
        LevelInitInfo? levelInitInfo, string from, float interval, int cat_remain, float cat_found_progress) =>
        SendGameEvent(
            "prop_click",
            levelInitInfo,
            Text("from", from),
            Decimal("interval", interval),
            Integer("cat_remain", cat_remain),
            Decimal("cat_found_progress", cat_found_progress));

    /// <param name="prop_unclick">An earlier hint's cat is still unfound.</param>
    public static void Sendgame_prop_use(
        LevelInitInfo? levelInitInfo, string from, string cat_id, float interval, int cat_remain, bool prop_unclick) =>
        SendGameEvent(
            "game_prop_use",
            levelInitInfo,
            Text("from", from),
            Text("cat_id", cat_id),
            Decimal("interval", interval),
            Integer("cat_remain", cat_remain),
            Flag("prop_unclick", prop_unclick));

    /// <summary>
    /// The interval comes after the progress here, whereas in prop_click it comes before; the
    /// argument order follows each event's own key order.
    /// </summary>
    public static void Sendgame_zoom(LevelInitInfo? levelInitInfo, float cat_found_progress, float interval) =>
        SendGameEvent(
            "game_zoom",
            levelInitInfo,
            Decimal("cat_found_progress", cat_found_progress),
            Decimal("interval", interval));

    /// <summary>
    /// Adds nine parameters to the ten common ones, 19 in all. The common "levelid" is the
    /// profile's passed level count plus 1 at the time of sending: with 7 levels passed it is 8,
    /// but if the win has already been counted it is 9. Moving this call across the profile update
    /// therefore changes which level the win is reported for. The result must not be null, though
    /// its level may be.
    /// </summary>
    public static void Sendgame_win(LevelResult levelResult) =>
        SendGameEvent(
            "game_win",
            levelResult.levelInitInfo,
            Integer("life_left", levelResult.leftLife),
            Decimal("time_used", levelResult.passTime),
            Integer("prop_used", levelResult.usePropCount),
            Integer("continue_used", levelResult.continueCount),
            Flag("levelChest_open", levelResult.CanOpenBoxAwardIfWin),
            Integer("combo_sum", levelResult.totalComboCount),
            CachedPool,
            Integer("combo_max", levelResult.maxCombo),
            Integer("combo_count", levelResult.enterComboCount));

    /// <summary>
    /// Like the win event it adds nine parameters, but with the cats left in place of the hearts
    /// left, and the progress in place of the chest flag. The progress is an argument here, while
    /// the revive event reads it from the result, so the caller answers for the two agreeing.
    /// </summary>
    public static void Sendgame_over(LevelResult levelResult, float cat_found_progress) =>
        SendGameEvent(
            "game_over",
            levelResult.levelInitInfo,
            Integer("cat_remain", levelResult.GetNotFoundCatCount()),
            Decimal("time_used", levelResult.passTime),
            Integer("prop_used", levelResult.usePropCount),
            Integer("continue_used", levelResult.continueCount),
            Integer("combo_sum", levelResult.totalComboCount),
            CachedPool,
            Decimal("cat_found_progress", cat_found_progress),
            Integer("combo_max", levelResult.maxCombo),
            Integer("combo_count", levelResult.enterComboCount));

    /// <summary>
    /// The counts are read from the result when this is called, so "continue_used" includes the
    /// present revival just if the caller has already added it to continueCount.
    /// </summary>
    public static void Sendgame_over_revive(LevelResult levelResult) =>
        SendGameEvent(
            "game_over_revive",
            levelResult.levelInitInfo,
            Integer("cat_remain", levelResult.GetNotFoundCatCount()),
            Integer("continue_used", levelResult.continueCount),
            Decimal("cat_found_progress", levelResult.CatFoundProgress));
}
