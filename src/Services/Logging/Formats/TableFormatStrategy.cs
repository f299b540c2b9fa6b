using System.Diagnostics;
using System.Text;

namespace Vuvizivavu.IO;

/// <summary>Draws a box around the message, headed by the thread and the nearest callers.</summary>
public sealed partial class TableFormatStrategy : IFormatStrategy, IStackTraceFormatter, IThreadInfoFormatter
{
    /// <summary>The system log cuts an entry off a little above this many bytes.</summary>
    private const int ChunkSize = 4000;

    private const int BorderWidth = 112;
    private const string HorizontalLine = "│";

    private static readonly string TopBorder = "┌" + new string('─', BorderWidth);
    private static readonly string MiddleBorder = "├" + new string('-', BorderWidth);
    private static readonly string BottomBorder = "└" + new string('─', BorderWidth);

    private readonly int _methodCount;
    private readonly int _methodOffset;
    private readonly ILogStrategy _logStrategy;
    private readonly string _tag;

    private TableFormatStrategy(Builder builder)
    {
        _methodCount = builder.MethodCount;
        _methodOffset = builder.MethodOffset;
        _logStrategy = builder.Strategy ?? new VirtualLogStrategy();
        _tag = builder.Tag;
        ShowThreadDetail = builder.ShowThreadInfo;
    }

    public bool ShowStackTrace => _methodCount > 0;

    public bool ShowThreadDetail { get; }

    public static Builder NewBuilder() => new();

    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread)
    {
        var shapedTag = Utils.JoinTags(_tag, "-", tag);
        foreach (var line in Table(Utils.CheckNotNull(message), stackTrace, thread))
            _logStrategy.Log(priority, shapedTag, line);
    }

    private static string ThreadLine(Thread thread)
    {
        var id = thread.ManagedThreadId;
        var name = thread.Name ?? (id == 1 ? "NimbraEngine-Main-Thread" : "Nimbra-Nameless-Thread");
        return $"{HorizontalLine} Thread:(id={id};name={name})";
    }

    private static IEnumerable<string> ContentLines(string message) =>
        from piece in Encoding.UTF8.GetBytes(message).Chunk(ChunkSize).DefaultIfEmpty([])
        from line in Encoding.UTF8.GetString(piece).Split(["\r\n", "\n"], StringSplitOptions.None)
        select $"{HorizontalLine} {line}";

    private static int FirstCallerIndex(StackFrame[] frames)
    {
        var firstOwn = Array.FindIndex(frames, LogFrames.IsLoggerFrame);
        return firstOwn < 0 ? 0 : Math.Max(0, Array.FindIndex(frames, firstOwn, frame => !frame.IsLoggerFrame()));
    }

    private List<string> Table(string message, StackTrace? stackTrace, Thread? thread)
    {
        List<string> lines = [TopBorder];
        if (ShowThreadDetail)
            lines.Add(ThreadLine(thread ?? Thread.CurrentThread));

        if (ShowStackTrace)
        {
            if (ShowThreadDetail)
                lines.Add(MiddleBorder);
            lines.AddRange(StackLines(Utils.CheckNotNull(stackTrace).GetFrames()));
            lines.Add(MiddleBorder);
        }

        return [.. lines, .. ContentLines(message), BottomBorder];
    }

    /// <summary>The outermost frame first, and each nearer caller indented a little more.</summary>
    private IEnumerable<string> StackLines(StackFrame[] frames)
    {
        var offset = FirstCallerIndex(frames) + _methodOffset;
        return frames.Take(offset + _methodCount).Skip(offset).Reverse().Select((frame, depth) =>
        {
            var method = frame.GetMethod();
            var indent = new string(' ', 3 * depth);
            return $"{HorizontalLine} {indent}{method?.DeclaringType?.FullName ?? "Unknown"}:{method} ";
        });
    }
}
