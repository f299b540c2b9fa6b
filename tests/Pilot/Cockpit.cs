using System.Collections.Concurrent;
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Purrloom.Device;
using Purrloom.Device.Local;
using Purrloom.Support.Drawing;

namespace Purrloom.Pilot;

/// <summary>The command cannot be carried out; the message goes into its answer.</summary>
public sealed class PilotException(string message) : Exception(message);

/// <summary>The real composition, with time and the pointer in the pilot's hands.</summary>
public sealed class Cockpit : IDisposable
{
    public const float Patience = 60;

    private readonly Session _session;
    private readonly LocalShell _shell;
    private readonly HostOptions _hostOptions;
    private readonly bool _realTime;
    private readonly GameWindow? _window;
    private readonly FramePacer _pacer = new();
    private FrameLoop? _windowLoop;
    private TimeSpan _launchDelay;
    private bool _isLaunched;

    public Cockpit(LaunchOptions options, bool realTime = false, bool windowed = false)
    {
        _session = new Session(options);
        _session.Journal.Written += Journal.Enqueue;
        _window = windowed ? new GameWindow(options, _session.Settings) : null;
        _realTime = realTime || windowed;

        var size = _window?.Size ?? options.Size ?? new WindowSize(810, 1080);
        _shell = new LocalShell(_session.Settings, _session.Journal);
        _hostOptions = _session.HostOptions(_shell, size);
        ShotHeight = size.Height;
        EngineLog.Logged += line =>
        {
            if (line.Kind >= LogKind.Error)
                Errors.Enqueue(line.Trace.Length > 0 ? line.Trace : line.Message);
        };

        // The real clock cannot be set ahead, so only a stepped game waits for the script's first move.
        if (_realTime)
            _ = Host;
        if (_window is not null)
            _window.Closing = () => Host.Quit();
    }

    /// <summary>Closes the game as the window's close does: nothing more is drawn ahead, and the saves are written.</summary>
    public void Quit()
    {
        _window?.StopDrawingAhead();
        Host.Quit();
    }

    /// <summary>After each frame without the pilot's own window, with the time that it took.</summary>
    public event Action<TimeSpan>? FrameRan;

    /// <summary>The game, started the first time that it is asked for.</summary>
    public Host Host => field ??= Launch();

    /// <summary>Time since the game started; none has passed before.</summary>
    public TimeSpan Elapsed => _isLaunched ? Clock.Elapsed : TimeSpan.Zero;

    public int ShotHeight { get; }

    /// <summary>Journal lines that nobody has taken yet.</summary>
    public ConcurrentQueue<JObject> Journal { get; } = new();

    /// <summary>Logged errors that nobody has taken yet.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Draws each frame in parts and whole, and compares them; none unless asked for.</summary>
    public FrameCheck? FrameCheck
    {
        get;
        set
        {
            if (value is not null && _window is not null)
                throw new PilotException("The window draws its own frames; leave out --window.");
            field?.Dispose();
            field = value;
        }
    }

    /// <summary>Frames drawn in parts that differed from them drawn whole, which nobody has taken yet.</summary>
    public Queue<FrameDifference> FrameDifferences { get; } = new();

    /// <summary>On the real clock the game goes on while the next command is awaited; a stepped clock stands still.</summary>
    public string? ReadCommand()
    {
        if (!_realTime)
            return Console.ReadLine();

        var reading = Task.Run(Console.ReadLine);
        while (!reading.IsCompleted && !App.IsQuitRequested)
            Step();
#pragma warning disable RS0030 // Taken only once the read has ended.
        return reading.IsCompleted ? reading.Result : null;
#pragma warning restore RS0030
    }

    public void Step()
    {
        if (_windowLoop is not null)
        {
            _windowLoop.RunOnce();
            return;
        }

        var started = Stopwatch.GetTimestamp();
        if (Host is SteppedHost stepped)
            stepped.Step();
        else
            Host.RunFrame();
        FrameRan?.Invoke(Stopwatch.GetElapsedTime(started));
        if (FrameCheck?.Compare() is { } difference)
            FrameDifferences.Enqueue(difference);
        if (Host is not SteppedHost)
            _pacer.WaitForNextFrame();
    }

    /// <summary>Sets the clock ahead at once, as a phone that slept would find it; before the start, starts later.</summary>
    /// <exception cref="PilotException">The game runs on the real clock.</exception>
    public void MoveClock(TimeSpan length)
    {
        if (!_isLaunched)
            _launchDelay += length;
        else if (Host is SteppedHost stepped)
            stepped.StepBy(length);
        else
            throw new PilotException("The real clock cannot be moved; leave out --real-time and --window.");
    }

    /// <summary>The game notices as a phone's would: at once for its requests, and soon for its listeners.</summary>
    public void SetNetwork(bool online) => _shell.Network = online ? NetworkSetting.Online : NetworkSetting.Offline;

    public void Wait(float seconds) => TryUntil(() => false, seconds);

    /// <exception cref="PilotException">The condition did not come to hold in time.</exception>
    public void Until(Func<bool> condition, string what)
    {
        if (!TryUntil(condition, Patience))
            throw new PilotException($"Waited {Patience} s in vain for {what}.");
    }

    public bool TryUntil(Func<bool> condition, float seconds)
    {
        var limit = Clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (Clock.Elapsed >= limit || App.IsQuitRequested)
                return false;
            Step();
        }

        return true;
    }

    public void Tap(Vector2 point)
    {
        Input.Press(point);
        Input.Release(point);
        PlayOutInput();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Frames = 12;

        Input.Press(from);
        Step();
        for (var frame = 1; frame <= Frames + 3; frame++)
        {
            // It rests at the end, so that whatever follows the pointer catches up and nothing is flung.
            Input.Move(Vector2.Lerp(from, to, Math.Min(1f, (float)frame / Frames)));
            Step();
        }

        Input.Release(to);
        PlayOutInput();
    }

    /// <summary>Pulls what is at the point towards the middle of the screen. False if it is there already.</summary>
    public bool DragTowardsCentre(Vector2 point)
    {
        var (centre, reach) = (Screen.Bounds.Center, Screen.Size * 0.25f);
        var pull = Vector2.Clamp((centre - point) / 2, -reach, reach);
        if (pull.Length() < Input.TapTolerance)
            return false;

        Drag(centre - pull, centre + pull);
        return true;
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.TurnWheel(point, notches);
        PlayOutInput();
    }

    public void PlayOutInput()
    {
        Until(() => Input.IsSettled, "the input to be played out");
        Step();
    }

    private Host Launch()
    {
        _isLaunched = true;
#pragma warning disable RS0030 // The stepped clock starts at the real date, as the game would start.
        var host = _realTime ? new Host(_hostOptions) : new SteppedHost(_hostOptions, DateTime.UtcNow + _launchDelay);
#pragma warning restore RS0030
        _windowLoop = _window is null ? null : new FrameLoop(host, _window);
        _session.Start(host);
        return host;
    }

    public void Dispose()
    {
        FrameCheck = null;
        if (_isLaunched)
            Host.Dispose();
        _window?.Dispose();
        _session.Dispose();
    }
}
