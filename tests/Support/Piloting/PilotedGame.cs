using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Purrloom.Support.Piloting;

/// <summary>One run of the real game under the pilot. Disposing it closes the game as its window would.</summary>
public sealed partial class PilotedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly Task<string> _standardError;

    public PilotedGame(ProcessStartInfo pilot)
    {
        _process = Process.Start(pilot)!;
        _standardError = Task.Factory.StartNew(_process.StandardError.ReadToEnd, TaskCreationOptions.LongRunning);
    }

    /// <summary>The errors and exceptions that the game has logged so far.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Runs the commands in turn and answers the last one's answer. One that fails, fails the test.</summary>
    public JObject Do(params string[] commands) => commands.Select(Ask).ToList()[^1];

    /// <summary>The names and labels of all that can be pressed now.</summary>
    public IReadOnlyList<string> Controls() =>
        [.. Do("controls")["controls"]!.SelectMany(control => new[] { (string)control["name"]!, (string)control["label"]! })];

    public IReadOnlyList<string> Texts() => [.. Do("texts")["texts"]!.Select(label => (string)label["text"]!)];

    /// <summary>Ends the process at once, with no chance to save.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Closes the game as its window would, and answers the exit code of its process.</summary>
    public int Close()
    {
        End();
        return _process.ExitCode;
    }

    /// <summary>Waits for the game to end by itself, and answers the exit code of its process.</summary>
    public int AwaitEnd()
    {
        if (!_process.WaitForExit(Patience))
            Kill();
        return _process.ExitCode;
    }

    /// <summary>What the game has written to its standard error, once it has ended.</summary>
    public string StandardError()
    {
        if (!_process.HasExited)
            throw new InvalidOperationException("The game is still running.");
#pragma warning disable RS0030 // The process has ended, so what it wrote to its errors comes to its end.
        return _standardError.Result;
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        End();
        _process.Dispose();
    }

    private void End()
    {
        if (!_process.HasExited)
            _process.StandardInput.Close();
        if (!_process.WaitForExit(Patience))
            Kill();
    }

    private JObject Ask(string command)
    {
        _process.StandardInput.WriteLine(command);
        using var watchdog = new Timer(_ => _process.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        if (_process.StandardOutput.ReadLine() is not { } line)
#pragma warning disable RS0030 // The pilot has died, so what it wrote to its errors comes to its end.
            throw new InvalidOperationException($"The pilot died at '{command}': {_standardError.Result}");
#pragma warning restore RS0030

        var answer = JObject.Parse(line);
        Errors.AddRange(answer["logged"]?.ToObject<string[]>() ?? []);
        return (bool)answer["ok"]!
            ? answer
            : throw new InvalidOperationException($"{answer["error"]} Logged: {string.Join(" | ", Errors)}");
    }
}
