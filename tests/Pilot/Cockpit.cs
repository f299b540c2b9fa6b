using System.Collections.Concurrent;
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Purrloom.Device.Local;

namespace Purrloom.Pilot;

/// <summary>The command cannot be carried out; the message goes into its answer.</summary>
public sealed class PilotException(string message) : Exception(message);

/// <summary>The real composition, with time and the pointer in the pilot's hands.</summary>
public sealed class Cockpit : IDisposable
{
    public const float Patience = 60;

    private readonly Session _session;
    private readonly GameWindow? _window;
    private readonly FrameLoop? _windowLoop;
    private readonly FramePacer _pacer = new();

    public Cockpit(LaunchOptions options, bool realTime = false, bool windowed = false)
    {
        _session = new Session(options);
        _session.Journal.Written += Journal.Enqueue;
        _window = windowed ? new GameWindow(options) : null;

        var size = _window?.Size ?? options.Size ?? new WindowSize(810, 1080);
        var hostOptions = _session.HostOptions(new LocalShell(_session.Settings, _session.Journal), size);
        ShotHeight = size.Height;
        Host = realTime || windowed ? new Host(hostOptions) : new SteppedHost(hostOptions, DateTime.UtcNow);
        _windowLoop = _window is null ? null : new FrameLoop(Host, _window);
        EngineLog.Logged += line =>
        {
            if (line.Kind >= LogKind.Error)
                Errors.Enqueue(line.Trace.Length > 0 ? line.Trace : line.Message);
        };
        _session.Start(Host);
    }

    /// <summary>After each frame without the pilot's own window, with the time that it took.</summary>
    public event Action<TimeSpan>? FrameRan;

    public Host Host { get; }

    public int ShotHeight { get; }

    /// <summary>Journal lines that nobody has taken yet.</summary>
    public ConcurrentQueue<JObject> Journal { get; } = new();

    /// <summary>Logged errors that nobody has taken yet.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>On the real clock the game goes on while the next command is awaited; a stepped clock stands still.</summary>
    public string? ReadCommand()
    {
        if (Host is SteppedHost)
            return Console.ReadLine();

        var reading = Task.Run(Console.ReadLine);
        while (!reading.IsCompleted && !App.IsQuitRequested)
            Step();
        return reading.IsCompleted ? reading.Result : null;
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
        if (Host is not SteppedHost)
            _pacer.WaitForNextFrame();
    }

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

    public void Dispose()
    {
        Host.Dispose();
        _window?.Dispose();
        _session.Dispose();
    }
}
