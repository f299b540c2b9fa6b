/*
 * Supplies the texts shown when the current language is Thai. TextTable.Create pairs
 * LocalLanguage.Thai with this class, whose name suggests another language, so go by that mapping
 * when looking for the table to edit. Locale gets a record of delegates to the three methods and
 * calls them through it. ReadProperty answers from the fixed dictionary, and the level methods
 * format their pattern anew at each call.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Thai texts. The class names of the Thai and Turkish tables are swapped.</summary>
public static class LanguageTr
{
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "ลองใหม่",
        ["GeneralTextNext"] = "ถัดไป",
        ["GeneralTextContinue"] = "ไปต่อ",
        ["GeneralTextHome"] = "หน้าหลัก",
        ["GeneralTextGet"] = "รับรางวัล",
        ["GeneralTextX2Get"] = "×2 รับรางวัล",
        ["GeneralTextLoading"] = "กำลังโหลด",
        ["VictoryPageTitle"] = "คุณชนะ",
        ["PrivacyPopupTitle"] = "ยินดีต้อนรับ",
        ["PrivacyPopupText"] =
            "เราได้ปรับปรุง\u200Bข้อกำหนดการให้บริการ\u200Bและ\u200Bนโยบายความเป็นส่วนตัว\u200B"
            + "เพื่ออธิบายแนวปฏิบัติ\u200Bของเราให้ชัดเจนขึ้น "
            + $"แตะเพื่อดู\u200B{Terms("ข้อกำหนดการให้บริการ")}\u200Bและ\u200B{Policy("นโยบายความเป็นส่วนตัว")}\u200B"
            + "ฉบับล่าสุด หากคุณใช้บริการของเราต่อ ถือว่าคุณยอมรับ\u200Bการเปลี่ยนแปลงนี้",
        ["SettingPopupTitle"] = "ตั้งค่า",
        ["SettingPopupButtonLanguage"] = "ภาษา",
        ["SettingPopupButtonContact"] = "ติดต่อเรา",
        ["SettingPopupLinkTOS"] = "ข้อกำหนดการให้บริการ",
        ["SettingPopupLinkPP"] = "นโยบายความเป็นส่วนตัว",
        ["FailedPopupTitle"] = "อุ๊ย!",
        ["FailedPopupText"] = "อีกนิดเดียว! เล่นต่อจากจุดเดิมไหม?",
        ["FailedPopupButtonRestart"] = "เริ่มใหม่",
        ["RatingPopupTitle"] = "ชอบเกมนี้ไหม?",
        ["RatingPopupText"] = "บอกเราหน่อย\u200Bว่าคุณคิดอย่างไร",
        ["RatingPopupButtonRate"] = "ให้คะแนน",
        ["LanguagePopupTitle"] = "ภาษา",
        ["LanguagePopupButtonConfirm"] = "ยืนยัน",
        ["LoadingPageTextNoNetwork"] = "ไม่มีการเชื่อมต่อ โปรดตรวจสอบเครือข่าย",
        ["LoadingPageTextLoadingFailed"] = "ด่านยังไม่พร้อม โปรดลองใหม่ภายหลัง",
        ["CongratsPageTitleCongrats"] = "ยินดีด้วย!",
        ["TutorialText1"] = "ระวัง! แตะผิดจะเสียหัวใจนะ",
        ["TutorialTextClickContinue"] = "แตะเพื่อไปต่อ",
        ["AdLoadingPageText"] = "โฆษณายังไม่พร้อม โปรดลองใหม่ภายหลัง",
        ["ContactUsText1"] = "โปรดอย่าลบข้อมูลด้านล่างนี้",
        ["ContactUsText2"] = "เขียนความคิดเห็นของคุณด้านล่าง",
        ["SettingPopupButtonUMP"] = "ความเป็นส่วนตัว",
        ["PropUnavailableToast"] = "เจอแมวครบแล้ว ไม่ต้องใช้ตัวช่วยแล้วนะ!",
        ["SaveFailedToast"] = "บันทึกความคืบหน้าไม่ได้ โปรดเพิ่มพื้นที่ว่างในเครื่อง",
        ["SaveFailedOtherGameToast"] = "บันทึกความคืบหน้าไม่ได้ เกมอื่นกำลังใช้โฟลเดอร์ของเกมอยู่ โปรดปิดเกมนั้น",
        ["SaveFailedFileInPlaceToast"] = "บันทึกความคืบหน้าไม่ได้ มีไฟล์อยู่ในตำแหน่งของโฟลเดอร์",
        ["SaveFailedReadOnlyToast"] = "บันทึกความคืบหน้าไม่ได้ โฟลเดอร์เป็นแบบอ่านอย่างเดียว",
        ["SaveFailedOtherToast"] = "บันทึกความคืบหน้าไม่ได้",
        ["ProfileUnreadableToast"] = "อ่านความคืบหน้าที่บันทึกไว้ไม่ได้ จึงเก็บแยกไว้ให้แล้ว",
    }.AsReadOnly();

    /// <summary>
    /// Read does the null check and the lookup; a miss returns a null text, after which
    /// Locale.GetProperty asks the English table.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 12 gives "ด่าน 12".
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("ด่าน {0}", currentlevel);

    /// <summary>
    /// Thai script has no capital letters, so this pattern is the same as the one above. The method
    /// still has to exist, because the TextTable record takes a delegate for both forms.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("ด่าน {0}", currentlevel);
}
