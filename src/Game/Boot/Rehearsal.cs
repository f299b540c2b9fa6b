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

    /// <summary>
    /// Of the level, only the art that its screen shows at once or as it is won, and which its first frames would
    /// otherwise rasterise, each in a frame already drawn whole: the hem under the banner, the title of the win, whose
    /// icons grow through several sizes, and the burst of a find, whose icons the curtain's rehearsal of it would
    /// otherwise rasterise in one of its frames; and the rays behind the win's prize, whose picture would otherwise
    /// move to the device as the prize comes. It reads no tables, so the worker's device draws it as loading begins.
    /// </summary>
    public static Staged LevelArt(UIManager manager) => Staged.DrawnAhead(manager.GetLayerRoot(EDialogLayer.LayerNormal), stand =>
    {
        LevelTemplate.BannerStrip().SetParent(stand, keepWorldPlacement: false);
        LevelTemplate.VictoryTitle(out _).SetParent(stand, keepWorldPlacement: false);
        LevelTemplate.FindBurst().SetParent(stand, keepWorldPlacement: false);
        Sunburst.Turning(800, Palette.Honey.WithAlpha(0.8f)).SetParent(stand, keepWorldPlacement: false);
        return null;
    });

    /// <summary>
    /// Under the loading screen, one screen a frame, with what <paramref name="staged"/> has drawn ahead. The home
    /// screen, which shows as it ends, is rehearsed at once; the others, which show only once the player asks, are
    /// drawn ahead on the worker's device meanwhile, which compiles what the window's would compile as it first draws
    /// them, and are rehearsed after that.
    /// </summary>
    public static async Task FirstScreens(UIManager manager, params IReadOnlyList<Staged> staged)
    {
        List<(Func<SceneObject, Action?>, bool)> builds = [];
        foreach (var screen in Screens)
        {
            if (Templates.Load("Dialogs/" + screen.Name) is { } template)
                builds.Add((stand => Dress(template, stand), screen != typeof(MainUI)));
        }

        await Rehearse(manager.GetLayerRoot(EDialogLayer.LayerNormal), builds, staged);
    }

    /// <summary>
    /// Builds each on a hidden stand under <paramref name="parent"/>, one a frame, and rehearses it in the next frame;
    /// or, if it is to be drawn <c>Ahead</c>, has the worker's device draw it first, and rehearses those, and what is
    /// <paramref name="staged"/>, once all are built, one a frame as each is drawn. Then takes them all away, after what
    /// each building answers.
    /// </summary>
    public static async Task Rehearse(
        SceneObject parent, IReadOnlyList<(Func<SceneObject, Action?> Build, bool Ahead)> builds, params IReadOnlyList<Staged> staged)
    {
        List<Staged> drawnAhead = [.. staged], rehearsedAtOnce = [];
        try
        {
            foreach (var (build, ahead) in builds)
            {
                if (ahead)
                {
                    drawnAhead.Add(Staged.DrawnAhead(parent, build));
                }
                else
                {
                    rehearsedAtOnce.Add(Staged.Built(parent, build));
                    Stage.Rehearse(rehearsedAtOnce[^1].Stand);
                }

                await Frames.Next();
            }

            // Each once it is drawn ahead, while the worker draws those after it.
            foreach (var stand in drawnAhead)
            {
                await stand.Drawn;
                Stage.Rehearse(stand.Stand);
                await Frames.Next();
            }
        }
        finally
        {
            foreach (var stand in rehearsedAtOnce.Concat(drawnAhead))
                stand.TakeAway();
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

/// <summary>Something built on a hidden stand for a rehearsal, and what the worker's device has made of it.</summary>
internal sealed record Staged(SceneObject Stand, Action? Undo, Task Drawn)
{
    public static Staged Built(SceneObject parent, Func<SceneObject, Action?> build)
    {
        var stand = new SceneObject("Rehearsal", parent) { Active = false }.Stretched();
        return new Staged(stand, build(stand), Task.CompletedTask);
    }

    /// <summary>Built now, and drawn ahead from the next frame.</summary>
    public static Staged DrawnAhead(SceneObject parent, Func<SceneObject, Action?> build)
    {
        var built = Built(parent, build);
        return built with { Drawn = Stage.DrawAhead(built.Stand) };
    }

    public void TakeAway()
    {
        Undo?.Invoke();
        Stand.Destroy();
    }
}
