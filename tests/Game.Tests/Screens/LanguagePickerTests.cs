/*
 * Checks the mapping between the two language enums in both directions, and the language dialog
 * from opening to confirming. The dialog cases start a game, set the current language before
 * opening and confirm twice. What counts is the selected row, the event sent and the language
 * stored in the profile.
 */
using Languages.Library;
using Purrloom.Engine;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;
using static Purrloom.Game.Screens.LanguageUtil;

namespace Purrloom.Game.Tests.Screens;

public sealed class LanguagePickerTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().AfterTheTutorial();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_language_of_the_game_has_its_namesake_and_all_others_are_English()
    {
        Assert.Equal(
            [10, 28, 34, 20, 30, 39, 15, 14, 36, 22, 23, 37, 38, 9, 42, 21, 41, 43, 10],
            Enumerable.Range(0, 19).Select(type => (int)LanguageTypeToLocalLanguage((LanguageType)type)));
        // Types 0 and 18 both map to 10 above, so the way back can hold for only one of them; this
        // covers just the defined enum values.
        Assert.All(Enum.GetValues<LanguageType>(), type =>
            Assert.Equal(type, LocalLanguageToLanguageType(LanguageTypeToLocalLanguage(type))));
        Assert.All([40, 27, 999, 500], id => Assert.Equal(LanguageType.English, LocalLanguageToLanguageType((LocalLanguage)id)));
    }

    [Theory]
    [InlineData(LocalLanguage.Thai, "ภาษาไทย", LocalLanguage.Thai)]
    [InlineData(LocalLanguage.ChineseTraditional, "繁體中文", LocalLanguage.ChineseTraditional)]
    [InlineData(LocalLanguage.ChineseSimplified, "English", LocalLanguage.English)]
    [InlineData(LocalLanguage.Dutch, "English", LocalLanguage.English)]
    public void The_current_language_or_else_the_first_is_selected_and_confirming_it_is_reported_once(
        LocalLanguage current, string row, LocalLanguage confirmed)
    {
        var run = _game.Start();
        GlobalState.Instance.SetLocaleLanguage(current);

        var picker = run.Open<LanguageUI>();
        // Exactly one row may be marked as on. Simplified Chinese and Dutch fall back to the
        // English row.
        Assert.Equal(row, Assert.Single(Scene.FindAll<LanguageItem>(), item => item.rectLanguageOn.Active).LanguageDes);
        picker.OnClickConfirmButton();
        // The second click must not send another event, which Assert.Single below would reveal.
        picker.OnClickConfirmButton();
        run.Advance(1);

        var sent = Assert.Single(run.Sent("language_switch"));
        Assert.Equal($"{current} {confirmed}", $"{sent["default_language"]} {sent["switch_language"]}");
        Assert.Equal(((int)confirmed, false), (run.Profile.GameLanguage, picker.Exists));
    }
}
