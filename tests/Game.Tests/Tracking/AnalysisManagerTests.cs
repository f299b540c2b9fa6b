/*
 * Checks the exact names, order and formatting of the parameters that analytics events carry. The
 * constructor starts a game, passes three levels and starts the fourth twice, which gives the
 * counters known values. AnalysisManager's static methods then send events, and _run.Analysis
 * returns what arrived as text for comparison.
 */
using Purrloom.Game.Level;
using Purrloom.Game.Tests.Fixtures;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Tests.Tracking;

public sealed class AnalysisManagerTests : IDisposable
{
    /// <summary>
    /// The parameters that open the events checked here. The level id is 4 because three levels
    /// have been passed.
    /// </summary>
    private const string Base = "activity_name='classic' activity_id='0' levelid=4 rank_lid=1";

    private readonly Installation _game = new();
    private readonly GameRun _run;

    public AnalysisManagerTests()
    {
        _run = _game.Start();
        _run.Pass(3);
        // Two starts of the same level, without and then with a record, make play_count 2 while
        // max_level stays 4.
        _run.Profile.StartLevel("2b", hasRecord: false);
        _run.Profile.StartLevel("2b", hasRecord: true);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void All_but_the_first_two_events_refresh_the_nine_properties()
    {
        // These two must come before any other event, since the properties are expected to be
        // empty until the third one.
        AnalysisManager.SendAppOpen();
        AnalysisManager.SendPrivacyPv();
        Assert.Empty(_run.Analysis.Properties);

        AnalysisManager.SendRateStar(5);

        // The first of the three wins filled a chest of one magnifier.
        Assert.Equal(
            "cdn_version=1 fo_cdn_version=0 config_version=0 is_in_loop=0 loop_count=0 max_level=4 play_count=2 " +
            "prop_current=4 prop_get=1",
            string.Join(' ', _run.Analysis.Properties));
        Assert.Equal(Base + " num=5", _run.Analysis.Parameters("rate_star"));
    }

    [Fact]
    public void A_level_event_has_the_game_parameters_and_then_its_own_in_their_types()
    {
        // The chapter's progress counts from zero and is reported from one, so 1 of 2 becomes
        // '2/2'. The seconds keep a decimal even when whole, and continue_used, which is not set
        // here, is reported as 0.
        AnalysisManager.Sendgame_win(new LevelResult
        {
            levelInitInfo = new LevelInitInfo
            {
                chapterConfig = _run.Tables.GetChapterConfigByChapterId("c2"),
                levelConfig = _run.Tables.GetLevelConfigByUniqueId("2b"),
                chapterProgress = 1,
                chapterMaxProgress = 2,
                catCount = 10,
            },
            chapterBoxConfig = _run.Tables.GetChapterBoxConfigById(2),
            chapterBoxWinCountAfter = 3,
            leftLife = 4,
            passTime = 30,
            usePropCount = 2,
            totalComboCount = 7,
            maxCombo = 5,
            enterComboCount = 6,
        });

        Assert.Equal(
            Base + " level_unique_id='2b' pic_name='pic2' chapter_id='c2' chapter_count=2 chapter_progress='2/2' " +
            "cat_count=10 life_left=4 time_used=30.0 prop_used=2 continue_used=0 levelChest_open=1 combo_sum=7 " +
            "ResCachedPool=13 combo_max=5 combo_count=6",
            _run.Analysis.Parameters("game_win"));
    }

    [Fact]
    public void A_missing_level_or_chest_is_reported_as_blanks()
    {
        // Without a level the progress is '0/0', with no one added. The chapter count is still 2,
        // so it does not come from the result.
        AnalysisManager.Sendvictory_next(null);
        AnalysisManager.Sendgame_win(new LevelResult { chapterBoxWinCountAfter = 1 });

        Assert.Equal(
            Base + " level_unique_id='' pic_name='' chapter_id='' chapter_count=2 chapter_progress='0/0' cat_count=0",
            _run.Analysis.Parameters("victory_next"));
        // One win counts as no opened chest when the result has no chest to measure it against.
        Assert.Contains("levelChest_open=0", _run.Analysis.Parameters("game_win"));
    }
}
