using System.Buffers.Binary;
using System.Text;

namespace Vuvizivavu.Archive;

internal sealed class BoolDataCoder : IDataCoder<bool>
{
    public byte[] Encode(bool value) => [value ? (byte)1 : (byte)0];

    public bool Decode(byte[] data, int offset, int dataLength) => data[offset] != 0;

    public bool ValueEquals(bool b1, bool b2) => b1 == b2;

    public byte GetTypeId() => DataClient.Bool;
}

internal sealed class IntDataCoder : IDataCoder<int>
{
    public byte[] Encode(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    public int Decode(byte[] data, int offset, int dataLength) =>
        BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset));

    public bool ValueEquals(int b1, int b2) => b1 == b2;

    public byte GetTypeId() => DataClient.Int;
}

internal sealed class FloatDataCoder : IDataCoder<float>
{
    public const float Tolerance = 0.0001f;

    public byte[] Encode(float value)
    {
        var bytes = new byte[sizeof(float)];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }

    public float Decode(byte[] data, int offset, int dataLength) =>
        BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(offset));

    public bool ValueEquals(float b1, float b2) => MathF.Abs(b1 - b2) < Tolerance;

    public byte GetTypeId() => DataClient.Float;
}

internal sealed class LongDataCoder : IDataCoder<long>
{
    public byte[] Encode(long value)
    {
        var bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        return bytes;
    }

    public long Decode(byte[] data, int offset, int dataLength) =>
        BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(offset));

    public bool ValueEquals(long b1, long b2) => b1 == b2;

    public byte GetTypeId() => DataClient.Long;
}

internal sealed class DoubleDataCoder : IDataCoder<double>
{
    public byte[] Encode(double value)
    {
        var bytes = new byte[sizeof(double)];
        BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
        return bytes;
    }

    public double Decode(byte[] data, int offset, int dataLength) =>
        BinaryPrimitives.ReadDoubleLittleEndian(data.AsSpan(offset));

    public bool ValueEquals(double b1, double b2) => Math.Abs(b1 - b2) < FloatDataCoder.Tolerance;

    public byte GetTypeId() => DataClient.Double;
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
    public byte[] Encode(byte[] value) => value;

    public byte[] Decode(byte[] data, int offset, int dataLength) => data.AsSpan(offset, dataLength).ToArray();

    public bool ValueEquals(byte[]? b1, byte[]? b2) => b1 is null || b2 is null ? b1 == b2 : b1.SequenceEqual(b2);

    public byte GetTypeId() => DataClient.Bytes;
}
