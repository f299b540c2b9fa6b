/*
 * Stores the Italian texts and hands them out by key or, for the level captions, by number. The
 * table is made once, at static initialisation, together with the calls to Terms and Policy inside
 * it; if one of them threw, the class as a whole would be unusable. After that the table stays as
 * it is, and ReadProperty only passes it to TextTable's Read. The level captions bypass it and go
 * to Fill.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Italian texts.</summary>
public static class LanguageIt
{
    /// <summary>
    /// In PrivacyPopupText the article "l’" stands directly before the call to Policy, with no
    /// space and outside the braces, so Policy receives only the document's name. That name and the
    /// one given to Terms match the texts of SettingPopupLinkPP and SettingPopupLinkTOS; a new
    /// wording has to go into both places, and into the plain mention that opens the text.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Riprova",
        ["GeneralTextNext"] = "Avanti",
        ["GeneralTextContinue"] = "Continua",
        ["GeneralTextHome"] = "Home",
        ["GeneralTextGet"] = "Ottieni",
        ["GeneralTextX2Get"] = "×2 Ottieni",
        ["GeneralTextLoading"] = "Caricamento",
        ["VictoryPageTitle"] = "HAI VINTO",
        ["PrivacyPopupTitle"] = "BENVENUTO",
        ["PrivacyPopupText"] =
            "Abbiamo modificato i Termini di servizio e l’Informativa sulla privacy "
            + "per spiegare meglio come lavoriamo. Tocca qui per leggere i "
            + $"nuovi {Terms("Termini di servizio")} e l’{Policy("Informativa sulla privacy")}. "
            + "Continuando a usare i nostri servizi, accetti le modifiche.",
        ["SettingPopupTitle"] = "IMPOSTAZIONI",
        ["SettingPopupButtonLanguage"] = "Lingua",
        ["SettingPopupButtonContact"] = "Contattaci",
        ["SettingPopupLinkTOS"] = "Termini di servizio",
        ["SettingPopupLinkPP"] = "Informativa sulla privacy",
        ["FailedPopupTitle"] = "OPS!",
        ["FailedPopupText"] = "Ci sei quasi! Vuoi riprendere da dove avevi lasciato?",
        ["FailedPopupButtonRestart"] = "Ricomincia",
        ["RatingPopupTitle"] = "TI PIACE IL GIOCO?",
        ["RatingPopupText"] = "Facci sapere cosa ne pensi.",
        ["RatingPopupButtonRate"] = "Valuta",
        ["LanguagePopupTitle"] = "Lingua",
        ["LanguagePopupButtonConfirm"] = "Conferma",
        ["LoadingPageTextNoNetwork"] = "Nessuna connessione. Controlla la rete.",
        ["LoadingPageTextLoadingFailed"] = "Il livello non è pronto. Riprova più tardi.",
        ["CongratsPageTitleCongrats"] = "COMPLIMENTI!",
        ["TutorialText1"] = "Attenzione! Ogni errore ti costa una vita.",
        ["TutorialTextClickContinue"] = "Tocca per continuare",
        ["AdLoadingPageText"] = "L’annuncio non è pronto. Riprova più tardi.",
        ["ContactUsText1"] = "NON CANCELLARE LE INFORMAZIONI QUI SOTTO.",
        ["ContactUsText2"] = "Scrivi il tuo commento qui sotto",
        ["SettingPopupButtonUMP"] = "Privacy",
        ["PropUnavailableToast"] = "Hai trovato tutti i gatti, non servono altri aiuti!",
        ["SaveFailedToast"] = "Impossibile salvare i progressi. Libera un po’ di spazio di archiviazione.",
        ["SaveFailedOtherGameToast"] = "Impossibile salvare i progressi: un altro gioco sta usando la sua cartella. Chiudi quel gioco.",
        ["SaveFailedFileInPlaceToast"] = "Impossibile salvare i progressi: al posto della sua cartella c’è un file.",
        ["SaveFailedReadOnlyToast"] = "Impossibile salvare i progressi: la sua cartella è di sola lettura.",
        ["SaveFailedOtherToast"] = "Impossibile salvare i progressi.",
        ["ProfileUnreadableToast"] = "Impossibile leggere i progressi salvati. Sono stati messi da parte.",
    }.AsReadOnly();

    /// <summary>
    /// The key is passed on unchanged, so it has to be spelled as in Properties, for example
    /// "GeneralTextNext".
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Takes an int, so the pattern "Livello {0}" needs just the one placeholder, numbered from
    /// zero.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Livello {0}", currentlevel);

    /// <summary>
    /// Level 9 goes to Fill as "LIVELLO {0}" and 9; the capitals come from the pattern alone.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("LIVELLO {0}", currentlevel);
}
