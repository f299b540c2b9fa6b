using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>Lays out a message as lines for an <see cref="ILogStrategy"/>.</summary>
public interface IFormatStrategy
{
    void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread);
}

/// <summary>Writes finished lines somewhere.</summary>
public interface ILogStrategy
{
    void Log(int priority, string tag, string message);
}

/// <summary>A format that can show the caller's stack.</summary>
public interface IStackTraceFormatter
{
    bool ShowStackTrace { get; }
}

/// <summary>A format that can show the caller's thread.</summary>
public interface IThreadInfoFormatter
{
    bool ShowThreadDetail { get; }
}
