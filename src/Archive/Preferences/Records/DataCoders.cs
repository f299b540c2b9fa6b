/*
 * Converts each storable type to and from the value bytes of a record, and decides whether a new
 * value differs enough to be written. The four number types share a base class, which is given a
 * type id and a pair of little-endian functions; bool, text and byte arrays have coders of their
 * own. The coders hold no changing state and leave the checking of record lengths to DataClient.
 */
using System.Runtime.CompilerServices;
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vuvizivavu.Archive;

internal sealed class BoolDataCoder : IDataCoder<bool>
{
    public byte[] Encode(bool value) => [value ? (byte)1 : (byte)0];

    public bool Decode(byte[] data, int offset, int dataLength) => data[offset] != 0;

    public bool ValueEquals(bool b1, bool b2) => b1 == b2;

    public byte GetTypeId() => DataClient.Bool;
}

/// <summary>A number of fixed size, little-endian. It is read without the record's data length.</summary>
internal abstract class FixedSizeDataCoder<T>(byte typeId, Action<Span<byte>, T> write, Func<ReadOnlySpan<byte>, T> read)
    : IDataCoder<T>
    where T : unmanaged
{
    public byte[] Encode(T value)
    {
        // 4 bytes for int and float, 8 for long and double, the sizes that
        // DataClient.IsValueLength demands.
        var bytes = new byte[Unsafe.SizeOf<T>()];
        write(bytes, value);
        return bytes;
    }

    public T Decode(byte[] data, int offset, int dataLength) => read(data.AsSpan(offset, Unsafe.SizeOf<T>()));

    public virtual bool ValueEquals(T b1, T b2) => EqualityComparer<T>.Default.Equals(b1, b2);

    public byte GetTypeId() => typeId;
}

internal sealed class IntDataCoder()
    : FixedSizeDataCoder<int>(DataClient.Int, WriteInt32LittleEndian, ReadInt32LittleEndian);

internal sealed class FloatDataCoder()
    : FixedSizeDataCoder<float>(DataClient.Float, WriteSingleLittleEndian, ReadSingleLittleEndian)
{
    public const float Tolerance = 0.0001f;

    /// <summary>
    /// Compares with the stored value, so small steps add up: from 0, setting 0.00006 is skipped,
    /// but then 0.00012 is written. NaN equals nothing here, itself included, so setting it is a
    /// change each time.
    /// </summary>
    public override bool ValueEquals(float b1, float b2) => MathF.Abs(b1 - b2) < Tolerance;
}

internal sealed class LongDataCoder()
    : FixedSizeDataCoder<long>(DataClient.Long, WriteInt64LittleEndian, ReadInt64LittleEndian);

internal sealed class DoubleDataCoder()
    : FixedSizeDataCoder<double>(DataClient.Double, WriteDoubleLittleEndian, ReadDoubleLittleEndian)
{
    public override bool ValueEquals(double b1, double b2) => Math.Abs(b1 - b2) < FloatDataCoder.Tolerance;
}

internal sealed class TextDataCoder : IDataCoder<string>
{
    public byte[] Encode(string value) => Encoding.UTF8.GetBytes(value);

    public string Decode(byte[] data, int offset, int dataLength) => Encoding.UTF8.GetString(data, offset, dataLength);

    public bool ValueEquals(string b1, string b2) => b1 == b2;

    public byte GetTypeId() => DataClient.String;
}

internal sealed class BytesDataCoder : IDataCoder<byte[]>
{
    /// <summary>
    /// Returns the caller's own array, not a copy; DataClient.ToRecord copies it into the record.
    /// </summary>
    public byte[] Encode(byte[] value) => value;

    public byte[] Decode(byte[] data, int offset, int dataLength) => data.AsSpan(offset, dataLength).ToArray();

    /// <summary>
    /// Compares contents, not references; null equals only null.
    /// </summary>
    public bool ValueEquals(byte[]? b1, byte[]? b2) => b1 is null || b2 is null ? b1 == b2 : b1.SequenceEqual(b2);

    public byte GetTypeId() => DataClient.Bytes;
}
