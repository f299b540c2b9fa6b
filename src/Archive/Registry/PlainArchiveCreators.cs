namespace Vuvizivavu.Archive;

/// <summary>The creator of a built-in kind that has no element type.</summary>
internal abstract class PlainArchiveCreator(Func<string, IArchive> create) : IArchiveCreator
{
    public T CreateInstance<T>(string archive) where T : IArchive => create(archive) is T instance
        ? instance
        : throw new InvalidOperationException($"Can't create {typeof(T).FullName} in {GetType().Name}!");
}

internal sealed class FileArchiveCreator() : PlainArchiveCreator(archive => new FileArchive(archive + ".txt"));

internal sealed class PreferenceArchiveCreator() : PlainArchiveCreator(archive => new PreferenceArchive(archive));

internal sealed class SqliteArchiveCreator() : PlainArchiveCreator(archive => new SqliteArchiveImpl(archive + ".db"));

/// <summary>The creator of a kind that a caller registered.</summary>
internal sealed class CustomArchiveCreator(Func<string, IArchive?> func) : IArchiveCreator
{
    public T? CreateInstance<T>(string archive) where T : IArchive => (T?)func(archive);
}
