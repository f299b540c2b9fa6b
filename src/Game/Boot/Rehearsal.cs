using System.Numerics;
using System.Runtime.CompilerServices;
using Kalder.Extension.Tag;
using Languages.Library;
using NimbraMediation.Api;
using Purrloom.Audio;
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Level.Effects;
using Purrloom.Game.Level.Gestures;
using Purrloom.Game.Level.Look;
using Purrloom.Game.LevelArchives;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Game.Tracking;
using Vuvizivavu.Archive;

namespace Purrloom.Game.Boot;

/// <summary>
/// Draws what is about to be shown out of sight first, where it will stand, so that the frame which shows it is no
/// longer than the next. Nothing in a rehearsal starts, so it plays no sound, sends no event and takes no input.
/// </summary>
internal static class Rehearsal
{
    /// <summary>
    /// The screens that a player meets first, in the order that they meet them. The level rehearses its own effects
    /// while its picture loads; rehearsing all of it here as well made its first frame longer.
    /// </summary>
    private static readonly Type[] Screens = [typeof(MainUI), typeof(SettingsUI), typeof(LanguageUI), typeof(WinUI)];

    /// <summary>One screen a frame, under the loading screen.</summary>
    public static async Task FirstScreens(UIManager manager)
    {
        foreach (var screen in Screens)
        {
            if (Templates.Load("Dialogs/" + screen.Name) is { } template)
                await Rehearse(manager.GetLayerRoot(EDialogLayer.LayerNormal), stand => Dress(template, stand));
        }

        // Of the level, only the art that its screen shows at once or as it is won, and which its first frames would
        // otherwise rasterise, each in a frame already drawn whole: the hem under the banner, the title of the win,
        // whose icons grow through several sizes, and the burst of a find, whose icons the curtain's rehearsal of it
        // would otherwise rasterise in one of its frames; and the rays behind the win's prize, whose picture would
        // otherwise move to the device as the prize comes.
        await Rehearse(manager.GetLayerRoot(EDialogLayer.LayerNormal), stand =>
        {
            LevelTemplate.BannerStrip().SetParent(stand, keepWorldPlacement: false);
            LevelTemplate.VictoryTitle(out _).SetParent(stand, keepWorldPlacement: false);
            LevelTemplate.FindBurst().SetParent(stand, keepWorldPlacement: false);
            Sunburst.Turning(800, Palette.Honey.WithAlpha(0.8f)).SetParent(stand, keepWorldPlacement: false);
            return null;
        });
    }

    /// <summary>
    /// Builds something on a hidden stand under <paramref name="parent"/>, rehearses it in the next frame, and takes it
    /// away, after what the building answers.
    /// </summary>
    public static async Task Rehearse(SceneObject parent, Func<SceneObject, Action?> build)
    {
        var stand = new SceneObject("Rehearsal", parent) { Active = false }.Stretched();
        Action? undo = null;
        try
        {
            undo = build(stand);
            Stage.Rehearse(stand);
            await Frames.Next();
        }
        finally
        {
            undo?.Invoke();
            stand.Destroy();
        }
    }

    /// <summary>
    /// Makes a screen look as it will when it first opens: the home screen shows the chapter's picture, which is made
    /// ahead of it, the languages are listed, and the settings stand both as they open over the home screen and as
    /// they open over a level, with the way home.
    /// </summary>
    private static Action? Dress(Template template, SceneObject stand)
    {
        var screen = template.Instantiate(stand);
        if (screen.Get<MainUI>() is not null)
            return screen.GetAllInSubtree<Switch>().FirstOrDefault()?.LendPreparedPicture();

        if (screen.Get<SettingsUI>() is { } settings)
        {
            settings.ShowButtons(inLevel: false, ZephylMediation.Instance.UmpPrivacyOptionsRequired());
            template.Instantiate<SettingsUI>(stand).ShowButtons(inLevel: true, hasConsentOptions: false);
        }

        screen.Get<LanguageUI>()?.ShowLanguages();
        return null;
    }
}
