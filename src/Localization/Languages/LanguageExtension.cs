using Purrloom.Engine;

namespace Languages.Library;

/// <summary>Conversions between languages, the device's language numbers and language codes.</summary>
public static class LanguageExtension
{
    /// <summary>By language number, ten to a row.</summary>
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "in", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro",
        "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
        "zh_CN", "zh-HK", "ms", "hi",
    ];

    /// <summary>Keeps the number, so the device's Hindi reads as Malay.</summary>
    public static LocalLanguage ToLocal(this SystemLanguage language) =>
        language == SystemLanguage.Unknown ? LocalLanguage.Unknown : (LocalLanguage)language;

    public static SystemLanguage ToSystem(this LocalLanguage language) =>
        (SystemLanguage)Math.Min((int)language, (int)SystemLanguage.Unknown);

    public static string ToCode(this LocalLanguage language) => language switch
    {
        LocalLanguage.Unknown => "en",
        >= LocalLanguage.Afrikaans and <= LocalLanguage.Hindi => Codes[(int)language],
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, null),
    };

    public static string ToCode(this SystemLanguage language) => language.ToLocal().ToCode();

    /// <exception cref="NotSupportedException">The text is not exactly the code of a language.</exception>
    public static LocalLanguage LanguageCode2Enum(this string code) =>
        Array.IndexOf(Codes, code) is >= 0 and var number ? (LocalLanguage)number : throw new NotSupportedException();
}
