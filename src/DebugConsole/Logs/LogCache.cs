using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>
    /// Replaces the list's content with the matching lines, oldest first. A list that the same filter filled before
    /// and left as it was keeps what it has: the lines trimmed or cleared since leave it, and only those that came
    /// since are filtered, so that a console refreshed for every few lines does not search all of them again in every
    /// frame.
    /// </summary>
    /// <param name="virtualLog">Whether the logging facade's lines are wanted.</param>
    /// <param name="debugLog">Whether the engine's are.</param>
    public static void GetLogEntries(
        List<LogEntry> listEntries, LogLevel logLevel, bool isRegex, string? searchFilter, bool virtualLog, bool debugLog)
    {
        var store = State;
        var filled = store.Filled.GetOrCreateValue(listEntries);
        var filter = (logLevel, isRegex, searchFilter ?? "", virtualLog, debugLog);
        int start;
        long oldest;

        // Filtered outside the lock, so that whoever logs waits only for the copy.
        lock (store.Gate)
        {
            var entries = store.LOGEntries;
            oldest = entries.Count > 0 ? entries[0].sequence : store.Added + 1;
            var isFilledSo = filled.Filter == filter && filled.Count == listEntries.Count;
            if (!isFilledSo)
                listEntries.Clear();
            var from = isFilledSo ? (int)Math.Clamp(filled.Through + 1 - oldest, 0, entries.Count) : 0;
            start = listEntries.Count;
            listEntries.AddRange(CollectionsMarshal.AsSpan(entries)[from..]);
            (filled.Filter, filled.Through) = (filter, store.Added);
        }

        var trimmed = 0;
        while (trimmed < start && listEntries[trimmed].sequence < oldest)
            trimmed++;

        var search = listEntries.Count == start || string.IsNullOrWhiteSpace(searchFilter) ? null : SearchFor(searchFilter, isRegex);
        var kept = start;
        for (var i = start; i < listEntries.Count; i++)
        {
            var entry = listEntries[i];
            if ((entry.level & logLevel) != 0 && (entry.debugLog ? debugLog : virtualLog) && search?.Finds(entry) != false)
                listEntries[kept++] = entry;
        }

        listEntries.RemoveRange(kept, listEntries.Count - kept);
        listEntries.RemoveRange(0, trimmed);
        filled.Count = listEntries.Count;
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
            entry.sequence = ++store.Added;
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

        /// <summary>How many lines have been captured, which numbers each.</summary>
        public long Added;

        public readonly ConditionalWeakTable<List<LogEntry>, Filling> Filled = [];
    }

    /// <summary>How a list was last filled: with which filter, up to which line, and how many it kept.</summary>
    private sealed class Filling
    {
        public (LogLevel, bool, string, bool, bool)? Filter;
        public long Through;
        public int Count = -1;
    }
}
