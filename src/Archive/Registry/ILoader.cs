namespace Vuvizivavu.Archive;

/// <summary>An entry of the registry: an archive, loaded or loading.</summary>
internal interface ILoader
{
    string FilePath { get; }

    bool Holds(IArchive archive);
}

internal interface IAsyncLoader : ILoader
{
    /// <summary>The background step, which must have finished before the other two members are used.</summary>
    Task LoadingTask { get; }

    IArchive Value { get; }

    ICompletedLoader WhenCompleted();
}

internal interface ICompletedLoader : ILoader
{
    IArchive Value { get; }
}
