/*
 * Converts the value to JSON text with FieldJson and stores that as UTF-8; both reads, from bytes
 * and from a path, decode and parse inside ReadOrLog.
 */
using System.Text;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>The engine's JSON on one line. An absent value is an empty file.</summary>
internal sealed class JsonArchive<T>(string fileName) : BasicObjectArchive<T>(fileName), IJsonArchive<T>
{
    /// <summary>
    /// GetBytes adds no byte order mark, so the content starts with the JSON itself.
    /// </summary>
    protected override byte[] ObjectSerialize(T? data) => Encoding.UTF8.GetBytes(FieldJson.Write(data));

    protected override object? DeserializeObject(byte[] data) => ReadOrLog(() => Parse(Encoding.UTF8.GetString(data)));

    protected override object? DeserializeObject(string filePath) => ReadOrLog(() => Parse(LocalFile.ReadAllText(filePath)));

    protected override void OnDisposed() => Archives.ReleaseArchive<IJsonArchive<T>>(ArchiveName, this);

    private static object? Parse(string text) => FieldJson.Read(text, typeof(T));
}
