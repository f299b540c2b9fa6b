using System.Globalization;

namespace Purrloom.Game.Visuals;

/// <summary>Reads colours written in hexadecimal.</summary>
internal static class ColorUtils
{
    /// <summary>Takes six digits, or eight of which the last two are ignored, after any number of "#".</summary>
    public static (int r, int g, int b) HexToRgb(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8))
            throw new ArgumentException("Invalid hex format. Hex string length must be either 6 or 8 characters.");

        int Pair(int start) => int.Parse(digits.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (Pair(0), Pair(2), Pair(4));
    }
}
