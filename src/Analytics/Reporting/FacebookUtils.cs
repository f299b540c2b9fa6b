/*
 * Starts the Facebook SDK and gives its outcome to everyone who awaits Initialize. The first
 * caller to pass the two waits runs Start, and all callers then share one completion source.
 * InitCallback completes it, whether it is reached directly, from the SDK, or from the check that
 * runs on engine updates.
 */
using Purrloom.Device;
using Purrloom.Device.Facebook;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;

namespace Kalder.Analysis.Service;

/// <summary>Starts the Facebook SDK once, after the first frame, for analytics and attribution alike.</summary>
internal sealed class FacebookUtils
{
    public const string CurrencyKey = "fb_currency";

    /// <summary>
    /// More than one path can report the outcome, so it is set with TrySetResult: the first result
    /// stands and a later one does not throw.
    /// </summary>
    private readonly TaskCompletionSource<InitResult> _facebookInitSource = new();
    private bool _isStarted;
    private float _lastCheckTime;

    public static FacebookUtils Instance => PerProcess.Get<FacebookUtils>();

    private static IFacebookSdk Sdk => Devices.Get<IFacebookSdk>();

    public async Task<InitResult> Initialize()
    {
        await NimbraSyncContext.WaitForNimbraThread();
        await InitializerUtils.WaitForFirstStarted();
        // No await lies between the test and the assignment, so calls that overlapped in the waits
        // above still start the SDK once.
        if (!_isStarted)
        {
            _isStarted = true;
            Start();
        }

        return await _facebookInitSource.Task;
    }

    /// <summary>
    /// Stops scaled time while Facebook covers the game, which is why the check below measures with
    /// UnscaledTime.
    /// </summary>
    private static void OnHideNimbra(bool isGameShown) => Clock.Scale = isGameShown ? 1 : 0;

    private void Start()
    {
        if (Sdk.IsInitialized)
        {
            InitCallback();
            return;
        }

        // The SDK calls back only whoever started it first, which may not be us; so it is also polled.
        Sdk.Init(InitCallback, OnHideNimbra);
        IContext.NimbraContext.Instance.OnUpdateEvent += CheckFacebookStatusSeconds;
    }

    private void InitCallback()
    {
        try
        {
            if (Sdk.IsInitialized)
                Sdk.ActivateApp();
            _facebookInitSource.TrySetResult(Sdk.IsInitialized ? InitResult.Success : InitResult.Failure);
        }
        catch (Exception error)
        {
            // The exception ends here, so awaiting callers get Failure instead of waiting on, and
            // the polling check can go on to unsubscribe.
            EngineLog.Exception(error);
            _facebookInitSource.TrySetResult(InitResult.Failure);
        }
    }

    private void CheckFacebookStatusSeconds()
    {
        // Looks at most once a second: after a check at 12.0, an update at 12.4 returns here and
        // one at 13.0 goes on.
        if (Clock.UnscaledTime - _lastCheckTime < 1)
            return;

        _lastCheckTime = Clock.UnscaledTime;
        if (!Sdk.IsInitialized)
            return;

        InitCallback();
        IContext.NimbraContext.Instance.OnUpdateEvent -= CheckFacebookStatusSeconds;
    }
}
