/*
 * Measures the real pictures against the real interface to make sure that cats can be seen and
 * reached. One test plays the tutorial by tapping where each cat is, and checks before each tap
 * that the cat is inside the screen and not behind the interface. The other drags one level to
 * both ends, notes which rows of the picture can be brought into the clear band, and holds the
 * cats of the other archives to those limits. Both write the player's profile to disk before the
 * game starts, because the start reads it.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Engine.Levels;
using Purrloom.Game.Boot;
using Purrloom.Game.Level;
using Purrloom.Game.Profile;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.LevelArchives;

/// <summary>The shipped pictures behind the real interface, on the narrowest screen.</summary>
public sealed class ShippedPictureTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().WithRealContent();

    private static LevelController Level => Scene.Find<LevelController>()!;

    /// <summary>The band of the screen below the lowest counter and above the hint button.</summary>
    private static (float Bottom, float Top) Clear =>
        (Level.hintButtonAnimatorPlayer.SceneObject.WorldBounds.Max.Y, Level.rectSecretProgress.WorldBounds.Min.Y);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_of_the_tutorials_cats_is_in_plain_view_at_its_step(bool pinches)
    {
        // CompleteForceGuide is left at 0, so the forced tutorial runs.
        var run = Start(new UserProfile { PrivacyShown = 1 });
        run.AdvanceUntil(() => run.Events.Contains("game_new_start"));
        run.Advance(1);
        Tap(InPlainView(6));
        if (pinches)
        {
            // Turns the wheel over cat 7, so the view that follows is a zoomed one; without it the
            // player taps cat 7 at the zoom the step began with.
            Input.TurnWheel(InPlainView(7), 1);
            run.Advance(2);
        }

        Tap(InPlainView(7));
        Tap(Level.hintButtonAnimatorPlayer.SceneObject.Position);
        // Called for its checks alone; the hint has just shown this cat.
        InPlainView(5);
        Assert.Equal(1, run.Profile.CompleteForceGuide);

        void Tap(Vector2 point)
        {
            Input.Press(point);
            Input.Release(point);
            run.Advance(3);
        }

        static Vector2 InPlainView(int index)
        {
            var cat = Level.AllCats[index].WorldBounds;
            Assert.True(cat.Min.X > 0 && cat.Max.X < Screen.NarrowestWidth, $"Cat {index} is cut off: {cat}");
            // World Y grows upwards, so a cat must lie above the hint button's top edge and below
            // the counter's bottom edge.
            Assert.True(cat.Min.Y > Clear.Bottom && cat.Max.Y < Clear.Top, $"Cat {index} is behind the interface: {cat}");
            return cat.Center;
        }
    }

    [Fact]
    public void Every_cat_can_be_dragged_clear_of_the_counters_the_hint_and_the_banner_without_zooming()
    {
        var run = Start(new UserProfile { PrivacyShown = 1, CompleteForceGuide = 1, PassedLevelCount = 1 });
        GameRuntime.Instance.UIManager.Top!.CloseSelf();
        GameRuntime.Instance.UIManager.OpenUI<LevelUI>();
        run.AdvanceUntil(() => Scene.Find<LevelController>() is { CanOperate: true });
        Assert.True(Level.rectAnBanner.Active);

        // Pulling the picture down as far as it goes brings its upper part below the counters. The
        // row then level with the top of the band is the highest that can be seen clear.
        Drag(-900);
        var highest = PictureY(Clear.Top);
        Drag(900);
        var lowest = PictureY(Clear.Bottom);

        // The first picture is played without a banner, when more of it is clear.
        var first = run.Archives.GetAssetBundleNameByLevelUniqueId(run.Profile.GetNextLevelUniqueId());
        var archives = File.ReadAllText(_game.Content["package/ab/Android/local_ab_list.txt"]).Split('$').Except([first]);
        Assert.All(archives, archive => Assert.All(
            LevelFormat.Read(File.ReadAllBytes(_game.Content["package/ab/Android/" + archive])).Cats,
            cat => Assert.True(cat.Bounds.Top > highest && cat.Bounds.Bottom < lowest, $"{cat.Name} is at {cat.Bounds}.")));

        void Drag(float up)
        {
            Input.Press(Screen.Bounds.Center);
            for (var step = 1; step <= 10; step++)
            {
                // Moves in ten steps with a frame after each, as a finger would: for 900, the
                // third step is at 270.
                Input.Move(Screen.Bounds.Center + new Vector2(0, up * step / 10));
                run.Step();
            }

            Input.Release(Screen.Bounds.Center + new Vector2(0, up));
            run.Advance(1);
        }

        // Turns a height on the screen into a row of the picture. Local Y is measured upwards from
        // the centre and rows are counted down from the top, so a local Y of half the size is row
        // 0.
        static float PictureY(float screenY) => (LevelPicture.Size / 2f) - Level.CatRectParent!.ToLocal(new Vector2(0, screenY)).Y;
    }

    private GameRun Start(UserProfile player)
    {
        _game.Data.Write("ObjectFiles/User-Profile.json", FieldJson.Write(player));
        return _game.Start();
    }
}
