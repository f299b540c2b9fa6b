namespace Purrloom.Engine.Tests;

public sealed class HttpTests
{
    [Fact]
    public void A_request_carries_its_headers_and_is_done_in_a_later_frame()
    {
        using var host = new TestHost();
        using var server = new LocalServer(asked => ServerReply.Text($"{asked.Method} {asked.Headers["User-Agent"]}"));

        var request = new HttpRequest(new HttpCall(server.Url) { Method = HttpMethod.Post, Headers = { ["User-Agent"] = "odd (agent" } });
        Assert.False(request.IsDone);
        host.AdvanceUntil(() => request.IsDone);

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
        var timeout = TimeSpan.FromSeconds(path == "/stalled" ? 0.2 : 0);
        var request = new HttpRequest(new HttpCall(server.Url + path) { SaveTo = host.Data["picture"], Timeout = timeout });
        if (path == "/aborted")
            request.Abort();

        host.AdvanceUntil(() => request.IsDone);

        Assert.Equal(arrives, request.Succeeded);
        Assert.Equal(arrives ? 1 : 0, Directory.GetFiles(host.Data.Path, "picture*").Length);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("/updateinfo.json")]
    [InlineData("http://example.org/")]
    [InlineData("file:///etc/hostname")]
    public void An_unset_or_unsafe_address_fails_at_once(string? url)
    {
        using var host = new TestHost();

        var answer = Http.Send(new HttpCall(url));

        Assert.True(answer.IsCompleted);
        Assert.False(host.Await(answer).Succeeded);
    }
}
