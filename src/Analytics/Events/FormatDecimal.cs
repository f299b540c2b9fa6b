using System.Globalization;

namespace Kalder.Analysis;

/// <summary>A number to be reported as text, with a fixed count of decimals.</summary>
public readonly struct FormatDecimal
{
    private readonly string _value;

    public FormatDecimal(float value, int decimalCount) =>
        _value = value.ToString("f" + decimalCount, CultureInfo.InvariantCulture);

    public FormatDecimal(double value, int decimalCount) =>
        _value = value.ToString("f" + decimalCount, CultureInfo.InvariantCulture);

    public override string ToString() => _value;
}

public static class FormatDecimalExtension
{
    public static FormatDecimal ToFormatDecimal(this float value, int decimalCount) => new(value, decimalCount);

    public static FormatDecimal ToFormatDecimal(this double value, int decimalCount) => new(value, decimalCount);
}
