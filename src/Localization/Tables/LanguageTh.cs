/*
 * Supplies the texts shown when the current language is Turkish. TextTable.Create maps
 * LocalLanguage.Turkish to this class despite its name, so a change to the Turkish wording belongs
 * here, and renaming the class means changing that mapping in the same step. From there Locale
 * calls the three methods through the record's delegates. Lookups by key go through Read to
 * Properties, and the level labels go through Fill, which puts in the number.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Turkish texts. The class names of the Thai and Turkish tables are swapped.</summary>
public static class LanguageTh
{
    /// <summary>
    /// The keys must stay equal to the method names in Locale, because those names are what it
    /// looks up; a key that is missing here falls back to English. Lookup is case-sensitive, as the
    /// dictionary uses the default string comparer. PrivacyPopupText is joined from pieces without
    /// a separator, so each piece but the last ends in a space. Terms and Policy wrap their words
    /// in the two links, and their order in the sentence must be kept.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Tekrar Dene",
        ["GeneralTextNext"] = "Sonraki",
        ["GeneralTextContinue"] = "Devam Et",
        ["GeneralTextHome"] = "Ana Sayfa",
        ["GeneralTextGet"] = "Al",
        ["GeneralTextX2Get"] = "×2 Al",
        ["GeneralTextLoading"] = "Yükleniyor",
        ["VictoryPageTitle"] = "KAZANDIN",
        ["PrivacyPopupTitle"] = "HOŞ GELDİN",
        ["PrivacyPopupText"] =
            "Neler yaptığımızı daha iyi açıklamak için Hizmet Şartlarımızı ve Gizlilik Politikamızı "
            + $"değiştirdik. Güncel {Terms("Hizmet Şartları")} ve {Policy("Gizlilik Politikası")} "
            + "için buraya dokun. Hizmetlerimizi kullanmaya devam edersen "
            + "bu değişiklikleri kabul etmiş olursun.",
        ["SettingPopupTitle"] = "AYARLAR",
        ["SettingPopupButtonLanguage"] = "Dil",
        ["SettingPopupButtonContact"] = "Bize Ulaş",
        ["SettingPopupLinkTOS"] = "Hizmet Şartları",
        ["SettingPopupLinkPP"] = "Gizlilik Politikası",
        ["FailedPopupTitle"] = "EYVAH!",
        ["FailedPopupText"] = "Çok az kaldı! Kaldığın yerden devam etmek ister misin?",
        ["FailedPopupButtonRestart"] = "Baştan Başla",
        ["RatingPopupTitle"] = "OYUNU SEVDİN Mİ?",
        ["RatingPopupText"] = "Ne düşündüğünü bizimle paylaş.",
        ["RatingPopupButtonRate"] = "Puan Ver",
        ["LanguagePopupTitle"] = "Dil",
        ["LanguagePopupButtonConfirm"] = "Onayla",
        ["LoadingPageTextNoNetwork"] = "Bağlantı yok. Lütfen ağını kontrol et.",
        ["LoadingPageTextLoadingFailed"] = "Seviye henüz hazır değil. Lütfen sonra tekrar dene.",
        ["CongratsPageTitleCongrats"] = "TEBRİKLER!",
        ["TutorialText1"] = "Dikkat! Her yanlış dokunuş bir can götürür.",
        ["TutorialTextClickContinue"] = "Devam etmek için dokun",
        ["AdLoadingPageText"] = "Reklam hazır değil. Lütfen sonra tekrar dene.",
        ["ContactUsText1"] = "LÜTFEN AŞAĞIDAKİ BİLGİLERİ SİLME.",
        ["ContactUsText2"] = "Görüşlerini aşağıya yaz",
        ["SettingPopupButtonUMP"] = "Gizlilik",
        ["PropUnavailableToast"] = "Bütün kediler bulundu, artık ipucuna gerek yok!",
        ["SaveFailedToast"] = "İlerlemen kaydedilemedi. Lütfen biraz depolama alanı boşalt.",
        ["SaveFailedOtherGameToast"] = "İlerlemen kaydedilemedi: klasörünü başka bir oyun kullanıyor. O oyunu kapat.",
        ["SaveFailedFileInPlaceToast"] = "İlerlemen kaydedilemedi: klasörünün olması gereken yerde bir dosya var.",
        ["SaveFailedReadOnlyToast"] = "İlerlemen kaydedilemedi: klasörü salt okunur.",
        ["SaveFailedOtherToast"] = "İlerlemen kaydedilemedi.",
        ["ProfileUnreadableToast"] = "Kayıtlı ilerlemen okunamadı. Ayrı olarak saklandı.",
    }.AsReadOnly();

    /// <summary>
    /// Found is false and Text null when the key is null or absent; no exception is thrown for
    /// either.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 12 gives "Seviye 12".
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("Seviye {0}", currentlevel);

    /// <summary>
    /// Written out in capitals with the dotted İ. Uppercasing "Seviye" by invariant rules would
    /// give "SEVIYE", with a plain I, so this pattern can't be derived from the one above that way.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("SEVİYE {0}", currentlevel);
}
