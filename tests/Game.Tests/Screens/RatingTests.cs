/*
 * Drives the rating dialog by click handlers, direct star presses and a sliding pointer, and
 * checks the stars, stored score, events and opened links. The constructor runs anew for each
 * test: it sets the addresses before the game starts, passes two levels and opens the dialog that
 * the test then works on. Stars light up over time, so the clock is advanced before they are
 * counted.
 */
using Purrloom.Engine;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Screens;

public sealed class RatingTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().AfterTheTutorial();
    private readonly GameRun _run;
    private readonly RateUsUI _dialog;

    public RatingTests()
    {
        _game.Settings = _game.Settings with { SupportAddress = "cats@example.org", StorePage = "https://example.org/store" };
        _run = _game.Start();
        _run.Pass(2);
        _dialog = _run.Open<RateUsUI>();
    }

    private int LitStars => _dialog.rateUsStars.Count(star => star.IsShowing);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Closing_without_a_rating_is_remembered_as_having_asked()
    {
        Assert.Equal((0, false, true), (LitStars, _dialog.buttonSubmit.Active, _dialog.buttonSubmitInvalid.Active));

        _dialog.OnClickCloseButton();
        // Submitting after closing must change nothing: the score stays 0 and no further event
        // starting with "rat" appears.
        _dialog.OnClickSubmit();
        _run.Advance(1);

        Assert.Equal((2, 0, false), (_run.Profile.LastShowRateUsLevelId, _run.Profile.RateUsScore, _dialog.Exists));
        Assert.Equal(["rate_pv", "rating_quit"], _run.Events.Where(name => name.StartsWith("rat")));
    }

    [Fact]
    public void A_lower_rating_cancels_the_stars_that_were_about_to_light_up()
    {
        Choose(5);
        // No time passes between the two choices, so the stars of the first are still waiting to
        // light up.
        Choose(2);
        _run.Advance(1);

        Assert.Equal(2, LitStars);
    }

    [Fact]
    public void Sliding_over_the_stars_lights_them_and_cheers_the_cat_up()
    {
        var moods = new List<string>();
        Input.Press(_dialog.rateUsStars[0].SceneObject.Position);
        foreach (var star in _dialog.rateUsStars)
        {
            Input.Move(star.SceneObject.Position);
            _run.Advance(0.2);
            // Joins the lit count and the last character of the playing animation's name: three
            // stars with an animation ending in 2 give "3:2".
            moods.Add($"{LitStars}:{_dialog.emojiAnimatorPlayer.Animator.Playing!.Name[^1]}");
        }

        Assert.Equal(["1:1", "2:1", "3:2", "4:2", "5:3"], moods);
    }

    [Theory]
    [InlineData(4, "mailto:cats@example.org?subject=Purrloom%20Rating%204&body=")]
    [InlineData(5, "https://example.org/store")]
    public void A_rating_is_stored_and_leads_to_the_store_only_with_all_stars(int stars, string link)
    {
        Choose(stars);
        _dialog.OnClickSubmit();
        _dialog.OnClickSubmit();
        _run.Advance(1);

        Assert.StartsWith(link, (string?)Assert.Single(_run.Calls("opener"))["name"]);
        Assert.Equal(stars, (int)Assert.Single(_run.Sent("rate_star"))["num"]!);
        Assert.Equal((stars, false), (_run.Profile.RateUsScore, _dialog.Exists));
    }

    /// <summary>
    /// Takes 1 to 5, one above the star's index, and sends only the press, without a release.
    /// </summary>
    private void Choose(int stars) => _dialog.rateUsStars[stars - 1].OnPointerDown(new PointerEvent());
}
