/*
 * Registers the builders of the toast, the chapter picture and the dialogs by name, then builds
 * the tree of objects that the game runs in. Load registers first and instantiates Build's tree
 * last, so that whatever starts in the tree finds the templates by name. Build puts GameRuntime
 * and UIManager on the same root and hands them the layers and developer tools they work with.
 */
using Purrloom.Engine;
using Purrloom.Game.Developer;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Level.Look;
using Purrloom.Game.Screens;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Boot;

/// <summary>The game's only scene, and the templates that are opened in it.</summary>
internal static class RootScene
{
    /// <summary>
    /// The dialogs' layer sorts at 0, so the loading screen covers it, and the overlay covers both.
    /// </summary>
    private const int LoadingOrder = 20_000;
    private const int OverlayOrder = 30_000;

    public static void Load()
    {
        Templates.Register(nameof(ToastItem), ToastItem.Build);
        RegisterDialog<PrivacyUI>(PrivacyUI.Build);
        RegisterDialog<SettingsUI>(SettingsUI.Build);
        RegisterDialog<LanguageUI>(LanguageUI.Build);
        RegisterDialog<CheatDialogUI>(CheatDialogUI.Build);
        RegisterDialog<RateUsUI>(RateUsUI.Build);
        Templates.Register(Switch.ChapterPath, TitlePicture.Build);
        RegisterDialog<MainUI>(MainUI.Build);
        RegisterDialog<LevelUI>(LevelTemplate.Build);
        RegisterDialog<WinUI>(WinUI.Build);
        RegisterDialog<LoseUI>(LoseUI.Build);
        RegisterDialog<AdLoadingUI>(AdLoadingUI.Build);

        new Template(Build).Instantiate();
    }

    /// <summary>
    /// The key comes from the type's name, as "Dialogs/MainUI". Rehearsal looks screens up by the
    /// same key and silently skips one it can't find.
    /// </summary>
    private static void RegisterDialog<T>(Func<SceneObject> build)
        where T : BaseUI => Templates.Register("Dialogs/" + typeof(T).Name, build);

    private static SceneObject Build()
    {
        var normal = Layer(Node("LayerNormal"), 0);
        // Stays hidden until GameRuntime.OnCreated makes it active.
        var loading = Layer(LoadingUI.Build(), LoadingOrder).Hidden();
        var overlay = Layer(Node("LayerOverlay"), OverlayOrder);
        var developerPanel = DeveloperPanel.Build();
        var logConsole = Node("LogConsole").Hidden().With(new DeveloperConsole());
        var dialogs = new UIManager
        {
            rectRoot = normal,
            canvasRoot = normal.Get<Canvas>()!,
            rectOverlayRoot = overlay,
            canvasOverlayRoot = overlay.Get<Canvas>()!,
        };

        return Node("GameRuntime", normal, loading, overlay, developerPanel, logConsole).Stretched().With(
            dialogs,
            new GameRuntime
            {
                uiManager = dialogs,
                loadingUI = loading.Get<LoadingUI>(),
                debugViewObj = developerPanel,
                logConsoleObject = logConsole,
            });
    }

    private static SceneObject Layer(SceneObject root, int order) =>
        root.Stretched().With(new Canvas { SortingOrder = order, OverrideSorting = true });
}
