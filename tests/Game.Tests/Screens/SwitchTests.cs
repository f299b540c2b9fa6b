/*
 * Checks the animations of the Switch panel by reading the alpha and position of its named parts,
 * and its interactable flag, at chosen moments of a started game.
 */
using Purrloom.Engine;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Screens;

public sealed class SwitchTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().AfterTheTutorial();

    /// <summary>
    /// Looked up at each use, so a game must have been started first.
    /// </summary>
    private static Switch Panel => Scene.Find<Switch>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Leaving_in_the_middle_of_the_opening_still_shows_the_picture()
    {
        var run = _game.Start();
        run.Step(3);
        Assert.Equal(0, AlphaOf("ChapterRoot"));

        // Called three steps in, while ChapterRoot is still at alpha 0; a second later both parts
        // must be fully opaque.
        Panel.PlayEnterLevelAnimation(null);
        run.Advance(1);

        Assert.Equal((1, 1), (AlphaOf("Background"), AlphaOf("ChapterRoot")));
    }

    [Fact]
    public void The_blanket_can_be_drawn_over_the_screen_and_faded_away_and_no_press_counts_meanwhile()
    {
        var run = _game.Start();
        run.Advance(2);
        var completed = 0;

        // The order matters: the panel is drawn in first and then faded out. Each animation must
        // block input at 0.4 seconds and allow it again by 0.6.
        foreach (var play in new[] { Panel.PlaySwitchInAnimation, Panel.PlaySwitchOutAnimation })
        {
            play(() => completed++);
            run.Advance(0.4);
            Assert.False(Panel.EnableInteractable);
            run.Advance(0.2);
            Assert.True(Panel.EnableInteractable);
        }

        Assert.True(Part("Edge").Position.Y > Screen.Height);
        Assert.Equal((0, 2), (AlphaOf("Background"), completed));
    }

    private static SceneObject Part(string name) => Panel.SceneObject.Subtree().First(element => element.Name == name);

    private static float AlphaOf(string name) => Part(name).Get<UiGroup>()!.Alpha;
}
