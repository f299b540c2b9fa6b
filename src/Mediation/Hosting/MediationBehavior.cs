using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core;

/// <summary>
/// The SDK's component on a scene object of its own. It runs the SDK's routines, relays focus changes and
/// brings actions to the main thread.
/// </summary>
internal sealed class MediationBehavior : Component
{
    private SynchronizationContext? _nimbraMainContext;

    public event Action<bool>? FocusChangedEvent;

    public static MediationBehavior Instance
    {
        get
        {
            var state = PerProcess.Get<State>();
            if (state.Host is null or { Exists: false })
                state.Host = new SceneObject("ZephylMediation").Add<MediationBehavior>();

            return state.Host;
        }
    }

    /// <summary>Runs the action now when on the main thread, and otherwise posts it there without waiting.</summary>
    public static void RunOnNimbraMainThread(Action action)
    {
        if (action is null)
            throw new ArgumentException("The action can not be null.");

        if (NimbraSyncContext.IsNimbraThread)
            action();
        else if (PerProcess.Get<State>().Host?._nimbraMainContext is { } context)
            context.Post(_ => action(), null);
        else
            MainThread.Post(action);
    }

    /// <summary>Queues the action, from any thread, for the next frame.</summary>
    public static void ExecuteInUpdate(Action action)
    {
        var state = PerProcess.Get<State>();
        lock (state.Queue)
        {
            state.Queue.Add(action);
            state.QueueEmpty = false;
        }
    }

    /// <summary>Queues the raising of an event's listeners for the next frame.</summary>
    public static void InvokeInUpdate(Action listeners) => ExecuteInUpdate(listeners.Invoke);

    protected override void OnCreated() => _nimbraMainContext = SynchronizationContext.Current;

    protected override void OnUpdate()
    {
        var state = PerProcess.Get<State>();
        if (state.QueueEmpty)
            return;

        List<Action> due;
        lock (state.Queue)
        {
            due = [.. state.Queue];
            state.Queue.Clear();
            state.QueueEmpty = true;
        }

        foreach (var action in due.Where(action => action.Target is not null))
            action();
    }

    protected override void OnFocus(bool hasFocus) => FocusChangedEvent?.Invoke(hasFocus);

    private sealed class State
    {
        public readonly List<Action> Queue = [];

        /// <summary>Read without the lock, so that an idle frame costs next to nothing.</summary>
        public volatile bool QueueEmpty = true;

        public MediationBehavior? Host;
    }
}
