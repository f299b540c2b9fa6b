using System.Diagnostics;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Log = Vuvizivavu.IO.Log;

namespace NDB.Box;

/// <summary>The lines that the engine and the logging facade have written since capture began. Safe on any thread.</summary>
public static class LogCache
{
    private const int TrimmedAtOnce = 10;

    /// <summary>Raised after every captured line, on the thread that wrote it.</summary>
    public static event Action? DataChanged
    {
        add => Change(store => store.DataChanged += value);
        remove => Change(store => store.DataChanged -= value);
    }

    public static IReadOnlyList<LogLevel> AllLogLevels { get; } = Enum.GetValues<LogLevel>();

    /// <summary>While it is off, nothing is captured.</summary>
    public static bool IsEnable
    {
        get => State.IsEnable;
        set => State.IsEnable = value;
    }

    /// <summary>0 or less for no bound.</summary>
    public static int MaxCacheSize
    {
        get => State.MaxCacheSize;
        set => State.MaxCacheSize = value;
    }

    private static Store State => PerProcess.Get<Store>();

    /// <summary>The first call begins the capture; later ones leave it as the user has set it.</summary>
    public static void Initialized()
    {
        if (!Interlocked.Exchange(ref State.IsInitialized, true))
            Listen(true);
    }

    public static void Start() => EngineLog.Logged += OnEngineLine;

    public static void Stop() => EngineLog.Logged -= OnEngineLine;

    /// <summary>How many lines of a level there have been since the last <see cref="Clear"/>, trimmed ones included.</summary>
    public static int LogsCount(LogLevel level)
    {
        lock (State.Gate)
            return State.Counts.GetValueOrDefault(level);
    }

    /// <summary>Captures a line of the logging facade.</summary>
    public static void PushLog(int priority, string? tag, string? message, StackTrace? stackTrace)
    {
        if (!IsEnable)
            return;

        var level = priority switch
        {
            Log.Verbose => LogLevel.Verbose,
            Log.Debug => LogLevel.Debug,
            Log.Info => LogLevel.Info,
            Log.Warn => LogLevel.Warning,
            Log.Error => LogLevel.Error,
            Log.Assert => LogLevel.Assert,
            _ => throw new ArgumentOutOfRangeException(nameof(priority), priority, null),
        };
        PushLog(new LogEntry(level, tag, message, LogEntry.Describe(stackTrace), debugLog: false));
    }

    /// <summary>Captures a line of the engine.</summary>
    public static void LogCallback(string? message, string? stackTrace, LogKind type)
    {
        if (!IsEnable)
            return;

        var level = type switch
        {
            LogKind.Info => LogLevel.Debug,
            LogKind.Warning => LogLevel.Warning,
            LogKind.Error or LogKind.Exception => LogLevel.Error,
            LogKind.Assert => LogLevel.Assert,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        PushLog(new LogEntry(level, "", message, stackTrace, debugLog: true));
    }

    /// <summary>Replaces the list's content with the matching lines, oldest first.</summary>
    /// <param name="virtualLog">Whether the logging facade's lines are wanted.</param>
    /// <param name="debugLog">Whether the engine's are.</param>
    public static void GetLogEntries(
        List<LogEntry> listEntries, LogLevel logLevel, bool isRegex, string? searchFilter, bool virtualLog, bool debugLog)
    {
        // Filtered outside the lock, so that whoever logs waits only for the copy.
        listEntries.Clear();
        lock (State.Gate)
            listEntries.AddRange(State.LOGEntries);

        var search = listEntries.Count == 0 || string.IsNullOrWhiteSpace(searchFilter) ? null : SearchFor(searchFilter, isRegex);
        listEntries.RemoveAll(entry =>
            (entry.level & logLevel) == 0 || !(entry.debugLog ? debugLog : virtualLog) || search?.Finds(entry) == false);
    }

    public static void Clear() => Change(store =>
    {
        store.LOGEntries.Clear();
        store.Counts.Clear();
    });

    /// <summary>Switches the capture, with at most one subscription to the engine's log.</summary>
    internal static void Listen(bool enable)
    {
        IsEnable = enable;
        Stop();
        if (enable)
            Start();
    }

    private static void OnEngineLine(LogLine line)
    {
        // The system log's entries are the facade's lines, which arrive through PushLog too.
        if (!line.IsSystemEntry)
            LogCallback(line.Message, line.Trace, line.Kind);
    }

    private static void PushLog(LogEntry entry)
    {
        var store = State;
        lock (store.Gate)
        {
            if (store.MaxCacheSize > 0 && store.LOGEntries.Count >= store.MaxCacheSize)
                store.LOGEntries.RemoveRange(0, Math.Min(TrimmedAtOnce, store.LOGEntries.Count));
            store.LOGEntries.Add(entry);
            store.Counts[entry.level] = store.Counts.GetValueOrDefault(entry.level) + 1;
        }

        store.DataChanged?.Invoke();
    }

    private static LogSearch SearchFor(string text, bool isRegex) =>
        State.LastSearch is { } last && last.Is(text, isRegex) ? last : State.LastSearch = new LogSearch(text, isRegex);

    private static void Change(Action<Store> change)
    {
        lock (State.Gate)
            change(State);
    }

    private sealed class Store
    {
        public readonly Lock Gate = new();
        public readonly List<LogEntry> LOGEntries = [];
        public readonly Dictionary<LogLevel, int> Counts = [];
        public volatile bool IsEnable;
        public volatile int MaxCacheSize;
        public bool IsInitialized;
        public Action? DataChanged;
        public LogSearch? LastSearch;
    }
}
