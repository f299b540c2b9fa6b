/*
 * Supplies the game's texts when the current language is Russian. TextTable.Create binds the three
 * methods here into a record, and Locale reaches them through that record without naming this
 * class. Plain texts are looked up in Properties through Read, while the two level labels carry a
 * number and are patterns that Fill completes at each call. The keys equal method names in Locale,
 * which passes its own method name as the key, so a key renamed only here would no longer be found
 * and the lookup would turn to English.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Russian texts.</summary>
public static class LanguageRu
{
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Повторить",
        ["GeneralTextNext"] = "Далее",
        ["GeneralTextContinue"] = "Продолжить",
        ["GeneralTextHome"] = "В меню",
        ["GeneralTextGet"] = "Получить",
        ["GeneralTextX2Get"] = "×2 Получить",
        ["GeneralTextLoading"] = "Загрузка",
        ["VictoryPageTitle"] = "ПОБЕДА",
        ["PrivacyPopupTitle"] = "ДОБРО ПОЖАЛОВАТЬ!",
        ["PrivacyPopupText"] =
            "Мы обновили Условия использования и Политику конфиденциальности, "
            + "чтобы понятнее рассказать о нашей работе. Нажмите, чтобы прочитать "
            + $"новые {Terms("Условия использования")} и {Policy("Политику конфиденциальности")}. "
            + "Продолжая пользоваться нашими сервисами, вы соглашаетесь с изменениями.",
        ["SettingPopupTitle"] = "НАСТРОЙКИ",
        ["SettingPopupButtonLanguage"] = "Язык",
        ["SettingPopupButtonContact"] = "Написать нам",
        ["SettingPopupLinkTOS"] = "Условия использования",
        ["SettingPopupLinkPP"] = "Политика конфиденциальности",
        ["FailedPopupTitle"] = "ОЙ!",
        ["FailedPopupText"] = "Почти получилось! Продолжить с того же места?",
        ["FailedPopupButtonRestart"] = "Заново",
        ["RatingPopupTitle"] = "НРАВИТСЯ ИГРА?",
        ["RatingPopupText"] = "Поделитесь с нами впечатлениями.",
        ["RatingPopupButtonRate"] = "Оценить",
        ["LanguagePopupTitle"] = "Язык",
        ["LanguagePopupButtonConfirm"] = "Подтвердить",
        ["LoadingPageTextNoNetwork"] = "Нет соединения. Проверьте подключение к сети.",
        ["LoadingPageTextLoadingFailed"] = "Уровень ещё не готов. Попробуйте позже.",
        ["CongratsPageTitleCongrats"] = "ПОЗДРАВЛЯЕМ!",
        ["TutorialText1"] = "Осторожно! Каждый промах отнимает жизнь.",
        ["TutorialTextClickContinue"] = "Нажмите, чтобы продолжить",
        ["AdLoadingPageText"] = "Реклама ещё не готова. Попробуйте позже.",
        ["ContactUsText1"] = "ПОЖАЛУЙСТА, НЕ УДАЛЯЙТЕ ИНФОРМАЦИЮ НИЖЕ.",
        ["ContactUsText2"] = "Напишите свой отзыв ниже",
        ["SettingPopupButtonUMP"] = "Конфиденциальность",
        ["PropUnavailableToast"] = "Все котики найдены, подсказка больше не нужна!",
        ["SaveFailedToast"] = "Не удалось сохранить прогресс. Освободите немного места в памяти устройства.",
        ["SaveFailedOtherGameToast"] = "Не удалось сохранить прогресс: его папку использует другая игра. Закройте ту игру.",
        ["SaveFailedFileInPlaceToast"] = "Не удалось сохранить прогресс: на месте его папки находится файл.",
        ["SaveFailedReadOnlyToast"] = "Не удалось сохранить прогресс: его папка доступна только для чтения.",
        ["SaveFailedOtherToast"] = "Не удалось сохранить прогресс.",
        ["ProfileUnreadableToast"] = "Не удалось прочитать сохранённый прогресс. Он хранится в\u00A0отдельном файле.",
    }.AsReadOnly();

    /// <summary>
    /// A null or unknown key gives (false, null), and the null text is what makes
    /// Locale.GetProperty try English.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 12 gives "Уровень 12".
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Уровень {0}", currentlevel);

    /// <summary>
    /// The capitals are part of the pattern, as nothing is uppercased at run time: 12 gives
    /// "УРОВЕНЬ 12".
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("УРОВЕНЬ {0}", currentlevel);
}
