using System.Collections;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Boot;

internal enum EInitTaskState
{
    Start,
    Processing,
    Done,
}

/// <summary>The queue's progress, from 0 to 1.</summary>
internal delegate void InitTaskProgressEvent(float progress);

internal delegate void InitTaskFinishEvent();

/// <summary>
/// A step of start-up, and the one queue that runs them in turn, at most one starting in each frame. A task that
/// fails is logged and counts as done, so that the player is never left on the loading screen.
/// </summary>
internal class InitTask(Action<InitTask> initFunc, int weight, string tag)
{
    private Lap _running;

    public static event InitTaskProgressEvent OnProgressEvent
    {
        add => Queue.OnProgress += value;
        remove => Queue.OnProgress -= value;
    }

    public static event InitTaskFinishEvent OnFinishEvent
    {
        add => Queue.OnFinish += value;
        remove => Queue.OnFinish -= value;
    }

    /// <summary>The sum of the weights queued.</summary>
    public static int TotalCount => Queue.TotalCount;

    /// <summary>The sum of the weights of finished tasks.</summary>
    public static int DoneCount => Queue.DoneCount;

    /// <summary>The work, which ends by calling <see cref="Done"/>, at once or later.</summary>
    public Action<InitTask> InitFunc => initFunc;

    public EInitTaskState State { get; private set; }

    /// <summary>Its share of the queue's progress.</summary>
    public int Weight => weight;

    public string Tag => tag;

    public bool IsDone => State == EInitTaskState.Done;

    private static SharedQueue Queue => PerProcess.Get<SharedQueue>();

    /// <param name="tag">The name in the log; by default that of the callback's method.</param>
    public static void AddTask(Action<InitTask> initFunc, int weight, string? tag = null) =>
        AddTask(new InitTask(initFunc, weight, string.IsNullOrEmpty(tag) ? initFunc.Method.Name : tag));

    public static void AddTask(InitTask task)
    {
        Queue.InitTasks.Enqueue(task);
        Queue.TotalCount += task.Weight;
    }

    /// <summary>The queue's progress when that fraction of a task of that weight is done.</summary>
    public static float GetProgress(float fractionalPart, int weight) =>
        TotalCount == 0 ? 1 : Math.Min(((weight * fractionalPart) + DoneCount) / TotalCount, 1);

    public static IEnumerator Execute()
    {
        Queue.OnProgress?.Invoke(GetProgress(0, 1));
        Queue.DoneCount = 0;
        while (Queue.InitTasks.TryPeek(out var task))
        {
            if (task.State == EInitTaskState.Start)
                task.Begin();
            if (task.IsDone)
                Finish(Queue.InitTasks.Dequeue());
            yield return null;
        }

        Queue.OnFinish?.Invoke();
    }

    public static void Clear()
    {
        Queue.InitTasks.Clear();
        (Queue.OnProgress, Queue.OnFinish) = (null, null);
    }

    public virtual void Process()
    {
        EngineLog.Info($"task {Tag} Process");
        State = EInitTaskState.Processing;
    }

    public virtual void Done()
    {
        EngineLog.Info($"task {Tag} Done");
        State = EInitTaskState.Done;
    }

    /// <summary>Reports how far this task has come.</summary>
    public virtual void SetProgress(float progress) => Queue.OnProgress?.Invoke(GetProgress(progress, Weight));

    /// <summary>Makes sure that the task is done once <paramref name="work"/> has ended, however it ends.</summary>
    public void DoneAfter(Task work)
    {
        Follow().Forget();

        async Task Follow()
        {
            try
            {
                await work;
            }
            finally
            {
                if (!IsDone)
                    Done();
            }
        }
    }

    private static void Finish(InitTask task)
    {
        Queue.OnProgress?.Invoke(GetProgress(1, task.Weight));
        Queue.DoneCount += task.Weight;
        EngineLog.Info($"task {task.Tag} cost time: {task._running}s");
    }

    private void Begin()
    {
        _running = Lap.Start();
        Process();
        try
        {
            InitFunc(this);
        }
        catch (Exception failure)
        {
            DoneAfter(Task.FromException(failure));
        }
    }

    private sealed class SharedQueue
    {
        public readonly Queue<InitTask> InitTasks = new();
        public int TotalCount;
        public int DoneCount;
        public InitTaskProgressEvent? OnProgress;
        public InitTaskFinishEvent? OnFinish;
    }
}
