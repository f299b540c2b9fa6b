using Languages.Library;
using Newtonsoft.Json.Linq;
using Purrloom.Device;
using Purrloom.Device.Local;
using Purrloom.Engine;
using Vuvizivavu.Archive;

namespace Purrloom.Support;

/// <summary>
/// A fresh headless engine with the desktop's stand-ins, on a stepped clock. Make it inside a synchronous test: the
/// test's thread becomes the main thread, and <see cref="Await{T}"/> takes the place of <c>await</c>.
/// </summary>
public class TestHost : SteppedHost
{
    private static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<LogLine> _log = [];
    private readonly List<JObject> _journal = [];
    private readonly Rig _rig;

    /// <param name="data">A data folder that outlives this host, for restarts; a temporary one by default.</param>
    /// <param name="configure">Changes the content folder, screen width, language and so on.</param>
    /// <param name="developerCommands">The command line's words for the developer command receivers.</param>
    public TestHost(
        AppSettings? settings = null,
        TempFolder? data = null,
        Func<HostOptions, HostOptions>? configure = null,
        IReadOnlyList<string>? developerCommands = null)
        : this(new Rig(settings ?? new AppSettings(), data), configure ?? (options => options), developerCommands)
    {
    }

    private TestHost(Rig rig, Func<HostOptions, HostOptions> configure, IReadOnlyList<string>? developerCommands)
        : base(configure(rig.Options), Noon)
    {
        _rig = rig;
        EngineLog.Logged += line => Record(_log, line);
        rig.Journal.Written += line => Record(_journal, line);
        LocalDevice.Install(rig.Settings, rig.Journal, developerCommands);
        Archives.Reset();
        GlobalState.Reset();
        SetFocus(true);
    }

    public TempFolder Data => _rig.Data;

    /// <summary>The engine's log so far.</summary>
    public IReadOnlyList<LogLine> Log => Snapshot(_log);

    /// <summary>The messages of the errors and exceptions in the log.</summary>
    public IReadOnlyList<string> Errors => [.. Log.Where(line => line.Kind >= LogKind.Error).Select(line => line.Message)];

    /// <summary>The journal's lines so far.</summary>
    public IReadOnlyList<JObject> Journal => Snapshot(_journal);

    /// <summary>Runs frames until the condition holds, and fails the test if it does not in time.</summary>
    public void AdvanceUntil(Func<bool> condition, double seconds = 60)
    {
        if (!TryAdvanceUntil(condition, seconds))
            throw new TimeoutException($"Still waiting after {seconds} s. Errors: {string.Join(" | ", Errors)}");
    }

    /// <summary>Runs frames until the task has ended, and throws what it threw.</summary>
    public void Await(Task task, double seconds = 60)
    {
        AdvanceUntil(() => task.IsCompleted, seconds);
#pragma warning disable RS0030 // The frames above have ended the task; this throws what it threw.
        task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> task, double seconds = 60)
    {
        Await((Task)task, seconds);
#pragma warning disable RS0030 // Ended by the call above.
        return task.Result;
#pragma warning restore RS0030
    }

    protected override void Dispose(bool disposing)
    {
        FinishLocalWork(TimeSpan.FromSeconds(5));
        base.Dispose(disposing);
        _rig.Dispose();
    }

    private static void Record<T>(List<T> list, T item)
    {
        lock (list)
            list.Add(item);
    }

    private static T[] Snapshot<T>(List<T> list)
    {
        lock (list)
            return [.. list];
    }

    private sealed class Rig(AppSettings settings, TempFolder? sharedData) : IDisposable
    {
        public AppSettings Settings => settings;

        public TempFolder Data { get; } = sharedData ?? new TempFolder();

        public Journal Journal => field ??= new Journal(Data.Path);

        public HostOptions Options => new()
        {
            AppId = settings.AppId,
            AppName = "Purrloom",
            AppVersion = settings.AppVersion,
            DataFolder = Data.Path,
            Shell = new LocalShell(settings, Journal),
            Seed = settings.Seed ?? 1,
        };

        public void Dispose()
        {
            Journal.Dispose();
            if (sharedData is null)
                Data.Dispose();
        }
    }
}
