using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Purrloom.Support;

/// <summary>Puts something that is not a file where a file is expected, as a clean-up tool or a curious player may.</summary>
public static partial class SpecialFile
{
    /// <summary>The kinds that <see cref="Make"/> knows, by the words that a refusal uses for them.</summary>
    public const string Pipe = "pipe", Device = "device", Socket = "socket", Folder = "folder";

    /// <summary>Whether this system has the kinds; elsewhere a test of them has nothing to try.</summary>
    public static bool AreAtHand => OperatingSystem.IsLinux();

    /// <summary>
    /// A pipe that nobody writes, a link to a device that never ends, a socket that nobody listens at, or a folder with
    /// something in it.
    /// </summary>
    /// <returns>The path.</returns>
    public static string Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        switch (kind)
        {
            case Pipe when MakePipe(path, 0b110_100_100) != 0:
                throw new IOException($"No pipe could be made at {path}: error {Marshal.GetLastPInvokeError()}");
            case Pipe:
                break;
            case Device:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Socket:
                // Moved from where it was bound, as a socket removes its name when it closes.
                using (var socket = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, 0))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }

                break;
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "kept"), "");
                break;
            default:
                throw new ArgumentException($"No such kind: {kind}", nameof(kind));
        }

        return path;
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakePipe(string path, int mode);
}
