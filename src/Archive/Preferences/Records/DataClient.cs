/*
 * Turns a key and a value into the bytes of one record, and such bytes back into a key and a map
 * entry. For writing, the coder of the value's type supplies the type id and the value bytes, and
 * one private method lays out header, key and value. For reading, the type id found in the record
 * picks the type, and the lengths are checked before key and value are decoded. Nothing here
 * touches a file or keeps state beyond a fixed table of coders; offsets come from the caller.
 */
using System.Buffers.Binary;
using System.Text;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>
/// The codec of preference files, which are nothing but records back to back. All integers are little-endian.
/// <code>
/// header word (4) | type id (1) | key length (4) | key, UTF-8 | value
/// </code>
/// The header word counts the bytes that follow it; <see cref="DeleteFlag"/> in it marks the record dead.
/// </summary>
internal static class DataClient
{
    /// <summary>
    /// These numbers are stored in the records, so changing one makes existing files decode as
    /// another type or fail to load. A new type also needs a coder in the table, a case in
    /// ReadBytes and GetEncodeData, and, if its size is fixed, one in IsValueLength.
    /// </summary>
    public const byte Bool = 1;
    public const byte Int = 2;
    public const byte Float = 3;
    public const byte Long = 4;
    public const byte Double = 5;
    public const byte String = 6;
    public const byte Bytes = 7;

    /// <summary>
    /// Bit 30, just above the largest length, so flag and length share a word without overlap: a
    /// body of 11 bytes is 0x0000000B when live and 0x4000000B when dead.
    /// </summary>
    public const int DeleteFlag = 0x40000000;
    public const int MaxLength = 0x3FFFFFFF;
    public const int HeaderSize = sizeof(int);

    /// <summary>The type id and the key length: the least that follows a header word.</summary>
    private const int KeyPrefixSize = sizeof(byte) + sizeof(int);

    [ProcessWide("The built-in coders, a table of constants")]
    private static readonly Dictionary<Type, IDataCoder> DataCoders = new()
    {
        [typeof(bool)] = new BoolDataCoder(),
        [typeof(int)] = new IntDataCoder(),
        [typeof(float)] = new FloatDataCoder(),
        [typeof(long)] = new LongDataCoder(),
        [typeof(double)] = new DoubleDataCoder(),
        [typeof(string)] = new TextDataCoder(),
        [typeof(byte[])] = new BytesDataCoder(),
    };

    /// <summary>
    /// Looks up T itself, not the value's runtime type, so an enum or a value typed as object finds
    /// no coder and throws.
    /// </summary>
    public static IDataCoder<T> GetDataCoder<T>() => DataCoders.GetValueOrDefault(typeof(T)) switch
    {
        IDataCoder<T> coder => coder,
        null => throw new NotSupportedException($"Not supported type {typeof(T)}."),
        _ => throw new ArgumentException($"The IDataCoder for type {typeof(T)} is not matched. "),
    };

    /// <summary>The live record of a key and its value.</summary>
    public static byte[] ToBytes<T>(string key, T value)
    {
        var coder = GetDataCoder<T>();
        return ToRecord(key, coder.GetTypeId(), coder.Encode(value));
    }

    /// <inheritdoc cref="ToBytes{T}"/>
    public static byte[] ToBytes(string key, object value, byte typeId) =>
        ToRecord(key, typeId, GetEncodeData(typeId, value));

    /// <summary>The header word that marks a record of that length dead.</summary>
    public static byte[] ToDeleteBytes(int formatLength)
    {
        var marker = new byte[HeaderSize];
        // The length stays in the word beside the flag, so the record's extent can still be read
        // once it is dead.
        Encode(CheckLength(formatLength) | DeleteFlag, marker, 0);
        return marker;
    }

    /// <summary>Reads the header word at <paramref name="offset"/>.</summary>
    public static (bool Dead, int Length) ToFlag(byte[] bytes, int offset)
    {
        var word = Decode(bytes, offset);
        // Clears the flag bit alone. A damaged word with its sign bit set yields a negative
        // length, which CheckBodyFits refuses.
        return ((word & DeleteFlag) != 0, word & ~DeleteFlag);
    }

    /// <summary>Decodes the live record whose header word is at <paramref name="offset"/>.</summary>
    public static (string Key, Value Value) ReadBytes(byte[] bytes, int offset, int formatLength)
    {
        var typeId = bytes[offset + HeaderSize];
        return typeId switch
        {
            Bool => Read<bool>(),
            Int => Read<int>(),
            Float => Read<float>(),
            Long => Read<long>(),
            Double => Read<double>(),
            String => Read<string>(),
            Bytes => Read<byte[]>(),
            _ => throw UnknownTypeId(typeId),
        };

        (string, Value) Read<T>() where T : notnull
        {
            // The body starts after the header word, but the entry keeps the offset of the header
            // word itself, where a later overwrite or delete marker goes.
            var (key, value) = FromBytes<T>(bytes, offset + HeaderSize, formatLength);
            return (key, new Value(typeId, offset, formatLength, value));
        }
    }

    /// <summary>Decodes the record body whose type id is at <paramref name="offset"/>.</summary>
    public static (string Key, T Value) FromBytes<T>(byte[] bytes, int offset, int formatLength)
    {
        CheckBodyFits(bytes, offset, formatLength);
        var coder = GetDataCoder<T>();
        if (bytes[offset] != coder.GetTypeId())
            throw new ArgumentException("type not matched.");

        var keyLength = Decode(bytes, offset + sizeof(byte));
        // With a format length of 11 and a key of 2 bytes, 11 - 5 - 2 leaves 4, which suits an int
        // and is refused for a long. A key length past the record's end makes this negative, which
        // no type accepts.
        var valueLength = formatLength - KeyPrefixSize - keyLength;
        if (keyLength < 0 || !IsValueLength(coder.GetTypeId(), valueLength))
            throw new InvalidDataException("The record's length does not fit its key and type.");

        var keyOffset = offset + KeyPrefixSize;
        var key = Encoding.UTF8.GetString(bytes, keyOffset, keyLength);
        return (key, coder.Decode(bytes, keyOffset + keyLength, valueLength));
    }

    /// <summary>Throws unless a record body of that length can start at <paramref name="offset"/>.</summary>
    public static void CheckBodyFits(byte[] bytes, int offset, int formatLength)
    {
        // Subtracting the offset, instead of adding it to the length, avoids an overflow when a
        // damaged file gives a huge length.
        if (formatLength < KeyPrefixSize || formatLength > bytes.Length - offset)
            throw new InvalidDataException("The record's length does not fit the file.");
    }

    public static void Encode(int value, byte[] bytes, int offset) =>
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);

    public static int Decode(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    public static ArgumentException ValueTooLong() => new("Value is too long.");

    /// <summary>
    /// The casts unbox, so the value must be of exactly the type its id names: a boxed int under
    /// Long throws InvalidCastException.
    /// </summary>
    private static byte[] GetEncodeData(byte typeId, object value) => typeId switch
    {
        Bool => GetDataCoder<bool>().Encode((bool)value),
        Int => GetDataCoder<int>().Encode((int)value),
        Float => GetDataCoder<float>().Encode((float)value),
        Long => GetDataCoder<long>().Encode((long)value),
        Double => GetDataCoder<double>().Encode((double)value),
        String => GetDataCoder<string>().Encode((string)value),
        Bytes => GetDataCoder<byte[]>().Encode((byte[])value),
        _ => throw UnknownTypeId(typeId),
    };

    private static byte[] ToRecord(string key, byte typeId, byte[] value)
    {
        const int keyOffset = HeaderSize + KeyPrefixSize;
        var keyLength = Encoding.UTF8.GetByteCount(key);
        // Summed as a long, so that it cannot wrap before the check. Key "hp" with an int gives 5
        // + 2 + 4 = 11, and so a record of 15 bytes.
        var formatLength = CheckLength((long)KeyPrefixSize + keyLength + value.Length);

        var record = new byte[HeaderSize + formatLength];
        Encode(formatLength, record, 0);
        record[HeaderSize] = typeId;
        Encode(keyLength, record, HeaderSize + sizeof(byte));
        Encoding.UTF8.GetBytes(key, record.AsSpan(keyOffset));
        value.CopyTo(record, keyOffset + keyLength);
        return record;
    }

    /// <summary>
    /// The fixed-size coders ignore the length they are given, so it must match here; text and byte
    /// arrays may have any length, zero included.
    /// </summary>
    private static bool IsValueLength(byte typeId, int length) => typeId switch
    {
        Bool => length == sizeof(bool),
        Int or Float => length == sizeof(int),
        Long or Double => length == sizeof(long),
        _ => length >= 0,
    };

    private static int CheckLength(long formatLength) =>
        formatLength <= MaxLength ? (int)formatLength : throw ValueTooLong();

    private static NotSupportedException UnknownTypeId(byte typeId) => new($"Not supported for typeId {typeId}");
}
