using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Purrloom.Support;

/// <summary>
/// An X server on 127.0.0.1 that passes connections on to a real one: the first few, after which it accepts every
/// connection and never answers it, as a server that hangs after it has accepted would, or answers only the request
/// that sets it up. It can also cut connections that it has passed, as a server that has ended a client does.
/// </summary>
public sealed class XRelay : IDisposable
{
    private const int FirstPort = 6000;

    private readonly TcpListener _listener;
    private readonly UnixDomainSocketEndPoint _target;
    private readonly int _passed;
    private readonly bool _isSettingUp;
    private readonly List<IDisposable> _held = [];
    private readonly List<TcpClient> _passing = [];
    private readonly CancellationTokenSource _closing = new();

    /// <param name="passed">How many connections reach the server before the stalling begins; by default all.</param>
    /// <param name="isSettingUp">Whether the connections stalled are set up first.</param>
    public XRelay(VirtualDisplay server, int passed = int.MaxValue, bool isSettingUp = false)
    {
        // Through the server's own local socket, so that the server itself never listens on the network.
        (_target, _passed, _isSettingUp) = (new UnixDomainSocketEndPoint(server.LocalSocket), passed, isSettingUp);
        _listener = Listen(out var number);
        Name = "127.0.0.1:" + number.ToString(CultureInfo.InvariantCulture);
        _ = Serve();
    }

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
    public int Stalled { get; private set; }

    /// <summary>Closes the connections passed on after the first few, to the client and to the server.</summary>
    public void Cut(int after)
    {
        lock (_held)
        {
            foreach (var client in _passing.Skip(after))
                client.Client.Shutdown(SocketShutdown.Both);
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Stop();
        lock (_held)
        {
            _held.ForEach(client => client.Dispose());
        }

        _closing.Dispose();
    }

    /// <summary>A port for a display of its own: the first free one above the X servers that tests start.</summary>
    private static TcpListener Listen(out int number)
    {
        for (number = 200; ; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, FirstPort + number);
            try
            {
                listener.Start();
                return listener;
            }
            catch (SocketException) when (number < 400)
            {
            }
        }
    }

    private async Task Serve()
    {
        var count = 0;
        try
        {
            while (!_closing.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_closing.Token);
                lock (_held)
                    _held.Add(client);
                var isStalled = ++count > _passed;
                if (isStalled)
                    Stalled++;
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
                var toServer = new NetworkStream(server, ownsSocket: false);
                _ = isStalled ? PassTheSetup(client.GetStream(), toServer) : Pass(client.GetStream(), toServer);
                _ = Pass(toServer, client.GetStream());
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
