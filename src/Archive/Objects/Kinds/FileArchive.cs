using System.Text;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>The string is the file's text, so an absent string reads back as an empty one.</summary>
internal sealed class FileArchive(string fileName) : BasicObjectArchive<string>(fileName), IFileArchive
{
    protected override byte[] ObjectSerialize(string? data) => Encoding.UTF8.GetBytes(data ?? "");

    protected override object DeserializeObject(byte[] data) => Encoding.UTF8.GetString(data);

    protected override object DeserializeObject(string filePath) => LocalFile.ReadAllText(filePath);

    protected override void OnDisposed() => Archives.ReleaseArchive<IFileArchive>(ArchiveName, this);
}
