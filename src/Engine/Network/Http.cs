using System.Text;

namespace Purrloom.Engine;

/// <summary>What to ask a server for.</summary>
public sealed class HttpCall(string? url)
{
    public string Url => url ?? "";

    public HttpMethod Method { get; init; } = HttpMethod.Get;

    /// <summary>Sent as they are, without validation.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    public byte[]? Body { get; init; }

    /// <summary>For the whole exchange; zero waits for as long as it takes.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>Where the answer is stored instead of in memory. The file appears only if the call succeeds.</summary>
    public string? SaveTo { get; init; }

    /// <summary>
    /// The most bytes that the answer may have. A larger one fails, as soon as its length is known, without being kept;
    /// so each caller sets what fits the kind of thing that it asks for.
    /// </summary>
    public long Largest { get; init; } = Http.LargestAnswer;
}

/// <param name="Status">The HTTP status; 0 when the server did not answer, or its answer was refused.</param>
/// <param name="Error">Why the call failed; none if it succeeded.</param>
public sealed record HttpAnswer(int Status, byte[] Bytes, string? Error)
{
    public bool Succeeded => Error is null;

    /// <summary>The answer read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    internal static HttpAnswer Failure(string error) => new(0, [], error);
}

/// <summary>
/// The only way out to the network. Servers are HTTPS, or plain HTTP on this machine; a <c>file:</c> address reads
/// from the app package. Any other address, the empty one included, fails without a request.
/// </summary>
public static class Http
{
    public const string TimedOut = "Request timeout";
    public const string Aborted = "Request aborted";

    /// <summary>What no answer may exceed, whoever asks.</summary>
    public const long LargestAnswer = 256L * 1024 * 1024;
    private const int MostRedirects = 50;

    private static readonly Lazy<HttpClient> Remote = new(() => CreateClient(useProxy: true));
    private static readonly Lazy<HttpClient> Loopback = new(() => CreateClient(useProxy: false));

    /// <summary>Never throws: every failure is an answer. Safe on any thread.</summary>
    /// <param name="progress">Told the fraction received, on a worker thread.</param>
    public static Task<HttpAnswer> Send(HttpCall call, CancellationToken abort = default, Action<float>? progress = null)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address))
            return Refuse("No server is set, or its address is malformed");
        if (address.IsFile && address.LocalPath.IsInsideFolder(App.PackageFolder))
            return Work.Run(() => Guard(call, abort, cancel => ReadFile(call, address, cancel)));
        if (!IsAllowed(address))
            return Refuse("The address is not HTTPS");
        if (App.IsOffline)
            return Refuse("Cannot connect to destination host");

        return Work.Network(() => Guard(call, abort, cancel => Exchange(call, address, progress, cancel)));
    }

    public static bool IsAllowed(Uri server) =>
        server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback);

    private static Task<HttpAnswer> Refuse(string why) => Task.FromResult(HttpAnswer.Failure(why));

    // Redirects are followed here, so that every hop is held to the rule for the first.
    private static HttpClient CreateClient(bool useProxy) => new(
        new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static async Task<HttpAnswer> Guard(
        HttpCall call, CancellationToken abort, Func<CancellationToken, Task<HttpAnswer>> exchange)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort);
        if (call.Timeout > TimeSpan.Zero)
            limit.CancelAfter(call.Timeout);
        try
        {
            return await exchange(limit.Token);
        }
        catch (Exception failure)
        {
            return HttpAnswer.Failure(
                abort.IsCancellationRequested ? Aborted : limit.IsCancellationRequested ? TimedOut : failure.Message);
        }
    }

    private static async Task<HttpAnswer> ReadFile(HttpCall call, Uri address, CancellationToken cancel)
    {
        await using var file = File.OpenRead(address.LocalPath);
        CheckSize(call, file.Length);
        return await Deliver(call, 200, file, file.Length, null, cancel);
    }

    private static async Task<HttpAnswer> Exchange(
        HttpCall call, Uri address, Action<float>? progress, CancellationToken cancel)
    {
        var (method, body) = (call.Method, call.Body);
        for (var redirects = 0; ; redirects++)
        {
            using var request = Request(call, address, method, body);
            var client = address.IsLoopback ? Loopback.Value : Remote.Value;
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
            var status = (int)response.StatusCode;
            if (RedirectOf(response) is { } location)
            {
                var next = new Uri(address, location);
                if (!IsAllowed(next) || (address.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps))
                    return new HttpAnswer(status, [], "The server redirected to an address that is not HTTPS");
                if (redirects == MostRedirects)
                    return new HttpAnswer(status, [], "The server redirected too many times");

                // What browsers do, and what a server that answers a form with 303 expects.
                if (status == 303 ? method != HttpMethod.Head : status is 301 or 302 && method == HttpMethod.Post)
                    (method, body) = (HttpMethod.Get, null);
                address = next;
                continue;
            }

            var length = response.Content.Headers.ContentLength;
            CheckSize(call, length);
            await using var content = await response.Content.ReadAsStreamAsync(cancel);
            return response.IsSuccessStatusCode
                ? await Deliver(call, status, content, length, progress, cancel)
                : new HttpAnswer(
                    status, await Receive(call, content, length, progress, cancel), $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
        }
    }

    private static HttpRequestMessage Request(HttpCall call, Uri address, HttpMethod method, byte[]? body)
    {
        var request = new HttpRequestMessage(method, address);
        if (body is not null)
            request.Content = new ByteArrayContent(body);
        foreach (var (name, value) in call.Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private static Uri? RedirectOf(HttpResponseMessage response) =>
        (int)response.StatusCode is 300 or 301 or 302 or 303 or 307 or 308 ? response.Headers.Location : null;

    private static async Task<HttpAnswer> Deliver(
        HttpCall call, int status, Stream from, long? length, Action<float>? progress, CancellationToken cancel)
    {
        if (call.SaveTo is null)
            return new HttpAnswer(status, await Receive(call, from, length, progress, cancel), null);

        await AtomicFile.WriteAsync(call.SaveTo, file => Copy(call, from, file, length, progress, cancel));
        return new HttpAnswer(status, [], null);
    }

    private static async Task<byte[]> Receive(
        HttpCall call, Stream from, long? length, Action<float>? progress, CancellationToken cancel)
    {
        using var received = new MemoryStream();
        await Copy(call, from, received, length, progress, cancel);
        return received.ToArray();
    }

    /// <summary>Ends in failure when the answer grows too large, or when the call ends before the last byte is kept.</summary>
    private static async Task Copy(
        HttpCall call, Stream from, Stream to, long? length, Action<float>? progress, CancellationToken cancel)
    {
        var buffer = new byte[64 * 1024];
        var copied = 0L;
        while (await from.ReadAsync(buffer, cancel) is > 0 and var count)
        {
            copied += count;
            CheckSize(call, copied);
            await to.WriteAsync(buffer.AsMemory(0, count), cancel);
            if (length > 0)
                progress?.Invoke((float)copied / length.Value);
        }

        cancel.ThrowIfCancellationRequested();
    }

    /// <param name="length">What the answer has, or says that it will have.</param>
    private static void CheckSize(HttpCall call, long? length)
    {
        var largest = Math.Min(call.Largest, LargestAnswer);
        if (length <= largest || length is null)
            return;

        // Without its query, which may carry what identifies the player.
        var asked = new Uri(call.Url).GetLeftPart(UriPartial.Path);
        var why = $"The answer is larger than {InWords(largest)}";
        EngineLog.Warning($"{why}, and is refused: {asked}");
        throw new IOException(why);
    }

    private static string InWords(long bytes) => bytes switch
    {
        >= 1 << 20 when bytes % (1 << 20) == 0 => FormattableString.Invariant($"{bytes >> 20} MB"),
        >= 1 << 10 when bytes % (1 << 10) == 0 => FormattableString.Invariant($"{bytes >> 10} KB"),
        _ => FormattableString.Invariant($"{bytes} bytes"),
    };
}
