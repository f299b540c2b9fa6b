namespace Vuvizivavu.Initializer;

/// <summary>Waits for things that happen once in a run.</summary>
public static class InitializerUtils
{
    private static TaskCompletionSource? _firstStarted;
    private static TaskCompletionSource? _firstFocus;

    public static bool IsFirstStarted => _firstStarted is { Task.IsCompleted: true };

    public static bool IsAlreadyFocused => _firstFocus is { Task.IsCompleted: true };

    /// <summary>Completes in the handler object's first frame.</summary>
    public static Task WaitForFirstStarted()
    {
        if (_firstStarted is null)
        {
            _firstStarted = new TaskCompletionSource();
            IContext.NimbraContext.Instance.OnFirstFrameEvent += _firstStarted.SetResult;
        }

        return _firstStarted.Task;
    }

    /// <summary>Completes at the first gain of focus after the first call, even if the app has focus then.</summary>
    public static Task WaitForFirstFocus()
    {
        if (_firstFocus is null)
        {
            _firstFocus = new TaskCompletionSource();
            IContext.NimbraContext.Instance.OnApplicationFocusEvent += OnFocusChanged;
        }

        return _firstFocus.Task;
    }

    internal static void Reset() => (_firstStarted, _firstFocus) = (null, null);

    private static void OnFocusChanged(bool focused)
    {
        if (!focused)
            return;

        IContext.NimbraContext.Instance.OnApplicationFocusEvent -= OnFocusChanged;
        _firstFocus?.TrySetResult();
    }
}
