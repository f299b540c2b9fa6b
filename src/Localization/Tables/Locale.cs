/*
 * Gives the rest of the game its texts in whatever language GlobalState holds at the moment of the
 * call. A method without parameters goes through OwnText, which uses the method's own name as the
 * key for GetProperty. GetProperty asks the current language's table first and the English one
 * second. The two level methods take a number and go straight to the table's delegates, with no
 * second lookup in English.
 */
using System.Runtime.CompilerServices;
using Languages.Library;

namespace Languages.Generated;

/// <summary>
/// The game's texts in the current language. Localized components call these methods by name, so they must keep
/// their names even where no code refers to them.
/// </summary>
public static class Locale
{
    /// <summary>
    /// Read afresh at each use, so a change of language takes effect with the next call, while
    /// strings already handed out stay in the old language. A language without a table of its own
    /// gets the English one from TextTable.Of.
    /// </summary>
    private static TextTable Current => TextTable.Of(GlobalState.Instance.LocaleLanguage);

    /// <summary>The key's text in the current language, else in English, else null.</summary>
    public static string? GetProperty(string key) =>
        Current.ReadProperty(key).Text ?? LanguageEn.ReadProperty(key).Text;

    /// <summary>
    /// The language's table supplies both wording and position of the number, such as "Уровень 12"
    /// in Russian and "第12關" in Traditional Chinese.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Current.GeneralCurrentLevel(currentlevel);

    public static string GeneralCurrentLevelCap(int currentlevel) => Current.GeneralCurrentLevelCap(currentlevel);

    /// <summary>
    /// From here on a method's name is also its key in the language tables. Renaming one means
    /// renaming the key in the tables too, besides breaking the components that call it by name.
    /// </summary>
    public static string GeneralTextRetry() => OwnText();
    public static string GeneralTextNext() => OwnText();
    public static string GeneralTextContinue() => OwnText();
    public static string GeneralTextHome() => OwnText();
    public static string GeneralTextGet() => OwnText();
    public static string GeneralTextX2Get() => OwnText();
    public static string GeneralTextLoading() => OwnText();
    public static string VictoryPageTitle() => OwnText();
    public static string PrivacyPopupTitle() => OwnText();
    public static string PrivacyPopupText() => OwnText();
    public static string SettingPopupTitle() => OwnText();
    public static string SettingPopupButtonLanguage() => OwnText();
    public static string SettingPopupButtonContact() => OwnText();
    public static string SettingPopupLinkTOS() => OwnText();
    public static string SettingPopupLinkPP() => OwnText();
    public static string FailedPopupTitle() => OwnText();
    public static string FailedPopupText() => OwnText();
    public static string FailedPopupButtonRestart() => OwnText();
    public static string RatingPopupTitle() => OwnText();
    public static string RatingPopupText() => OwnText();
    public static string RatingPopupButtonRate() => OwnText();
    public static string LanguagePopupTitle() => OwnText();
    public static string LanguagePopupButtonConfirm() => OwnText();
    public static string LoadingPageTextNoNetwork() => OwnText();
    public static string LoadingPageTextLoadingFailed() => OwnText();
    public static string CongratsPageTitleCongrats() => OwnText();
    public static string TutorialText1() => OwnText();
    public static string TutorialTextClickContinue() => OwnText();
    public static string AdLoadingPageText() => OwnText();
    public static string ContactUsText1() => OwnText();
    public static string ContactUsText2() => OwnText();
    public static string SettingPopupButtonUMP() => OwnText();
    public static string PropUnavailableToast() => OwnText();
    public static string SaveFailedToast() => OwnText();
    public static string SaveFailedOtherGameToast() => OwnText();
    public static string SaveFailedFileInPlaceToast() => OwnText();
    public static string SaveFailedReadOnlyToast() => OwnText();
    public static string SaveFailedOtherToast() => OwnText();
    public static string ProfileUnreadableToast() => OwnText();

    /// <summary>
    /// The compiler fills in key with the name of the calling method, so GeneralTextRetry() looks
    /// up "GeneralTextRetry". Call it without an argument and directly from the public method, as a
    /// helper in between would pass its own name. The null-forgiving operator checks nothing at run
    /// time: a key absent from both the current and the English table comes back as null.
    /// </summary>
    private static string OwnText([CallerMemberName] string key = "") => GetProperty(key)!;
}
