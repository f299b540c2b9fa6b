namespace Vuvizivavu.Archive;

/// <summary>A caller's own serialiser. A worker and the main thread may call it at the same time.</summary>
public interface IObjectArchiveDelegate<T>
{
    void ObjectSerialize(string filePath, T? data);

    byte[] ObjectSerialize(T? data);

    T? DeserializeObject(byte[] data);

    T? DeserializeObject(string filePath);
}
