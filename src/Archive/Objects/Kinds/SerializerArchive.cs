/*
 * Reduces a kind to two stream methods, Write and Read, and builds the byte conversions, the read
 * by path and the clone on them. A clone is a round trip through bytes, so it keeps only what the
 * format stores.
 */
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>A kind built on one of the platform's stream serialisers, which also makes its deep copies.</summary>
internal abstract class SerializerArchive<T>(string fileName) : BasicObjectArchive<T>(fileName)
{
    protected abstract void Write(Stream stream, T? data);

    protected abstract object? Read(Stream stream);

    protected sealed override byte[] ObjectSerialize(T? data)
    {
        using var buffer = new MemoryStream();
        Write(buffer, data);
        return buffer.ToArray();
    }

    protected sealed override object? DeserializeObject(byte[] data) => (T?)Read(new MemoryStream(data));

    protected sealed override object? DeserializeObject(string filePath)
    {
        // Opening lies outside the try, so its failure reaches the caller; a failed read or a
        // result of the wrong type is logged and gives null.
        using var file = LocalFile.OpenRead(filePath);
        try
        {
            return (T?)Read(file);
        }
        catch (Exception error)
        {
            EngineLog.Warning("Failed to serialize. Reason: " + error.Message);
            return null;
        }
    }

    protected sealed override T? Clone(T obj) => (T?)DeserializeObject(ObjectSerialize(obj));
}
