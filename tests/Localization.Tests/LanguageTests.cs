/*
 * Checks how the first language is chosen from the system's locale, how languages map to codes and
 * numbers, and which events a change raises. LocaleHost creates the shared GlobalState, so the
 * system languages have to be passed to its constructor. The mapping test needs no host, because
 * it uses the enums and their conversions alone.
 */
using Languages.Library;
using Purrloom.Engine;

namespace Purrloom.Localization.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// The expected codes are the game's own spellings, with zh-HK hyphenated, zh_CN underscored
    /// and "in" for Indonesian. A locale without a known language falls back to English.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", LocalLanguage.Portuguese, "pt")]
    [InlineData("zh_TW.UTF-8", LocalLanguage.ChineseTraditional, "zh-HK")]
    [InlineData("zh-Hans", LocalLanguage.ChineseSimplified, "zh_CN")]
    [InlineData("id_ID", LocalLanguage.Indonesian, "in")]
    [InlineData("th_TH", LocalLanguage.Thai, "th")]
    [InlineData("hi_IN", LocalLanguage.Malay, "ms")]
    [InlineData("C.UTF-8", LocalLanguage.English, "en")]
    [InlineData("", LocalLanguage.English, "en")]
    public void The_first_language_is_the_system_s(string locale, LocalLanguage language, string code)
    {
        using var host = new LocaleHost(SystemLanguages.Parse(locale));

        // Too late to be asked: installing it creates the state.
        GlobalState.SetLocaleLanguageRecognizer(() => LocalLanguage.Korean);

        Assert.Equal((language, code), (GlobalState.Instance.LocaleLanguage, GlobalState.Instance.LocaleLanguageCode));
    }

    [Fact]
    public void Languages_share_their_numbers_with_the_device_and_are_found_by_their_exact_codes()
    {
        // Equal names at equal positions let a number stand for the same language in both enums,
        // up to the first 42.
        Assert.Equal(Enum.GetNames<SystemLanguage>()[..42], Enum.GetNames<LocalLanguage>()[..42]);
        // The round trip also proves that no two of these languages share a code.
        Assert.All(Enum.GetValues<LocalLanguage>()[..44], language =>
            Assert.Equal(language, language.ToCode().LanguageCode2Enum()));
        // Lookup is by exact spelling: capitals, "id" in place of "in", and a hyphen in place of
        // the underscore are refused.
        Assert.All(["EN", "id", "zh-CN", ""], code =>
            Assert.Throws<NotSupportedException>(() => code.LanguageCode2Enum()));
        Assert.Throws<ArgumentOutOfRangeException>("language", () => ((LocalLanguage)44).ToCode());
    }

    /// <summary>
    /// The first event carries the device's number, which is 43 for both Hindi and Unknown, and the
    /// second the language's own. The state already holds the new language when either is heard.
    /// </summary>
    [Theory]
    [InlineData(LocalLanguage.English, 10)]
    [InlineData(LocalLanguage.Hindi, 43)]
    [InlineData(LocalLanguage.Unknown, 43)]
    public void Setting_any_language_raises_both_events_in_order(LocalLanguage language, int deviceNumber)
    {
        using var host = new LocaleHost();
        var state = GlobalState.Instance;
        var heard = new List<(int, LocalLanguage)>();
        state.OnLocalLanguageChangedEvent += local => heard.Add(((int)local, state.LocaleLanguage));
        state.OnLanguageChangedEvent += device => heard.Add(((int)device, state.LocaleLanguage));

        state.SetLocaleLanguage(language);

        Assert.Equal([(deviceNumber, language), ((int)language, language)], heard);
    }
}
