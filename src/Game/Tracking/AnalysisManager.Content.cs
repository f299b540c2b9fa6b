/*
 * Reports how a configuration update and a level download proceed. The numbered update steps share
 * SendUpdateStep and carry just their time, while the events about one level go through
 * SendGameEvent, which puts the ten common level parameters first. Both routes end in SendEvent,
 * which refreshes the user properties before sending. Callers measure the times and pass them in.
 */
using Purrloom.Game.Level;

namespace Purrloom.Game.Tracking;

// The configuration update ("levelLoad") and the download of level archives. Times are seconds of real time.
internal static partial class AnalysisManager
{
    public static void SendlevelLoad() => SendEvent("levelLoad");

    public static void SendlevelLoad_1_abinfo(float loadtime) => SendUpdateStep("levelLoad_1_abinfo", loadtime);

    public static void SendlevelLoad_2_info(float loadtime) => SendUpdateStep("levelLoad_2_info", loadtime);

    public static void SendlevelLoad_3_exp(float loadtime) => SendUpdateStep("levelLoad_3_exp", loadtime);

    public static void SendlevelLoad_4_limit(float loadtime) => SendUpdateStep("levelLoad_4_limit", loadtime);

    public static void SendlevelLoad_5_config(float loadtime) => SendUpdateStep("levelLoad_5_config", loadtime);

    /// <summary>
    /// The version and the time travel together here, so this doesn't use SendUpdateStep, which has
    /// room for the time alone.
    /// </summary>
    public static void SendlevelLoad_success(int configVersion, float loadtime) =>
        SendEvent("levelLoad_success", Integer("configVersion", configVersion), Decimal("loadtime", loadtime));

    public static void SendlevelLoad_Fail(int configVersion, int targetVersion, float loadtime) =>
        SendEvent(
            "levelLoad_Fail",
            Integer("configVersion", configVersion),
            Integer("targetVersion", targetVersion),
            Decimal("loadtime", loadtime));

    /// <summary>
    /// A null level is allowed in the senders that take one: its texts go out empty and its numbers
    /// as 0.
    /// </summary>
    public static void SendcontentLoad(LevelInitInfo? levelInitInfo) => SendGameEvent("contentLoad", levelInitInfo);

    /// <summary>
    /// The key is "load_time" here but "loadtime" in the update events; they are separate keys, so
    /// unifying them would change what is reported.
    /// </summary>
    public static void SendcontentLoad_success(LevelInitInfo? levelInitInfo, float load_time) =>
        SendGameEvent("contentLoad_success", levelInitInfo, Decimal("load_time", load_time));

    /// <param name="errorType">"timeout" with a network, "nonet" without.</param>
    public static void Sendconnect_pv(LevelInitInfo? levelInitInfo, string errorType, int count) =>
        SendGameEvent("connect_pv", levelInitInfo, Text("errorType", errorType), Integer("count", count));

    public static void Sendconnect_retry(LevelInitInfo? levelInitInfo) => SendGameEvent("connect_retry", levelInitInfo);

    public static void Sendconnect_back_to_home() => SendEvent("connect_back_to_home");

    /// <summary>
    /// The count of downloaded levels is taken at the moment of this call.
    /// </summary>
    public static void Sendcache_check() => SendEvent("cache_check", CachedPool);

    /// <summary>
    /// Keeps the key and the type of the time identical across the numbered steps.
    /// </summary>
    private static void SendUpdateStep(string eventName, float loadtime) =>
        SendEvent(eventName, Decimal("loadtime", loadtime));
}
