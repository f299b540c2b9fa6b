namespace GoogleConsentMode;

/// <summary>What the core segment of an IAB TCF v2 consent string says about purposes and vendors.</summary>
internal sealed class TcfConsent
{
    private const int Version = 2;
    private const int PurposeCount = 24;

    // Created, last updated, CMP id and version, screen, language, vendor list and policy versions,
    // two flags, and the special features.
    private const int BitsBeforePurposes = 36 + 36 + 12 + 12 + 6 + 12 + 12 + 6 + 1 + 1 + 12;

    // Legitimate interests, the treatment of purpose one, and the publisher's country.
    private const int BitsBeforeVendors = 24 + 1 + 12;

    private readonly List<IdRange> _purposes;
    private readonly List<IdRange> _vendors;

    private TcfConsent(List<IdRange> purposes, List<IdRange> vendors) => (_purposes, _vendors) = (purposes, vendors);

    /// <exception cref="FormatException">The text is not a version 2 string, or is cut short.</exception>
    public static TcfConsent Decode(string tcString)
    {
        var bits = new BitReader(tcString.Split('.')[0]);
        if (bits.Read(6) != Version)
            throw new FormatException("The consent string is not of version 2.");

        bits.Skip(BitsBeforePurposes);
        var purposes = ReadBitField(bits, PurposeCount);
        bits.Skip(BitsBeforeVendors);

        var maxVendorId = bits.Read(16);
        var isRangeEncoded = bits.ReadFlag();
        return new TcfConsent(purposes, isRangeEncoded ? ReadRanges(bits) : ReadBitField(bits, maxVendorId));
    }

    public bool HasPurpose(int id) => _purposes.Exists(range => range.Contains(id));

    public bool HasVendor(int id) => _vendors.Exists(range => range.Contains(id));

    private static List<IdRange> ReadBitField(BitReader bits, int count)
    {
        var ids = new List<IdRange>();
        for (var id = 1; id <= count; id++)
        {
            if (bits.ReadFlag())
                ids.Add(new IdRange(id, id));
        }

        return ids;
    }

    private static List<IdRange> ReadRanges(BitReader bits)
    {
        var ranges = new List<IdRange>();
        for (var left = bits.Read(12); left > 0; left--)
        {
            var hasEnd = bits.ReadFlag();
            var first = bits.Read(16);
            ranges.Add(new IdRange(first, hasEnd ? bits.Read(16) : first));
        }

        return ranges;
    }

    private readonly record struct IdRange(int First, int Last)
    {
        public bool Contains(int id) => First <= id && id <= Last;
    }
}
