using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Benchmark;

namespace Purrloom.Analytics.Rules;

/// <summary>A stand-alone package that waits for its remote rules, then derives events of its own from others.</summary>
public abstract class RuleEngine : PackageExtension
{
    public override string? PackageId => null;

    public abstract override ILogger Logger { get; }

    protected sealed override void Init() => StartAndSettle().Forget();

    /// <summary>The package is initialised when this has ended, and has failed if it throws.</summary>
    private protected abstract Task Start();

    private async Task StartAndSettle()
    {
        try
        {
            await Start();
            SetStatus(Status.Initialized);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            SetStatus(Status.InitializeFailed);
        }
    }
}

/// <summary>The rule engines have no switches: without rules they have nothing to do anyway.</summary>
public abstract class RuleEngineSetting<T> : PackageModuleSettings<T> where T : RuleEngineSetting<T>, new()
{
    public sealed override bool AutoInit { get => true; set { } }

    public sealed override bool Enable { get => true; set { } }

    public sealed override bool Debug { get => false; set { } }
}
