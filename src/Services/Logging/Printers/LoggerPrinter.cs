using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>Hands each line to its adapters, on the calling thread or on the logger thread.</summary>
internal sealed class LoggerPrinter : IPrinter
{
    private readonly ILogAdapter[] _logAdapters;
    private readonly bool _requiredThreadInfo;
    private readonly bool _asyncMode;

    public LoggerPrinter(IEnumerable<ILogAdapter> adapters, bool asyncMode)
    {
        _logAdapters = [.. adapters];
        _asyncMode = asyncMode;
        _requiredThreadInfo = _logAdapters.Any(adapter => adapter.ThreadInfoRequired);
        RequiredStacktrace = _logAdapters.Any(adapter => adapter.StacktraceRequired);
        if (asyncMode)
            AsyncDispatcher.Default.Prepare();
    }

    public int LoggableLevel { get; set; } = Log.Verbose;

    public bool RequiredStacktrace { get; }

    public void SetLogPriority(int priority) => LoggableLevel = priority;

    public IPrinter Merge(IPrinter printer) => new CombinePrinter(this, printer);

    public void Printf(int priority, string? tag, string message, StackTrace? stackTrace)
    {
        if (priority < LoggableLevel || _logAdapters.Length == 0)
            return;

        // Taken here, so that the line names the thread that logged and not the one that writes.
        var thread = _requiredThreadInfo ? Thread.CurrentThread : null;
        if (_asyncMode)
            AsyncDispatcher.Default.Post(Write);
        else
            Write();

        void Write()
        {
            foreach (var adapter in _logAdapters)
            {
                if (adapter.IsLoggable(priority, tag))
                    adapter.Log(priority, tag, message, stackTrace, thread);
            }
        }
    }
}
