using Purrloom.Engine;
using Vuvizivavu.Archive;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kalder.Extension.Tag;

/// <summary>
/// The history of one ad type and mode. Its file has no header; each entry is its length, then the ad type, the value
/// and the time, all little-endian.
/// </summary>
internal sealed class EcpmArchive : ICloneable
{
    private const int LengthSize = sizeof(int);
    private const int EntrySize = LengthSize + EcpmRecord.SizeOfBytes;

    /// <summary>In the order in which they were added.</summary>
    public List<EcpmRecord> Records { get; } = [];

    /// <summary>Reads up to the first damaged entry. Of a longer entry it reads what it knows.</summary>
    public static EcpmArchive FromBytes(ReadOnlySpan<byte> data)
    {
        var archive = new EcpmArchive();
        while (data.Length >= EntrySize)
        {
            var length = ReadInt32LittleEndian(data);
            if (length < 1 || length >= data.Length)
                break;

            archive.Records.Add(new EcpmRecord(
                (AdType)ReadInt32LittleEndian(data[4..]),
                ReadInt64LittleEndian(data[8..]),
                ReadInt64LittleEndian(data[16..])));
            data = data[Math.Min(LengthSize + length, data.Length)..];
        }

        return archive;
    }

    public byte[] ToBytes()
    {
        var data = new byte[Records.Count * EntrySize];
        foreach (var (index, record) in Records.Index())
        {
            var entry = data.AsSpan(index * EntrySize);
            WriteInt32LittleEndian(entry, EcpmRecord.SizeOfBytes);
            WriteInt32LittleEndian(entry[4..], (int)record.ADType);
            WriteInt64LittleEndian(entry[8..], record.Value);
            WriteInt64LittleEndian(entry[16..], record.Timestamp);
        }

        return data;
    }

    public object Clone() => FromBytes(ToBytes());
}

internal sealed class EcpmArchiveDelegate : IObjectArchiveDelegate<EcpmArchive>
{
    public void ObjectSerialize(string filePath, EcpmArchive? data) =>
        File.WriteAllBytes(filePath, ObjectSerialize(data));

    public byte[] ObjectSerialize(EcpmArchive? data) => data?.ToBytes() ?? [];

    public EcpmArchive DeserializeObject(byte[] data) => EcpmArchive.FromBytes(data);

    public EcpmArchive DeserializeObject(string filePath) => DeserializeObject(LocalFile.ReadAllBytes(filePath));
}
