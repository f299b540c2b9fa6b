/*
 * Holds the prompt text for one language as plain data, together with the built-in list that
 * MediationSettings starts from. Nothing here picks a language or checks the text.
 */
namespace NimbraMediation.Platforms;

/// <summary>The text of the iOS tracking prompt in one language. Only packaging reads it.</summary>
internal sealed class UserTrackingUsageDescription
{
    public Key Name;
    public string? DisplayName;
    public string? localizationName;
    public string? content;

    public enum Key
    {
        En = 0,
        ZhHans = 1,
        ZhHant = 2,
        De = 3,
        Es = 4,
        Fr = 5,
        Ja = 6,
        Ko = 7,
    }

    /// <summary>
    /// The list is not in the order of Key: Fr is 5 but stands at index 3, so find an entry by its
    /// Name and not by its position. Each call builds new objects, so changing one result leaves
    /// the next untouched.
    /// </summary>
    public static List<UserTrackingUsageDescription> Defaults() =>
    [
        Of(Key.En, "en", "User Tracking Usage Description",
            "This uses device info for more personalized ads and content"),
        Of(Key.ZhHans, "zh-Hans", "Chinese, Simplified", "我们使用设备信息来提供个性化的广告和内容。"),
        Of(Key.ZhHant, "zh-Hant", "Chinese, Traditional", "我們使用設備信息來提供個性化的廣告和內容。"),
        Of(Key.Fr, "fr", "French",
            "Cela permet d'utiliser les informations du téléphone pour afficher des contenus publicitaires plus " +
            "pertinents."),
        Of(Key.De, "de", "German", "Dies benutzt Gerätinformationen für relevantere Werbeinhalte"),
        Of(Key.Ja, "ja", "Japanese", "これはユーザーデータをもとに、より関連性の高い広告コンテンツをお客様に提供します"),
        Of(Key.Ko, "ko", "Korean", "보다 개인화된 광고 및 콘텐츠를 위해 기기 정보를 사용합니다."),
        Of(Key.Es, "es", "Spanish",
            "Esto utiliza la información del dispositivo para anuncios y contenido más personalizados"),
    ];

    /// <summary>
    /// Derives the display name from title and code: "French" and "fr" give "French (fr)".
    /// </summary>
    private static UserTrackingUsageDescription Of(Key name, string code, string title, string content) =>
        new() { Name = name, localizationName = code, DisplayName = $"{title} ({code})", content = content };
}
