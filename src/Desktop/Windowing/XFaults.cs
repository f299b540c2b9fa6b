using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>
/// What becomes of an X error or a lost connection to the X server. Xlib's own answer to either is to end the process
/// from inside whatever call met it, on whatever thread. On the worker's connections both are kept for the worker to
/// find, and the game plays on without it. On the window's, either ends the game one way: one line in the log says
/// why, <see cref="Closing"/> writes the saves, and the process ends with exit code 1.
/// </summary>
/// <remarks>
/// The handlers for errors and for lost connections are each one for the whole process, set under Xlib's global lock.
/// They are set once, on the main thread, before the worker's thread exists, so that nothing can hold that lock
/// meanwhile; and between SDL's calls, which replace the error handler for a moment and then put back what was there,
/// so that SDL puts back this one. Errors on any other connection go on to the handler replaced.
///
/// The process ends at once, as a kill would end it, without the handlers that the system's library runs at an exit:
/// they take the driver's compiler apart, and the worker may still be compiling in it on a core of its own. Waiting for
/// the worker instead has no bound that holds on busy cores, where it yields to everything else; and nothing of the
/// game's needs those handlers, for the saves are written by then and the log and the journal reach the system line by
/// line. Xlib's own handler, which calls exit, is never called for the window's connection.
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
    /// Stops the worker's drawing and writes the saves, before the process ends for a fault of the window's connection;
    /// on the main thread, inside the call that met the fault.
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
        if (IsInstalled || !XLibrary.IsPresent)
            return;

        var window = XLibrary.GetCurrentDisplay();
        if (window == 0)
            return;

        _nextError = XLibrary.SetErrorHandler(&OnError);
        _nextLoss = XLibrary.SetIOErrorHandler(&OnLoss);
        XLibrary.SetIOErrorExitHandler(window, &OnWindowLost, 0);
        _window = window;
    }

    /// <summary>
    /// Opens a connection whose errors, and loss, are kept for <see cref="Check"/> rather than end the process; 0 if
    /// none could be opened. One lost as Xlib sets it up keeps this thread for good.
    /// </summary>
    public static nint Open(string displayName)
    {
        _isOpening = true;
        nint display;
        try
        {
            display = XLibrary.OpenDisplay(displayName);
        }
        finally
        {
            _isOpening = false;
        }

        if (display != 0)
            Keep(display);
        return display;
    }

    /// <summary>On the thread that opened the connection, before its first request.</summary>
    private static void Keep(nint display)
    {
        Watched[display] = new Watch();
        XLibrary.SetIOErrorExitHandler(display, &OnKeptLost, 0);
    }

    /// <summary>Lets go of a connection after it is closed.</summary>
    public static void Forget(nint display) => Watched.TryRemove(display, out _);

    /// <summary>Whether the connection has been lost; its calls since then have done nothing.</summary>
    public static bool IsLost(nint display) => Watched.TryGetValue(display, out var watch) && watch.IsLost;

    /// <summary>
    /// Waits until the server has carried out what was asked on the connection, and answers the first error that it
    /// gave since the last check, or that the connection is lost; null if neither.
    /// </summary>
    public static string? Check(nint display, string what)
    {
        XLibrary.Sync(display, 0);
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
        // comes here on the window's connection Xlib's handler would answer by ending the process.
        if (display != _window)
            return _nextError is null ? 0 : _nextError(display, error);

        End($"The X server gave error {Describe(display, error)} on the window's connection");
        return 0;
    }

    /// <summary>The error's name as Xlib gives it, and the request that met it, major and minor.</summary>
    private static string Describe(nint display, XErrorEvent* error)
    {
        const int Longest = 256;
        var text = stackalloc byte[Longest];
        text[0] = 0;
        XLibrary.GetErrorText(display, error->ErrorCode, text, Longest);
        var name = new string((sbyte*)text);
        return $"{(name.Length > 0 ? name : error->ErrorCode)} to request {error->RequestCode}.{error->MinorCode}";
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
    private static void OnWindowLost(nint display, nint data) => End("The window's connection to the X server was lost");

    /// <summary>
    /// Says why in the log and on standard error, runs <see cref="Closing"/> and ends the process with exit code 1; the
    /// first time only. A fault met while closing returns to Xlib, whose calls on a lost connection then do nothing,
    /// and the closing goes on.
    /// </summary>
    private static void End(string why)
    {
        if (Interlocked.Exchange(ref _isEnding, 1) != 0)
            return;

        EngineLog.Warning($"{why}, and the game closes.");
        Console.Error.WriteLine($"purrloom: {why}.");
        EngineLog.Guard(Closing);
        QuickExit.Now(1);
    }

    private sealed class Watch
    {
        public int Error;
        public volatile bool IsLost;
    }
}
