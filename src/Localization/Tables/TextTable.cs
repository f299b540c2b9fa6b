/*
 * Lets Locale use any language's static table class through one record of three delegates. Of
 * looks for the record in Tables and, on a miss, has Create choose the class and stores the
 * result. The table classes call back into the helpers here: Read for lookups, Fill for level
 * labels, and Terms and Policy for the links in the privacy text.
 */
using System.Globalization;
using Languages.Library;
using Purrloom.Engine;

namespace Languages.Generated;

/// <summary>The operations of one language's table, and what the tables have in common.</summary>
public sealed record TextTable(
    Func<string, (bool Found, string? Text)> ReadProperty,
    Func<int, string> GeneralCurrentLevel,
    Func<int, string> GeneralCurrentLevelCap)
{
    /// <summary>
    /// Filled by Of, one entry for each language asked for. A language that Create doesn't list
    /// gets its own entry too, holding the English delegates.
    /// </summary>
    [ProcessWide("Tables of constants, made on first use")]
    private static readonly Dictionary<LocalLanguage, TextTable> Tables = [];

    /// <summary>The language's table, or the English one when it has none.</summary>
    public static TextTable Of(LocalLanguage language) =>
        Tables.TryGetValue(language, out var table) ? table : Tables[language] = Create(language);

    /// <summary>
    /// The null check comes first because TryGetValue throws on a null key. Here null counts as not
    /// found, like an unknown key.
    /// </summary>
    internal static (bool Found, string? Text) Read(IReadOnlyDictionary<string, string> texts, string? key) =>
        key is not null && texts.TryGetValue(key, out var text) ? (true, text) : (false, null);

    /// <summary>
    /// The invariant culture keeps the label independent of the device's regional settings, and no
    /// group separator is added: "Уровень {0}" with 1000 gives "Уровень 1000". The level isn't
    /// checked, so zero or a negative number is printed as it is. A literal brace in a pattern
    /// would have to be doubled.
    /// </summary>
    internal static string Fill(string pattern, int level) =>
        string.Format(CultureInfo.InvariantCulture, pattern, level);

    /// <summary>The first link of a privacy text. The dialog tells the two apart by their order.</summary>
    internal static string Terms(string words) => Link("01", words);

    /// <summary>The second link of a privacy text.</summary>
    internal static string Policy(string words) => Link("02", words);

    /// <summary>
    /// The id is the only difference between the two kinds of link. The words are inserted
    /// unescaped, so they must not contain markup characters of their own.
    /// </summary>
    private static string Link(string id, string words) => $"<link=\"{id}\"><#975C35></u>{words}</u></color></link>";

    /// <summary>
    /// Binds methods without calling them. Turkish takes LanguageTh and Thai takes LanguageTr on
    /// purpose, as the contents of those classes are swapped against their names; "correcting" the
    /// pair here would show each language the other's texts. English has no arm of its own and is
    /// served by the last one, together with unlisted values.
    /// </summary>
    private static TextTable Create(LocalLanguage language) => language switch
    {
        LocalLanguage.Spanish => new(
            LanguageEs.ReadProperty, LanguageEs.GeneralCurrentLevel, LanguageEs.GeneralCurrentLevelCap),
        LocalLanguage.Portuguese => new(
            LanguagePt.ReadProperty, LanguagePt.GeneralCurrentLevel, LanguagePt.GeneralCurrentLevelCap),
        LocalLanguage.Russian => new(
            LanguageRu.ReadProperty, LanguageRu.GeneralCurrentLevel, LanguageRu.GeneralCurrentLevelCap),
        LocalLanguage.German => new(
            LanguageDe.ReadProperty, LanguageDe.GeneralCurrentLevel, LanguageDe.GeneralCurrentLevelCap),
        LocalLanguage.French => new(
            LanguageFr.ReadProperty, LanguageFr.GeneralCurrentLevel, LanguageFr.GeneralCurrentLevelCap),
        LocalLanguage.Italian => new(
            LanguageIt.ReadProperty, LanguageIt.GeneralCurrentLevel, LanguageIt.GeneralCurrentLevelCap),
        LocalLanguage.Japanese => new(
            LanguageJa.ReadProperty, LanguageJa.GeneralCurrentLevel, LanguageJa.GeneralCurrentLevelCap),
        LocalLanguage.Korean => new(
            LanguageKo.ReadProperty, LanguageKo.GeneralCurrentLevel, LanguageKo.GeneralCurrentLevelCap),
        LocalLanguage.Turkish => new(
            LanguageTh.ReadProperty, LanguageTh.GeneralCurrentLevel, LanguageTh.GeneralCurrentLevelCap),
        LocalLanguage.Ukrainian => new(
            LanguageUk.ReadProperty, LanguageUk.GeneralCurrentLevel, LanguageUk.GeneralCurrentLevelCap),
        LocalLanguage.Thai => new(
            LanguageTr.ReadProperty, LanguageTr.GeneralCurrentLevel, LanguageTr.GeneralCurrentLevelCap),
        LocalLanguage.Vietnamese => new(
            LanguageVi.ReadProperty, LanguageVi.GeneralCurrentLevel, LanguageVi.GeneralCurrentLevelCap),
        LocalLanguage.ChineseTraditional => new(
            LanguageZhHK.ReadProperty, LanguageZhHK.GeneralCurrentLevel, LanguageZhHK.GeneralCurrentLevelCap),
        _ => new(
            LanguageEn.ReadProperty, LanguageEn.GeneralCurrentLevel, LanguageEn.GeneralCurrentLevelCap),
    };
}
