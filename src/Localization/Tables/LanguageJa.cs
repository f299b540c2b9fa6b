/*
 * Provides the Japanese texts, by key for fixed wording and by method for captions with a level
 * number. One read-only table, built by the static initialiser, serves every call of ReadProperty,
 * which passes it to TextTable's Read. The level methods don't use the table; each passes its own
 * pattern to Fill.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Japanese texts.</summary>
public static class LanguageJa
{
    /// <summary>
    /// The pieces of PrivacyPopupText join without spaces, as Japanese is written without them
    /// between words; the particles after Terms and Policy follow the braces directly for the same
    /// reason. The marks ！ and ？ are the full-width forms, not the ASCII ones, so a search for "!"
    /// does not find them.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "リトライ",
        ["GeneralTextNext"] = "次へ",
        ["GeneralTextContinue"] = "続ける",
        ["GeneralTextHome"] = "ホーム",
        ["GeneralTextGet"] = "受け取る",
        ["GeneralTextX2Get"] = "×2 受け取る",
        ["GeneralTextLoading"] = "読み込み中",
        ["VictoryPageTitle"] = "勝利",
        ["PrivacyPopupTitle"] = "ようこそ",
        ["PrivacyPopupText"] =
            "当社の取り組みをよりわかりやすくお伝えするため、"
            + "利用規約とプライバシーポリシーを改定しました。"
            + $"最新の{Terms("利用規約")}と{Policy("プライバシーポリシー")}をご確認ください。"
            + "引き続きサービスをご利用いただくと、変更に同意したものとみなされます。",
        ["SettingPopupTitle"] = "設定",
        ["SettingPopupButtonLanguage"] = "言語",
        ["SettingPopupButtonContact"] = "お問い合わせ",
        ["SettingPopupLinkTOS"] = "利用規約",
        ["SettingPopupLinkPP"] = "プライバシーポリシー",
        ["FailedPopupTitle"] = "ざんねん！",
        ["FailedPopupText"] = "あと少し！復活して続きから遊びますか？",
        ["FailedPopupButtonRestart"] = "やり直す",
        ["RatingPopupTitle"] = "楽しんでいますか？",
        ["RatingPopupText"] = "ぜひ感想をお聞かせください。",
        ["RatingPopupButtonRate"] = "評価する",
        ["LanguagePopupTitle"] = "言語",
        ["LanguagePopupButtonConfirm"] = "決定",
        ["LoadingPageTextNoNetwork"] = "接続できません。通信環境をご確認ください。",
        ["LoadingPageTextLoadingFailed"] = "ステージを準備中です。しばらくしてからお試しください。",
        ["CongratsPageTitleCongrats"] = "おめでとう！",
        ["TutorialText1"] = "注意！まちがえてタップするとライフが減ります。",
        ["TutorialTextClickContinue"] = "タップして続ける",
        ["AdLoadingPageText"] = "広告を準備中です。しばらくしてからお試しください。",
        ["ContactUsText1"] = "以下の情報は削除しないでください。",
        ["ContactUsText2"] = "ご意見・ご感想を以下にご記入ください",
        ["SettingPopupButtonUMP"] = "プライバシー",
        ["PropUnavailableToast"] = "ネコは全部見つかりました。ヒントはもう必要ありません！",
        ["SaveFailedToast"] = "進行状況を保存できませんでした。空き容量を増やしてください。",
        ["SaveFailedOtherGameToast"] = "進行状況を保存できませんでした。別のゲームが保存フォルダーを使用しています。そのゲームを終了してください。",
        ["SaveFailedFileInPlaceToast"] = "進行状況を保存できませんでした。保存フォルダーの場所にファイルがあります。",
        ["SaveFailedReadOnlyToast"] = "進行状況を保存できませんでした。保存フォルダーが読み取り専用です。",
        ["SaveFailedOtherToast"] = "進行状況を保存できませんでした。",
        ["ProfileUnreadableToast"] = "保存された進行状況を読み込めませんでした。データは別に保管してあります。",
    }.AsReadOnly();

    /// <summary>
    /// Gives Read the table as an argument, so the search itself holds nothing specific to
    /// Japanese.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 4 is passed as "レベル {0}" and 4.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("レベル {0}", currentlevel);

    /// <summary>
    /// Japanese has no capitals, and this pattern differs by its word instead: ステージ, also used in
    /// LoadingPageTextLoadingFailed, where GeneralCurrentLevel has レベル.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("ステージ {0}", currentlevel);
}
