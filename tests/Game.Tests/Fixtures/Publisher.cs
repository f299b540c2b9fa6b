using System.Collections.Concurrent;

namespace Purrloom.Game.Tests.Fixtures;

/// <summary>A content server on the loopback address, whose files are known by their path below their folder.</summary>
internal sealed class Publisher : IDisposable
{
    private const string Config = "/Android/Release/Config/";
    private const string Archives = "/Android/Release/AssetBundles/";

    private readonly LocalServer _server;
    private readonly ConcurrentDictionary<string, ServerReply> _replies = new();

    public Publisher() => _server = new LocalServer(request =>
    {
        BeforeAnswering?.Invoke(NameOf(request));
        return _replies.GetValueOrDefault(request.Path, ServerReply.NotFound);
    });

    public string Url => _server.Url;

    /// <summary>Runs on the server's thread, and may hold an answer back.</summary>
    public Action<string>? BeforeAnswering { get; set; }

    public IReadOnlyList<ServerRequest> Requests => _server.Requests;

    public IReadOnlyList<string> Asked => [.. Requests.Select(NameOf)];

    /// <summary>The answer for a configuration file.</summary>
    public ServerReply this[string name]
    {
        get => _replies[Config + name];
        set => _replies[Config + name] = value;
    }

    /// <summary>Adds the releases' files; the last one's version record is the current one.</summary>
    public void Publish(params Release[] releases)
    {
        foreach (var (name, text) in releases.SelectMany(release => release.Files()))
            this[name] = ServerReply.Text(text);
    }

    public void PublishArchive(string name, ServerReply reply) => _replies[Archives + name] = reply;

    public void Dispose() => _server.Dispose();

    private static string NameOf(ServerRequest request) => request.Path.Replace(Config, "").Replace(Archives, "");
}
