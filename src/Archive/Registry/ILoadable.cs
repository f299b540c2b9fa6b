namespace Vuvizivavu.Archive;

/// <summary>An archive that reads its file before it is handed out.</summary>
public interface ILoadable
{
    /// <summary>
    /// Reads and decodes the file; null when it cannot be read. May run on a worker while the main thread is blocked
    /// on it, so it must neither touch the main thread's state nor wait for it.
    /// </summary>
    object? LoadingOnBackground();

    /// <summary>Takes in the result of <see cref="LoadingOnBackground"/>: once, on the main thread.</summary>
    void PostLoading(object? result);
}
