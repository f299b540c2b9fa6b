using Purrloom.Game.Boot;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;

namespace Purrloom.Pilot;

/// <summary>
/// Makes random input, and waits for nothing. Blind taps alone would hardly ever win a level or open a dialog's dialog, so
/// it also aims at cats and controls, and it keeps to one mood for a while.
/// </summary>
internal sealed class Monkey(Cockpit cockpit, int seed)
{
    private const int SecondFinger = 1;

    private readonly Random _chance = new(seed);
    private readonly SortedDictionary<string, int> _inputsByScreen = [];

    /// <summary>Where controls have been. One that is easing in or out is not listed, but may still take a tap.</summary>
    private readonly List<Vector2> _haunts = [Screen.Bounds.Center];

    private bool _hasFocus = true;

    /// <summary>The dialog on top, the chest, or a page of the system's over them all, such as an ad.</summary>
    private static string ScreenName
    {
        get
        {
            var root = Stage.HitTest(Screen.Bounds.Center);
            while (root?.Parent is { } parent)
                root = parent;
            return root?.Name is "RewardedAd" or "InterstitialAd" or "LegalPage" or "ConsentForm" ? root.Name
                : Scene.Find<BoxAwardController>() is { IsLive: true } && GameRuntime.Instance.UIManager.Top is WinUI ? "Chest"
                : GameRuntime.Instance.UIManager.Top?.GetType().Name ?? nameof(LoadingUI);
        }
    }

    /// <summary>Answers how many of the inputs each screen received.</summary>
    public object Play(int inputs)
    {
        Action[] moves = [HuntCat, PressControl, TapHaunt, TapAnywhere, Drag, Wheel, UseTwoFingers, ChangeFocus, Minimise, PressKey];
        var (mood, longestPause) = (moves, 0);
        for (var input = 0; input < inputs; input++)
        {
            if (input == 0 || _chance.Next(40) == 0)
            {
                var habit = Pick<Action>([HuntCat, HuntCat, HuntCat, PressControl, PressControl, TapAnywhere]);
                (mood, longestPause) = ([.. moves, .. Enumerable.Repeat(habit, Pick([5, 40, 200]))], Pick([2, 8, 30]));
            }

            var screen = ScreenName;
            _inputsByScreen[screen] = _inputsByScreen.GetValueOrDefault(screen) + 1;
            Pick(mood)();
            Pause(_chance.Next(100) == 0 ? 400 : longestPause);
        }

        cockpit.Host.SetFocus(true);
        cockpit.PlayOutInput();
        return new { screens = _inputsByScreen };
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_chance.Next(choices.Count)];

    private Vector2 Anywhere() => Screen.Size * new Vector2(_chance.NextSingle(), _chance.NextSingle());

    private void Pause(int mostFrames)
    {
        for (var frames = _chance.Next(mostFrames) + 1; frames > 0; frames--)
            cockpit.Step();
    }

    private void Tap(Vector2 point)
    {
        Input.Press(point);
        Pause(3);
        Input.Release(point);
    }

    private void HuntCat()
    {
        var level = ScreenName == nameof(LevelUI) ? Scene.Find<LevelController>() : null;
        var cats = level?.AllCats.Where(cat => cat.Active && !level.IsFound(cat));
        var centre = Screen.Bounds.Center;
        if ((level?.GuideTargetCat ?? cats?.MinBy(cat => Vector2.Distance(centre, cat.Position))) is not { } quarry)
            PressControl();
        else if (Stage.HitTest(quarry.Position) == quarry)
            Tap(quarry.Position);
        else if (level!.CanOperate)
            cockpit.DragTowardsCentre(quarry.Position);
        else
            PressControl();
    }

    private void PressControl()
    {
        if (Pressable.All().Select(control => control.Point).ToList() is not { Count: > 0 } points)
        {
            TapHaunt();
            return;
        }

        _haunts.Add(Pick(points));
        Tap(_haunts[^1]);
    }

    private void TapHaunt() => Tap(Pick([.. _haunts.TakeLast(8)]));

    private void TapAnywhere() => Tap(Anywhere());

    private void Drag()
    {
        var (from, to) = (Pick([Anywhere(), _haunts[^1]]), Anywhere());
        Input.Press(from);
        Input.Move(Vector2.Lerp(from, to, 0.5f));
        Pause(6);
        Input.Move(to);
        Input.Release(to);
    }

    private void Wheel() => Input.TurnWheel(Anywhere(), _chance.Next(-8, 9));

    /// <summary>A pinch, or two controls pressed at once.</summary>
    private void UseTwoFingers()
    {
        List<Vector2> points = [Anywhere(), .. Pressable.All().Select(control => control.Point)];
        var (first, second) = (Pick(points), Pick(points));
        Input.Press(first);
        Input.Press(second, SecondFinger);
        Pause(4);
        if (_chance.Next(2) == 0)
            Input.Move(second = Anywhere(), SecondFinger);
        Input.Release(first);
        Input.Release(second, SecondFinger);
    }

    private void ChangeFocus() => cockpit.Host.SetFocus(_hasFocus = !_hasFocus);

    private void Minimise()
    {
        cockpit.Host.SetFocus(false);
        cockpit.Host.SetPaused(true);
        Pause(30);
        cockpit.Host.SetPaused(false);
        cockpit.Host.SetFocus(_hasFocus = true);
    }

    private void PressKey() => Input.PressKey(Pick(Enum.GetValues<Key>()));
}
