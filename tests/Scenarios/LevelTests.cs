namespace Purrloom.Scenarios;

public sealed class LevelTests : IDisposable
{
    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    private IEnumerable<string> StoryEvents => _game.Events.Where(name =>
        name is "app_open" or "prop_click" || name.Split('_')[0] is "privacy" or "tutorial" or "game");

    [Fact]
    public void The_first_run_leads_through_the_welcome_and_the_tutorial()
    {
        using (var run = _game.Start())
        {
            run.AcceptWelcome().PlayTutorial();
            Assert.Empty(run.Errors);
        }

        Assert.Equal(
            "app_open privacy_pv privacy_agree game_loadRes_finish tutorial_click_begin game_new_start game_bingo "
            + "tutorial_click_complete tutorial_zoom_begin tutorial_zoom_complete tutorial_hint_begin prop_click "
            + "tutorial_hint_complete",
            string.Join(' ', StoryEvents));
        Assert.Equal(["101$5$6#1$7#1$5#2"], _game.Profile["PlayRecords"]!.Values<string>());
    }
}
