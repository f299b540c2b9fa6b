/*
 * Maps the engine's system language to a code through one fixed table, looked up anew on each
 * call.
 */
using Purrloom.Engine;
using static Purrloom.Engine.SystemLanguage;

namespace NimbraMediation.Core.Utils;

/// <summary>
/// The codes follow no single pattern, so they cannot be swapped for culture names: simplified
/// Chinese gives zh_CN with an underscore, traditional Chinese zh-HK with a hyphen, and Indonesian
/// gives in rather than id. A language without a row, English included, falls to the last arm and
/// gives en, so the result is never null.
/// </summary>
internal static class LanguageUtil
{
    /// <summary>The device's language as the configuration server spells it, oddities included.</summary>
    public static string GetLanguageCode() => App.Language switch
    {
        Afrikaans => "af",
        Arabic => "ar",
        Basque => "eu",
        Belarusian => "be",
        Bulgarian => "bg",
        Catalan => "ca",
        Chinese => "zh",
        ChineseSimplified => "zh_CN",
        ChineseTraditional => "zh-HK",
        Czech => "cs",
        Danish => "da",
        Dutch => "nl",
        Estonian => "et",
        Faroese => "fo",
        Finnish => "fi",
        French => "fr",
        German => "de",
        Greek => "el",
        Hebrew => "he",
        Hindi => "hi",
        Hungarian => "hu",
        Icelandic => "is",
        Indonesian => "in",
        Italian => "it",
        Japanese => "ja",
        Korean => "ko",
        Latvian => "lv",
        Lithuanian => "lt",
        Norwegian => "no",
        Polish => "pl",
        Portuguese => "pt",
        Romanian => "ro",
        Russian => "ru",
        SerboCroatian => "sr",
        Slovak => "sk",
        Slovenian => "sl",
        Spanish => "es",
        Swedish => "sv",
        Thai => "th",
        Turkish => "tr",
        Ukrainian => "uk",
        Vietnamese => "vi",
        _ => "en",
    };
}
