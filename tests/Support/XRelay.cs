using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Purrloom.Support;

/// <summary>
/// An X server that passes connections on to a real one: the first few, after which it accepts every connection and
/// never answers it, as a server that hangs after it has accepted would, or answers only the request that sets it up.
/// It can also cut connections that it has passed, as a server that has ended a client does.
/// </summary>
public sealed class XRelay : IDisposable
{
    private const int FirstPort = 6000;
    private const string LocalSockets = "/tmp/.X11-unix/X";

    private readonly Socket _listener;
    private readonly Socket? _elsewhere;
    private readonly string? _file;
    private readonly UnixDomainSocketEndPoint _target;
    private readonly int _passed;
    private readonly bool _isSettingUp;
    private readonly List<IDisposable> _held = [];
    private readonly List<Socket> _passing = [];
    private readonly List<Socket> _stalled = [];
    private readonly CancellationTokenSource _closing = new();
    private int _count;

    /// <summary>On 127.0.0.1, so that the server itself never listens on the network.</summary>
    /// <param name="passed">How many connections reach the server before the stalling begins; by default all.</param>
    /// <param name="isSettingUp">Whether the connections stalled are set up first.</param>
    public XRelay(VirtualDisplay server, int passed = int.MaxValue, bool isSettingUp = false)
        : this(server, passed, isSettingUp, isLocal: false)
    {
    }

    private XRelay(VirtualDisplay server, int passed, bool isSettingUp, bool isLocal)
    {
        // Through the server's own local socket.
        (_target, _passed, _isSettingUp) = (new UnixDomainSocketEndPoint(server.LocalSocket), passed, isSettingUp);
        int number;
        if (isLocal)
            (_listener, _elsewhere, _file) = ListenLocally(out number);
        else
            _listener = Listen(out number);
        Name = (isLocal ? ":" : "127.0.0.1:") + number.ToString(CultureInfo.InvariantCulture);
        _ = Serve(_listener);
    }

    /// <summary>
    /// One on this machine's socket for a display, in the file system; once it has passed <paramref name="passed"/>
    /// connections on, it also listens at the display's other local address, the abstract one, and never answers what
    /// comes there. Clients that try that address first, as X's libraries do, then reach the server by another
    /// address than before.
    /// </summary>
    public static XRelay Moving(VirtualDisplay server, int passed) => new(server, passed, isSettingUp: false, isLocal: true);

    /// <summary>The display to name in DISPLAY.</summary>
    public string Name { get; }

    /// <summary>How many connections it has passed on so far.</summary>
    public int Passed
    {
        get
        {
            lock (_held)
                return _passing.Count;
        }
    }

    /// <summary>How many connections it has stalled so far.</summary>
    public int Stalled => Math.Max(0, Volatile.Read(ref _count) - _passed);

    /// <summary>Closes the connections passed on after the first few, to the client and to the server.</summary>
    public void Cut(int after)
    {
        lock (_held)
        {
            foreach (var client in _passing.Skip(after))
                client.Shutdown(SocketShutdown.Both);
        }
    }

    /// <summary>Closes the connections that it stalled, as a server that gives up on its clients does.</summary>
    public void EndStalled()
    {
        lock (_held)
        {
            foreach (var client in _stalled)
                client.Shutdown(SocketShutdown.Both);
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
        _elsewhere?.Dispose();
        if (_file is not null)
            File.Delete(_file);
        lock (_held)
        {
            _held.ForEach(client => client.Dispose());
        }

        _closing.Dispose();
    }

    /// <summary>A port for a display of its own: the first free one above the X servers that tests start.</summary>
    private static Socket Listen(out int number)
    {
        for (number = 200; ; number++)
        {
            var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                listener.Bind(new IPEndPoint(IPAddress.Loopback, FirstPort + number));
                listener.Listen();
                return listener;
            }
            catch (SocketException) when (number < 400)
            {
                listener.Dispose();
            }
        }
    }

    /// <summary>
    /// A display's local socket in the file system, listening, and its abstract one, held but not yet listening, so
    /// that a client refused there comes to the first; the first free number above the X servers that tests start.
    /// </summary>
    private static (Socket, Socket, string) ListenLocally(out int number)
    {
        for (number = 200; ; number++)
        {
            var file = LocalSockets + number.ToString(CultureInfo.InvariantCulture);
            var (listener, elsewhere) = (Local(), Local());
            try
            {
                if (File.Exists(file))
                    throw new SocketException((int)SocketError.AddressAlreadyInUse);
                elsewhere.Bind(new UnixDomainSocketEndPoint("\0" + file));
                listener.Bind(new UnixDomainSocketEndPoint(file));
                listener.Listen();
                return (listener, elsewhere, file);
            }
            catch (SocketException) when (number < 400)
            {
                listener.Dispose();
                elsewhere.Dispose();
            }
        }

        static Socket Local() => new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    }

    private async Task Serve(Socket listener)
    {
        try
        {
            while (!_closing.IsCancellationRequested)
            {
                var client = await listener.AcceptAsync(_closing.Token);
                var count = Interlocked.Increment(ref _count);
                var isStalled = count > _passed;
                lock (_held)
                {
                    _held.Add(client);
                    if (isStalled)
                        _stalled.Add(client);
                }

                if (count == _passed && _elsewhere is not null && listener != _elsewhere)
                {
                    _elsewhere.Listen();
                    _ = Serve(_elsewhere);
                }

                if (isStalled && !_isSettingUp)
                    continue;

                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                lock (_held)
                {
                    _held.Add(server);
                    if (!isStalled)
                        _passing.Add(client);
                }

                await server.ConnectAsync(_target, _closing.Token);
                var (fromClient, toServer) = (new NetworkStream(client, ownsSocket: false), new NetworkStream(server, ownsSocket: false));
                _ = isStalled ? PassTheSetup(fromClient, toServer) : Pass(fromClient, toServer);
                _ = Pass(toServer, fromClient);
            }
        }
        catch (Exception ending) when (ending is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    /// <summary>
    /// Copies the request that sets the connection up, which a client writes whole before it reads, and nothing after
    /// it.
    /// </summary>
    private async Task PassTheSetup(NetworkStream from, NetworkStream to)
    {
        var request = new byte[4096];
        try
        {
            await to.WriteAsync(request.AsMemory(0, await from.ReadAsync(request, _closing.Token)), _closing.Token);
        }
        catch (Exception ending) when (ending is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    }

    /// <summary>Copies one way until either end closes, and then closes both.</summary>
    private async Task Pass(NetworkStream from, NetworkStream to)
    {
        try
        {
            await from.CopyToAsync(to, _closing.Token);
        }
        catch (Exception ending) when (ending is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
        finally
        {
            Close(from);
            Close(to);
        }
    }

    private static void Close(NetworkStream stream)
    {
        try
        {
            stream.Socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
        {
        }
    }
}
