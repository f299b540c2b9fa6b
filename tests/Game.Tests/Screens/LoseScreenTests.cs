/*
 * Opens the lose screen with prepared results and checks the tallies it shows and what its exits
 * do. The second test listens for the restart and home messages, then tries several ways out one
 * after another. The messages, events, stored record and screen must then show the effect of the
 * first alone.
 */
using Purrloom.Engine;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Screens;
using Purrloom.Game.Tables;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Screens;

public sealed class LoseScreenTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().AfterTheTutorial();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(9, 2, "4/9", "1/2")]
    [InlineData(9, 0, "4/9")]
    [InlineData(0, 2, "1/2")]
    public void Only_the_kinds_of_cat_that_the_level_has_are_counted(int normal, int secret, params string[] tallies)
    {
        // The found counts stay at 4 and 1 in each case, so with a total of 0 secret cats the one
        // found must still not produce a "1/0".
        var screen = _game.Start().Open<LoseUI>(new LevelResult
        {
            findNormalVisibleCat = 4,
            totalNormalVisibleCat = normal,
            findSecretVisibleCat = 1,
            totalSecretVisibleCat = secret,
        });

        var shown = screen.SceneObject.GetAllInSubtree<Label>().Where(label => label.IsLive).Select(label => label.Text);
        Assert.Equal(tallies, shown.Where(text => text.Contains('/')));
    }

    [Fact]
    public void The_first_way_out_is_the_only_one_taken_and_drops_the_record()
    {
        var run = _game.Start();
        var requests = new List<string>();
        MessageCenter.AddMessageListener<LevelEvents.RestartEvent>(_ => requests.Add("restart"));
        MessageCenter.AddMessageListener<LevelEvents.EnterHomeEvent>(_ => requests.Add("home"));
        run.Profile.UpdateLevelPlayRecord("1a", index: 2, state: 1, leftHeart: 1);
        var screen = run.Open<LoseUI>(new LevelResult { levelConfig = new LevelConfig("1a", "pic1", []) });
        // Read while the screen still exists, since the button is pressed only after a restart has
        // been chosen.
        var revive = screen.SceneObject.Subtree().Single(element => element.Name == "Revive").Position;

        screen.OnClickRestart();
        screen.OnClickRestart();
        screen.OnClickHome();
        Input.Press(revive);
        // This frame runs with the press held down, before the release.
        run.Step();
        Input.Release(revive);
        run.Advance(1);

        Assert.Equal(["restart"], requests);
        Assert.DoesNotContain("game_over_revive", run.Events);
        Assert.Empty(run.Profile.PlayRecords);
        Assert.False(screen.Exists);
    }
}
