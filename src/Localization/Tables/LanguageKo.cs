/*
 * Contains the Korean texts under the keys that the other language tables share. Fixed texts are
 * in a dictionary that the static initialiser fills once and wraps as read-only; ReadProperty
 * passes it to TextTable's Read with the key. Captions with a level number are built on each call,
 * by passing a pattern and the number to Fill.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Korean texts.</summary>
public static class LanguageKo
{
    /// <summary>
    /// In PrivacyPopupText the particle 을 follows the call to Policy directly. It fits a name that
    /// ends in a consonant, as 처리방침 does; a new name that ends in a vowel would need 를 instead,
    /// although the particle is outside the call. The toasts end in the polite 요, while the privacy
    /// text closes with the more formal 됩니다.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "다시 시도",
        ["GeneralTextNext"] = "다음",
        ["GeneralTextContinue"] = "계속하기",
        ["GeneralTextHome"] = "홈",
        ["GeneralTextGet"] = "받기",
        ["GeneralTextX2Get"] = "×2 받기",
        ["GeneralTextLoading"] = "로딩 중",
        ["VictoryPageTitle"] = "승리했습니다",
        ["PrivacyPopupTitle"] = "환영합니다",
        ["PrivacyPopupText"] =
            "운영 방침을 더 명확히 안내해 드리기 위해 "
            + "서비스 이용약관과 개인정보 처리방침을 변경했습니다. "
            + $"변경된 {Terms("서비스 이용약관")} 및 {Policy("개인정보 처리방침")}을 확인해 주세요. "
            + "서비스를 계속 이용하시면 변경 사항에 동의하신 것으로 간주됩니다.",
        ["SettingPopupTitle"] = "설정",
        ["SettingPopupButtonLanguage"] = "언어",
        ["SettingPopupButtonContact"] = "문의하기",
        ["SettingPopupLinkTOS"] = "서비스 이용약관",
        ["SettingPopupLinkPP"] = "개인정보 처리방침",
        ["FailedPopupTitle"] = "이런!",
        ["FailedPopupText"] = "거의 다 왔어요! 부활해서 이어서 할까요?",
        ["FailedPopupButtonRestart"] = "다시 시작",
        ["RatingPopupTitle"] = "게임이 즐거우신가요?",
        ["RatingPopupText"] = "마음에 드셨다면 평가를 남겨 주세요.",
        ["RatingPopupButtonRate"] = "평가하기",
        ["LanguagePopupTitle"] = "언어",
        ["LanguagePopupButtonConfirm"] = "확인",
        ["LoadingPageTextNoNetwork"] = "연결할 수 없어요. 네트워크를 확인해 주세요.",
        ["LoadingPageTextLoadingFailed"] = "레벨을 준비 중이에요. 잠시 후 다시 시도해 주세요.",
        ["CongratsPageTitleCongrats"] = "축하합니다!",
        ["TutorialText1"] = "주의! 잘못 누르면 하트가 줄어들어요.",
        ["TutorialTextClickContinue"] = "탭하여 계속하기",
        ["AdLoadingPageText"] = "광고를 준비 중이에요. 잠시 후 다시 시도해 주세요.",
        ["ContactUsText1"] = "아래 정보를 삭제하지 마세요.",
        ["ContactUsText2"] = "아래에 의견을 적어 주세요",
        ["SettingPopupButtonUMP"] = "개인정보",
        ["PropUnavailableToast"] = "고양이를 모두 찾았어요. 힌트는 더 이상 필요 없어요!",
        ["SaveFailedToast"] = "진행 상황을 저장하지 못했어요. 저장 공간을 확보해 주세요.",
        ["SaveFailedOtherGameToast"] = "진행 상황을 저장하지 못했어요. 다른 게임이 저장 폴더를 사용하고 있어요. 그 게임을 종료해 주세요.",
        ["SaveFailedFileInPlaceToast"] = "진행 상황을 저장하지 못했어요. 저장 폴더가 있어야 할 자리에 파일이 있어요.",
        ["SaveFailedReadOnlyToast"] = "진행 상황을 저장하지 못했어요. 저장 폴더가 읽기 전용이에요.",
        ["SaveFailedOtherToast"] = "진행 상황을 저장하지 못했어요.",
        ["ProfileUnreadableToast"] = "저장된 진행 상황을 읽지 못했어요. 데이터는 따로 보관해 두었어요.",
    }.AsReadOnly();

    /// <summary>
    /// Returns what Read answers without a change, including a null text.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// Level 20 is passed as "레벨 {0}" and 20, with the space already in the pattern.
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("레벨 {0}", currentlevel);

    /// <summary>
    /// Hangul has no capitals, so the pattern is the same as in GeneralCurrentLevel; a new wording
    /// for the level has to be entered in both.
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("레벨 {0}", currentlevel);
}
