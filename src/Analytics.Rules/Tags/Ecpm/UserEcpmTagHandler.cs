using Kalder.RemoteConfig;
using NimbraMediation.Api;
using NimbraMediation.Api.Model;
using Purrloom.Analytics.Rules;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;

namespace Kalder.Extension.Tag;

/// <summary>Records what ads are worth, and sends each tag whose rule those values meet, once for each install.</summary>
internal static partial class UserEcpmTagHandler
{
    private const string RemoteConfigKey = "user_ecpm_event_config";
    private const string FileEvents = "A_Ecpm_Events";

    private static State Current => PerProcess.Get<State>();

    private static ILogger Log => UserTagEventLogger.Instance;

    public static void StartHandle(IRemoteConfig config, long firstOpenTime)
    {
        Current.FirstOpen = new FirstOpen(firstOpenTime);
        Log.Debug("Initialize UserEcpmTagHandler.");

        var text = config.Text(RemoteConfigKey);
        Log.Info($"{RemoteConfigKey} = {text}.");
        if (text.Length == 0)
            return;

        Current.Conditions = EcpmCondition.CompileCondition(text, RemoteConfigKey);
        StartMatch(Current.Conditions);
    }

    internal static void OnAdFill(AdInfo? adInfo) => OnAdValue(adInfo, AcquisitionMode.Fill);

    private static void OnAdRevenuePaid(AdInfo? adInfo) => OnAdValue(adInfo, AcquisitionMode.Impression);

    private static void OnAdValue(AdInfo? adInfo, AcquisitionMode mode)
    {
        if (adInfo is null)
            return;

        var adType = adInfo.AdFormat.To();
        RecordAdValue(adType, mode, adInfo.AdValue.Value);
        if (FilterConditions(adType, mode) is { Count: > 0 } rules)
            StartMatch(rules);
    }

    private static List<EcpmConfig> FilterConditions(AdType adType, AcquisitionMode mode) =>
        Current.Conditions?.FindAll(rule => rule.Includes(adType) && rule.ADValueAcquisitionMode == mode) ?? [];

    /// <summary>Made at the handler's first use; ads that came before that are not recorded.</summary>
    private sealed class State
    {
        public State()
        {
            IContext.NimbraContext.Instance.OnUpdateEvent += OnUpdate;
            IContext.NimbraContext.Instance.OnApplicationQuitEvent += Flush;
            Archives.RegisterObjectArchiveCreator(".bytes", new EcpmArchiveDelegate());
            ReportedEvents = AnalysisEventsContainer.Load(FileEvents);
            ZephylMediation.Instance.OnWinnerAdLoadedEvent += OnAdFill;
            ZephylMediation.Instance.OnAdRevenuePaidEvent += OnAdRevenuePaid;
        }

        public HashSet<string> ReportedEvents { get; }

        /// <summary>The histories that have been opened, by their names without the extension.</summary>
        public Dictionary<string, IObjectArchive<EcpmArchive>> EcpmRecords { get; } = [];

        /// <summary>The file names of the histories that have changed since the last flush.</summary>
        public HashSet<string> PendingArchives { get; } = [];

        public float LastWriteTime { get; set; }

        public FirstOpen FirstOpen { get; set; }

        public List<EcpmConfig>? Conditions { get; set; }
    }
}
