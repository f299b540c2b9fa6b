/*
 * Converts text to numbers for the table code, either throwing or answering null when the text
 * does not parse.
 */
using System.Globalization;

namespace Purrloom.Game.Tables;

/// <summary>Numbers in tables and saved records, read alike in every culture.</summary>
internal static class NumberText
{
    public static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null, empty, non-numeric or out-of-range text gives null; surrounding spaces and a sign are
    /// accepted.
    /// </summary>
    public static int? IntOrNull(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static float? FloatOrNull(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
}
