namespace Kalder.Extension.Tag;

/// <summary>The value of one ad, in millionths, and when it was seen, in Unix milliseconds.</summary>
internal readonly record struct EcpmRecord(AdType ADType, long Value, long Timestamp)
{
    public const int SizeOfBytes = 20;

    public override int GetHashCode() =>
        unchecked(((((int)ADType * 397) ^ Value.GetHashCode()) * 397) ^ Timestamp.GetHashCode());
}
