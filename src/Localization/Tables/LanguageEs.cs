/*
 * Keeps the Spanish texts, and answers for them by key or by level number. Fixed texts sit in a
 * dictionary that is built once and exposed only through a read-only wrapper. A key goes through
 * ReadProperty to TextTable's Read, which gets the dictionary as an argument; a level number goes
 * with a Spanish pattern to Fill. No method here changes any state, so they can be called in any
 * order.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Spanish texts.</summary>
public static class LanguageEs
{
    /// <summary>
    /// PrivacyPopupText is joined from four pieces, and the first three end in a space so that
    /// words don't run together. Only the third is marked $; in another piece the braces would
    /// appear as text and Terms and Policy would not be called. The articles "los" and "la" stay
    /// outside those calls. Exclamations and questions open with ¡ or ¿, which a new text must also
    /// carry.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Reintentar",
        ["GeneralTextNext"] = "Siguiente",
        ["GeneralTextContinue"] = "Continuar",
        ["GeneralTextHome"] = "Inicio",
        ["GeneralTextGet"] = "Obtener",
        ["GeneralTextX2Get"] = "×2 Obtener",
        ["GeneralTextLoading"] = "Cargando",
        ["VictoryPageTitle"] = "¡HAS GANADO!",
        ["PrivacyPopupTitle"] = "¡BIENVENIDO!",
        ["PrivacyPopupText"] =
            "Hemos cambiado nuestros Términos de servicio y nuestra Política de privacidad "
            + "para explicar mejor nuestras prácticas. Toca aquí para ver la nueva versión "
            + $"de los {Terms("Términos de servicio")} y la {Policy("Política de privacidad")}. "
            + "Si sigues usando nuestros servicios, aceptas estos cambios.",
        ["SettingPopupTitle"] = "AJUSTES",
        ["SettingPopupButtonLanguage"] = "Idioma",
        ["SettingPopupButtonContact"] = "Contacto",
        ["SettingPopupLinkTOS"] = "Términos de servicio",
        ["SettingPopupLinkPP"] = "Política de privacidad",
        ["FailedPopupTitle"] = "¡VAYA!",
        ["FailedPopupText"] = "¡Ya casi lo tienes! ¿Quieres seguir donde lo dejaste?",
        ["FailedPopupButtonRestart"] = "Reiniciar",
        ["RatingPopupTitle"] = "¿TE GUSTA EL JUEGO?",
        ["RatingPopupText"] = "Cuéntanos qué te parece.",
        ["RatingPopupButtonRate"] = "Valorar",
        ["LanguagePopupTitle"] = "Idioma",
        ["LanguagePopupButtonConfirm"] = "Confirmar",
        ["LoadingPageTextNoNetwork"] = "Sin conexión. Comprueba tu red.",
        ["LoadingPageTextLoadingFailed"] = "El nivel aún no está listo. Inténtalo más tarde.",
        ["CongratsPageTitleCongrats"] = "¡FELICIDADES!",
        ["TutorialText1"] = "¡Cuidado! Cada fallo te cuesta una vida.",
        ["TutorialTextClickContinue"] = "Toca para continuar",
        ["AdLoadingPageText"] = "El anuncio no está listo. Inténtalo más tarde.",
        ["ContactUsText1"] = "POR FAVOR, NO BORRES LA SIGUIENTE INFORMACIÓN.",
        ["ContactUsText2"] = "Escribe tus comentarios a continuación",
        ["SettingPopupButtonUMP"] = "Privacidad",
        ["PropUnavailableToast"] = "¡Ya has encontrado todos los gatos! No necesitas más pistas.",
        ["SaveFailedToast"] = "No se ha podido guardar tu progreso. Libera algo de espacio de almacenamiento.",
        ["SaveFailedOtherGameToast"] = "No se ha podido guardar tu progreso: otro juego está usando su carpeta. Cierra ese juego.",
        ["SaveFailedFileInPlaceToast"] = "No se ha podido guardar tu progreso: hay un archivo donde debería estar su carpeta.",
        ["SaveFailedReadOnlyToast"] = "No se ha podido guardar tu progreso: su carpeta es de solo lectura.",
        ["SaveFailedOtherToast"] = "No se ha podido guardar tu progreso.",
        ["ProfileUnreadableToast"] = "No se ha podido leer tu progreso guardado. Se ha conservado aparte.",
    }.AsReadOnly();

    /// <summary>
    /// The flag and the text come back together, so a caller can test Found before it uses the
    /// text.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 3 is passed on as "Nivel {0}" and 3, with {0} marking where the number belongs.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Nivel {0}", currentlevel);

    /// <summary>
    /// Differs from GeneralCurrentLevel only in its capitals, so a change of the word has to be
    /// made in both patterns.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("NIVEL {0}", currentlevel);
}
