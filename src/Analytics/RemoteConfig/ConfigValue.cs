using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Kalder.RemoteConfig.Model;

/// <summary>UTF-8 text and its source. The default value reads as the empty text from nowhere.</summary>
internal readonly partial struct ConfigValue(byte[] data, ValueSource source) : IConfigValue
{
    private readonly byte[]? _data = data;

    public ValueSource Source { get; } = source;

    public IEnumerable<byte> ByteArrayValue => _data ?? [];

    public string StringValue => Encoding.UTF8.GetString(_data ?? []);

    public long LongValue => long.Parse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double DoubleValue
    {
        get
        {
            // The parser answers infinity for a number out of range, and also accepts words such as "NaN".
            var text = StringValue;
            var number = double.Parse(text, CultureInfo.InvariantCulture);
            if (double.IsFinite(number))
                return number;

            throw text.Any(char.IsAsciiDigit)
                ? new OverflowException($"ConfigValue '{text}' is out of range")
                : new FormatException($"ConfigValue '{text}' is not a number");
        }
    }

    public bool BooleanValue => StringValue switch
    {
        var text when BooleanTruePattern.IsMatch(text) => true,
        var text when BooleanFalsePattern.IsMatch(text) => false,
        var text => throw new FormatException($"ConfigValue '{text}' is not a boolean value"),
    };

    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BooleanTruePattern { get; }

    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BooleanFalsePattern { get; }

    public override string ToString() => StringValue;
}
