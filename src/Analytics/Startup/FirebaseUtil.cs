using Purrloom.Device;
using Purrloom.Device.Firebase;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;
using ContainerResult = Vuvizivavu.GameServices.InitResult;

namespace Kalder.Core.Utils;

/// <summary>Checks Firebase's dependencies once, after the first frame, for everyone who needs Firebase.</summary>
public sealed class FirebaseUtil
{
    private readonly TaskCompletionSource<ContainerResult> _firebaseInitTaskCompletionSource = new();
    private bool _isInitialized;

    private FirebaseUtil()
    {
    }

    public static FirebaseUtil Instance => PerProcess.Get(() => new FirebaseUtil());

    /// <summary>Starts the check unless it has been started. Every call returns the same task.</summary>
    public static Task<ContainerResult> Initialize() => Instance.Start();

    /// <summary><see cref="Initialize"/>, answered in the framework's own result type.</summary>
    public static async Task<InitResult> Init() => await Initialize();

    private Task<ContainerResult> Start()
    {
        if (!_isInitialized && CoreSetting.LoadSettings().CheckDependencies)
        {
            _isInitialized = true;
            Check().Forget();
        }

        return _firebaseInitTaskCompletionSource.Task;
    }

    private async Task Check()
    {
        try
        {
            await InitializerUtils.WaitForFirstStarted();
            var firebase = Devices.Get<IFirebaseApp>();
            var isAvailable = await firebase.CheckDependenciesAsync() == DependencyStatus.Available;
            _firebaseInitTaskCompletionSource.TrySetResult(isAvailable ? ContainerResult.Success : ContainerResult.Failure);

            // A fix is for the next launch: the services of this one have already been told.
            if (!isAvailable)
                await firebase.FixDependenciesAsync();
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
            _firebaseInitTaskCompletionSource.TrySetResult(ContainerResult.Failure);
        }
    }
}
