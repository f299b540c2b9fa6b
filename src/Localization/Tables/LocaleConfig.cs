/*
 * Names the default language, which LanguageRuntime reports, and the languages on offer. A
 * language added to Supports also needs an arm in TextTable.Create, or it shows English texts.
 */
using Languages.Library;

namespace Languages.Generated;

/// <summary>The languages that the game speaks.</summary>
public static class LocaleConfig
{
    /// <summary>
    /// Changing this doesn't move the fallback for missing texts, which Locale and TextTable tie to
    /// LanguageEn directly.
    /// </summary>
    public const LocalLanguage DefaultLanguage = LocalLanguage.English;

    /// <summary>In the order of the language screen.</summary>
    public static IReadOnlyList<LocalLanguage> Supports { get; } =
    [
        LocalLanguage.English,
        LocalLanguage.Spanish,
        LocalLanguage.Portuguese,
        LocalLanguage.Russian,
        LocalLanguage.German,
        LocalLanguage.French,
        LocalLanguage.Italian,
        LocalLanguage.Japanese,
        LocalLanguage.Korean,
        LocalLanguage.Turkish,
        LocalLanguage.Ukrainian,
        LocalLanguage.Thai,
        LocalLanguage.Vietnamese,
        LocalLanguage.ChineseTraditional,
    ];
}
