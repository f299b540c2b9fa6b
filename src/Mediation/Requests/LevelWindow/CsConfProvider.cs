using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>Chooses which of a placement's AdMob units one load requests.</summary>
internal static class CsConfProvider
{
    public const int WindowSize = 3;

    /// <summary>The level before any is stored: three units spread over the list, not neighbours.</summary>
    public const int DefaultLevel = -1;

    public static Conf GenerateCsConf(RequestParameter reqParam, IReadOnlyList<AdParameter> requests, Platform platform)
    {
        AdParameter[] units = [.. requests.Where(request => request.Platform == platform)];
        var conf = new Conf
        {
            CsPlatform = platform,
            ReqParam = reqParam,
            LevelKey = DefaultRequestKeyGenerator.Digest(string.Join(',', units.Select(unit => unit.SdkUnitId))),
            Level = DefaultLevel,
            OriginCsPlatformRequests = units,
            NormalSelectCsPlatformRequests = [.. requests],
            OptimizedSelectCsPlatformRequests = [.. requests],
            SelectedRequests = [.. requests],
        };
        if (!conf.HasLevels)
            return conf;

        var stored = AdPrefs.GetCsLevel(conf.LevelKey);
        var level = stored >= 0 && stored <= conf.LastLevel ? stored : DefaultLevel;
        AdParameter[] window = [.. WindowPositions(level, units.Length).Select(position => units[position])];
        var choice = ShouldAvoidCachedUnits(reqParam, level) ? AvoidCachedUnits(reqParam, units, window) : window;

        conf = conf with
        {
            Level = level,
            NormalSelectCsPlatformRequests = window,
            OptimizedSelectCsPlatformRequests = choice,
            ChosenCsV11OptimizeStrategy = !choice.SequenceEqual(window),
            SelectedRequests = [.. requests.Where(request => request.Platform != platform || choice.Contains(request))],
        };
        FunctionLogUtil.LogCsV10(conf, "Select", conf.ToString());
        return conf;
    }

    public static int[] WindowPositions(int level, int count) => level == DefaultLevel
        ? [2 * count / 5 - 1, 2 * count / 3 - 1, count - 1]
        : [level, level + 1, level + 2];

    private static bool ShouldAvoidCachedUnits(RequestParameter reqParam, int level) =>
        reqParam.Controller.Concurrent == ConcurrentMode.CsV11
        && level != DefaultLevel
        && AdCacheHolder.GetInstance(reqParam.AdFormat).L1CachedCount() > 0;

    /// <summary>Swaps the window's cached units for the nearest dearer ones, as far as there are any.</summary>
    private static AdParameter[] AvoidCachedUnits(RequestParameter reqParam, AdParameter[] units, AdParameter[] window)
    {
        var cached = AdCacheHolder.GetInstance(reqParam.AdFormat).GetCachedAdMobUnits();
        var candidates = units[..(Array.IndexOf(units, window[^1]) + 1)]
            .Where(unit => !cached.Contains(unit.SdkUnitId));
        return [.. candidates.TakeLast(WindowSize).Union(window).Take(WindowSize).OrderBy(unit => unit.AdStep)];
    }

    /// <summary>The selection of one load.</summary>
    public readonly record struct Conf
    {
        /// <summary>The network whose units form the levels.</summary>
        public Platform CsPlatform { get; init; }

        public RequestParameter ReqParam { get; init; }

        /// <summary>What the group requests: the chosen units and every unit of another network.</summary>
        public AdParameter[] SelectedRequests { get; init; }

        /// <summary>All units of the network, in configured order.</summary>
        public AdParameter[] OriginCsPlatformRequests { get; init; }

        /// <summary>The level's window.</summary>
        public AdParameter[] NormalSelectCsPlatformRequests { get; init; }

        /// <summary>The units finally chosen: the window, unless the cache changed the choice.</summary>
        public AdParameter[] OptimizedSelectCsPlatformRequests { get; init; }

        /// <summary>Names the unit list in the preference store, so that a changed list starts afresh.</summary>
        public string LevelKey { get; init; }

        public int Level { get; init; }

        public bool ChosenCsV11OptimizeStrategy { get; init; }

        /// <summary>With no more units than one window holds, there is nothing to choose or to learn.</summary>
        public bool HasLevels => OriginCsPlatformRequests.Length > WindowSize;

        public int LastLevel => OriginCsPlatformRequests.Length - WindowSize;

        public IEnumerable<string?> OriginCsPlatformUnits => Ids(OriginCsPlatformRequests);

        public IEnumerable<string?> NormalSelectCsPlatformUnits => Ids(NormalSelectCsPlatformRequests);

        public IEnumerable<string?> OptimizedSelectCsPlatformUnits => Ids(OptimizedSelectCsPlatformRequests);

        /// <summary>The unit's position among all units of the network.</summary>
        public int PositionOf(AdParameter unit) => Array.IndexOf(OriginCsPlatformRequests, unit);

        public override string ToString() =>
            $"level {Level} of [{string.Join(',', OriginCsPlatformUnits)}]: "
            + $"window [{string.Join(',', NormalSelectCsPlatformUnits)}], "
            + $"chosen [{string.Join(',', OptimizedSelectCsPlatformUnits)}]";

        private static IEnumerable<string?> Ids(AdParameter[] requests) => requests.Select(unit => unit.SdkUnitId);
    }
}
