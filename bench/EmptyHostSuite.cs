using Purrloom.Desktop;
using Purrloom.Engine;
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>Measurements on a host with no game in it, in a window that doesn't wait for the monitor.</summary>
internal abstract class EmptyHostSuite : WindowSuite
{
    protected sealed override void RunInWindow(string[] args)
    {
        using var data = new TempFolder();
        var launch = new LaunchOptions { DataFolder = data.Path, Size = DefaultWindow };
        using var session = new Session(launch);
        using var window = new GameWindow(launch);
        var options = session.HostOptions(new WindowShell(session), window.Size);
        using var host = new Host(options);
        window.WaitForMonitor(false);
        RunOn(host, window, options);
    }

    protected abstract void RunOn(Host host, GameWindow window, HostOptions options);
}
