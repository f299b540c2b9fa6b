/*
 * Plays one win from a prepared profile of three passed levels, answers the rating dialog, then
 * checks the opener's call and the saved profile once the run has ended.
 */
namespace Purrloom.Scenarios.Dialogs;

public sealed class RatingTests
{
    [Fact]
    public void The_fourth_win_asks_for_a_rating_and_five_stars_lead_to_the_store()
    {
        const string StorePage = "https://example.org/purrloom";
        using var game = new Installation(new { storePage = StorePage }).AfterTheTutorial(new { PassedLevelCount = 3 });
        using (var run = game.Start())
        {
            run.EnterLevel().WinLevel().Do("until dialog RateUsUI", "wait 1");
            Assert.DoesNotContain("Submit", run.Controls());

            // Star5 pressed after Star2 replaces it: the score saved below is 5, not 2 or 7.
            run.Do("press Star2", "press Star5", "press Submit", "until dialog WinUI");

            Assert.Contains($"Rate\n{StorePage}", run.Texts());
            Assert.Empty(run.EnterLevel().Errors);
        }

        Assert.Equal(StorePage, (string?)Assert.Single(game.Calls("opener", "OpenLink"))["name"]);
        Assert.Equal((5, 4), ((int)game.Profile["RateUsScore"]!, (int)game.Profile["LastShowRateUsLevelId"]!));
    }
}
