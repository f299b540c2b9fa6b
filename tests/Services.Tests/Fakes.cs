using System.Collections.Concurrent;
using System.Diagnostics;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Benchmark;
using Vuvizivavu.IO;
using ILogger = Vuvizivavu.GameServices.ILogger;

namespace Purrloom.Services.Tests;

/// <summary>
/// Implemented by a module and by an extension, so a test can ask for the feature whichever kind
/// provides it.
/// </summary>
internal interface IFeature;

/// <summary>A module that succeeds at once, unless it is given something else to do.</summary>
internal class FakeModule(string id, Action<FakeModule>? init = null) : PackageModule
{
    public bool IsAutomatic { get; init; } = true;

    public bool IsEnabled { get; init; } = true;

    /// <summary>
    /// Counts the calls of Init, so that a repeated start shows.
    /// </summary>
    public int Starts { get; private set; }

    public List<Status> Changes { get; } = [];

    public override string Id => id;

    public override bool AutoInit => IsAutomatic;

    public override bool Enable => IsEnabled;

    public override ILogger? Logger { get; } = LogUtils.Provide(id, LogLevel.All);

    /// <summary>
    /// Lets a test or the init delegate set the status. A delegate that reports nothing leaves the
    /// module waiting until a test calls this.
    /// </summary>
    public void Report(Status status) => SetStatus(status);

    protected override void OnStatusChanged(Status status) => Changes.Add(status);

    protected override void Init()
    {
        // Counted before the delegate runs, so the delegate already sees its own start.
        Starts++;
        (init ?? (self => self.Report(Status.Initialized)))(this);
    }
}

internal sealed class FeatureModule(string id) : FakeModule(id), IFeature;

internal sealed class FakeExtension(string id, string? moduleId) : PackageExtension, IFeature
{
    public override string Id => id;

    public override string? PackageId => moduleId;

    public override ILogger? Logger => null;

    protected override void Init() => SetStatus(Status.Initialized);
}

/// <summary>Keeps the lines that it is given, as an adapter, a format's output or the debug console.</summary>
internal sealed class Recorder : ILogAdapter, ILogStrategy, ILogConsole
{
    /// <summary>
    /// A concurrent queue, because lines may come from workers as well as from the main thread.
    /// </summary>
    public ConcurrentQueue<(int Priority, string? Tag, string Message)> Lines { get; } = [];

    public string[] Messages => [.. Lines.Select(line => line.Message)];

    public bool IsEnable { get; set; } = true;

    public int MaxCacheSize { get; set; }

    public int PanelsOpened { get; private set; }

    /// <summary>
    /// Builds a logger whose only output is this recorder.
    /// </summary>
    public Vuvizivavu.IO.ILogger AsLogger(int priority = 2) =>
        Vuvizivavu.IO.Log.Builder(() => [this]).SetLogPriority(priority).BuildLogger();

    public void Log(int priority, string tag, string message) => Lines.Enqueue((priority, tag, message));

    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
        Lines.Enqueue((priority, tag, message));

    public void PushLog(int priority, string tag, string message, StackTrace? stackTrace) =>
        Log(priority, tag, message);

    /// <summary>
    /// Counts the opening and answers true in one step, as the count is at least 1 afterwards.
    /// </summary>
    public bool OpenPanel() => ++PanelsOpened > 0;
}

internal static class HostExtensions
{
    public static string[] Messages(this TestHost host) => [.. host.Log.Select(line => line.Message)];

    /// <summary>Runs the action to its end on another thread, while the main thread serves nothing.</summary>
    public static void OnWorker(Action action)
    {
        // The task holds whatever the action throws, which would otherwise go unhandled on the
        // thread and end the process.
        var task = new Task(action);
        var thread = new Thread(task.RunSynchronously);
        thread.Start();
        // Blocks the caller, so the action must not wait for something that only the main thread
        // can do.
        thread.Join();
#pragma warning disable RS0030 // The thread has ended, and the task with it; this throws what it threw.
        task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
