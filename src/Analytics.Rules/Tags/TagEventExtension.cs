using Kalder.Analysis;
using Kalder.Extension.Tag.Strategy;
using Kalder.RemoteConfig;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Kalder.Extension.Tag;

/// <summary>Tags the player by install campaign and by ad values, and sorts players into strategy groups.</summary>
[PackageInjector]
public sealed class TagEventExtension : RuleEngine, ITagEventExtension, IAwaitInit
{
    public event Action<StrategyContext>? OnStrategyChangedEvent
    {
        add => UserStrategyHandler.OnStrategyChangedEvent += value;
        remove => UserStrategyHandler.OnStrategyChangedEvent -= value;
    }

    public override string Id => nameof(TagEventExtension);

    public override ILogger Logger => UserTagEventLogger.Instance;

    /// <summary>
    /// Runs, on values of its own, the framework's code that an ad's revenue runs over the tags' own types, for a caller
    /// that compiles it ahead and cannot name those types. It records nothing.
    /// </summary>
    public static void RunOnSamples()
    {
        foreach (var _ in new List<EcpmRecord> { default }.Index())
        {
        }

        // The names of an ad's value keys and histories, which the first ad that loads would otherwise compile.
        _ = $"{AdType.Unknown}{AcquisitionMode.Unknown}";
    }

    public string GetStrategy(string controllerId) =>
        UserStrategyHandler.GetStrategy(controllerId)?.group ?? UserStrategyHandler.AnyGroup;

    public int GetStrategyPriority(string controllerId) =>
        UserStrategyHandler.GetStrategy(controllerId)?.priority ?? UserStrategy.DefaultPriority;

    public void SetStrategyGroupForce(StrategyArgsBuilder builder) =>
        UserStrategyHandler.SetStrategyForce(builder.Build());

    private protected override async Task Start()
    {
        Logger.Debug("Start initializing....");
        var analysis = Pipeline.Require<IAnalysis>();
        UserStrategyHandler.StartListeningEvents(analysis);

        // Whatever comes of the fetch: after a failure the values of the last good one still apply.
        var config = Pipeline.Require<IRemoteConfig>();
        await config.GetFetchResultAsync(RemoteSource.Firebase);
        Logger.Debug("远程配置更新完成");
        UserTrafficSourceTagHandler.StartHandle(analysis, config);

        await analysis.InitTask;
        Logger.Debug("统计库初始化完成");
        var profile = analysis.GetUserProfile() ?? throw new InvalidOperationException("There is no user profile.");
        UserEcpmTagHandler.StartHandle(config, profile.firstOpenTime);
        UserStrategyHandler.StartHandle(config, profile.firstOpenTime).Forget();
        Logger.Debug("Initialize completed");
    }
}

[SettingsInjector]
public sealed class TagEventSetting : RuleEngineSetting<TagEventSetting>;
