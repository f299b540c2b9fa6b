/*
 * Presses the developer panel's buttons in a running game and checks their effect on the level,
 * the profile and the open dialog. The tests go through Use, which shows the panel, fills its
 * single input field and presses a button by its label.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Developer;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Tests.Level;

public sealed class DeveloperPanelTests : LevelTest
{
    private static DebugView Panel => GameRuntime.Instance.DebugViewObj!.Get<DebugView>()!;

    [Fact]
    public void It_shows_the_versions_and_groups_and_hands_out_magnifiers()
    {
        Start(Veteran(passed: 1));

        // The player starts with one magnifier. A positive number is added as typed, 4 + 5 = 9,
        // while empty text, "-4" and "cat" add one.
        foreach (var (typed, total) in new[] { ("", 2), ("-4", 3), ("cat", 4), ("5", 9) })
        {
            Use("Add magnifiers", typed);
            Assert.Equal(($"{total}", false), (Level.tmpMagnifierCount.Text, Panel.SceneObject.Active));
        }

        Use("Groups");
        Use("Groups");
        Assert.Equal("App_Ver:1.4.0, Res_Ver:1", Panel.tmpVer.Text);
        Assert.Equal([false, false, true], Panel.contents.Select(page => page.Active));
        Assert.Matches(@"^expName:levelhard_exp_1, group:\w+, levelGroup:\d\z", Panel.tmpExpList.Text);

        Use("Console");
        Use("Open console");
        Assert.Equal(1, Run.Profile.OpenConsole);
    }

    [Fact]
    public void Finding_and_winning_need_a_running_level()
    {
        Start();
        Use("Find one cat");
        Run.Advance(1);
        Assert.Equal([6], Found);

        // The first press ends the level, so the three after it must change nothing: one level
        // passed, one cat found and no record left.
        Use("Win");
        Use("Win");
        Use("Find one cat");
        Use("Jump levels", "1");
        Run.Advance(3);

        Assert.Equal((1, 1, null), (Run.Profile.PassedLevelCount, Found.Length, Record));
    }

    /// <summary>
    /// Text that is no number passes no level, yet still leads to the win screen.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("many", 0)]
    public void A_jump_passes_levels_and_opens_the_win_screen(string typed, int passed)
    {
        Start();

        Use("Jump levels", typed);
        Run.Advance(2);

        Assert.Equal(passed, Run.Profile.PassedLevelCount);
        Assert.IsType<WinUI>(Dialogs.Top);
        Assert.Empty(Run.Errors);
    }

    private void Use(string button, string typed = "")
    {
        // Adding magnifiers hides the panel, so it has to be shown again before its next button is
        // pressed.
        Panel.SceneObject.Active = true;
        Panel.inputField.Text = typed;
        Run.Press(button);
    }
}
