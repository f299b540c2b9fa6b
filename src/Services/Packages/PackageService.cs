namespace Vuvizivavu.GameServices;

/// <summary>A service owned and started by a module. Its status may be set from any thread.</summary>
public abstract class PackageService<TModule>(TModule mainModule) : IService
    where TModule : AbstractPackage
{
    private readonly Lock _statusLock = new();

    public Status CurrentStatus { get; private set; }

    public TModule MainModule { get; } = mainModule;

    public bool InitSucceed => CurrentStatus == Status.Initialized;

    public abstract bool Enable { get; }

    /// <summary>The name that follows the module's tag in this service's log lines.</summary>
    protected virtual string ServiceTag => GetType().Name;

    void IService.Init()
    {
        if (!Enable || CurrentStatus is Status.Initializing or Status.Initialized)
            return;

        SetStatus(Status.Initializing);
        OnInitializing(MainModule);
    }

    /// <summary>Starts the service, which reports the outcome through <see cref="SetStatus"/>, now or later.</summary>
    protected abstract void OnInitializing(TModule module);

    protected virtual void SetStatus(Status status)
    {
        lock (_statusLock)
        {
            if (status == CurrentStatus)
                return;

            var (text, level) = StatusLines.For(status);
            if (status != Status.Idle)
                CurrentStatus = status;
            Log(text, level);
        }
    }

    protected virtual void Log(object? msg, LogLevel logLevel) =>
        MainModule.Logger?.Log($"|{LogUtils.ServiceTagWrapper(ServiceTag)}:{msg}", logLevel);
}
