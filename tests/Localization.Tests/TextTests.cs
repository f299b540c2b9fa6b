/*
 * Checks the generated texts: that each supported language is complete, that a text can be called
 * by name with string arguments, and that extra sources fill the gaps. A case sets the language on
 * GlobalState and then reads through Locale or LocaleRuntime, so the order matters. These are
 * shared instances, and each case gets a host of its own because xUnit builds the class anew for
 * every case and disposes it afterwards.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Languages.Generated;
using Languages.Library;
using Purrloom.Engine;

namespace Purrloom.Localization.Tests;

public sealed class TextTests : IDisposable
{
    private readonly LocaleHost _host = new();

    public static TheoryData<LocalLanguage> Supported => [.. LocaleConfig.Supports];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The table and the runtime must give the same text for each key, so a key that the runtime
    /// resolves differently fails even though it exists. The English table supplies the list of
    /// keys.
    /// </summary>
    [Theory]
    [MemberData(nameof(Supported))]
    public void Every_language_has_every_text_and_both_privacy_links_in_order(LocalLanguage language)
    {
        GlobalState.Instance.SetLocaleLanguage(language);

        Assert.Equal(39, LanguageEn.Properties.Count);
        foreach (var key in LanguageEn.Properties.Keys)
        {
            var (found, text) = TextTable.Of(language).ReadProperty(key);
            Assert.True(found, key);
            Assert.Equal(text, LocaleRuntime.Instance.GetFormatLocale(key));
        }

        // The pattern spells out the nesting of link, colour and underline, so a translation that
        // breaks the markup yields fewer matches, and one that swaps the two links yields 02
        // before 01.
        var links = Regex.Matches(Locale.PrivacyPopupText(), """<link="(\d+)"><#975C35></u>[^<]+</u></color></link>""");
        Assert.Equal(["01", "02"], links.Select(link => link.Groups[1].Value));
        Assert.StartsWith("×2 ", Locale.GeneralTextX2Get());
        Assert.Null(Locale.GetProperty("NoSuchKey"));
    }

    [Theory]
    [InlineData(LocalLanguage.Thai, "ลองใหม่", "ด่าน 1200")]
    [InlineData(LocalLanguage.Turkish, "Tekrar Dene", "SEVİYE 1200")]
    [InlineData(LocalLanguage.ChineseTraditional, "重試", "第1200關")]
    [InlineData(LocalLanguage.ChineseSimplified, "Retry", "LEVEL 1200")]
    [InlineData(LocalLanguage.Unknown, "Retry", "LEVEL 1200")]
    public void Texts_follow_the_language_and_fall_back_to_English(LocalLanguage language, string retry, string level)
    {
        GlobalState.Instance.SetLocaleLanguage(language);

        Assert.Equal((retry, level), (Locale.GeneralTextRetry(), Locale.GeneralCurrentLevelCap(1200)));
    }

    /// <summary>
    /// Spaces and underscores separate words and the case of a word's first letter is forgiven, so
    /// "general  current_level" finds GeneralCurrentLevel, while GENERALTEXTRETRY finds nothing. A
    /// missing, surplus or unparsable argument gives an empty text, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Level 12", "GeneralCurrentLevel", "12")]
    [InlineData("Level -3", "general  current_level", "-3")]
    [InlineData("Terms of Service", "setting popup link TOS")]
    [InlineData("", "GeneralCurrentLevel")]
    [InlineData("", "GeneralCurrentLevel", "twelve")]
    [InlineData("", "GeneralTextRetry", "1")]
    [InlineData("", "GENERALTEXTRETRY")]
    public void A_text_is_called_by_name(string expected, string key, params string[] args) =>
        Assert.Equal(expected, LocaleRuntime.Instance.GetFormatLocale(key, true, args));

    /// <summary>
    /// One bad argument makes the whole result null. A float needs its decimal point ("3" fails), a
    /// char must be one character, and the double space yields an empty bool, which fails too. A
    /// bool of any other wording, such as "yes", becomes False.
    /// </summary>
    [Theory]
    [InlineData("3.0 TRUE c 9999999999", "3 True c 9999999999")]
    [InlineData("3.5 yes c 1", "3.5 False c 1")]
    [InlineData("3 true c 1", null)]
    [InlineData("3.0 true ab 1", null)]
    [InlineData("3.0  c 1", null)]
    public void Arguments_are_converted_by_the_parameters_types(string args, string? expected)
    {
        // The lambda is never run; it lends its parameter types. 9999999999 does not fit an int,
        // so the last one proves that a long is parsed as such.
        Delegate text = (float _, bool _, char _, long _) => "";

        var values = TextArguments.Convert(args.Split(' '), text.Method.GetParameters());

        var shown = values is null ? null : string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}", values);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Extra_sources_answer_in_order_what_the_tables_lack()
    {
        var (state, runtime, first) = (GlobalState.Instance, LocaleRuntime.Instance, new Source("first"));
        state.RegisterExtraLocaleSource(null);
        state.RegisterExtraLocaleSource(new Source(""));
        state.RegisterExtraLocaleSource(first);
        state.RegisterExtraLocaleSource(new Source("second"));

        // The table wins over the sources. For "Other" the null and the empty source are passed
        // over, and "first" answers before "second".
        Assert.Equal("Retry", runtime.FindProperty("GeneralTextRetry"));
        Assert.Equal("first", runtime.FindProperty("Other"));
        state.UnregisterExtraLocaleSource(first);
        // "x" is no level number, so the table's own text cannot be formatted and the sources are
        // asked. With "first" gone, "second" answers.
        Assert.Equal("second:x", runtime.GetFormatLocale("GeneralCurrentLevel", "x"));
        // "second" would answer any key, so null here means that an empty key is not passed on to
        // it.
        Assert.Null(runtime.FindProperty(""));
    }

    private sealed class Source(string text) : IExtraLocaleSource
    {
        public string? GetLocaleText(string key) => text;

        public string? GetLocaleTextFormat(string key, string?[] args) => text == "" ? null : $"{text}:{args[0]}";

        public Sprite? GetLocaleSprite(string key) => null;
    }
}
