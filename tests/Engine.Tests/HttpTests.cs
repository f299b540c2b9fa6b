/*
 * Checks the HTTP client against a LocalServer on this machine, whose replies are worked out from
 * each request by a function the test passes in. Requests go out either as an HttpRequest, polled
 * frame by frame until it is done, or through Http.Send, whose task the TestHost awaits. The host
 * also supplies the data folder for downloads and the log, and tests look through these for
 * leftover files and warnings. Between them the tests cover headers, downloads, size limits,
 * redirects and refused addresses.
 */
namespace Purrloom.Engine.Tests;

public sealed class HttpTests
{
    [Fact]
    public void A_request_carries_its_headers_and_is_done_in_a_later_frame()
    {
        using var host = new TestHost();
        using var server = new LocalServer(asked => ServerReply.Text($"{asked.Method} {asked.Headers["User-Agent"]}"));

        // The bracket left open makes this an invalid User-Agent by .NET's own parser, so it
        // arrives only if the header is sent without validation.
        var request = new HttpRequest(new HttpCall(server.Url) { Method = HttpMethod.Post, Headers = { ["User-Agent"] = "odd (agent" } });
        // Holds however fast the server answers, because no frame has run yet.
        Assert.False(request.IsDone);
        host.AdvanceUntil(() => request.IsDone);
        // Disposed before the result is read: the answer has to outlive its request.
        request.Dispose();

        Assert.Equal("POST odd (agent", request.Result!.Text);
    }

    [Theory]
    [InlineData("/whole", true)]
    [InlineData("/missing", false)]
    [InlineData("/cut", false)]
    [InlineData("/stalled", false)]
    [InlineData("/aborted", false)]
    public void Only_a_whole_download_leaves_a_file(string path, bool arrives)
    {
        using var host = new TestHost();
        using var server = new LocalServer(asked => asked.Path switch
        {
            "/missing" => ServerReply.NotFound,
            "/stalled" => ServerReply.Stalled,
            _ => new ServerReply(new byte[100_000]) { IsCut = asked.Path == "/cut" },
        });
        // Only the stalled reply needs a limit to end. The whole download succeeds with zero, so
        // zero means no limit rather than an immediate timeout.
        var timeout = TimeSpan.FromSeconds(path == "/stalled" ? 0.2 : 0);
        var request = new HttpRequest(new HttpCall(server.Url + path) { SaveTo = host.Data["picture"], Timeout = timeout });
        // The server would answer this path in full, so the abort alone accounts for the missing
        // file.
        if (path == "/aborted")
            request.Abort();

        host.AdvanceUntil(() => request.IsDone);

        Assert.Equal(arrives, request.Succeeded);
        // The wildcard also catches a partly written file named after the target, so a failed
        // download must leave neither.
        Assert.Equal(arrives ? 1 : 0, Directory.GetFiles(host.Data.Path, "picture*").Length);
    }

    /// <summary>
    /// The limit is 1000 bytes. With the length hidden, the excess can be noticed only by counting
    /// what arrives, and an error status is held to the same limit.
    /// </summary>
    [Theory]
    [InlineData(1000, false, false, 200)]
    [InlineData(1001, false, false, 200)]
    [InlineData(1001, true, false, 200)]
    [InlineData(1001, false, true, 200)]
    [InlineData(1001, true, true, 200)]
    [InlineData(1001, true, false, 500)]
    public void An_answer_larger_than_its_caller_allows_is_refused_and_logged(int size, bool hidesLength, bool toFile, int status)
    {
        using var host = new TestHost();
        using var server = new LocalServer(_ => new ServerReply(new byte[size], status) { HidesLength = hidesLength });
        var call = new HttpCall(server.Url + "/config?player=p1") { SaveTo = toFile ? host.Data["config"] : null, Largest = 1000 };

        var answer = host.Await(Http.Send(call));

        // An answer of exactly the limit is still taken; one byte more is refused.
        var taken = size <= call.Largest;
        Assert.Equal(taken && status == 200, answer.Succeeded);
        Assert.Equal(taken && toFile, File.Exists(host.Data["config"]));
        Assert.Empty(Directory.GetFiles(host.Data.Path, "*" + AtomicFile.Unfinished));
        // Checks the error only for a refused answer; for one that is taken it compares null with
        // null.
        Assert.Equal(taken ? null : "The answer is larger than 1000 bytes", taken ? null : answer.Error);
        // Expects exactly one warning, and its address ends at /config: the query, which names a
        // player, must stay out of the log.
        Assert.Equal(
            taken ? [] : [$"The answer is larger than 1000 bytes, and is refused: {server.Url}/config"],
            host.Log.Where(line => line.Kind == LogKind.Warning).Select(line => line.Message));
    }

    [Theory]
    [InlineData(302, "GET")]
    [InlineData(307, "POST")]
    [InlineData(308, "PUT")]
    public void A_redirect_to_plain_http_off_this_machine_is_not_followed(int status, string method)
    {
        using var host = new TestHost();
        using var elsewhere = new LocalServer(_ => ServerReply.Text("followed"));

        // Not a loopback address, though a connection to it arrives here: nothing leaves the machine.
        var outside = elsewhere.Url.Replace("127.0.0.1", "0.0.0.0") + "/config";
        using var server = new LocalServer(_ => ServerReply.Redirect(outside, status));
        var call = new HttpCall(server.Url) { Method = new HttpMethod(method), Body = [1, 2, 3] };

        var answer = host.Await(Http.Send(call));

        Assert.False(answer.Succeeded);
        // The caller gets the redirect itself as a failed answer, with its status.
        Assert.Equal(status, answer.Status);
        Assert.Empty(elsewhere.Requests);
    }

    /// <summary>
    /// After 301, 302 and 303 the request becomes a GET without its body, hence nothing after the
    /// space. After 307 and 308 the method and the three bytes are sent again.
    /// </summary>
    [Theory]
    [InlineData(301, "POST", "GET /next ")]
    [InlineData(302, "POST", "GET /next ")]
    [InlineData(303, "PUT", "GET /next ")]
    [InlineData(307, "POST", "POST /next 3")]
    [InlineData(308, "PUT", "PUT /next 3")]
    public void A_redirect_on_this_machine_is_followed_as_browsers_do(int status, string method, string arrived)
    {
        using var host = new TestHost();
        // The redirect is relative, so "next" has to be resolved against /first to arrive at
        // /next.
        using var server = new LocalServer(asked => asked.Path == "/next"
            ? ServerReply.Text($"{asked.Method} {asked.Path} {asked.Headers.GetValueOrDefault("Content-Length")}")
            : ServerReply.Redirect("next", status));
        var call = new HttpCall(server.Url + "/first") { Method = new HttpMethod(method), Body = [1, 2, 3] };

        var answer = host.Await(Http.Send(call));

        Assert.Equal(arrived, answer.Text);
    }

    [Fact]
    public void Redirects_end_for_a_download_in_its_file_or_in_a_failure()
    {
        using var host = new TestHost();
        // Any other path redirects to itself, so /loop ends only if the client limits how many
        // redirects it follows.
        using var server = new LocalServer(asked => asked.Path switch
        {
            "/moved" => ServerReply.Redirect("/picture"),
            "/picture" => new ServerReply(new byte[100_000]),
            _ => ServerReply.Redirect(asked.Path),
        });

        var moved = host.Await(Http.Send(new HttpCall(server.Url + "/moved") { SaveTo = host.Data["moved"] }));
        var looped = host.Await(Http.Send(new HttpCall(server.Url + "/loop") { SaveTo = host.Data["looped"] }));

        Assert.True(moved.Succeeded);
        Assert.Equal(100_000, new FileInfo(host.Data["moved"]).Length);
        Assert.False(looped.Succeeded);
        // Lists the whole folder, so the looped download may leave neither its file nor an
        // unfinished one.
        Assert.Equal(["moved"], Directory.GetFiles(host.Data.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// In order: no address, one without a host, plain HTTP to another machine, and a scheme that
    /// is not HTTP.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("/updateinfo.json")]
    [InlineData("http://example.org/")]
    [InlineData("file:///etc/hostname")]
    public void An_unset_or_unsafe_address_fails_at_once(string? url)
    {
        using var host = new TestHost();

        var answer = Http.Send(new HttpCall(url));

        // Already complete before any frame has run, so the refusal waits for no connection.
        Assert.True(answer.IsCompleted);
        Assert.False(host.Await(answer).Succeeded);
    }
}
