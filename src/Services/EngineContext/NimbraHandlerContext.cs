using System.Collections;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Initializer;

/// <summary>The hidden object that hears the engine's callbacks and runs routines for plain objects.</summary>
internal sealed class NimbraHandlerContext : SingletonComponent<NimbraHandlerContext>
{
    public event Action? OnStartEvent;

    public event Action<bool>? OnApplicationPauseEvent;

    public event Action<bool>? OnApplicationFocusEvent;

    public event Action? OnApplicationQuitEvent;

    /// <summary>True from the first frame on.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Starts a routine from any thread: at once on the main thread, otherwise in its next frame.</summary>
    public static void Run(IEnumerator steps)
    {
        if (NimbraSyncContext.IsNimbraThread)
            Instance.StartRoutine(steps);
        else
            NimbraSyncContext.Post(() => Instance.StartRoutine(steps));
    }

    protected override void OnStart()
    {
        IsStarted = true;
        OnStartEvent.RaiseEach();
        OnStartEvent = null;
    }

    protected override void OnPause(bool paused) => OnApplicationPauseEvent.RaiseEach(paused);

    protected override void OnFocus(bool focused) => OnApplicationFocusEvent.RaiseEach(focused);

    protected override void OnQuit() => OnApplicationQuitEvent.RaiseEach();
}
