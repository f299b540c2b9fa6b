using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;

namespace Purrloom.Pilot;

// Finding the way back into a level from any screen, which fails if the player is stranded.
public sealed partial class Interpreter
{
    private const int MostSteps = 60;

    /// <summary>The controls that lead on, the most wanted first.</summary>
    private static readonly string[] WaysOn = ["Continue", "Allow", "Agree", "Close", "Get", "Restart", "GuideMask", "Play"];

    /// <summary>Nothing but the level is open, and it takes taps, drags and pinches.</summary>
    private static bool IsFreeToPlay =>
        GameRuntime.Instance.UIManager is { Top: LevelUI, rectRoot: var layer }
        && layer.GetAllInSubtree<BaseUI>().Count() == 1
        && Level is { CanOperate: true, GuideTargetCat: null, pinchZoomObject.CanOperate: true } level
        && Stage.HitTest(Screen.Bounds.Center)?.Parent is { } hit && (hit == level.CatRectParent || hit == level.CatRectParent?.Parent);

    private void Proceed()
    {
        for (var step = 0; step < MostSteps; step++)
        {
            // Whatever was pressed last may yet open something.
            cockpit.Wait(1);
            if (IsFreeToPlay)
                return;

            var controls = Pressable.All().ToList();
            Pressable? Named(string name) => controls.Find(control => control.Name == name);

            if (Scene.Find<LevelController>()?.GuideTargetCat is { } cat && controls.Count > 0 && Named("Close") is null)
                cockpit.Tap(Level.clickObserver.CanOperate ? cat.Position : Named("Hint")?.Point ?? cat.Position);
            else if (WaysOn.Select(Named).FirstOrDefault(control => control is not null) is { } wayOn)
                cockpit.Tap(wayOn.Point);
        }

        var dialogs = Scene.FindAll<BaseUI>().Select(dialog => dialog.GetType().Name);
        throw new PilotException(
            $"Stranded in {string.Join(", ", dialogs)}, with: {string.Join(", ", Pressable.All().Select(found => found.Name))}.");
    }
}
