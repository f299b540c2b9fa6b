/*
 * Matches text arguments to a method's parameters, so that LocaleRuntime can invoke the method by
 * reflection. The public Convert compares the counts, then has the private one parse each argument
 * by its parameter's type. One refusal makes the whole result null, and LocaleRuntime then turns
 * to the extra sources.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Languages.Library;

/// <summary>Turns the arguments of a parameterised text, which components hold as text, into typed values.</summary>
internal static partial class TextArguments
{
    /// <summary>
    /// A marker compared by reference, because null is itself a valid value for a string parameter.
    /// </summary>
    private static readonly object Refused = new();

    /// <summary>
    /// Asks for a digit anywhere: "-5" gets through and parses to -5, "" is refused.
    /// </summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Whole { get; }

    /// <summary>
    /// Needs digits on both sides of a point: "2.0" passes, "2" is refused.
    /// </summary>
    [GeneratedRegex(@"\d+\.\d+")]
    private static partial Regex Fraction { get; }

    /// <summary>The values for the parameters, or null if the arguments do not suit them.</summary>
    public static object?[]? Convert(string?[] args, ParameterInfo[] parameters)
    {
        if (args.Length != parameters.Length)
            return null;

        var values = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            values[i] = Convert(args[i], parameters[i].ParameterType);
            if (values[i] == Refused)
                return null;
        }

        return values;
    }

    private static object? Convert(string? argument, Type type)
    {
        // A null argument counts as empty in the typed cases but stays null in the default one.
        var (text, culture) = (argument ?? "", CultureInfo.InvariantCulture);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => Whole.IsMatch(text) ? int.Parse(text, culture) : Refused,
            TypeCode.Int64 => Whole.IsMatch(text) ? long.Parse(text, culture) : Refused,
            TypeCode.Single => Fraction.IsMatch(text) ? float.Parse(text, culture) : Refused,
            TypeCode.Double => Fraction.IsMatch(text) ? double.Parse(text, culture) : Refused,
            TypeCode.Boolean => text != "" ? text.Equals("true", StringComparison.OrdinalIgnoreCase) : Refused,
            TypeCode.Char => text.Length == 1 ? text[0] : Refused,
            _ => argument,
        };
    }
}
