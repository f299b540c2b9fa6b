using Purrloom.Engine;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Boot;

/// <summary>
/// Draws what is about to be shown out of sight first, where it will stand, so that the frame which shows it is no
/// longer than the next. Nothing in a rehearsal starts, so it plays no sound, sends no event and takes no input.
/// </summary>
internal static class Rehearsal
{
    /// <summary>The screens that a player meets first, in the order that they meet them.</summary>
    private static readonly Type[] Screens = [typeof(MainUI), typeof(LevelUI), typeof(SettingsUI), typeof(LanguageUI), typeof(WinUI)];

    /// <summary>One screen a frame, under the loading screen.</summary>
    public static async Task FirstScreens(UIManager manager)
    {
        foreach (var screen in Screens)
        {
            if (Templates.Load("Dialogs/" + screen.Name) is { } template)
                await Rehearse(manager.GetLayerRoot(EDialogLayer.LayerNormal), stand => template.Instantiate(stand));
        }
    }

    /// <summary>Builds something on a hidden stand under <paramref name="parent"/>, rehearses it, and takes it away.</summary>
    public static async Task Rehearse(SceneObject parent, Action<SceneObject> build)
    {
        var stand = new SceneObject("Rehearsal", parent) { Active = false }.Stretched();
        try
        {
            build(stand);
            Stage.Rehearse(stand);
            await Frames.Next();
        }
        finally
        {
            stand.Destroy();
        }
    }
}
