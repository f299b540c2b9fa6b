/*
 * Holds the German wording behind the text keys: fixed texts in one table, texts that carry a
 * number in methods. The static initialiser builds the table once and wraps it as read-only, so
 * callers share one instance. ReadProperty hands that table and a key to TextTable's Read, while
 * the level methods leave the table alone and hand a pattern to Fill. The other language tables
 * use the same keys, so a key added or renamed here has to change there too.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The German texts.</summary>
public static class LanguageDe
{
    /// <summary>
    /// The dictionary tells keys apart by case, and a key entered twice would keep the later text
    /// without an error. In PrivacyPopupText the two document names first stand as plain words and
    /// then go through Terms and Policy. The same names are the texts of SettingPopupLinkTOS and
    /// SettingPopupLinkPP, so change them together.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Wiederholen",
        ["GeneralTextNext"] = "Weiter",
        ["GeneralTextContinue"] = "Fortfahren",
        ["GeneralTextHome"] = "Hauptmenü",
        ["GeneralTextGet"] = "Abholen",
        ["GeneralTextX2Get"] = "×2 Abholen",
        ["GeneralTextLoading"] = "Wird geladen",
        ["VictoryPageTitle"] = "DU GEWINNST",
        ["PrivacyPopupTitle"] = "WILLKOMMEN",
        ["PrivacyPopupText"] =
            "Wir haben unsere Nutzungsbedingungen und unsere Datenschutzerklärung geändert, "
            + "um unser Vorgehen besser zu erklären. Hier findest du die "
            + $"neuen {Terms("Nutzungsbedingungen")} und die {Policy("Datenschutzerklärung")}. "
            + "Wenn du unsere Dienste weiter nutzt, stimmst du den Änderungen zu.",
        ["SettingPopupTitle"] = "OPTIONEN",
        ["SettingPopupButtonLanguage"] = "Sprache",
        ["SettingPopupButtonContact"] = "Kontakt",
        ["SettingPopupLinkTOS"] = "Nutzungsbedingungen",
        ["SettingPopupLinkPP"] = "Datenschutzerklärung",
        ["FailedPopupTitle"] = "HOPPLA!",
        ["FailedPopupText"] = "Fast geschafft! An dieser Stelle weiterspielen?",
        ["FailedPopupButtonRestart"] = "Neustart",
        ["RatingPopupTitle"] = "GEFÄLLT DIR DAS SPIEL?",
        ["RatingPopupText"] = "Sag uns, wie du es findest.",
        ["RatingPopupButtonRate"] = "Bewerten",
        ["LanguagePopupTitle"] = "Sprache",
        ["LanguagePopupButtonConfirm"] = "Bestätigen",
        ["LoadingPageTextNoNetwork"] = "Keine Verbindung. Bitte prüfe dein Netzwerk.",
        ["LoadingPageTextLoadingFailed"] = "Das Level ist noch nicht bereit. Versuch es später noch mal.",
        ["CongratsPageTitleCongrats"] = "GLÜCKWUNSCH!",
        ["TutorialText1"] = "Achtung! Jedes falsche Antippen kostet dich ein Leben.",
        ["TutorialTextClickContinue"] = "Zum Fortfahren tippen",
        ["AdLoadingPageText"] = "Die Werbung ist noch nicht bereit. Versuch es später noch mal.",
        ["ContactUsText1"] = "BITTE DIE FOLGENDEN ANGABEN NICHT LÖSCHEN.",
        ["ContactUsText2"] = "Schreib dein Feedback hier unten",
        ["SettingPopupButtonUMP"] = "Datenschutz",
        ["PropUnavailableToast"] = "Alle Katzen gefunden, du brauchst keinen Tipp mehr!",
        ["SaveFailedToast"] = "Dein Fortschritt konnte nicht gespeichert werden. Bitte gib etwas Speicherplatz frei.",
        ["SaveFailedOtherGameToast"] = "Dein Fortschritt konnte nicht gespeichert werden: Ein anderes Spiel nutzt seinen Ordner. Schließe dieses Spiel.",
        ["SaveFailedFileInPlaceToast"] = "Dein Fortschritt konnte nicht gespeichert werden: Wo sein Ordner sein sollte, liegt eine Datei.",
        ["SaveFailedReadOnlyToast"] = "Dein Fortschritt konnte nicht gespeichert werden: Sein Ordner ist schreibgeschützt.",
        ["SaveFailedOtherToast"] = "Dein Fortschritt konnte nicht gespeichert werden.",
        ["ProfileUnreadableToast"] = "Dein gespeicherter Fortschritt konnte nicht gelesen werden. Er wird separat aufbewahrt.",
    }.AsReadOnly();

    /// <summary>
    /// Found is returned apart from the text, which may be null.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 7 reaches Fill as the pattern "Level {0}" and the number 7.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Level {0}", currentlevel);

    /// <summary>
    /// The pattern equals that of GeneralCurrentLevel, so in German both methods pass Fill the same
    /// arguments.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("Level {0}", currentlevel);
}
