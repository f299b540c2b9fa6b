/*
 * Forwards the conversions to and from bytes and paths unchanged to the registered delegate, so
 * the format, the treatment of null and any exception are the delegate's own.
 */
namespace Vuvizivavu.Archive;

/// <summary>Leaves serialising to the delegate that was registered for <typeparamref name="T"/>.</summary>
internal sealed class CustomObjectArchive<T>(string fileName, IObjectArchiveDelegate<T> @delegate)
    : BasicObjectArchive<T>(fileName)
{
    protected override void ObjectSerialize(string filePath, T? data) => @delegate.ObjectSerialize(filePath, data);

    protected override byte[] ObjectSerialize(T? data) => @delegate.ObjectSerialize(data);

    protected override object? DeserializeObject(byte[] data) => @delegate.DeserializeObject(data);

    protected override object? DeserializeObject(string filePath) => @delegate.DeserializeObject(filePath);

    /// <summary>
    /// Released under the general interface, as this class implements no narrower one.
    /// </summary>
    protected override void OnDisposed() => Archives.ReleaseArchive<IObjectArchive<T>>(ArchiveName, this);
}
