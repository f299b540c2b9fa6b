namespace Purrloom.Engine;

/// <summary>An <see cref="Http"/> call that is polled from the main thread. It starts when it is made.</summary>
public sealed class HttpRequest : Operation<HttpAnswer>, IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private volatile float _progress;
    private bool _isExchanged;

    public HttpRequest(HttpCall call)
    {
        Call = call;
        Exchange().Forget();
    }

    public HttpCall Call { get; }

    public bool Succeeded => Result is { Succeeded: true };

    public override float Progress => IsDone ? 1f : _progress;

    /// <summary>Ends the request as failed; a download leaves no file behind. Once it has ended, does nothing.</summary>
    public void Abort()
    {
        if (!_isExchanged)
            _abort.Cancel();
    }

    public void Dispose() => Abort();

    private async Task Exchange()
    {
        var answering = Http.Send(Call, _abort.Token, fraction => _progress = fraction);
        await Frames.Next();
        var answer = await answering;

        // Nothing uses the token any more. Both this and an abort run on the main thread.
        var isAborted = _abort.IsCancellationRequested;
        _isExchanged = true;
        _abort.Dispose();
        if (answer.Succeeded && isAborted)
        {
            // The abort came after the last byte, but before its caller could know.
            if (Call.SaveTo is { } file)
                EngineLog.Guard(file, File.Delete);
            answer = HttpAnswer.Failure(Http.Aborted);
        }

        Complete(answer);
    }
}
