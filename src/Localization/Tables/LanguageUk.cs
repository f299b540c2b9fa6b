/*
 * Supplies the game's texts when the current language is Ukrainian. Control comes from Locale,
 * which asks TextTable.Of for the language's record and calls one of the three delegates that
 * Create bound to the methods here. ReadProperty looks a key up in Properties, and the level
 * methods hand a pattern and the number to Fill. The class holds nothing that changes after its
 * dictionary is built, so calls may come in any order.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Ukrainian texts.</summary>
public static class LanguageUk
{
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Повторити",
        ["GeneralTextNext"] = "Далі",
        ["GeneralTextContinue"] = "Продовжити",
        ["GeneralTextHome"] = "До меню",
        ["GeneralTextGet"] = "Отримати",
        ["GeneralTextX2Get"] = "×2 Отримати",
        ["GeneralTextLoading"] = "Завантаження",
        ["VictoryPageTitle"] = "ТИ ПЕРЕМІГ",
        ["PrivacyPopupTitle"] = "ЛАСКАВО ПРОСИМО",
        ["PrivacyPopupText"] =
            "Ми оновили Умови користування та Політику конфіденційності, "
            + "щоб зрозуміліше розповісти про нашу роботу. Натисни, щоб прочитати "
            + $"нові {Terms("Умови користування")} та {Policy("Політику конфіденційності")}. "
            + "Користуючись нашими сервісами й надалі, ти погоджуєшся зі змінами.",
        ["SettingPopupTitle"] = "НАЛАШТУВАННЯ",
        ["SettingPopupButtonLanguage"] = "Мова",
        ["SettingPopupButtonContact"] = "Написати нам",
        ["SettingPopupLinkTOS"] = "Умови користування",
        ["SettingPopupLinkPP"] = "Політика конфіденційності",
        ["FailedPopupTitle"] = "ОЙ!",
        ["FailedPopupText"] = "Майже вийшло! Продовжити з того самого місця?",
        ["FailedPopupButtonRestart"] = "Почати знову",
        ["RatingPopupTitle"] = "ПОДОБАЄТЬСЯ ГРА?",
        ["RatingPopupText"] = "Поділися з нами враженнями.",
        ["RatingPopupButtonRate"] = "Оцінити",
        ["LanguagePopupTitle"] = "Мова",
        ["LanguagePopupButtonConfirm"] = "Підтвердити",
        ["LoadingPageTextNoNetwork"] = "Немає з’єднання. Перевір підключення до мережі.",
        ["LoadingPageTextLoadingFailed"] = "Рівень ще не готовий. Спробуй пізніше.",
        ["CongratsPageTitleCongrats"] = "ВІТАЄМО!",
        ["TutorialText1"] = "Обережно! Кожен промах забирає життя.",
        ["TutorialTextClickContinue"] = "Натисни, щоб продовжити",
        ["AdLoadingPageText"] = "Реклама ще не готова. Спробуй пізніше.",
        ["ContactUsText1"] = "БУДЬ ЛАСКА, НЕ ВИДАЛЯЙ ІНФОРМАЦІЮ НИЖЧЕ.",
        ["ContactUsText2"] = "Напиши свій відгук нижче",
        ["SettingPopupButtonUMP"] = "Приватність",
        ["PropUnavailableToast"] = "Усіх котиків знайдено, підказка більше не потрібна!",
        ["SaveFailedToast"] = "Не вдалося зберегти прогрес. Звільни трохи місця в пам’яті пристрою.",
        ["SaveFailedOtherGameToast"] = "Не вдалося зберегти прогрес: його теку використовує інша гра. Закрий ту гру.",
        ["SaveFailedFileInPlaceToast"] = "Не вдалося зберегти прогрес: на місці його теки лежить файл.",
        ["SaveFailedReadOnlyToast"] = "Не вдалося зберегти прогрес: його тека доступна лише для читання.",
        ["SaveFailedOtherToast"] = "Не вдалося зберегти прогрес.",
        ["ProfileUnreadableToast"] = "Не вдалося прочитати збережений прогрес. Він зберігається в\u00A0окремому файлі.",
    }.AsReadOnly();

    /// <summary>
    /// Returns the pair (true, text) on a hit and (false, null) for a null or unknown key.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 12 gives "Рівень 12".
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Рівень {0}", currentlevel);

    /// <summary>
    /// The capital form is a pattern of its own, not computed from the other: 12 gives "РІВЕНЬ 12".
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("РІВЕНЬ {0}", currentlevel);
}
