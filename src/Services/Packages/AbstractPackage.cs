using Purrloom.Engine;

namespace Vuvizivavu.GameServices;

/// <summary>The base of every package: its status and its guarded start. Main thread only.</summary>
public abstract class AbstractPackage : IPackageAPI, IAPI, IStatus
{
    public Status CurrentStatus { get; private set; }

    public virtual bool AutoInit => true;

    public virtual bool Enable => true;

    public abstract string Id { get; }

    /// <summary>Where the status changes are written; null keeps them quiet.</summary>
    public abstract ILogger? Logger { get; }

    /// <summary>Completes when the start has ended, either way. While pending it is checked once a frame.</summary>
    public Task<InitResult> InitTask => WaitForInit();

    private bool HasSettled => CurrentStatus is Status.Initialized or Status.InitializeFailed;

    void IAPI.Init()
    {
        if (CurrentStatus is Status.Initializing or Status.Initialized)
            return;

        SetStatus(Status.Initializing);
        try
        {
            Init();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            SetStatus(Status.InitializeFailed);
        }

        PostInitialized();
    }

    /// <summary>Starts the package, which reports the outcome through <see cref="SetStatus"/>, now or later.</summary>
    protected abstract void Init();

    /// <summary>Runs once <see cref="Init"/> has returned or thrown; the start may still be under way.</summary>
    protected virtual void PostInitialized()
    {
    }

    protected virtual void OnStatusChanged(Status status)
    {
    }

    protected void SetStatus(Status status)
    {
        var (text, level) = StatusLines.For(status);
        if (status == Status.Idle)
        {
            Logger?.Log(text, level);
            return;
        }

        CurrentStatus = status;
        Logger?.Log(text, level);
        OnStatusChanged(status);
    }

    private async Task<InitResult> WaitForInit()
    {
        if (!HasSettled)
            await Wait.Until(() => HasSettled);

        return CurrentStatus == Status.Initialized ? InitResult.Success : InitResult.Failure;
    }
}
