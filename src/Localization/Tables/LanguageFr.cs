/*
 * Gives the French wording for the same keys as the other language tables. Properties holds the
 * fixed texts, is created once by the static initialiser and can't be altered through the wrapper
 * it is exposed by. ReadProperty passes it with the wanted key to TextTable's Read. The two level
 * texts depend on a number, so they are methods that pass a French pattern and that number to
 * Fill.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The French texts.</summary>
public static class LanguageFr
{
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Réessayer",
        ["GeneralTextNext"] = "Suivant",
        ["GeneralTextContinue"] = "Continuer",
        ["GeneralTextHome"] = "Accueil",
        ["GeneralTextGet"] = "Obtenir",
        ["GeneralTextX2Get"] = "×2 Obtenir",
        ["GeneralTextLoading"] = "Chargement",
        ["VictoryPageTitle"] = "VOUS AVEZ GAGNÉ",
        ["PrivacyPopupTitle"] = "BIENVENUE",
        ["PrivacyPopupText"] =
            "Nous avons modifié nos Conditions d’utilisation et notre Politique de confidentialité "
            + "pour mieux expliquer nos pratiques. Touchez ici pour lire nos "
            + $"nouvelles {Terms("Conditions d’utilisation")} et notre {Policy("Politique de confidentialité")}. "
            + "En continuant à utiliser nos services, vous acceptez ces modifications.",
        ["SettingPopupTitle"] = "PARAMÈTRES",
        ["SettingPopupButtonLanguage"] = "Langue",
        ["SettingPopupButtonContact"] = "Nous contacter",
        ["SettingPopupLinkTOS"] = "Conditions d’utilisation",
        ["SettingPopupLinkPP"] = "Politique de confidentialité",
        ["FailedPopupTitle"] = "OUPS\u00A0!",
        ["FailedPopupText"] = "Vous y êtes presque\u00A0! Reprendre là où vous en étiez\u00A0?",
        ["FailedPopupButtonRestart"] = "Recommencer",
        ["RatingPopupTitle"] = "LE JEU VOUS PLAÎT\u00A0?",
        ["RatingPopupText"] = "Dites-nous ce que vous en pensez.",
        ["RatingPopupButtonRate"] = "Noter",
        ["LanguagePopupTitle"] = "Langue",
        ["LanguagePopupButtonConfirm"] = "Confirmer",
        ["LoadingPageTextNoNetwork"] = "Pas de connexion. Vérifiez votre réseau.",
        ["LoadingPageTextLoadingFailed"] = "Le niveau n’est pas prêt. Réessayez plus tard.",
        ["CongratsPageTitleCongrats"] = "BRAVO\u00A0!",
        ["TutorialText1"] = "Attention\u00A0! Chaque erreur vous coûte une vie.",
        ["TutorialTextClickContinue"] = "Touchez pour continuer",
        ["AdLoadingPageText"] = "La publicité n’est pas prête. Réessayez plus tard.",
        ["ContactUsText1"] = "MERCI DE NE PAS SUPPRIMER LES INFORMATIONS CI-DESSOUS.",
        ["ContactUsText2"] = "Écrivez votre message ci-dessous",
        ["SettingPopupButtonUMP"] = "Confidentialité",
        ["PropUnavailableToast"] = "Tous les chats ont été trouvés, plus besoin d’indice\u00A0!",
        ["SaveFailedToast"] = "Impossible d’enregistrer votre progression. Libérez un peu d’espace de stockage.",
        ["SaveFailedOtherGameToast"] = "Impossible d’enregistrer votre progression : un autre jeu utilise son dossier. Fermez ce jeu.",
        ["SaveFailedFileInPlaceToast"] = "Impossible d’enregistrer votre progression : un fichier se trouve à la place de son dossier.",
        ["SaveFailedReadOnlyToast"] = "Impossible d’enregistrer votre progression : son dossier est en lecture seule.",
        ["SaveFailedOtherToast"] = "Impossible d’enregistrer votre progression.",
        ["ProfileUnreadableToast"] = "Impossible de lire votre progression sauvegardée. Elle a été mise de côté.",
    }.AsReadOnly();

    /// <summary>
    /// An expression-bodied method that keeps no result: each call asks Read again, with the one
    /// shared table.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// The word and the space belong to the pattern; the caller gives only the number, such as 5
    /// for "Niveau {0}".
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Niveau {0}", currentlevel);

    /// <summary>
    /// The same number with a pattern in capitals, since nothing in this class changes the case of
    /// a text.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("NIVEAU {0}", currentlevel);
}
