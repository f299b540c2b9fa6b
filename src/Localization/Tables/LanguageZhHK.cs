/*
 * Supplies the game's texts when the current language is LocalLanguage.ChineseTraditional, which
 * TextTable.Create binds to this class. Locale reaches the methods through the resulting record.
 * Keyed texts come from Properties by way of Read, and level labels are formatted by Fill.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Traditional Chinese texts.</summary>
public static class LanguageZhHK
{
    /// <summary>
    /// Chinese puts no spaces between words, so the pieces of PrivacyPopupText join directly,
    /// without the trailing spaces that other languages need. The keys must match the method names
    /// in Locale, or the lookup misses and turns to English.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "重試",
        ["GeneralTextNext"] = "下一關",
        ["GeneralTextContinue"] = "繼續",
        ["GeneralTextHome"] = "主頁",
        ["GeneralTextGet"] = "領取",
        ["GeneralTextX2Get"] = "×2 領取",
        ["GeneralTextLoading"] = "載入中",
        ["VictoryPageTitle"] = "你獲勝了",
        ["PrivacyPopupTitle"] = "歡迎",
        ["PrivacyPopupText"] =
            "為了更清楚地說明我們的做法，我們更新了服務條款和隱私政策。"
            + $"點擊查看最新的{Terms("服務條款")}和{Policy("隱私政策")}。"
            + "繼續使用我們的服務，即表示你同意這些變更。",
        ["SettingPopupTitle"] = "設定",
        ["SettingPopupButtonLanguage"] = "語言",
        ["SettingPopupButtonContact"] = "聯絡我們",
        ["SettingPopupLinkTOS"] = "服務條款",
        ["SettingPopupLinkPP"] = "隱私政策",
        ["FailedPopupTitle"] = "哎呀！",
        ["FailedPopupText"] = "就差一點點！要復活並繼續嗎？",
        ["FailedPopupButtonRestart"] = "重新開始",
        ["RatingPopupTitle"] = "喜歡這個遊戲嗎？",
        ["RatingPopupText"] = "喜歡的話，請給我們評分吧。",
        ["RatingPopupButtonRate"] = "評分",
        ["LanguagePopupTitle"] = "語言",
        ["LanguagePopupButtonConfirm"] = "確認",
        ["LoadingPageTextNoNetwork"] = "沒有連線，請檢查網絡。",
        ["LoadingPageTextLoadingFailed"] = "關卡尚未準備好，請稍後再試。",
        ["CongratsPageTitleCongrats"] = "恭喜！",
        ["TutorialText1"] = "注意！點錯會扣除生命值。",
        ["TutorialTextClickContinue"] = "點擊繼續",
        ["AdLoadingPageText"] = "廣告尚未準備好，請稍後再試。",
        ["ContactUsText1"] = "請勿刪除以下資訊。",
        ["ContactUsText2"] = "請在下方寫下你的意見",
        ["SettingPopupButtonUMP"] = "隱私設定",
        ["PropUnavailableToast"] = "貓咪都找到了，不需要再用道具啦！",
        ["SaveFailedToast"] = "無法儲存遊戲進度，請騰出一些儲存空間。",
        ["SaveFailedOtherGameToast"] = "無法儲存遊戲進度：另一個遊戲正在使用其資料夾，請關閉該遊戲。",
        ["SaveFailedFileInPlaceToast"] = "無法儲存遊戲進度：其資料夾的位置上有一個檔案。",
        ["SaveFailedReadOnlyToast"] = "無法儲存遊戲進度：其資料夾為唯讀。",
        ["SaveFailedOtherToast"] = "無法儲存遊戲進度。",
        ["ProfileUnreadableToast"] = "無法讀取已儲存的遊戲進度，原有資料已另行保存。",
    }.AsReadOnly();

    /// <summary>
    /// A null or unknown key gives (false, null) instead of an exception.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// The number stands inside the phrase, so the label needs a pattern and can't be a fixed word
    /// with a number appended: 12 gives "第12關".
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("第{0}關", currentlevel);

    /// <summary>
    /// Chinese has no letter case, so both forms use the same pattern.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("第{0}關", currentlevel);
}
