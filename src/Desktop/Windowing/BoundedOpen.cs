using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>
/// Opens the worker's connection to the window's X server through Xlib, on a thread of its own, and gives it up where
/// the server has not set it up in time, by shutting its socket down.
/// </summary>
/// <remarks>
/// Xlib sets a connection up holding its global lock, which the window's thread needs whenever SDL sets an error
/// handler of its own: a server that answered <see cref="ServerPreflight"/> and then stalled this connection would hold
/// the window with it for good. Its socket shut down, Xlib gives the connection up and lets go of the lock. The socket
/// is known by what it is: one that was not open before, whose peer is the window's server. Xlib sets up one connection
/// at a time, under that lock, so the only such socket is this one's; the window's was open before. A connection that
/// the server set up, and then stalled before Xlib handed it over, holds nothing but the thread that opens it, which is
/// left where it is (<see cref="XFaults.Open"/>).
/// </remarks>
internal static unsafe partial class BoundedOpen
{
    private const int ShutReadingAndWriting = 2;
    private const nint Pending = -1, GivenUp = -2;

    /// <summary>
    /// How many times as long as the server took to answer the preflight it may take to set this connection up, and at
    /// least how long. Until then the window may be waiting for Xlib's lock; a server that answered one connection and
    /// takes ten times as long to set up the next is failing, and the game is better off without a worker.
    /// </summary>
    private const int PreflightsLong = 10;

    private static readonly TimeSpan LeastPatience = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The connection, its errors kept (<see cref="XFaults.Open"/>); or 0, and <paramref name="failure"/> saying why.
    /// <paramref name="preflight"/> is how long the server took to answer the preflight.
    /// </summary>
    public static nint Open(string displayName, TimeSpan preflight, out string? failure)
    {
        var patience = TimeSpan.FromTicks(Math.Clamp(preflight.Ticks * PreflightsLong, LeastPatience.Ticks, ServerPreflight.Patience.Ticks));
        var server = PeerOf(XLibrary.ConnectionNumber(XFaults.Window));
        var before = Sockets().Values.ToHashSet();
        var display = Pending;
        var opening = new Thread(() =>
        {
            var opened = XFaults.Open(displayName);

            // Given up meanwhile, it is nobody's to close but this thread's.
            if (Interlocked.CompareExchange(ref display, opened, Pending) == GivenUp && opened != 0)
            {
                XLibrary.CloseDisplay(opened);
                XFaults.Forget(opened);
            }
        })
        {
            IsBackground = true,
            Name = "X connection opening",
        };
        opening.Start();

        if (!opening.Join(patience) && Interlocked.CompareExchange(ref display, GivenUp, Pending) == Pending)
        {
            // With no socket shut down, Xlib waits on for the server, holding its lock, and the window may wait with it.
            const string Late = "the X server did not set up its connection in time", Held = "Xlib still holds its lock";
            failure = server is null ? $"{Late}, and with the window's server address unread no socket was shut down: {Held}"
                : ShutDown(before, server) == 0 ? $"{Late}, and no new socket to the window's server was found to shut down: {Held}"
                : Late;
            return 0;
        }

        failure = display == 0 ? "the X server could not be reached again" : null;
        return display;
    }

    /// <summary>Shuts down the sockets to the server opened since, and answers how many.</summary>
    private static int ShutDown(HashSet<string> before, byte[] server)
    {
        var count = 0;
        foreach (var (socket, name) in Sockets())
        {
            if (!before.Contains(name) && PeerOf(socket) is { } peer && peer.AsSpan().SequenceEqual(server)
                && Shutdown(socket, ShutReadingAndWriting) == 0)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The process's open sockets, by descriptor, with the names that the system knows them by.</summary>
    private static Dictionary<int, string> Sockets()
    {
        var sockets = new Dictionary<int, string>();
        foreach (var entry in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
        {
            try
            {
                if (int.TryParse(Path.GetFileName(entry), out var descriptor) && new FileInfo(entry).LinkTarget is { } name
                    && name.StartsWith("socket:", StringComparison.Ordinal))
                {
                    sockets[descriptor] = name;
                }
            }
            catch (IOException)
            {
                // Closed meanwhile.
            }
        }

        return sockets;
    }

    /// <summary>The address of the other end of a connected socket, as the system gives it; none if it has none.</summary>
    private static byte[]? PeerOf(int socket)
    {
        const int Largest = 128;
        var address = stackalloc byte[Largest];
        var length = Largest;
        return GetPeerName(socket, address, &length) == 0 ? new ReadOnlySpan<byte>(address, Math.Min(length, Largest)).ToArray() : null;
    }

    [LibraryImport("libc", EntryPoint = "getpeername")]
    private static partial int GetPeerName(int socket, byte* address, int* length);

    [LibraryImport("libc", EntryPoint = "shutdown")]
    private static partial int Shutdown(int socket, int how);
}
