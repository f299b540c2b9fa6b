/*
 * Reports the app's start, the menus, the win screen, chests and rewarded ads. The helper a method
 * calls decides what goes along: SendEvent adds no parameters, SendBaseEvent puts the four base
 * ones first, and SendGameEvent puts the ten game ones first. All three refresh the user
 * properties, but the app-open and privacy events call the analytics service directly and skip
 * that. Changing a method's helper therefore changes the keys its event carries.
 */
using Purrloom.Game.Level;

namespace Purrloom.Game.Tracking;

// The app, its menus, the win screen and rewarded ads.
internal static partial class AnalysisManager
{
    // These two precede the tables and the content record that the user properties describe, so they refresh none.
    public static void SendAppOpen() => Analysis.SendEvent("app_open", false);

    public static void SendPrivacyPv() => Analysis.SendEvent("privacy_pv", false);

    /// <param name="time">Seconds spent without focus.</param>
    public static void Sendapp_resume(float time) => SendEvent("app_resume", Decimal("time", time));

    /// <param name="scene">"home" or "game".</param>
    public static void SendSettingsPv(string scene) => SendEvent("settings_pv", Text("scene", scene));

    /// <param name="result">"on" or "off", as for the other switches.</param>
    public static void SendSettingsSound(string result) => SendEvent("settings_sound", Text("result", result));

    public static void SendSettingsMusic(string result) => SendEvent("settings_music", Text("result", result));

    public static void SendSettingsVibration(string result) => SendEvent("settings_vibration", Text("result", result));

    public static void SendSettingsContact() => SendEvent("settings_contact");

    public static void SendLanguagePv() => SendEvent("language_pv");

    /// <summary>
    /// Both languages are sent as the caller gives them, the default one first.
    /// </summary>
    public static void Sendlanguage_switch(string default_language, string switch_language) =>
        SendEvent(
            "language_switch", Text("default_language", default_language), Text("switch_language", switch_language));

    public static void SendRatePv() => SendBaseEvent("rate_pv");

    /// <summary>
    /// The star count follows the four base parameters, so the event has five.
    /// </summary>
    public static void SendRateStar(int starNum) => SendBaseEvent("rate_star", Integer("num", starNum));

    public static void SendRatingQuit() => SendBaseEvent("rating_quit");

    public static void SendHomePv() => SendBaseEvent("home_pv");

    public static void SendHomePlayButton() => SendBaseEvent("home_playbtn");

    /// <summary>
    /// A null result still sends the event, with empty level texts and a progress of "0/0". The
    /// base values come from the profile and stay filled.
    /// </summary>
    public static void Sendvictory_pv(LevelResult? levelResult) =>
        SendGameEvent("victory_pv", levelResult?.levelInitInfo, CachedPool);

    public static void Sendvictory_next(LevelResult? levelResult) =>
        SendGameEvent("victory_next", levelResult?.levelInitInfo);

    /// <summary>
    /// The three chest events share one layout, so showing, doubling and collecting a reward can be
    /// compared key by key. Unlike the victory events, they need a result that isn't null.
    /// </summary>
    public static void Sendlevelreward_pv(LevelResult levelResult) => SendChestEvent("levelreward_pv", levelResult);

    public static void Sendlevelreward_x2(LevelResult levelResult) => SendChestEvent("levelreward_x2", levelResult);

    public static void Sendlevelreward_get(LevelResult levelResult) => SendChestEvent("levelreward_get", levelResult);

    /// <summary>
    /// The three ad-loading events name the place that asked for the ad under one key, which ties a
    /// wait to its ending by quitting or by timeout.
    /// </summary>
    public static void Sendrewardad_load_pv(string impression_scene) =>
        SendEvent("rewardad_load_pv", Text("impression_scene", impression_scene));

    public static void Sendrewardad_load_quit(string impression_scene, float timeLeft) =>
        SendEvent("rewardad_load_quit", Text("impression_scene", impression_scene), Decimal("time_left", timeLeft));

    public static void Sendrewardad_load_timeout(string impression_scene) =>
        SendEvent("rewardad_load_timeout", Text("impression_scene", impression_scene));

    /// <summary>
    /// A result without a chest sends 0 for id, reward and loop, so the keys are present either
    /// way. The reward is the chest's table value, also for levelreward_x2; no doubling happens
    /// here.
    /// </summary>
    private static void SendChestEvent(string eventName, LevelResult result) =>
        SendGameEvent(
            eventName,
            result.levelInitInfo,
            Integer("chest_id", result.chapterBoxConfig?.id ?? 0),
            Integer("chest_reward", result.chapterBoxConfig?.awardCount ?? 0),
            Integer("chest_loop", result.chapterBoxConfig?.loop ?? 0));
}
