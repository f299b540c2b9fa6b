/*
 * Translates between the language lists of the game, the localization library and the system. The
 * three public conversions share Namesake, which matches members by their names and never by their
 * numbers. A member that is renamed in one list therefore turns into English without any error.
 */
using System.ComponentModel;
using Languages.Library;
using Purrloom.Engine;

namespace Purrloom.Game.Screens;

/// <summary>The game's own list of languages. It maps to the localization library's by name, and else to English.</summary>
internal static class LanguageUtil
{
    /// <summary>Each is described by what the language picker shows for it.</summary>
    public enum LanguageType
    {
        /// <summary>
        /// The descriptions have to differ from one another, since LanguageUI finds a chosen row's
        /// language by the first description that equals its text.
        /// </summary>
        [Description("English")] English = 0,
        [Description("Português(Brasil)")] Portuguese = 1,
        [Description("Español")] Spanish = 2,
        [Description("Indonesian")] Indonesian = 3,
        [Description("Русский")] Russian = 4,
        [Description("Tiếng Việt")] Vietnamese = 5,
        [Description("Deutsch")] German = 6,
        [Description("Français")] French = 7,
        [Description("ภาษาไทย")] Thai = 8,
        [Description("日本語")] Japanese = 9,
        [Description("한국어")] Korean = 10,
        [Description("Türkçe")] Turkish = 11,
        [Description("Українська")] Ukrainian = 12,
        [Description("Nederlands")] Dutch = 13,
        [Description("Bahasa Melayu")] Malay = 14,
        [Description("Italiano")] Italian = 15,
        [Description("繁體中文")] ChineseTraditional = 16,
        [Description("हिन्दी")] Hindi = 17,
    }

    public static LocalLanguage LanguageTypeToLocalLanguage(LanguageType type) => Namesake(type, LocalLanguage.English);

    public static LanguageType LocalLanguageToLanguageType(LocalLanguage language) => Namesake(language, LanguageType.English);

    /// <summary>
    /// Values above ChineseTraditional become English before their names are looked at.
    /// </summary>
    public static LanguageType SystemLanguageToLanguageType(SystemLanguage language) =>
        language > SystemLanguage.ChineseTraditional ? LanguageType.English : Namesake(language, LanguageType.English);

    /// <summary>
    /// German gives the name "German", which parses to the other list's German. An undefined value
    /// has no name, and parsing null fails, so it ends in the fallback too.
    /// </summary>
    private static TTo Namesake<TFrom, TTo>(TFrom value, TTo fallback)
        where TFrom : struct, Enum
        where TTo : struct, Enum => Enum.TryParse<TTo>(Enum.GetName(value), out var namesake) ? namesake : fallback;
}
