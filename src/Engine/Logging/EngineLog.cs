namespace Purrloom.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
    Assert,
}

/// <param name="Trace">Where an exception was thrown; empty for the other kinds.</param>
/// <param name="IsSystemEntry">A library wrote it to the system log, which on a desktop shares this one.</param>
public readonly record struct LogLine(LogKind Kind, string Message, string Trace, bool IsSystemEntry = false);

/// <summary>The engine's log. It keeps nothing itself: files and consoles listen to it. Safe on any thread.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool _raising;

    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogLine>? Logged;

    public static void Info(string? message) => Write(LogKind.Info, message);

    public static void Warning(string? message) => Write(LogKind.Warning, message);

    public static void Error(string? message) => Write(LogKind.Error, message);

    public static void Exception(Exception failure) =>
        Write(LogKind.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString());

    public static void Write(LogKind kind, string? message, string trace = "", bool isSystemEntry = false)
    {
        // A listener that logs would otherwise hear itself for ever.
        if (_raising)
            return;

        _raising = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Logged))
        {
            try
            {
                listener(new LogLine(kind, message ?? "", trace, isSystemEntry));
            }
            catch (Exception)
            {
                // There is nowhere left to report it, and whoever logged must not suffer for it.
            }
        }

        _raising = false;
    }

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    internal static void Reset() => Logged = null;
}
