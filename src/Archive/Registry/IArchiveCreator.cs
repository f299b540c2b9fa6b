namespace Vuvizivavu.Archive;

/// <summary>Builds the archives of one kind, unloaded, from their base names.</summary>
internal interface IArchiveCreator
{
    T? CreateInstance<T>(string archive) where T : IArchive;
}

/// <summary>The creator of a kind that is generic over the type of the stored object.</summary>
internal interface IObjectArchiveCreator : IArchiveCreator
{
    IObjectArchive<TGen> CreateObjectInstance<TGen>(string archive);
}
