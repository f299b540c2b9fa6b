using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>Loads an archive on a worker. Whoever asks for it first afterwards runs the post-load step.</summary>
internal sealed class AsyncLoader(IArchive value) : IAsyncLoader
{
    // A background step touches nothing of the main thread's, so the main thread may block on it.
    private readonly Task<object?> _loadingTask = value is ILoadable loadable
        ? Blocking.EndsWithoutMainThread(Work.Run(loadable.LoadingOnBackground))
        : Task.FromResult<object?>(null);

    private bool _postResult;

    public string FilePath => value.FilePath;

    public Task LoadingTask => _loadingTask;

    public IArchive Value
    {
        get
        {
            if (!_postResult)
            {
                _postResult = true;
                (value as ILoadable)?.PostLoading(Blocking.Result(_loadingTask));
            }

            return value;
        }
    }

    public bool Holds(IArchive archive) => archive == value;

    public ICompletedLoader WhenCompleted() => new CompletedLoader(Value);
}
