namespace Vuvizivavu.Archive;

internal interface IDataCoder
{
    byte GetTypeId();
}

/// <summary>Turns the values of one type into the value bytes of a record, and back.</summary>
internal interface IDataCoder<T> : IDataCoder
{
    byte[] Encode(T value);

    T Decode(byte[] data, int offset, int dataLength);

    /// <summary>Whether replacing one value by the other is no change worth writing.</summary>
    bool ValueEquals(T b1, T b2);
}
