/*
 * Writes and reads the value with XmlSerializer over the streams that SerializerArchive hands in.
 * Handlers attached for each read log what T has no member for, and reading then goes on.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>XML. Content that <typeparamref name="T"/> does not know is skipped with a warning.</summary>
internal sealed class XmlArchive<T>(string fileName) : SerializerArchive<T>(fileName), IXmlArchive<T>
{
    protected override void Write(Stream stream, T? data)
    {
        // A reader drops any carriage return that is not written as an entity.
        var settings = new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            NewLineHandling = NewLineHandling.Entitize,
            Indent = true,
        };
        // Disposing the writer flushes it, so the stream is complete only once this method
        // returns. The stream itself stays open, as the settings do not ask to close it, and the
        // caller can still use it.
        using var writer = XmlWriter.Create(stream, settings);
        new XmlSerializer(typeof(T)).Serialize(writer, data);
    }

    protected override object? Read(Stream stream)
    {
        // The platform caches the code generated for this constructor, so a new serializer for
        // each read costs little and the handlers never pile up on a shared one.
        var serializer = new XmlSerializer(typeof(T));
        serializer.UnknownNode += SerializerUnknownNode;
        serializer.UnknownAttribute += SerializerUnknownAttribute;
        using var reader = XmlReader.Create(stream);
        return serializer.Deserialize(reader);
    }

    protected override void OnDisposed() => Archives.ReleaseArchive<IXmlArchive<T>>(ArchiveName, this);

    private static void SerializerUnknownNode(object? sender, XmlNodeEventArgs node) =>
        EngineLog.Warning($"Unknown Node:{node.Name}\t{node.Text}");

    private static void SerializerUnknownAttribute(object? sender, XmlAttributeEventArgs attribute) =>
        EngineLog.Warning($"Unknown attribute {attribute.Attr.Name}='{attribute.Attr.Value}'");
}
