using Purrloom.Engine;

namespace Kalder.Core;

/// <summary>One record in one file of the data folder.</summary>
public interface IStorage<out T>
{
    /// <summary>The file's name, relative to the data folder.</summary>
    string Key { get; }

    T Load();

    void Clear();

    void Save();
}

public static class StorageExtension
{
    public static string StoragePath<T>(this IStorage<T> storage) => Path.Combine(App.DataFolder, storage.Key);

    public static bool Exists<T>(this IStorage<T> storage) => File.Exists(storage.StoragePath());
}
