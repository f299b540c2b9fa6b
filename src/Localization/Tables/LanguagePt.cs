/*
 * Carries the Brazilian Portuguese texts, split by whether they need a number. Those that don't
 * are entries of a table which is built once, by the static initialiser, and reached by key
 * through ReadProperty and TextTable's Read. Those that do are methods, which pass their pattern
 * and the level to Fill. Nothing is written after the initialiser has run, so no call depends on
 * an earlier one.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Brazilian Portuguese texts.</summary>
public static class LanguagePt
{
    /// <summary>
    /// In PrivacyPopupText "dos" and "da" agree with the names passed to Terms and Policy, one
    /// masculine plural and one feminine singular, so a renamed document may need another word
    /// before the braces. The save toasts each tell a cause: SaveFailedToast asks for storage
    /// space, the next three name another game, a file in the folder's place and a read-only
    /// folder, and SaveFailedOtherToast names none.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Tentar Novamente",
        ["GeneralTextNext"] = "Próximo",
        ["GeneralTextContinue"] = "Continuar",
        ["GeneralTextHome"] = "Início",
        ["GeneralTextGet"] = "Receber",
        ["GeneralTextX2Get"] = "×2 Receber",
        ["GeneralTextLoading"] = "Carregando",
        ["VictoryPageTitle"] = "VOCÊ VENCEU",
        ["PrivacyPopupTitle"] = "BOAS-VINDAS",
        ["PrivacyPopupText"] =
            "Alteramos nossos Termos de Serviço e nossa Política de Privacidade "
            + "para explicar melhor nossas práticas. Toque aqui para ver a nova versão "
            + $"dos {Terms("Termos de Serviço")} e da {Policy("Política de Privacidade")}. "
            + "Ao continuar usando nossos serviços, você concorda com as alterações.",
        ["SettingPopupTitle"] = "AJUSTES",
        ["SettingPopupButtonLanguage"] = "Idioma",
        ["SettingPopupButtonContact"] = "Fale Conosco",
        ["SettingPopupLinkTOS"] = "Termos de Serviço",
        ["SettingPopupLinkPP"] = "Política de Privacidade",
        ["FailedPopupTitle"] = "OPS!",
        ["FailedPopupText"] = "Quase lá! Quer continuar de onde parou?",
        ["FailedPopupButtonRestart"] = "Recomeçar",
        ["RatingPopupTitle"] = "CURTINDO O JOGO?",
        ["RatingPopupText"] = "Conte para a gente o que você achou.",
        ["RatingPopupButtonRate"] = "Avaliar",
        ["LanguagePopupTitle"] = "Idioma",
        ["LanguagePopupButtonConfirm"] = "Confirmar",
        ["LoadingPageTextNoNetwork"] = "Sem conexão. Verifique sua rede.",
        ["LoadingPageTextLoadingFailed"] = "O nível ainda não está pronto. Tente novamente mais tarde.",
        ["CongratsPageTitleCongrats"] = "PARABÉNS!",
        ["TutorialText1"] = "Atenção! Cada toque errado custa uma vida.",
        ["TutorialTextClickContinue"] = "Toque para continuar",
        ["AdLoadingPageText"] = "O anúncio não está pronto. Tente novamente mais tarde.",
        ["ContactUsText1"] = "POR FAVOR, NÃO APAGUE AS INFORMAÇÕES ABAIXO.",
        ["ContactUsText2"] = "Escreva sua opinião abaixo",
        ["SettingPopupButtonUMP"] = "Privacidade",
        ["PropUnavailableToast"] = "Você já achou todos os gatos! Não precisa mais de dicas.",
        ["SaveFailedToast"] = "Não foi possível salvar seu progresso. Libere um pouco de espaço de armazenamento.",
        ["SaveFailedOtherGameToast"] = "Não foi possível salvar seu progresso: outro jogo está usando a pasta dele. Feche esse jogo.",
        ["SaveFailedFileInPlaceToast"] = "Não foi possível salvar seu progresso: há um arquivo onde deveria estar a pasta dele.",
        ["SaveFailedReadOnlyToast"] = "Não foi possível salvar seu progresso: a pasta dele é somente leitura.",
        ["SaveFailedOtherToast"] = "Não foi possível salvar seu progresso.",
        ["ProfileUnreadableToast"] = "Não foi possível ler seu progresso salvo. Ele foi guardado à parte.",
    }.AsReadOnly();

    /// <summary>
    /// Reads from the Portuguese table alone; this method does not fall back on another language.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 1 is passed as "Nível {0}" and 1; the number is handed on as it comes, with no check
    /// of its range.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Nível {0}", currentlevel);

    /// <summary>
    /// The accent stays on the capital Í, so the font that shows this caption needs that letter as
    /// well.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("NÍVEL {0}", currentlevel);
}
