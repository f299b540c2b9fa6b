/*
 * Opens the loading screen, each concrete BaseUI dialog and the toasts in each supported language,
 * at the narrowest and the widest screen, and checks how their labels are laid out. The theory
 * starts one game per width, sets long numbers and walks the languages; Check lets a screen
 * settle, judges it as shown and then with its hidden parts switched on. Expect gathers failures
 * in a shared set, so that the assertion at the end reports them together instead of stopping at
 * the first.
 */
using Languages.Generated;
using Languages.Library;
using Languages.Library.Components;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Screens;

/// <summary>Every kind of dialog is found by reflection, so a new screen is checked without being listed here.</summary>
public sealed class LabelTests
{
    private static readonly Type[] Dialogs =
        [.. typeof(BaseUI).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BaseUI)) && !type.IsAbstract)];

    /// <summary>
    /// The entries are delegates because the Locale text has to be fetched after the language has
    /// been set, not when this list is built.
    /// </summary>
    private static readonly Action[] Toasts =
    [
        () => Manager.ShowToast(Locale.LoadingPageTextNoNetwork()),
        () => Manager.ShowToast(Locale.LoadingPageTextLoadingFailed()),
        () => Manager.ShowToast(Locale.AdLoadingPageText()),
        () => Manager.ShowToast(Locale.PropUnavailableToast()),
        () => Manager.ShowToast(Locale.SaveFailedToast()),
        () => Manager.ShowToast(Locale.ProfileUnreadableToast()),
        () => FeedBackUtil.ContactUs(),
    ];

    /// <summary>
    /// Sorted and free of duplicates, so a label that fails twice in the same way gives one line.
    /// </summary>
    private readonly SortedSet<string> _faults = [];

    private static UIManager Manager => GameRuntime.Instance.UIManager;

    [Theory]
    [InlineData(Screen.NarrowestWidth)]
    [InlineData(Screen.WidestWidth)]
    public void Every_label_of_every_screen_fits_in_every_language(int screenWidth)
    {
        using var game = new Installation { ScreenWidth = screenWidth }.WithScreens().WithRealContent().AfterTheTutorial();
        var run = game.Start();
        run.Advance(1);
        Manager.CloseUIByType(typeof(MainUI));

        // Far on in the game, where the numbers are long.
        (run.Profile.PassedLevelCount, run.Profile.MagnifierCount) = (1233, 128);
        foreach (var language in LocaleConfig.Supports)
        {
            GlobalState.Instance.SetLocaleLanguage(language);
            Check(run, new Template(LoadingUI.Build).Instantiate()).Destroy();
            foreach (var type in Dialogs)
            {
                var ui = Manager.OpenUI(type, EDialogLayer.LayerNormal, Result(run), UIManager.OnTop)
                    ?? throw new InvalidOperationException($"RootScene.Load registers no template for {type.Name}.");
                // A LevelUI is checked only once its controller has cats; other dialogs meet the
                // condition at once.
                run.LeapUntil(() => ui is not LevelUI || Scene.Find<LevelController>()!.AllCats.Any());
                Check(run, ui.SceneObject);
                ui.CloseSelf();
            }

            Array.ForEach(Toasts, show => show());
            Check(run, Manager.GetLayerRoot(EDialogLayer.LayerOverlay));
        }

        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
        Assert.Empty(run.Errors);
    }

    /// <summary>A win that fills the chest, which the screens that take no parameter ignore.</summary>
    private static LevelResult Result(GameRun run)
    {
        var chest = run.Tables.GetChapterBoxConfigById(run.Profile.CurrentChapterBoxConfigId)!;
        return new LevelResult { chapterBoxConfig = chest, chapterBoxWinCountAfter = chest.needWinCount, totalNormalVisibleCat = 100 };
    }

    /// <summary>Checks what the screen shows by itself, and then with everything that it keeps for later revealed.</summary>
    private SceneObject Check(GameRun run, SceneObject screen)
    {
        // Eight steps of 0.25 seconds give the screen two seconds to settle before its labels are
        // collected.
        for (var i = 0; i < 8; i++)
            run.StepBy(TimeSpan.FromSeconds(0.25));
        Label[] labels = [.. screen.GetAllInSubtree<Label>()];
        Assert.NotEmpty(labels);
        foreach (var label in labels.Where(label => label.IsLive))
        {
            // Half the laid-out width, scaled to the world, lies on each side of the middle: a
            // middle of 100 and a width of 240 at scale 1 start at -20, which is off screen. Only
            // centred labels are judged.
            var (middle, half) = (label.SceneObject.WorldBounds.Center.X, label.Layout.Width * label.SceneObject.WorldScale.X / 2);
            Expect(label.Align != TextAlign.Center || (middle - half >= 0 && middle + half <= Screen.Width), label, "is off screen");
        }

        foreach (var label in labels)
        {
            // Activates the label's object and its ancestors up to the screen, which must
            // therefore be an ancestor or the object itself. Doing this before the position check
            // would make hidden labels count as shown.
            for (var element = label.SceneObject; element != screen; element = element.Parent!)
                element.Active = true;
            Expect(label.Fits, label, "overflows");
            Expect(!label.Layout.HasMissingGlyphs, label, "lacks a glyph");
            Expect(label is not LocaleLabel { key: not null, Text: "" }, label, "has an unknown key");
        }

        return screen;
    }

    private void Expect(bool holds, Label label, string fault)
    {
        if (!holds)
            _faults.Add($"{label.SceneObject.Path} {fault} in {GlobalState.Instance.LocaleLanguage}: {label.Text}");
    }
}
