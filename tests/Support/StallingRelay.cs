using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Purrloom.Support;

/// <summary>
/// An X server on 127.0.0.1 that passes the first connections on to a real one and then accepts every connection and
/// never answers it, as a server that hangs after it has accepted would.
/// </summary>
public sealed class StallingRelay : IDisposable
{
    private const int FirstPort = 6000;

    private readonly TcpListener _listener;
    private readonly int _target;
    private readonly int _passed;
    private readonly List<TcpClient> _held = [];
    private readonly CancellationTokenSource _closing = new();

    /// <param name="passed">How many connections reach the server before the stalling begins.</param>
    public StallingRelay(VirtualDisplay server, int passed)
    {
        (_target, _passed) = (FirstPort + server.Number, passed);
        _listener = Listen(out var number);
        Name = "127.0.0.1:" + number.ToString(CultureInfo.InvariantCulture);
        _ = Serve();
    }

    /// <summary>The display to name in DISPLAY.</summary>
    public string Name { get; }

    /// <summary>How many connections it has stalled so far.</summary>
    public int Stalled { get; private set; }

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
                if (++count > _passed)
                {
                    Stalled++;
                    continue;
                }

                var server = new TcpClient();
                lock (_held)
                    _held.Add(server);
                await server.ConnectAsync(IPAddress.Loopback, _target, _closing.Token);
                _ = Pass(client.GetStream(), server.GetStream());
                _ = Pass(server.GetStream(), client.GetStream());
            }
        }
        catch (Exception ending) when (ending is OperationCanceledException or ObjectDisposedException or SocketException)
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
