using System.Buffers.Text;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Consent;

/// <summary>Writes the core segment of an IAB TCF v2 consent string.</summary>
internal sealed class TcString
{
    private const int FormatVersion = 2;
    private const int PolicyVersion = 4;

    private readonly List<bool> _bits = [];

    public static string Encode(IReadOnlyCollection<int> purposes, IReadOnlyCollection<int> vendors)
    {
        var deciseconds = Clock.UnixMilliseconds / 100;
        var core = new TcString();

        core.Number(FormatVersion, 6);
        core.Number(deciseconds, 36); // Created.
        core.Number(deciseconds, 36); // Last updated.
        core.Number(0, 12); // This form has no registered id.
        core.Number(1, 12); // Its version.
        core.Number(1, 6); // The screen on which the user chose.
        core.Letters("EN");
        core.Number(1, 12); // The vendor list's version.
        core.Number(PolicyVersion, 6);
        core.Number(1, 1); // The consent holds for this app only.
        core.Number(0, 1); // Standard texts.
        core.Flags([], 12); // Special features.
        core.Flags(purposes, 24);
        core.Flags([], 24); // Purposes under legitimate interest.
        core.Number(0, 1); // No special treatment of the first purpose.
        core.Letters("AA"); // The publisher's country, unspecified.
        core.Vendors(vendors);
        core.Vendors([]); // Vendors under legitimate interest.
        core.Number(0, 12); // Publisher restrictions.
        return core.ToBase64();
    }

    private void Number(long value, int width)
    {
        for (var bit = width - 1; bit >= 0; bit--)
            _bits.Add(((value >> bit) & 1) == 1);
    }

    private void Letters(string code)
    {
        foreach (var letter in code)
            Number(letter - 'A', 6);
    }

    private void Flags(IReadOnlyCollection<int> ids, int width) =>
        _bits.AddRange(Enumerable.Range(1, width).Select(ids.Contains));

    /// <summary>As a list of single entries, which is shorter than a bit for every id.</summary>
    private void Vendors(IReadOnlyCollection<int> ids)
    {
        Number(ids.DefaultIfEmpty().Max(), 16);
        _bits.Add(ids.Count > 0);
        if (ids.Count == 0)
            return;

        Number(ids.Count, 12);
        foreach (var id in ids.Order())
        {
            _bits.Add(false);
            Number(id, 16);
        }
    }

    private string ToBase64()
    {
        var bytes = new byte[(_bits.Count + 7) / 8];
        foreach (var (index, _) in _bits.Index().Where(bit => bit.Item))
            bytes[index / 8] |= (byte)(0x80 >> (index % 8));

        return Base64Url.EncodeToString(bytes);
    }
}
