/*
 * Opens the win screen directly with hand-made level results and checks the chest bar, the award,
 * the buttons and the request for a rating. Run starts the game on first use, Open lets it settle
 * and stores the screen in _screen, and Offered, Texts and Flying then read that screen, so they
 * need Open first. Time moves only through Run, which makes the moments within the animations
 * repeatable.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;
using Purrloom.Game.Tables;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Screens;

public sealed class WinScreenTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().AfterTheTutorial();
    private WinUI _screen = null!;

    /// <summary>Started on first use, because the game's thread is the one that runs the test itself.</summary>
    private GameRun Run => field ??= Start();

    private string[] Offered =>
        [.. _screen.SceneObject.GetAllInSubtree<Button>().Where(button => button.Responds).Select(button => button.SceneObject.Name)];

    private string[] Texts =>
        [.. _screen.SceneObject.GetAllInSubtree<Label>().Where(label => label.IsLive).Select(label => label.Text)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_way_on_opens_once_the_bar_has_grown_by_the_win()
    {
        // One win before and two after, with four needed, takes the bar from a quarter to a half
        // of its full width.
        Open(Win(winsBefore: 1));
        var bar = _screen.SceneObject.Subtree().Single(element => element.Name == "Bar");
        Run.Advance(0.5);
        Assert.Equal(BoxAwardProgressController.BarFullWidth / 4f, bar.Size.X);
        Assert.Contains("1/4", Texts);

        // The bar is still growing at this point, so both clicks must be ignored. A second later
        // the screen is still there and offers Play.
        Run.Advance(0.65);
        _screen.OnClickPlay();
        _screen.OnClickHome();
        Assert.Empty(Offered);

        Run.Advance(1);
        Assert.Equal(BoxAwardProgressController.BarFullWidth / 2f, bar.Size.X);
        Assert.Contains("2/4", Texts);
        Assert.Equal(["Play"], Offered);
        Assert.DoesNotContain("levelreward_pv", Run.Events);
    }

    /// <summary>
    /// A null result leaves just the button's text, while an empty one also shows the title and
    /// level 0.
    /// </summary>
    [Theory]
    [InlineData(false, "Next")]
    [InlineData(true, "Next", "LEVEL 0", "YOU WIN")]
    public void Without_a_result_or_a_chest_there_is_still_a_way_on(bool hasResult, params string[] texts)
    {
        Open(hasResult ? new LevelResult() : null);
        Run.Advance(2);

        Assert.Equal(texts, Texts);
        Assert.Equal(["Play"], Offered);
        Assert.Empty(Run.Errors);
    }

    /// <summary>
    /// Three wins before make the fourth now, which fills the chest. An award of 0 sends no icons,
    /// yet the way on must still open.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void The_first_chest_is_taken_once_and_its_magnifiers_fly_without_being_credited_again(int award)
    {
        Open(Win(winsBefore: 3, award));
        Run.Advance(3);
        Assert.Equal(["Get"], Offered);

        // The win has credited them.
        _screen.OnClickNormalGet();
        // The first click takes the chest, so the repeated click and the ad button change nothing
        // and levelreward_get is sent once.
        _screen.OnClickNormalGet();
        _screen.OnClickAdGet();
        Assert.Equal((0, 0), (Run.Profile.MagnifierCount, Run.Profile.GainMagnifierCount));

        Run.Advance(0.4);
        Assert.Equal(award, Flying());
        Assert.Empty(Offered);

        Run.Advance(2);
        Assert.Equal(0, Flying());
        Assert.Equal(["Play"], Offered);
        Assert.Equal(["levelreward_pv", "levelreward_get"], Run.Events.Where(name => name.StartsWith("levelreward")));
    }

    [Fact]
    public void A_doubled_award_is_credited_again_once_the_ad_has_paid_and_flies_twice_as_many()
    {
        // With one chest already taken, the doubled award is offered beside the plain one.
        Open(Win(winsBefore: 3, chestsBefore: 1));
        Run.Advance(3);
        Assert.Equal(["DoubleGet", "Get"], Offered);

        Run.Press("DoubleGet");
        Run.Advance(6);
        Run.Press("CloseAd");
        Run.Advance(0.1);
        Assert.Equal((3, 3), (Run.Profile.MagnifierCount, Run.Profile.GainMagnifierCount));

        // The ad has paid the extra 3. Taking the award then sends 3 x 2 = 6 icons but leaves the
        // count at 3, because the flight credits nothing.
        Run.AdvanceUntil(() => Texts.Contains("x6"));
        _screen.OnClickNormalGet();
        Run.AdvanceUntil(() => Flying() == 6);
        Run.Advance(3);

        Assert.Equal(3, Run.Profile.MagnifierCount);
    }

    /// <summary>
    /// Asking starts at level 4 and repeats after 15 more: 18 - 4 = 14 is too early, 19 - 4 = 15 is
    /// enough, and a score already given stops it.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, false)]
    [InlineData(4, 0, 0, true)]
    [InlineData(18, 4, 0, false)]
    [InlineData(19, 4, 0, true)]
    [InlineData(19, 4, 3, false)]
    public void A_rating_is_asked_for_now_and_then_until_it_is_given(int passed, int lastAsked, int score, bool asks)
    {
        (Run.Profile.PassedLevelCount, Run.Profile.LastShowRateUsLevelId, Run.Profile.RateUsScore) = (passed, lastAsked, score);

        Open(Win(winsBefore: 0));
        Run.Advance(2);

        Assert.Equal(asks, Scene.Find<RateUsUI>() is not null);
    }

    /// <summary>
    /// The chest needs four wins, so winsBefore: 3 fills it and smaller values do not.
    /// </summary>
    private static LevelResult Win(int winsBefore, int award = 3, int chestsBefore = 0) => new()
    {
        chapterBoxConfig = new ChapterBoxConfig(id: 1, loop: 0, applyCount: 1, needWinCount: 4, award),
        chapterBoxWinCountBefore = winsBefore,
        chapterBoxWinCountAfter = winsBefore + 1,
        chapterBoxGetCountBefore = chestsBefore,
    };

    private GameRun Start()
    {
        _game.SetParameters("rate_us_first_level,4", "rate_us_repeat,15", "ad_load_timeout,3");
        return _game.Start();
    }

    /// <summary>
    /// The result may be null and is handed on as it is.
    /// </summary>
    private void Open(LevelResult? result)
    {
        Run.Advance(2);
        _screen = GameRuntime.Instance.UIManager.OpenUI<WinUI>(param: result)!;
    }

    /// <summary>
    /// Inactive icons under FlyRoot are not counted.
    /// </summary>
    private int Flying() => _screen.SceneObject.Find("FlyRoot")!.Children.Count(icon => icon.Active);
}
