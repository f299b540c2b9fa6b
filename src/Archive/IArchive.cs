namespace Vuvizivavu.Archive;

/// <summary>A named store in the data folder. Disposing it makes <see cref="Archives"/> forget the instance.</summary>
public interface IArchive : IDisposable
{
    /// <summary>The full path of the archive's main file.</summary>
    string FilePath { get; }

    /// <summary>The file's name: the base name followed by the extension of the archive's kind.</summary>
    string ArchiveName { get; }

    /// <summary>The folder that holds every archive of this family.</summary>
    string RootDir { get; }

    bool IsDisposed { get; }

    /// <summary>Replaces the whole content with <paramref name="data"/>, given in the kind's file format.</summary>
    Task WriteAllAsync(byte[] data);

    /// <summary>The whole content in the kind's file format.</summary>
    Task<byte[]> ReadAllAsync();
}
