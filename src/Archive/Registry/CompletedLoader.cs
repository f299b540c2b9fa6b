namespace Vuvizivavu.Archive;

/// <summary>Holds an archive that is ready for use.</summary>
internal class CompletedLoader(IArchive value) : ICompletedLoader
{
    public string FilePath => value.FilePath;

    public IArchive Value => value;

    public bool Holds(IArchive archive) => archive == value;
}

/// <summary>Loads an archive on the calling thread.</summary>
internal sealed class SyncLoader : CompletedLoader
{
    public SyncLoader(IArchive value) : base(value)
    {
        if (value is ILoadable loadable)
            loadable.PostLoading(loadable.LoadingOnBackground());
    }
}
