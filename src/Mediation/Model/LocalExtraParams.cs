/*
 * Collects optional values through chained setters and turns them into two outputs: a parameter
 * list for analytics and a JSON text for MAX. Both outputs take the numeric ids from Ids, but each
 * handles the texts in its own way. An unset value is left out of either output. The object stays
 * mutable, so code that needs a fixed state takes a Copy.
 */
using Newtonsoft.Json;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Api.Model.Params;

/// <summary>The game's context for the ads of one loader. It travels with them into analytics and to MAX.</summary>
public sealed class LocalExtraParams
{
    private string? _activityName;
    /// <summary>
    /// Null means not set, so an id of 0 is a real value and is sent.
    /// </summary>
    private long? _activityId;
    private long? _levelId;
    private long? _rankId;
    private string? _levelStartConfig;

    private LocalExtraParams()
    {
    }

    public LocalExtraParams ActivityName(string? activityName)
    {
        _activityName = activityName;
        return this;
    }

    public LocalExtraParams ActivityId(long activityId)
    {
        _activityId = activityId;
        return this;
    }

    public LocalExtraParams LevelId(long levelId)
    {
        _levelId = levelId;
        return this;
    }

    public LocalExtraParams RankId(long rankId)
    {
        _rankId = rankId;
        return this;
    }

    public LocalExtraParams LevelStartConfig(string? levelStartConfig)
    {
        _levelStartConfig = levelStartConfig;
        return this;
    }

    internal static LocalExtraParams Create() => new();

    /// <summary>
    /// A shallow copy is enough, because the fields hold only strings and numbers; later setter
    /// calls on one object don't reach the other.
    /// </summary>
    internal LocalExtraParams Copy() => (LocalExtraParams)MemberwiseClone();

    /// <summary>The values that are set, with texts cut to the length that analytics accepts.</summary>
    internal List<EventParameter> BuildDataForAnalytics()
    {
        List<EventParameter> data = [];
        // A text for which the conversion gives null is skipped.
        if (_activityName.ToAnalysisEventValue() is { } activityName)
            data.Add(new(BiEventsKey.ActivityName, activityName));
        foreach (var (key, id) in Ids())
            data.Add(new(key, id));
        if (_levelStartConfig.ToAnalysisEventValue() is { } levelStartConfig)
            data.Add(new(BiEventsKey.LevelStartConfig, levelStartConfig));
        return data;
    }

    /// <summary>The JSON object that MAX receives as an ad's custom data.</summary>
    internal string BuildDataForCustomData()
    {
        OrderedDictionary<string, object?> data = [];
        if (_activityName is not null)
            data[BiEventsKey.ActivityName] = _activityName;
        foreach (var (key, id) in Ids())
            data[key] = id;
        // This and the next two values are read at the time of the call, not when the context was
        // filled in.
        data["user_pseudo_id"] = AppInfo.GetUserPseudoId();
        data["version"] = AppInfo.AppVersionName;
        data["lib_net_status"] = NetworkUtils.GetNetworkStatus();
        return JsonConvert.SerializeObject(data);
    }

    /// <summary>
    /// After LevelId(0) alone, this yields the single pair ("levelid", 0).
    /// </summary>
    private IEnumerable<(string Key, long Id)> Ids()
    {
        if (_activityId is { } activityId)
            yield return (BiEventsKey.ActivityId, activityId);
        if (_levelId is { } levelId)
            yield return (BiEventsKey.LevelId, levelId);
        if (_rankId is { } rankId)
            yield return (BiEventsKey.RankId, rankId);
    }

    /// <summary>The keys under which the values travel.</summary>
    public static class BiEventsKey
    {
        /// <summary>
        /// These strings are the field names in the outputs, so changing one renames the field for
        /// whoever reads the data.
        /// </summary>
        public const string ActivityName = "activity_name";
        public const string ActivityId = "activity_id";
        public const string LevelId = "levelid";
        public const string RankId = "rank_lid";
        public const string LevelStartConfig = "level_start_config";
    }
}
