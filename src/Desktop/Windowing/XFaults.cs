using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>
/// What becomes of an X error or a lost connection to the X server. Xlib's own answer to either is to end the process
/// from inside whatever call met it, on whatever thread. On the worker's connections both are kept for the worker to
/// find, and the game plays on without it. On the window's, the game is still ended as Xlib would end it, with exit
/// code 1, but only once <see cref="Closing"/> has stopped the worker, which would otherwise be inside the driver as
/// the process ends, and has had the saves written.
/// </summary>
/// <remarks>
/// The handlers for errors and for lost connections are each one for the whole process, set under Xlib's global lock.
/// They are set once, on the main thread, before the worker's thread exists, so that nothing can hold that lock
/// meanwhile; and between SDL's calls, which replace the error handler for a moment and then put back what was there,
/// so that SDL puts back this one. Errors on any other connection go on to the handler replaced.
/// </remarks>
internal static unsafe class XFaults
{
    private static readonly ConcurrentDictionary<nint, Watch> Watched = new();

    /// <summary>Never set: what a thread that may not go on waits on.</summary>
    private static readonly ManualResetEventSlim Never = new();

    [ThreadStatic]
    private static bool _isOpening;

    private static delegate* unmanaged<nint, XErrorEvent*, int> _nextError;
    private static delegate* unmanaged<nint, int> _nextLoss;
    private static nint _window;
    private static int _isEnding;

    /// <summary>
    /// Stops the worker and writes the saves, before the process ends for a fault of the window's connection; on the
    /// main thread, inside the call that met the fault.
    /// </summary>
    public static Action? Closing { get; set; }

    /// <summary>Whether the window's connection is watched, so that the worker may open one of its own.</summary>
    public static bool IsInstalled => _window != 0;

    /// <summary>The window's connection, once watched.</summary>
    public static nint Window => _window;

    /// <summary>
    /// Takes over X's errors and lost connections, if the window is drawn through GLX; on the main thread, with the
    /// window's context current, before any other thread calls into Xlib. Once is enough.
    /// </summary>
    public static void Install()
    {
        if (IsInstalled || XLibrary.Instance is not { } x)
            return;

        var window = x.GetCurrentDisplay();
        if (window == 0)
            return;

        _nextError = x.SetErrorHandler(&OnError);
        _nextLoss = x.SetIOErrorHandler(&OnLoss);
        x.SetIOErrorExitHandler(window, &OnWindowLost, 0);
        _window = window;
    }

    /// <summary>
    /// Opens a connection whose errors, and loss, are kept for <see cref="Check"/> rather than end the process; 0 if
    /// none could be opened. One lost as Xlib sets it up keeps this thread for good.
    /// </summary>
    public static nint Open(XLibrary x, string displayName)
    {
        _isOpening = true;
        nint display;
        try
        {
            display = x.OpenDisplay(displayName);
        }
        finally
        {
            _isOpening = false;
        }

        if (display != 0)
            Keep(x, display);
        return display;
    }

    /// <summary>On the thread that opened the connection, before its first request.</summary>
    private static void Keep(XLibrary x, nint display)
    {
        Watched[display] = new Watch();
        x.SetIOErrorExitHandler(display, &OnKeptLost, 0);
    }

    /// <summary>Lets go of a connection after it is closed.</summary>
    public static void Forget(nint display) => Watched.TryRemove(display, out _);

    /// <summary>Whether the connection has been lost; its calls since then have done nothing.</summary>
    public static bool IsLost(nint display) => Watched.TryGetValue(display, out var watch) && watch.IsLost;

    /// <summary>
    /// Waits until the server has carried out what was asked on the connection, and answers the first error that it
    /// gave since the last check, or that the connection is lost; null if neither.
    /// </summary>
    public static string? Check(XLibrary x, nint display, string what)
    {
        x.Sync(display, 0);
        if (!Watched.TryGetValue(display, out var watch))
            return null;
        if (watch.IsLost)
            return $"the connection to the X server was lost as {what}";

        var error = Interlocked.Exchange(ref watch.Error, 0);
        return error == 0 ? null : $"the X server gave error {error & 0xFF} to request {(error >> 8) & 0xFF}.{error >> 16} as {what}";
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (Watched.TryGetValue(display, out var watch))
        {
            // The first error says why; what follows it is mostly about what it failed to make.
            Interlocked.CompareExchange(ref watch.Error, error->ErrorCode | (error->RequestCode << 8) | (error->MinorCode << 16), 0);
            return 0;
        }

        // Errors that SDL expects it catches with handlers of its own, set in this one's place for the moment. What
        // comes here on the window's connection goes on to Xlib's handler, which ends the process.
        if (display == _window && !Close())
            return 0;
        var answer = _nextError is null ? 0 : _nextError(display, error);
        if (display == _window)
            End();
        return answer;
    }

    [UnmanagedCallersOnly]
    private static int OnLoss(nint display)
    {
        // Lost after the server set it up, and before Xlib handed it over, a connection that is being opened has no
        // handler of its own yet, and the one that Xlib calls on return ends the process. By then the thread holds no
        // lock of Xlib's, so it stays here for good, and the thread that waits for it gives the connection up.
        if (_isOpening && display != _window)
            Never.Wait();

        // Xlib then calls the connection's exit handler, which for these is below.
        if (display == _window || Watched.ContainsKey(display))
            return 0;
        return _nextLoss is null ? 0 : _nextLoss(display);
    }

    [UnmanagedCallersOnly]
    private static void OnKeptLost(nint display, nint data)
    {
        if (Watched.TryGetValue(display, out var watch))
            watch.IsLost = true;
    }

    [UnmanagedCallersOnly]
    private static void OnWindowLost(nint display, nint data)
    {
        if (!Close())
            return;
        Console.Error.WriteLine("purrloom: The connection to the display was lost.");
        End();
    }

    /// <summary>Runs <see cref="Closing"/>, the first time only: false if it has already begun.</summary>
    private static bool Close()
    {
        if (Interlocked.Exchange(ref _isEnding, 1) != 0)
            return false;
        try
        {
            EngineLog.Warning("The window's connection to the X server has failed, and the game closes.");
            Closing?.Invoke();
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
        }

        return true;
    }

    /// <summary>
    /// Ends the process as Xlib would, with exit code 1; but without the library destructors that its exit runs,
    /// which a worker that has not stopped in time could still be inside.
    /// </summary>
    private static void End() => Exit(1);

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void Exit(int code);

    private sealed class Watch
    {
        public int Error;
        public volatile bool IsLost;
    }
}
