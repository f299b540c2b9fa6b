namespace Purrloom.Engine;

/// <summary>Engine work that ends in a later frame. Poll it, yield it from a routine, or listen to it.</summary>
public abstract class Operation : Wait
{
    private Action? _completed;

    /// <summary>Raised once, on the main thread; a handler added afterwards runs at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                _completed += value;
        }

        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    internal sealed override bool IsOver => IsDone;

    protected void Complete()
    {
        if (IsDone)
            return;

        IsDone = true;
        var completed = _completed;
        _completed = null;
        EngineLog.Guard(completed);
    }
}

/// <summary>An operation with a result.</summary>
public class Operation<T> : Operation
{
    protected Operation()
    {
    }

    /// <summary>Ends in a frame after the task has. A failure is logged and leaves no result.</summary>
    public Operation(Task<T?> task) => Follow(task).Forget();

    /// <summary>None until the operation is done, and none if it failed.</summary>
    public T? Result { get; private set; }

    protected void Complete(T? result)
    {
        Result = result;
        Complete();
    }

    private async Task Follow(Task<T?> task)
    {
        var result = default(T);
        try
        {
            await Frames.Next();
            result = await task;
        }
        finally
        {
            Complete(result);
        }
    }
}
