using System.Globalization;
using NimbraMediation.Api;
using NimbraMediation.Api.Loader;
using NimbraMediation.Api.Model;
using NimbraMediation.Api.Model.Params;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Extensions;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Ads;

/// <summary>
/// The game's only door to the ad SDK: it owns the three loaders and decides when each may show. Every refusal and
/// every failure ends in the caller's callback. Main thread only; nothing is saved.
/// </summary>
internal static partial class MediationUtils
{
    private const string StartUpScene = "open_app";

    /// <summary>The home screen or the first level has been reached; no banner shows before that.</summary>
    public static bool HasEnterGame
    {
        get => State.HasEnterGame;
        set => State.HasEnterGame = value;
    }

    public static bool IsBannerShowing => State.IsBannerShowing;

    /// <summary>Kept while the banner is hidden.</summary>
    public static MediationScene LastShowBannerScene => State.LastShowBannerScene;

    public static bool InterstitialAdPlaying => State.InterstitialAdPlaying;

    private static Loaders Loader => PerProcess.Get<Loaders>();

    private static PolicyState State => PerProcess.Get<PolicyState>();

    private static GameConfigManager Tables => GameRuntime.Instance.GameConfigManager;

    private static string Now => Clock.RealTime.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts the SDK, and the first loads once consent allows ads. Returns at once.</summary>
    public static void Initialize()
    {
        var (lap, loaders, sdk) = (Lap.Start(), Loader, ZephylMediation.Instance);
        Log(" 开始初始化");
        sdk.SetDebugMode(sdk.TestMode());
        sdk.InitializeAsync(() =>
        {
            Log($" 初始化结束, 耗时 {lap}秒");
            loaders.Banner.Load(StartUpScene);
            loaders.Interstitial.Load(StartUpScene);
            loaders.Reward.Load(StartUpScene);
        });
    }

    public static void ShowBanner(MediationScene scene)
    {
        if (!HasEnterGame || UserProfile.Get().PassedLevelCount < Tables.GetBannerFirstLevel())
            return;

        Log($" : ShowBanner:{scene}");
        FillGameContext(Loader.Banner.LocalExtraParams);
        State.IsBannerShowing = true;
        State.LastShowBannerScene = scene;
        Loader.Banner.ShowBanner(TextOf(scene));
    }

    public static void HideBanner()
    {
        Log(" : HideBanner");
        Loader.Banner.HideBanner();
        State.IsBannerShowing = false;
    }

    /// <summary>Does nothing: the SDK brings the banner back by itself.</summary>
    public static void TryShowBannerFromFocus()
    {
    }

    /// <summary>Shows an interstitial if one is due, and then runs <paramref name="action"/> in any case.</summary>
    public static void PlayInterstitialAd(MediationScene scene, Action? action)
    {
        var text = TextOf(scene);
        if (!IsInterstitialDue())
        {
            action?.Invoke();
            Log($"场景 {text} 不满足展示插屏的条件，直接调用回调，返回");
            return;
        }

        State.InterstitialAdPlaying = true;
        FillGameContext(Loader.Interstitial.LocalExtraParams);
        Log($"场景{text}的插屏广告准备 Trigger, time: ${Now}");
        Loader.Interstitial.Trigger(text, result =>
        {
            Log($"场景 {text} 插屏广告的 Trigger 结果 : {result}, time: ${Now}");
            if (result == InterstitialLoader.TriggerResult.Success)
                State.LastInterstitialAdFinishShowTime = Clock.UnixMilliseconds;
            EngineLog.Guard(action);
            State.InterstitialAdPlaying = false;
        });
    }

    private static bool IsInterstitialDue()
    {
        var profile = UserProfile.Get();
        var secondsSinceLast = (Clock.UnixMilliseconds - State.LastInterstitialAdFinishShowTime) / 1000;
        return !InterstitialAdPlaying
            && profile.PassedLevelCount >= Tables.GetInterstitialFirstLevel()
            && profile.HasPassLevelSinceStart != 0
            && secondsSinceLast >= Tables.GetInterstitialCD(profile.PassedLevelCount);
    }

    private static void FillGameContext(LocalExtraParams context) =>
        context.ActivityName("").ActivityId(0).LevelId(0).RankId(0);

    private static string TextOf(MediationScene scene) => scene.Description()!;

    private static void Log(string content) => EngineLog.Info("[Mediation]" + content);

    /// <summary>Times are Unix milliseconds.</summary>
    private sealed class PolicyState
    {
        public bool HasEnterGame;
        public bool IsBannerShowing;
        public MediationScene LastShowBannerScene;

        public bool InterstitialAdPlaying;
        public long LastInterstitialAdFinishShowTime;
    }

    /// <summary>One loader for each placement. The two full-screen ones keep themselves filled.</summary>
    private sealed class Loaders
    {
        public BannerLoader Banner { get; } = new("27865", AdPosition.Bottom);

        public RewardLoader Reward { get; } = new("27867", autoLoad: true);

        public InterstitialLoader Interstitial { get; } = new("27866", autoLoad: true);
    }
}
