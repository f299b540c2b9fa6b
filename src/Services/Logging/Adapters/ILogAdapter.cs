using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>One output of a printer. It may be called from several threads at once.</summary>
public interface ILogAdapter
{
    bool StacktraceRequired => false;

    bool ThreadInfoRequired => false;

    bool IsLoggable(int priority, string? tag) => true;

    /// <summary>Writes the line. The stack and the thread are null unless some adapter asked for them.</summary>
    void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread);
}
