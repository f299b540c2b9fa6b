using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.ContentStore;

/// <summary>
/// Fetches one small file, trying again after an error or a time-out, and reports once. It has no thread or timer of
/// its own: the content store polls it every frame.
/// </summary>
internal sealed class ResDownloader
{
    public const string TimeoutError = "Timeout";

    /// <summary>
    /// The most bytes that one file may have: every file that comes this way is a table, a version record or the
    /// archive catalogue, with a line or two for each level or picture.
    /// </summary>
    public const long LargestFile = 4 * 1024 * 1024;

    private Action<ResDownloader>? _callback;
    private HttpRequest? _request;

    private ResDownloader(string url, EResType resType, Action<ResDownloader>? callback) =>
        (URL, ResType, _callback) = (url, resType, callback);

    public enum EStatus
    {
        Wait,
        Processing,
        Complete,
    }

    public enum EResult
    {
        Default,
        Success,
        Failed,
        Cancelled,
    }

    /// <summary>For the caller's information only: both the text and the bytes are always filled in.</summary>
    public enum EResType
    {
        None,
        Txt,
        Bytes,
    }

    /// <summary>The seconds that one attempt may take, however steadily data arrives.</summary>
    public static float Timeout
    {
        get => PerProcess.Get<Settings>().Timeout;
        set => PerProcess.Get<Settings>().Timeout = value;
    }

    public string URL { get; }

    public EResType ResType { get; }

    public EStatus Status { get; private set; }

    public EResult Result { get; private set; }

    public float Progress { get; private set; }

    /// <summary>Why the last attempt failed; empty on success.</summary>
    public string Error { get; private set; } = "";

    public string Content { get; private set; } = "";

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The real time at which the current attempt was sent.</summary>
    public float StartTime { get; private set; }

    public int RetryCount { get; private set; }

    public int MaxRetryCount { get; set; } = 3;

    /// <summary>It has completed, and waits for the pump to drop it.</summary>
    public bool WaitToRemove { get; set; }

    public bool IsDone => Status == EStatus.Complete;

    public bool Succeeded => Result == EResult.Success;

    /// <param name="callback">Runs inside the pump's walk, so it must not start another download.</param>
    public static ResDownloader GetResDownloader(string url, EResType resType, Action<ResDownloader>? callback) =>
        new(url, resType, callback);

    public void StartDownload()
    {
        Send();
        Res.AddDownloader(this);
    }

    public void OnUpdate()
    {
        if (WaitToRemove || _request is null)
            return;

        Status = EStatus.Processing;
        Progress = _request.Progress;
        if (_request.Result is { Succeeded: true } answer)
        {
            (Content, Bytes) = (answer.Text, answer.Bytes);
            Finish(EResult.Success, "");
        }
        else if (_request.IsDone || Clock.RealTime - StartTime > Timeout)
        {
            if (RetryCount < MaxRetryCount)
                Retry();
            else
                Finish(EResult.Failed, _request.Result?.Error ?? TimeoutError);
        }
    }

    private void Retry()
    {
        RetryCount++;
        Send();
    }

    private void Send()
    {
        _request?.Dispose();
        _request = new HttpRequest(new HttpCall(URL) { Headers = { ["Cache-Control"] = "no-cache" }, Largest = LargestFile });
        (Status, Progress, StartTime) = (EStatus.Wait, 0, Clock.RealTime);
    }

    private void Finish(EResult result, string error)
    {
        (Status, Progress, Result, Error) = (EStatus.Complete, 1, result, error);
        _request?.Dispose();
        _request = null;

        var callback = _callback;
        _callback = null;
        EngineLog.Guard(() => callback?.Invoke(this));
        Res.RemoveDownloader(this);
    }

    private sealed class Settings
    {
        public float Timeout = 10;
    }
}
