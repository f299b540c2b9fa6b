using System.Diagnostics;
using System.Globalization;
using Purrloom.Engine;

namespace Vuvizivavu.IO;

/// <summary>Appends lines to a file in the data folder, in arrival order, without making the caller wait.</summary>
public sealed class FileCacheLogAdapter(string fileName, string? defaultTag) : ILogAdapter
{
    private readonly string _cachePath = Path.Combine(App.DataFolder, fileName);
    private readonly Lock _lock = new();
    private readonly List<string> _pendingMsg = [];
    private bool _isWriting;

    // Detached, so that an unknown priority is logged instead of thrown at the caller.
    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
        Enqueue(priority, Utils.JoinOptionalTags(defaultTag, tag), message).Forget();

    private static string LabelOf(int priority) => priority switch
    {
        IO.Log.Verbose => "/V",
        IO.Log.Debug => "/D",
        IO.Log.Info => "/I",
        IO.Log.Warn => "/W",
        IO.Log.Error => "/E",
        IO.Log.Assert => "/Wtf",
        _ => throw new ArgumentOutOfRangeException(nameof(priority), priority, null),
    };

    private async Task Enqueue(int priority, string tag, string message)
    {
        var time = Clock.LocalNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = LogText.Entry($"[{time}] {LabelOf(priority)} {tag}:{message}");
        lock (_lock)
        {
            _pendingMsg.Add(line);
            if (_isWriting)
                return;

            _isWriting = true;
        }

        await Work.Run(WritePending);
    }

    private void WritePending()
    {
        while (TakePending() is { Length: > 0 } lines)
        {
            try
            {
                File.AppendAllLines(_cachePath, lines);
            }
            catch (Exception error)
            {
                // These lines are lost: keeping them for a disk that stays full would fill the memory too.
                EngineLog.Exception(error);
            }
        }
    }

    /// <summary>Finding nothing ends the writer's turn, under the same lock that arrivals take.</summary>
    private string[] TakePending()
    {
        lock (_lock)
        {
            string[] lines = [.. _pendingMsg];
            _pendingMsg.Clear();
            _isWriting = lines.Length > 0;
            return lines;
        }
    }
}
