/*
 * Stores a value as the bytes of BinarySerializer<T>; a read by path loads the whole file, then
 * goes through the byte overload, both inside ReadOrLog.
 */
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

internal sealed class BinaryArchive<T>(string fileName) : BasicObjectArchive<T>(fileName), IBinaryArchive<T>
{
    protected override byte[] ObjectSerialize(T? data) => BinarySerializer<T>.ToBytes(data);

    protected override object? DeserializeObject(byte[] data) => BinarySerializer<T>.FromBytes(data);

    protected override object? DeserializeObject(string filePath) =>
        ReadOrLog(() => DeserializeObject(LocalFile.ReadAllBytes(filePath)));

    protected override void OnDisposed() => Archives.ReleaseArchive<IBinaryArchive<T>>(ArchiveName, this);
}
