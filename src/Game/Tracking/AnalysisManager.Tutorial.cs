/*
 * Reports the beginning and the completion of each tutorial part as a pair of events. The forced
 * steps and the swipe reminder send a bare name through SendEvent, while the pinch reminder and
 * the first mistake go through SendGameEvent and so carry the ten common level parameters. Nothing
 * here checks that a begin precedes its complete; the caller keeps that order.
 */
using Purrloom.Game.Level;

namespace Purrloom.Game.Tracking;

// The tutorial: three forced steps, the swipe and pinch reminders ("slide", "zoom2") and the first mistake.
internal static partial class AnalysisManager
{
    public static void Sendtutorial_click_begin() => SendEvent("tutorial_click_begin");

    public static void Sendtutorial_click_complete() => SendEvent("tutorial_click_complete");

    public static void Sendtutorial_zoom_begin() => SendEvent("tutorial_zoom_begin");

    public static void Sendtutorial_zoom_complete() => SendEvent("tutorial_zoom_complete");

    public static void Sendtutorial_hint_begin() => SendEvent("tutorial_hint_begin");

    public static void Sendtutorial_hint_complete() => SendEvent("tutorial_hint_complete");

    public static void Sendtutorial_slide_begin() => SendEvent("tutorial_slide_begin");

    public static void Sendtutorial_slide_complete() => SendEvent("tutorial_slide_complete");

    /// <summary>
    /// Needs the level and its progress, unlike tutorial_zoom_begin, which is a separate event
    /// without parameters.
    /// </summary>
    public static void Sendtutorial_zoom2_begin(
        LevelInitInfo? levelInitInfo, int leftCatCount, float cat_found_progress) =>
        SendZoomGuideEvent("tutorial_zoom2_begin", levelInitInfo, leftCatCount, cat_found_progress);

    public static void Sendtutorial_zoom2_complete(
        LevelInitInfo? levelInitInfo, int leftCatCount, float cat_found_progress) =>
        SendZoomGuideEvent("tutorial_zoom2_complete", levelInitInfo, leftCatCount, cat_found_progress);

    /// <summary>
    /// A null level is accepted and gives empty or zero level values.
    /// </summary>
    public static void Sendtutorial_error_begin(LevelInitInfo? levelInitInfo) =>
        SendGameEvent("tutorial_error_begin", levelInitInfo);

    public static void Sendtutorial_error_complete(LevelInitInfo? levelInitInfo) =>
        SendGameEvent("tutorial_error_complete", levelInitInfo);

    /// <summary>
    /// Gives both pinch events the same twelve parameters: the ten common ones, then the cats left
    /// and the progress.
    /// </summary>
    private static void SendZoomGuideEvent(string eventName, LevelInitInfo? level, int catsLeft, float progress) =>
        SendGameEvent(eventName, level, Integer("cat_remain", catsLeft), Decimal("cat_found_progress", progress));
}
