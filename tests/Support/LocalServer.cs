/*
 * Serves HTTP/1.1 over a plain TCP listener, so that a test decides each byte of the answer,
 * faults included. Listen accepts connections and starts a Serve for each without awaiting it, so
 * a stalled answer does not hold up the others. Serve reads one request, records it, asks the
 * Answer function for a reply, waits out its delay, writes it and closes the connection. The
 * properties of ServerReply choose the misbehaviour.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Purrloom.Support;

/// <param name="Target">The path with its query, as it was sent.</param>
public sealed record ServerRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>
    /// Still escaped: "/a%20b?c=1" gives "/a%20b", and FromFolder unescapes it.
    /// </summary>
    public string Path => Target.Split('?')[0];
}

public sealed record ServerReply(byte[] Body, int Status = 200)
{
    public static ServerReply NotFound => new([], 404);

    /// <summary>An answer that never comes.</summary>
    public static ServerReply Stalled => new([]) { Delay = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// Waited out before the status line, so the client sees nothing at all until then. Zero unless
    /// set.
    /// </summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Where a redirect sends the client.</summary>
    public string? Location { get; init; }

    /// <summary>The connection is cut half-way through the body.</summary>
    public bool IsCut { get; init; }

    /// <summary>The answer does not say how long it is; its end is where the connection closes.</summary>
    public bool HidesLength { get; init; }

    public static ServerReply Text(string text, int status = 200) => new(Encoding.UTF8.GetBytes(text), status);

    public static ServerReply Redirect(string location, int status = 302) => new([], status) { Location = location };

    /// <summary>What a static server over <paramref name="folder"/> would answer.</summary>
    public static ServerReply FromFolder(string folder, ServerRequest request) =>
        folder + Uri.UnescapeDataString(request.Path) is var file && File.Exists(file) ? new(File.ReadAllBytes(file)) : NotFound;
}

/// <summary>A real HTTP server on the loopback address that can also misbehave.</summary>
public sealed class LocalServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<ServerRequest> _requests = new();
    private readonly CancellationTokenSource _closing = new();

    public LocalServer(Func<ServerRequest, ServerReply> answer)
    {
        Answer = answer;
        _listener.Start();
        // The endpoint holds the real port only after Start.
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Listen);
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>
    /// Looked up anew for each request, so a test can change the behaviour midway. It runs on the
    /// server's tasks, possibly several at once.
    /// </summary>
    public Func<ServerRequest, ServerReply> Answer { get; set; }

    /// <summary>
    /// A copy as of now; later requests do not appear in it.
    /// </summary>
    public IReadOnlyList<ServerRequest> Requests => [.. _requests];

    public void Dispose()
    {
        // Ends the wait for the next client and any delay still running, a stalled one included,
        // whose connection then closes.
        _closing.Cancel();
        _listener.Dispose();
    }

    /// <summary>
    /// Reads the request line and the headers, but no body. The stream stays open because the reply
    /// goes out on it.
    /// </summary>
    private static async Task<ServerRequest> Read(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
            headers[name] = value;
        return new ServerRequest(start[0], start[1], headers);
    }

    private async Task Listen()
    {
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync(_closing.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var request = await Read(stream);
        // Recorded before it is answered, so a request whose answer stalls is still listed.
        _requests.Enqueue(request);
        var reply = Answer(request);
#pragma warning disable RS0030 // A slow server is slow in real time: the game on the other end does not share its clock.
        await Task.Delay(reply.Delay, _closing.Token);
#pragma warning restore RS0030
        var location = reply.Location is null ? "" : $"Location: {reply.Location}\r\n";
        var length = reply.HidesLength ? "" : $"Content-Length: {reply.Body.Length}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n{location}{length}Connection: close\r\n\r\n"));
        // The announced length is that of the whole body: of 1000 bytes a cut reply sends 500 and
        // closes, and the client can tell that the rest is missing.
        await stream.WriteAsync(reply.Body.AsMemory(0, reply.IsCut ? reply.Body.Length / 2 : reply.Body.Length));
    }
}
