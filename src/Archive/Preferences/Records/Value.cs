namespace Vuvizivavu.Archive;

/// <summary>A live entry, and where its record lies in the file.</summary>
/// <param name="TypeId">One of the type ids of <see cref="DataClient"/>.</param>
/// <param name="Offset">The file offset of the record's header word.</param>
/// <param name="FormatLength">How many bytes of the record follow the header word.</param>
/// <param name="Data">The decoded value.</param>
internal readonly record struct Value(byte TypeId, int Offset, int FormatLength, object Data)
{
    public int RecordLength => DataClient.HeaderSize + FormatLength;
}
