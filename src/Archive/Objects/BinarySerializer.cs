using System.Runtime.Serialization;
using System.Xml;

namespace Vuvizivavu.Archive;

/// <summary>
/// A binary form bound to <typeparamref name="T"/>: the bytes cannot name any other type to construct. Safe on any
/// thread.
/// </summary>
internal static class BinarySerializer<T>
{
    public static byte[] ToBytes(T? value)
    {
        using var buffer = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(buffer))
            NewSerializer().WriteObject(writer, value);

        return buffer.ToArray();
    }

    public static object? FromBytes(byte[] bytes)
    {
        using var reader = XmlDictionaryReader.CreateBinaryReader(bytes, XmlDictionaryReaderQuotas.Max);
        return NewSerializer().ReadObject(reader);
    }

    private static DataContractSerializer NewSerializer() =>
        new(typeof(T), new DataContractSerializerSettings { PreserveObjectReferences = true });
}
