/*
 * Supplies the game's texts when the current language is Vietnamese. TextTable.Create wraps the
 * three methods in a record, which TextTable.Of keeps for later calls, and Locale works only with
 * that record. A text without a number is found by key in Properties. A level label can't be
 * stored ready-made, because it depends on the level, so its method passes a pattern to Fill
 * instead.
 */
using static Languages.Generated.TextTable;

namespace Languages.Generated;

/// <summary>The Vietnamese texts.</summary>
public static class LanguageVi
{
    /// <summary>
    /// Made once, then exposed through a read-only wrapper, so callers share one dictionary and
    /// can't change it through this property. The keys repeat the method names of Locale; a
    /// misspelt one would compile, but its text would never be found under that method and the
    /// English one would be used. In PrivacyPopupText the interpolated piece calls Terms before
    /// Policy, and the order matters because the dialog tells the links apart by it. Each piece but
    /// the last ends in a space, as the joins add none.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Properties { get; } = new Dictionary<string, string>
    {
        ["GeneralTextRetry"] = "Thử lại",
        ["GeneralTextNext"] = "Tiếp theo",
        ["GeneralTextContinue"] = "Tiếp tục",
        ["GeneralTextHome"] = "Trang chủ",
        ["GeneralTextGet"] = "Nhận",
        ["GeneralTextX2Get"] = "×2 Nhận",
        ["GeneralTextLoading"] = "Đang tải",
        ["VictoryPageTitle"] = "BẠN THẮNG",
        ["PrivacyPopupTitle"] = "CHÀO MỪNG",
        ["PrivacyPopupText"] =
            "Chúng tôi đã thay đổi Điều khoản dịch vụ và Chính sách quyền riêng tư "
            + "để giải thích rõ hơn cách chúng tôi hoạt động. Nhấn vào đây để "
            + $"xem {Terms("Điều khoản dịch vụ")} và {Policy("Chính sách quyền riêng tư")} mới. "
            + "Khi tiếp tục sử dụng dịch vụ, bạn đồng ý với những thay đổi này.",
        ["SettingPopupTitle"] = "CÀI ĐẶT",
        ["SettingPopupButtonLanguage"] = "Ngôn ngữ",
        ["SettingPopupButtonContact"] = "Liên hệ",
        ["SettingPopupLinkTOS"] = "Điều khoản dịch vụ",
        ["SettingPopupLinkPP"] = "Chính sách quyền riêng tư",
        ["FailedPopupTitle"] = "ÔI KHÔNG!",
        ["FailedPopupText"] = "Sắp xong rồi! Hồi sinh và chơi tiếp nhé?",
        ["FailedPopupButtonRestart"] = "Chơi lại",
        ["RatingPopupTitle"] = "BẠN THÍCH GAME KHÔNG?",
        ["RatingPopupText"] = "Hãy cho chúng tôi biết cảm nhận của bạn.",
        ["RatingPopupButtonRate"] = "Đánh giá",
        ["LanguagePopupTitle"] = "Ngôn ngữ",
        ["LanguagePopupButtonConfirm"] = "Xác nhận",
        ["LoadingPageTextNoNetwork"] = "Không có kết nối. Vui lòng kiểm tra mạng.",
        ["LoadingPageTextLoadingFailed"] = "Cấp độ chưa sẵn sàng. Vui lòng thử lại sau.",
        ["CongratsPageTitleCongrats"] = "CHÚC MỪNG!",
        ["TutorialText1"] = "Chú ý! Mỗi lần nhấn sai sẽ mất một mạng.",
        ["TutorialTextClickContinue"] = "Nhấn để tiếp tục",
        ["AdLoadingPageText"] = "Quảng cáo chưa sẵn sàng. Vui lòng thử lại sau.",
        ["ContactUsText1"] = "VUI LÒNG KHÔNG XÓA THÔNG TIN BÊN DƯỚI.",
        ["ContactUsText2"] = "Viết góp ý của bạn bên dưới",
        ["SettingPopupButtonUMP"] = "Quyền riêng tư",
        ["PropUnavailableToast"] = "Đã tìm thấy hết mèo rồi, không cần gợi ý nữa!",
        ["SaveFailedToast"] = "Không thể lưu tiến trình. Vui lòng giải phóng bớt dung lượng bộ nhớ.",
        ["SaveFailedOtherGameToast"] = "Không thể lưu tiến trình: một trò chơi khác đang dùng thư mục lưu. Hãy đóng trò chơi đó.",
        ["SaveFailedFileInPlaceToast"] = "Không thể lưu tiến trình: có một tệp nằm ở chỗ của thư mục lưu.",
        ["SaveFailedReadOnlyToast"] = "Không thể lưu tiến trình: thư mục lưu chỉ cho phép đọc.",
        ["SaveFailedOtherToast"] = "Không thể lưu tiến trình.",
        ["ProfileUnreadableToast"] = "Không thể đọc tiến trình đã lưu. Dữ liệu cũ được giữ trong một tệp riêng.",
    }.AsReadOnly();

    /// <summary>
    /// Doesn't fall back to English itself: an unknown or null key yields (false, null), and the
    /// caller decides what to show.
    /// </summary>
    public static (bool Found, string? Text) ReadProperty(string key) => Read(Properties, key);

    /// <summary>
    /// The number is put in by Fill with invariant formatting: 12 gives "CẤP ĐỘ 12".
    /// </summary>
    public static string GeneralCurrentLevel(int currentlevel) => Fill("CẤP ĐỘ {0}", currentlevel);

    /// <summary>
    /// Level 12 gives "Cấp độ 12".
    /// </summary>
    public static string GeneralCurrentLevelCap(int currentlevel) => Fill("Cấp độ {0}", currentlevel);
}
