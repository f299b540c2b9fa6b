/*
 * Turns each character into a six-bit digit up front and keeps one bit position, which Read and
 * Skip only move forward. Fields must therefore be taken in the order they were written.
 */
namespace GoogleConsentMode;

/// <summary>Reads URL-safe base 64 as a stream of bits, most significant first.</summary>
internal sealed class BitReader
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
    private const int BitsPerDigit = 6;

    private readonly int[] _digits;
    private int _position;

    public BitReader(string text)
    {
        _digits = [.. text.TrimEnd('=').Select(digit => Alphabet.IndexOf(digit))];
        if (_digits.Contains(-1))
            throw new FormatException("The consent string is not URL-safe base 64.");
    }

    /// <summary>
    /// Checks no bounds itself; the next Read of a bit past the end throws.
    /// </summary>
    public void Skip(int count) => _position += count;

    public bool ReadFlag() => Read(1) == 1;

    public int Read(int count)
    {
        if (_position + count > _digits.Length * BitsPerDigit)
            throw new FormatException("The consent string ends too soon.");

        var value = 0;
        for (; count > 0; count--, _position++)
        {
            var (digit, bit) = Math.DivRem(_position, BitsPerDigit);
            // Position 8 is digit 1, bit 2, so that digit is shifted right by 3.
            value = (value << 1) | ((_digits[digit] >> (BitsPerDigit - 1 - bit)) & 1);
        }

        return value;
    }
}
