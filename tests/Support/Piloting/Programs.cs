/*
 * Locates the built programs relative to the folder that the tests run from, and describes how to
 * launch them. Game and Pilot go through Built, which has Command start the assembly with dotnet.
 * The caller starts the result itself, as PilotedGame does to converse with it, or hands it to Run
 * for the whole output.
 */
using System.Diagnostics;
using System.Text;

namespace Purrloom.Support.Piloting;

/// <summary>Where the built programs and the repository's own files are.</summary>
public static class Programs
{
    private static readonly DirectoryInfo Here = new(AppContext.BaseDirectory);

    /// <summary>
    /// Four levels up: from /r/a/b/Tests/debug this is /r.
    /// </summary>
    public static string Repository => Here.Parent!.Parent!.Parent!.Parent!.FullName;

    public static ProcessStartInfo Game(params IEnumerable<string> args) => Built("Desktop", "Purrloom", args);

    public static ProcessStartInfo Pilot(params IEnumerable<string> args) => Built("Pilot", "Purrloom.Pilot", args);

    /// <summary>A command with all three of its streams redirected, in an English locale.</summary>
    public static ProcessStartInfo Command(string file, params IEnumerable<string> args) => new(file, args)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        StandardOutputEncoding = Encoding.UTF8,
        Environment = { ["LC_ALL"] = "en_US.UTF-8" },
    };

    /// <summary>Runs a command to its end.</summary>
    public static (int ExitCode, string Output, string Errors) Run(this ProcessStartInfo command)
    {
        using var process = Process.Start(command)!;
        process.StandardInput.Close();
        // Both reads begin before the wait, as a process blocks once a pipe that nobody empties is
        // full.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{command.FileName} did not end.");
        }

#pragma warning disable RS0030 // The process has ended, and what it wrote with it.
        return (process.ExitCode, output.Result, errors.Result);
#pragma warning restore RS0030
    }

    /// <summary>
    /// Takes the sibling project's folder of the same name as this one: /r/a/b/Tests/debug leads to
    /// /r/a/b/Pilot/debug/Purrloom.Pilot.dll.
    /// </summary>
    private static ProcessStartInfo Built(string project, string assembly, IEnumerable<string> args) =>
        Command("dotnet", [Path.Combine(Here.Parent!.Parent!.FullName, project, Here.Name, assembly + ".dll"), .. args]);
}
