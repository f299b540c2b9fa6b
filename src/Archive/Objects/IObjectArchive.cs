namespace Vuvizivavu.Archive;

/// <summary>One object in a file of its own, written on request. Main thread only.</summary>
public interface IObjectArchive<T> : IArchive
{
    /// <summary>
    /// Reading gives a fresh copy of what was last loaded or saved. Writing replaces <see cref="MemoryValue"/> only.
    /// </summary>
    T? Value { get; set; }

    /// <summary>The live object, to be edited in place; none when nothing readable is stored.</summary>
    T? MemoryValue { get; }

    /// <summary>Whether a backup copy lies beside the file.</summary>
    bool IsTempFileExist { get; }

    /// <summary>
    /// Whether the load found a file of this archive that could not be read. It is kept under its name followed by
    /// ".unreadable" from the next write on, and stays where it is until then.
    /// </summary>
    bool FoundUnreadableFile { get; }

    /// <summary>
    /// Copies <see cref="MemoryValue"/> now and writes the copy in the background. A write that fails is logged, fails
    /// the task and leaves the file as it was; the copy waits for the next save, <see cref="Archives.SavePending"/> or
    /// the disposal.
    /// </summary>
    Task Save();

    /// <summary>Forgets the value and removes its files.</summary>
    void Clear();
}

/// <summary>Stored as the engine's JSON, whose keys are the field names.</summary>
public interface IJsonArchive<T> : IObjectArchive<T>;

public interface IBinaryArchive<T> : IObjectArchive<T>;

public interface IXmlArchive<T> : IObjectArchive<T>;

public interface IDataContractArchive<T> : IObjectArchive<T>;

public interface IDataContractJsonArchive<T> : IObjectArchive<T>;

/// <summary>A plain text file.</summary>
public interface IFileArchive : IObjectArchive<string>;
