using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>Decides which lines an adapter takes.</summary>
public delegate bool Filter(int priority, string? tag);

/// <summary>Writes to the system log, under a base tag that is joined with each line's own.</summary>
public sealed class LogCatAdapter2(string baseTag, string separator, Filter? filter = null) : ILogAdapter
{
    public bool IsLoggable(int priority, string? tag) => filter?.Invoke(priority, tag) ?? true;

    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
        LogCat.Println(priority, Utils.JoinTags(baseTag, separator, tag), message);
}

/// <summary>Writes to the in-process console.</summary>
public sealed class VirtualConsoleAdapter(string? baseTag) : ILogAdapter
{
    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
        VirtualLogCat.Log(Utils.JoinOptionalTags(baseTag, tag), priority, message, stackTrace);
}

/// <summary>Writes to the engine's log.</summary>
public sealed class NimbraPlayerLogAdapter(IFormatStrategy strategy) : ILogAdapter
{
    public NimbraPlayerLogAdapter(string baseTag = IO.Log.DefaultTag) : this(new NimbraFormatStrategy(baseTag))
    {
    }

    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
        strategy.Log(priority, tag, message, stackTrace, thread);
}

/// <summary>Writes through any format, and asks for the stack and the thread when that format shows them.</summary>
public sealed class FormatLogAdapter(IFormatStrategy formatStrategy) : ILogAdapter
{
    public bool StacktraceRequired { get; } = formatStrategy is IStackTraceFormatter { ShowStackTrace: true };

    public bool ThreadInfoRequired { get; } = formatStrategy is IThreadInfoFormatter { ShowThreadDetail: true };

    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
        formatStrategy.Log(priority, tag, message, stackTrace, thread);
}
