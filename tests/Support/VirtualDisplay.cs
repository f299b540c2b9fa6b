using System.Diagnostics;
using System.Globalization;
using Purrloom.Support.Piloting;

namespace Purrloom.Support;

/// <summary>An X server of its own, for running the real window where nobody is watching.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay()
    {
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1200x24", "-nolisten", "tcp", "-noreset"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        Number = int.Parse(
            _server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()),
            CultureInfo.InvariantCulture);
        Name = ":" + Number.ToString(CultureInfo.InvariantCulture);
    }

    public string Name { get; }

    public int Number { get; }

    /// <summary>Where it listens for clients on this machine.</summary>
    public string LocalSocket => "/tmp/.X11-unix/X" + Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Leaves the server only so many more bytes of memory than it has now, as a server short of memory has.</summary>
    public void Limit(long spare)
    {
        var size = File.ReadLines($"/proc/{_server.Id}/status").Single(line => line.StartsWith("VmSize:", StringComparison.Ordinal));
        var bytes = (long.Parse(size.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024) + spare;
        var (exitCode, _, errors) = Programs.Command(
            "prlimit", "--pid", _server.Id.ToString(CultureInfo.InvariantCulture), "--as=" + bytes.ToString(CultureInfo.InvariantCulture)).Run();
        if (exitCode != 0)
            throw new InvalidOperationException(errors);
    }

    /// <summary>Ends the server at once, as a crash would.</summary>
    public void Kill()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    /// <summary>Makes a command open its windows here, and play its sound nowhere.</summary>
    public ProcessStartInfo Hosting(ProcessStartInfo command)
    {
        command.Environment["DISPLAY"] = Name;
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        command.Environment.Remove("WAYLAND_DISPLAY");
        return command;
    }

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.Dispose();
    }
}
