using System.Diagnostics;

namespace Purrloom.Support;

/// <summary>An X server of its own, for running the real window where nobody is watching.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server = Process.Start(
        new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1200x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    public VirtualDisplay() =>
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()));

    public string Name { get; }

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
        _server.Kill();
        _server.Dispose();
    }
}
