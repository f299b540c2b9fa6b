/*
 * Supplies the English texts in two ways: by key from a read-only table, and by method call where
 * a level number has to go into the text. The table is filled once during static initialisation,
 * and the calls to Terms and Policy run then, not at each lookup. ReadProperty leaves the search
 * to TextTable's Read, and the level methods leave the insertion to its Fill.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The English texts.</summary>
public static class LanguageEn
{
    /// <summary>
    /// ContactUsText1 starts with a zero-width space, written as an escape because it can't be
    /// seen; a comparison with the visible words alone would fail. SaveFailedToast is the text for
    /// a lack of storage space, in spite of its general key. The text that names no cause is
    /// SaveFailedOtherToast, so a new cause needs its own key.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Retry",
        ["GeneralTextNext"] = "Next",
        ["GeneralTextContinue"] = "Continue",
        ["GeneralTextHome"] = "Home",
        ["GeneralTextGet"] = "Get",
        ["GeneralTextX2Get"] = "×2 Get",
        ["GeneralTextLoading"] = "Loading",
        ["VictoryPageTitle"] = "YOU WIN",
        ["PrivacyPopupTitle"] = "WELCOME",
        ["PrivacyPopupText"] =
            "We changed our Terms of Service and Privacy Policy to better explain our practices. "
            + $"Click here to see our updated {Terms("Terms of Service")} and {Policy("Privacy Policy")}. "
            + "If you continue to use our Services, then you agree to be bound by the changes.",
        ["SettingPopupTitle"] = "SETTINGS",
        ["SettingPopupButtonLanguage"] = "Language",
        ["SettingPopupButtonContact"] = "Contact Us",
        ["SettingPopupLinkTOS"] = "Terms of Service",
        ["SettingPopupLinkPP"] = "Privacy Policy",
        ["FailedPopupTitle"] = "OOPS!",
        ["FailedPopupText"] = "Almost there! Revive from where you left off?",
        ["FailedPopupButtonRestart"] = "Restart",
        ["RatingPopupTitle"] = "ENJOY THE GAME?",
        ["RatingPopupText"] = "Please let us know if you like us.",
        ["RatingPopupButtonRate"] = "Rate",
        ["LanguagePopupTitle"] = "Language",
        ["LanguagePopupButtonConfirm"] = "Confirm",
        ["LoadingPageTextNoNetwork"] = "No Connection,please check your network.",
        ["LoadingPageTextLoadingFailed"] = "Level is not ready,please try later.",
        ["CongratsPageTitleCongrats"] = "CONGRATS!",
        ["TutorialText1"] = "Attention! Wrong clicks cost you health points.",
        ["TutorialTextClickContinue"] = "Click to Continue",
        ["AdLoadingPageText"] = "Ad is not ready, please try later.",
        ["ContactUsText1"] = "\u200BPLEASE DO NOT REMOVE THE INFORMATION BELOW.",
        ["ContactUsText2"] = "Write your Feedback below",
        ["SettingPopupButtonUMP"] = "Privacy",
        ["PropUnavailableToast"] = "All cats are found, prop is no longer needed!",
        ["SaveFailedToast"] = "Your progress could not be saved. Please free up some storage space.",
        ["SaveFailedOtherGameToast"] = "Your progress could not be saved: another game is using its folder. Close that game.",
        ["SaveFailedFileInPlaceToast"] = "Your progress could not be saved: a file stands where its folder should be.",
        ["SaveFailedReadOnlyToast"] = "Your progress could not be saved: its folder is read-only.",
        ["SaveFailedOtherToast"] = "Your progress could not be saved.",
        ["ProfileUnreadableToast"] = "Your saved progress could not be read. It has been kept aside.",
    }.AsReadOnly();

    /// <summary>
    /// The lookup is bound to this class's own table, so the caller picks the language by picking
    /// the class.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// The number is a parameter, so this text can't be a fixed entry in Properties.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Level {0}", currentlevel);

    /// <summary>
    /// The capitals are typed into the pattern: level 12 goes to Fill with "LEVEL {0}", not "Level
    /// {0}".
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("LEVEL {0}", currentlevel);
}
