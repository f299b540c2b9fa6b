using System.Diagnostics;

namespace Purrloom.Support;

/// <summary>
/// A file system mounted over a folder for a test: one that is full, one that is read-only, or a mirror of another
/// folder that passes on its locks. Only an administrator may mount, and only where the tools are installed; elsewhere
/// a test of them has nothing to try.
/// </summary>
public sealed class Mounted : IDisposable
{
    private readonly string _folder;

    private Mounted(string folder) => _folder = folder;

    public static bool AreAtHand { get; } = OperatingSystem.IsLinux() && CanMount();

    /// <summary>Whether a mirror can be made: a file system in user space, and its tool.</summary>
    public static bool MirrorsAreAtHand { get; } =
        AreAtHand && File.Exists("/dev/fuse") && File.Exists("/usr/bin/bindfs");

    /// <summary>An empty disk of a few kilobytes over the folder, filled up until it refuses another byte.</summary>
    public static Mounted Full(string folder)
    {
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", folder);
        var mounted = new Mounted(folder);
        try
        {
            using var filler = File.Create(Path.Combine(folder, "filler"));
            var block = new byte[4096];
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }

        return mounted;
    }

    /// <summary>The folder as it is, but read-only.</summary>
    public static Mounted ReadOnly(string folder)
    {
        Run("mount", "--bind", folder, folder);
        var mounted = new Mounted(folder);
        Run("mount", "-o", "remount,bind,ro", folder);
        return mounted;
    }

    /// <summary>A mirror of <paramref name="original"/> at <paramref name="mirror"/>, which passes on every lock.</summary>
    public static Mounted Mirror(string original, string mirror)
    {
        Directory.CreateDirectory(mirror);
        Run("bindfs", "--enable-lock-forwarding", "--multithreaded", original, mirror);
        return new Mounted(mirror);
    }

    public void Dispose() => Run("umount", "-l", _folder);

    private static bool CanMount()
    {
        var folder = Directory.CreateTempSubdirectory("purrloom-mount-").FullName;
        try
        {
            Run("mount", "-t", "tmpfs", "-o", "size=4k", "tmpfs", folder);
            Run("umount", folder);
            return true;
        }
        catch (Exception failure) when (failure is IOException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    private static void Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command, args) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
#pragma warning disable RS0030 // The process has ended, and what it wrote with it.
            throw new IOException($"{command} {string.Join(' ', args)} failed: {errors.Result}");
#pragma warning restore RS0030
    }
}
