using Newtonsoft.Json.Linq;

namespace NimbraMediation.Tests;

/// <summary>Steps that the tests of loading and showing share.</summary>
internal static class AdSteps
{
    public const Platform Admob = Platform.Admob;
    public const Platform Facebook = Platform.Facebook;
    public const Platform Max = Platform.Applovin;

    /// <summary>One load session whose ads go to the cache, as a loader's would.</summary>
    public static Task<SessionResult> BeginLoad(this AdsFixture ads, AdFormat format = AdFormat.Interstitial)
    {
        var result = new TaskCompletionSource<SessionResult>();
        var cache = AdCacheHolder.GetInstance(format);
        if (format == AdFormat.Reward)
            Mediation.Instance.LoadReward("test", AdsFixture.RewardId, cache.Put, result.SetResult);
        else
            Mediation.Instance.LoadInterstitial("test", AdsFixture.InterstitialId, cache.Put, result.SetResult);
        return result.Task;
    }

    /// <summary>Runs one load session to its end.</summary>
    public static LoadOutcome Load(this AdsFixture ads, AdFormat format = AdFormat.Interstitial)
    {
        var before = ads.Loads.Count;
        var result = ads.Await(ads.BeginLoad(format), seconds: 700);

        // The fill records are written behind the result.
        ads.Step(10);
        var units = string.Join(' ', ads.Loads.Skip(before));
        return new LoadOutcome(units, result.GetResult()?.AdParam.SdkUnitId, result.GetError()?.GetCode());
    }

    /// <summary>A loader without auto-load that has made one load, at a time when interstitials may show.</summary>
    public static InterstitialLoader LoadedInterstitial(this AdsFixture ads) =>
        ads.Loaded(new InterstitialLoader(AdsFixture.InterstitialId, autoLoad: false));

    public static RewardLoader LoadedReward(this AdsFixture ads) =>
        ads.Loaded(new RewardLoader(AdsFixture.RewardId, autoLoad: false));

    /// <summary>The seconds from each journal line to the next, to the nearest one.</summary>
    public static int[] Gaps(this IReadOnlyList<JObject> lines) =>
        [.. lines.Zip(lines.Skip(1), (line, next) => (int)Math.Round(line.SecondsUntil(next)))];

    public static double SecondsUntil(this JObject line, JObject later) =>
        ((long)later["time"]! - (long)line["time"]!) / 1000.0;

    /// <summary>The values of some keys of an event or a call, as one text; "-" for a key that is missing.</summary>
    public static string Values(this JToken args, params string[] keys) =>
        string.Join(' ', keys.Select(key => (string?)args[key] ?? "-"));

    private static T Loaded<T>(this AdsFixture ads, T loader) where T : FullScreenLoader
    {
        loader.Load("open_app");
        ads.Advance(7);
        return loader;
    }
}

/// <param name="Units">The units that were requested, in order.</param>
internal sealed record LoadOutcome(string Units, string? Winner, int? Error = null);
