/*
 * Splits an argument line once, at construction, into a dictionary of texts, which no member
 * changes afterwards. Text comes back as it stands, while the number and boolean getters parse it
 * afresh at each call, through GetNumber or the two patterns. Keys are case-sensitive.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vuvizivavu.GameServices;

/// <summary>The "-key value" pairs of an argument line. A missing or unreadable value gives the default.</summary>
public sealed partial class AppConfig
{
    private readonly Dictionary<string, string> _configData = [];

    public AppConfig(string? argsLine)
    {
        var items = argsLine?.Split(' ') ?? [];

        // A key that ends the line has no value, and counts as absent.
        for (var i = 0; i < items.Length - 1; i++)
        {
            // The word after a key is its value even when it starts with a dash: "-x -5" stores x
            // as "-5". A repeated key keeps its last value.
            if (items[i].StartsWith('-'))
                _configData[items[i][1..]] = items[++i];
        }
    }

    public IReadOnlyDictionary<string, string> ConfigData => _configData;

    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase)]
    private static partial Regex TruePattern { get; }

    /// <summary>
    /// The empty alternative makes an empty value false, such as two spaces after a key leave
    /// behind.
    /// </summary>
    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase)]
    private static partial Regex FalsePattern { get; }

    public string? GetString(string key, string? defaultValue = null) =>
        _configData.TryGetValue(key, out var value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => GetNumber(key, defaultValue);

    public long GetLong(string key, long defaultValue = 0) => GetNumber(key, defaultValue);

    public float GetSingle(string key, float defaultValue = 0) => GetNumber(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0) => GetNumber(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => GetString(key) switch
    {
        { } value when FalsePattern.IsMatch(value) => false,
        { } value when TruePattern.IsMatch(value) => true,
        _ => defaultValue,
    };

    public bool IsTrue(string key) => GetBool(key, false);

    /// <summary>
    /// An absent or unreadable value is neither: IsTrue and IsFalse both answer false.
    /// </summary>
    public bool IsFalse(string key) => !GetBool(key, true);

    private T GetNumber<T>(string key, T defaultValue) where T : struct, IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var number) ? number : defaultValue;
}
