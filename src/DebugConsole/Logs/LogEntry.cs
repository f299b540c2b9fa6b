using System.Diagnostics;
using Purrloom.Engine;
using Vuvizivavu.IO;
using static System.FormattableString;

namespace NDB.Box;

/// <summary>One captured line. Its texts may have lines, but no other control characters.</summary>
public sealed class LogEntry(LogLevel level, string? tag, string? message, string? stacktrace, bool debugLog)
{
    public readonly LogLevel level = level;

    /// <summary>Empty for the engine's lines.</summary>
    public readonly string tag = LogText.Escape(tag ?? "");

    public readonly string datetime = Invariant($"{Clock.LocalNow:HH:mm:ss.fff}");

    public readonly string message = LogText.Escape(message ?? "", keepLineBreaks: true);

    public readonly string stacktrace = LogText.Escape(stacktrace ?? "", keepLineBreaks: true);

    /// <summary>The line is the engine's, not the logging facade's.</summary>
    public readonly bool debugLog = debugLog;

    /// <summary>Its number among the lines captured, from 1, as the cache numbers them.</summary>
    internal long sequence;

    /// <summary>The entry as a row of a console's list: one line, which the detail shows whole.</summary>
    public override string ToString() => $"[{datetime}]{level.Mark()} {tag}:{LogText.Escape(message)}";

    /// <summary>A line for each frame, without those of the logging facade itself.</summary>
    internal static string Describe(StackTrace? stack) =>
        string.Concat(stack?.GetFrames().Where(frame => !frame.IsLoggerFrame()).Select(Describe) ?? []);

    private static string Describe(StackFrame frame)
    {
        var method = frame.GetMethod();
        var owner = (method?.ReflectedType ?? method?.DeclaringType)?.FullName ?? "Unknown";
        var parameters = string.Join(',', method?.GetParameters().Select(parameter => parameter.ParameterType.Name) ?? []);
        var (file, line) = (frame.GetFileName(), frame.GetFileLineNumber());
        var source = file is null ? "" : Invariant($"(at <a href=\"{file}\" line=\"{line}\">{file}:{line}</a>)");
        return $"{owner}:{method?.Name} ({parameters}) {source}\n";
    }
}
