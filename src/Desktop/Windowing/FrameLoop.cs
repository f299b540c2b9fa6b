using System.Diagnostics;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>Runs a host in a window at the app's frame rate, sleeping between frames and while minimised.</summary>
public sealed class FrameLoop
{
    public const string FirstFrameMessage = "The first frame is on screen.";

    private const int NapWhileMinimised = 100;

    private readonly Host _host;
    private readonly GameWindow _window;
    private readonly WindowEvents _events;
    private readonly FramePacer _pacer = new();

    public FrameLoop(Host host, GameWindow window)
    {
        (_host, _window, _events) = (host, window, new WindowEvents(host, window));
        window.WaitForMonitor(true);
    }

    public void Run()
    {
        // Closed before it has shown anything: a first frame can take most of a second on a busy machine.
        if (App.IsQuitRequested)
            return;

        RunOnce();
        EngineLog.Info(FirstFrameMessage);
        while (!App.IsQuitRequested)
            RunOnce();
    }

    public unsafe void RunOnce()
    {
        _events.Pump();
        if (_events.IsMinimised)
        {
            SDL_WaitEventTimeout(null, NapWhileMinimised);
            return;
        }

        _host.RunFrame();
        _window.Show();
        _pacer.WaitForNextFrame();
    }
}

/// <summary>Spaces frames evenly. Where presenting has already waited for the monitor, it finds nothing left to wait.</summary>
public sealed class FramePacer
{
    private long _due = Stopwatch.GetTimestamp();

    public void WaitForNextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var length = Stopwatch.Frequency / (App.TargetFrameRate > 0 ? App.TargetFrameRate : 60);

        // A late frame is not made up for with a burst of early ones.
        _due = Math.Max(_due + length, now);
        if (_due > now)
            SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, _due).TotalNanoseconds);
    }
}
