/*
 * Turns the locale name found in the environment into a SystemLanguage. Detect takes the first
 * non-empty variable of LC_ALL, LC_MESSAGES and LANG, or else the current UI culture's name, and
 * hands it to Parse. Parse tries the Chinese scripts and regions first, then looks the leading
 * code up in ByCode.
 */
using System.Globalization;
using static Purrloom.Engine.SystemLanguage;

namespace Purrloom.Engine;

/// <summary>The device's language. Its number is part of the contract: callers convert it by value.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// Numbers run from 0 in this order, so a new member anywhere but at the end shifts those after
    /// it.
    /// </summary>
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English, Estonian,
    Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean,
    Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish,
    /// <summary>
    /// Unknown is 43, and the default value 0 is Afrikaans, so a failed lookup has to name Unknown
    /// itself.
    /// </summary>
    Swedish, Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified, ChineseTraditional, Hindi, Unknown,
}

/// <summary>
/// "zh_TW.UTF-8" splits into zh, tw, utf, 8 and gives ChineseTraditional; plain "zh" falls through
/// to Chinese, and "C" to Unknown.
/// </summary>
public static class SystemLanguages
{
    /// <summary>
    /// Each space-separated code becomes its own key, in lower case because Parse lowers its input.
    /// A code listed twice would make ToDictionary throw when the class is first used.
    /// </summary>
    [ProcessWide("A table of constants")]
    private static readonly Dictionary<string, SystemLanguage> ByCode = new (string Codes, SystemLanguage Language)[]
    {
        ("af", Afrikaans), ("ar", Arabic), ("eu", Basque), ("be", Belarusian), ("bg", Bulgarian), ("ca", Catalan),
        ("zh", Chinese), ("cs", Czech), ("da", Danish), ("nl", Dutch), ("en", English), ("et", Estonian),
        ("fo", Faroese), ("fi", Finnish), ("fr", French), ("de", German), ("el", Greek), ("he iw", Hebrew),
        ("hi", Hindi), ("hu", Hungarian), ("is", Icelandic), ("id in", Indonesian), ("it", Italian), ("ja", Japanese),
        ("ko", Korean), ("lv", Latvian), ("lt", Lithuanian), ("no nb nn", Norwegian), ("pl", Polish),
        ("pt", Portuguese), ("ro", Romanian), ("ru", Russian), ("sr hr bs", SerboCroatian), ("sk", Slovak),
        ("sl", Slovenian), ("es", Spanish), ("sv", Swedish), ("th", Thai), ("tr", Turkish), ("uk", Ukrainian),
        ("vi", Vietnamese),
    }.SelectMany(row => row.Codes.Split(' '), (row, code) => (code, row.Language)).ToDictionary();

    /// <summary>The language that the user's environment asks for.</summary>
    public static SystemLanguage Detect() => Parse(
        ((string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(locale => !string.IsNullOrEmpty(locale)) ?? CultureInfo.CurrentUICulture.Name);

    /// <summary>Reads a locale name such as "pt_BR.UTF-8" or "zh-Hant".</summary>
    public static SystemLanguage Parse(string locale) => locale.ToLowerInvariant().Split('_', '-', '.', '@') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => ChineseTraditional,
        ["zh", "hans" or "cn" or "sg", ..] => ChineseSimplified,
        var parts => ByCode.GetValueOrDefault(parts[0], Unknown),
    };
}
