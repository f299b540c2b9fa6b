/*
 * Passes crash keys and user ids to a Firebase service that it creates in Init. Both setters call
 * StartIfIdle first, so a caller need not wait for the package to be started. Keys travel through
 * OnSetCrashKey, which other listeners can hear too, while user ids go straight to the service.
 */
using Kalder.Analysis.Service;
using Kalder.Analysis.Setting;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.GameServices.Benchmark;

namespace Kalder.Analysis;

/// <summary>Crash keys. The first call starts the package, so that they can be set before anything else runs.</summary>
[PackageInjector]
public sealed class CrashModule : PackageExtension, ICrash
{
    private ICrashService? _crashService;

    public event EventHandler<CrashKey>? OnSetCrashKey;

    public override string Id => "CrashModule";

    public override string? PackageId => null;

    public override ILogger Logger { get; } = PlatformLoggers.FirebaseLogger;

    public void SetCrashKey(string key, string value)
    {
        // Must come before the event is raised, because the service subscribes to it while
        // starting.
        StartIfIdle();
        OnSetCrashKey?.Invoke(this, new CrashKey(key, value));
    }

    public void SetUserId(string identifier)
    {
        StartIfIdle();
        _crashService?.OnSetUserId(identifier);
    }

    protected override void Init()
    {
        var service = new FirebaseCrashService(this);
        _crashService = service;
        ((IService)service).Init();
        // Leaving Idle keeps StartIfIdle from creating a second service.
        SetStatus(Status.Initialized);
    }

    private void StartIfIdle()
    {
        if (CurrentStatus == Status.Idle)
            Init();
    }
}
