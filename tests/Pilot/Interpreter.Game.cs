using Purrloom.Game.Boot;
using Purrloom.Game.Level;

namespace Purrloom.Pilot;

// The commands that know the game. They look inside it, but act only through the pointer.
public sealed partial class Interpreter
{
    /// <summary>More than it takes to cross the picture at its deepest zoom.</summary>
    private const int MostDrags = 30;

    private static LevelController Level =>
        Scene.Find<LevelController>() ?? throw new PilotException("No level is open.");

    private static object Cats() => new
    {
        cats = Level.AllCats.Select((cat, index) => new
        {
            index,
            name = cat.Name,
            visible = cat.Active,
            found = Level.IsFound(cat),
            position = Rounded(cat.Position),
        }),
    };

    private static bool CanBeTapped(SceneObject cat) => Stage.HitTest(cat.Position) == cat;

    private void UntilDialog(string type) =>
        cockpit.Until(() => GameRuntime.Instance.UIManager.Top?.GetType().Name == type, $"the dialog {type}");

    private void UntilPlay() => cockpit.Until(
        () => Scene.Find<LevelController>() is { CanOperate: true } && GameRuntime.Instance.UIManager.Top is LevelUI,
        "a level to be free to play");

    /// <summary>Lets the pause between wrong taps pass, and taps the picture as far as possible from every cat.</summary>
    private void Miss()
    {
        const int Columns = 8;

        UntilPlay();
        cockpit.Wait(GameRuntime.Instance.GameConfigManager.GetClickWrongCD());
        cockpit.Tap(Enumerable.Range(0, Columns * Columns)
            .Select(cell => Screen.Size * new Vector2((cell % Columns) + 1, (cell / Columns) + 1) / (Columns + 1))
            .Where(point => Stage.HitTest(point) == Level.CatRectParent)
            .MaxBy(point => Level.AllCats.Min(cat => Vector2.Distance(point, cat.Position))));
    }

    /// <summary>Waits until the level would accept a tap on the cat, drags it into view if need be, and taps it.</summary>
    private void TapCat(int index)
    {
        cockpit.Until(
            () => Scene.Find<LevelController>() is { clickObserver.CanOperate: true } level
                && GameRuntime.Instance.UIManager.Top is LevelUI
                && (level.GuideTargetCat is null || level.GuideTargetCat == level.AllCats.ElementAtOrDefault(index)),
            $"the level to accept a tap on cat {index}");
        if (Level.AllCats.ElementAtOrDefault(index) is not { Active: true } cat)
            throw new PilotException("The level shows no such cat.");

        for (var drags = 0; !CanBeTapped(cat); drags++)
        {
            if (drags == MostDrags || !cockpit.DragTowardsCentre(cat.Position))
                throw new PilotException($"The cat is out of reach, behind '{Stage.HitTest(cat.Position)}'.");
        }

        cockpit.Tap(cat.Position);
    }
}
