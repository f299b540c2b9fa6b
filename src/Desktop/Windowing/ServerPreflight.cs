using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>
/// Whether the X server answers a connection at all, asked through the X protocol library alone on a thread of its
/// own, and given up after a bound.
/// </summary>
/// <remarks>
/// Xlib opens a connection holding its global lock, which the window's thread needs whenever SDL sets an error handler
/// of its own: a server that accepted the worker's connection and never answered it would hold the window with it.
/// The protocol library takes no lock of Xlib's, and what it leaves waiting is only the thread that asked. A server
/// that answers here and then stalls the connection that Xlib opens next is met by <see cref="BoundedOpen"/>.
/// </remarks>
internal static unsafe class ServerPreflight
{
    /// <summary>Far longer than any server takes to answer a local connection, even on a slow machine under load.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Null if the server set up a connection and answered a request on it in time, which <paramref name="took"/> says;
    /// else why not.
    /// </summary>
    public static string? Ask(string displayName, out TimeSpan took)
    {
        var started = Stopwatch.GetTimestamp();
        string? failure = null;
        var asking = new Thread(() => failure = RoundTrip(displayName))
        {
            IsBackground = true,
            Name = "X server preflight",
        };
        asking.Start();

        // Left waiting, the thread ends, and closes its connection, whenever the server answers.
        var isAnswered = asking.Join(Patience);
        took = Stopwatch.GetElapsedTime(started);
        return isAnswered ? failure : "the X server did not answer a connection in time";
    }

    private static string? RoundTrip(string displayName)
    {
        nint connection = 0;
        try
        {
            int screen;
            connection = XLibrary.ConnectXcb(displayName, &screen);
            if (connection == 0 || XLibrary.XcbHasError(connection) != 0)
                return "the X server could not be reached again";

            nint error = 0;
            var reply = XLibrary.XcbGetInputFocusReply(connection, XLibrary.XcbGetInputFocus(connection), &error);
            var answered = reply is not null;
            NativeMemory.Free(reply);
            NativeMemory.Free((void*)error);
            return answered ? null : "the X server did not answer a request";
        }
        finally
        {
            // Disconnecting also frees a connection that failed, which the library hands back all the same.
            if (connection != 0)
                XLibrary.DisconnectXcb(connection);
        }
    }
}
