/*
 * Installs, launches and plays the whole game for the level tests, and offers them ways to act and
 * to read the outcome. A test sets HiddenCats or BannerFirstLevel first, then calls Start, or
 * Launch if it wants to stop short of the level; Run is null until then. Actions such as Tap, Find
 * and Wheel feed the pointer input and run frames, so that the properties read right after them
 * show the result. Dispose removes the installation when the test ends.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Purrloom.Engine;
using Purrloom.Engine.Levels;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Level.Effects;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;
using SkiaSharp;

namespace Purrloom.Game.Tests.Level;

/// <summary>The whole app on a blank picture with ten cats, played with the pointer.</summary>
public abstract class LevelTest : IDisposable
{
    /// <summary>The cats by index. 0 and 1 are neighbours, 8 is secret, and 9 starts far off the screen.</summary>
    private protected static readonly Vector2[] Spots =
    [
        new(-400, 600), new(-300, 600), new(400, 600), new(-400, -600), new(400, -600),
        new(0, 300), new(0, -100), new(300, 200), new(-500, 0), new(1700, 0),
    ];

    /// <summary>
    /// A spot without a cat, for wrong taps.
    /// </summary>
    private protected static readonly Vector2 Nowhere = new(0, -900);

    private Installation? _game;

    /// <summary>
    /// Installed on first use, which writes HiddenCats and BannerFirstLevel into the game's files.
    /// Setting either of them later has no effect.
    /// </summary>
    private protected Installation Game => _game ??= Install();

    private protected GameRun Run { get; private set; } = null!;

    /// <summary>The first level's row hides these cats.</summary>
    private protected string HiddenCats { get; set; } = "";

    /// <summary>The number of levels passed from which the banner shows.</summary>
    private protected int BannerFirstLevel { get; set; } = 99;

    private protected static LevelController Level => Scene.Find<LevelController>()!;

    private protected static UIManager Dialogs => GameRuntime.Instance.UIManager;

    /// <summary>
    /// The scale relative to the smallest allowed, so 1 means zoomed out as far as it goes.
    /// </summary>
    private protected static float Zoom => Level.levelRoot.LocalScale.X / Level.pinchZoomObject.MinScale;

    private protected static int[] Found => Cats(Level.IsFound);

    /// <summary>
    /// Markers are matched to cats by their local position, which works because no two cats share a
    /// spot.
    /// </summary>
    private protected static int[] Marked =>
        Cats(cat => Scene.FindAll<Hint>().Any(marker => marker.SceneObject.LocalPosition == cat.LocalPosition));

    private protected static string Counters =>
        $"{Level.textLeftHeart.Text} {Level.textFindProgress.Text} {Level.textFindSecretProgress.Text}";

    /// <summary>
    /// Null when no level is under way. Throws if the profile holds more than one record, so
    /// reading it also checks that there is at most one.
    /// </summary>
    private protected string? Record => Run.Profile.PlayRecords.SingleOrDefault();

    public void Dispose()
    {
        // Reads the field and not Game, which would install the game just to dispose of it.
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A player who has seen every guide.</summary>
    private protected static UserProfile Veteran(int passed = 0, string? record = null) => new()
    {
        PrivacyShown = 1,
        CompleteForceGuide = 1,
        CompleteDragGuide = 1,
        CompleteZoomGuide = 1,
        CompleteFirstMistakeGuide = 1,
        PassedLevelCount = passed,
        PlayRecords = record is null ? [] : [record],
    };

    private protected static void Send<T>(T request)
        where T : BaseEvent<T>, new() => MessageCenter.DispatchMessage(request);

    private protected static Vector2 OnScreen(Vector2 spot) => Level.CatRectParent!.ToWorld(spot);

    /// <summary>Starts the game, and plays on until the player's level is running.</summary>
    private protected void Start(UserProfile? player = null)
    {
        Launch(player ?? Veteran());
        // A launch that ends on the home screen needs the level opened as the Play button would;
        // otherwise the level is already on its way.
        if (Dialogs.Top is MainUI home)
        {
            home.CloseSelf();
            Dialogs.OpenUI<LevelUI>();
        }

        AwaitStart();
    }

    /// <param name="eachFrame">Done after each frame of start-up, as drawing it.</param>
    private protected void Launch(UserProfile player, Action? eachFrame = null)
    {
        // Ends an earlier run first. The profile has to be on disk before the launch, which reads
        // the player from it.
        Game.Close();
        Game.Data.Write("ObjectFiles/User-Profile.json", FieldJson.Write(player));
        Run = Game.Launch();
        Run.AdvanceUntil(() =>
        {
            eachFrame?.Invoke();
            return Run.HasStarted;
        });
    }

    private protected void AwaitStart()
    {
        // Waits for the count to differ from its value at this moment, so call this right after
        // asking for a level: a start already counted would leave it waiting for another.
        var starts = Run.Profile.CurrentLevelPlayCount;
        Run.AdvanceUntil(() => Run.Profile.CurrentLevelPlayCount != starts);
    }

    private protected void Tap(Vector2 screenPoint)
    {
        Input.Press(screenPoint);
        Input.Release(screenPoint);
        // Gives the game two frames to handle the tap before the caller looks at the result.
        Run.Step(2);
    }

    private protected void Find(params int[] cats)
    {
        foreach (var cat in cats.Select(index => Level.AllCats[index]))
        {
            if (!Screen.Bounds.Contains(cat.Position))
            {
                // Shifts the whole picture so that the cat lands in the middle of the screen; a
                // tap outside the screen could not reach it. The cat's position is read afresh for
                // the tap below.
                Level.levelRoot.Position += Screen.Bounds.Center - cat.Position;
                Run.Step();
            }

            Tap(cat.Position);
        }
    }

    /// <summary>Wrong taps, far enough apart in time for each to count.</summary>
    private protected void Miss(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            // Longer than the one second set as wrong_timer, within which a further wrong tap
            // would not count.
            Run.Advance(1.1);
            Tap(OnScreen(Nowhere));
        }
    }

    private protected void PressHint() => Tap(Level.hintButtonAnimatorPlayer.SceneObject.Position);

    private protected void Wheel(float notches)
    {
        Input.TurnWheel(Screen.Bounds.Center, notches);
        // The zoom follows the wheel over several frames, so the scale is final just when the
        // input has settled.
        Run.AdvanceUntil(() => Input.IsSettled);
    }

    private protected void Drag()
    {
        Input.Press(Screen.Bounds.Center);
        Input.Move(Screen.Bounds.Center + new Vector2(100, 0));
        Input.Release(Screen.Bounds.Center + new Vector2(100, 0));
        Run.Step(3);
    }

    /// <summary>For each such event so far, the values of these parameters.</summary>
    private protected string[] Sent(string name, params string[] keys)
    {
        // Lets events that are still waiting reach the log before it is read. The values of one
        // event are joined by spaces in the order of the keys, and a key the event lacks makes the
        // test fail with an exception.
        Run.Step(2);
        return [.. Run.Calls("firebase").Where(line => (string?)line["name"] == name)
            .Select(line => string.Join(' ', keys.Select(key => Text(line["args"]![key]!))))];

        // Rounds fractions to one decimal and writes them with a point whatever the machine's
        // culture, so the expected strings hold everywhere.
        static string Text(JToken value) =>
            value.Type == JTokenType.Float ? FormattableString.Invariant($"{(double)value:0.#}") : $"{value}";
    }

    private static int[] Cats(Func<SceneObject, bool> test) =>
        [.. Level.AllCats.Index().Where(cat => test(cat.Item)).Select(cat => cat.Index)];

    private Installation Install()
    {
        // One chapter with two levels, 1a and 1b, that share the picture pic1, so a single archive
        // serves both.
        var game = new Installation(new Release(1)
        {
            ChapterCount = 1,
            LevelTable = $"level_unique_id,pic_name,hidden_cat_index\n1a,pic1,{HiddenCats}\n1b,pic1,\n",
        }).WithScreens();
        // Short, round values that the tests count on, such as one magnifier to start with. The
        // limits of 99 keep interstitials and the rating request out of the way.
        game.SetParameters(
            "combo_timer,5", "combo_min_number,3", "wrong_timer,1", "prop_default_count,1", "prop_highlight_timer,25",
            "ad_load_timeout,8", $"banner_first_level,{BannerFirstLevel}", "interstitial_first_level,99", "rate_us_first_level,99");

        // Picture rows run downwards, so y is subtracted. The corner is 20 short of 2048 both
        // ways, which puts the 40-pixel cat's centre on its spot: cat 0 at (-400, 600) gets the
        // corner (1628, 1428) and the centre (1648, 1448).
        var cats = Spots.Select((spot, index) => new CatPicture(
            index == 8 ? "SECRET_cat" : $"cat{index}", SKRectI.Create(2028 + (int)spot.X, 2028 - (int)spot.Y, 40, 40), []));
        // Stored in reverse, while the tests address cats by their index in Spots, so the game has
        // to put them in order itself.
        File.WriteAllBytes(
            game.Content["package/ab/Android/pic1_h"], LevelFormat.Write(new LevelPicture("pic1", [], [.. cats.Reverse()])));
        return game;
    }
}
