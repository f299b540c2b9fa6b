namespace Vuvizivavu.Archive;

/// <summary>A pending write: <paramref name="Data"/>, a whole record or a delete marker, at a file offset.</summary>
internal readonly record struct DataAction(bool Delete, int Offset, byte[] Data, string Key, object Value, byte TypeId)
{
    public static explicit operator Value(DataAction action) => new(
        action.TypeId, action.Offset, Math.Max(0, (action.Data?.Length ?? 0) - DataClient.HeaderSize), action.Value);

    public static explicit operator DataAction(Value entry) =>
        new(Delete: false, entry.Offset, Data: [], Key: "", entry.Data, entry.TypeId);

    /// <summary>The write that marks the entry's record dead.</summary>
    public static DataAction DeleteMarker(string key, Value entry) =>
        (DataAction)entry with { Delete = true, Key = key, Data = DataClient.ToDeleteBytes(entry.FormatLength) };

    /// <summary>Whether the two writes cover exactly the same bytes.</summary>
    public bool Compare(DataAction other) => Offset == other.Offset && Data.Length == other.Data.Length;
}
