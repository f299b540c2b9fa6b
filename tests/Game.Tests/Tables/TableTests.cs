/*
 * Checks how the game's text tables and remote parameters are read, including malformed, missing
 * and repeated entries. The parser tests call TableParser directly on short texts, while the
 * others set parameters or an experiment on the installation and then start the game. Those
 * settings have to come before Start, because the started run is what gets examined.
 */
using Purrloom.Game.Tables;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Tables;

public sealed class TableTests : IDisposable
{
    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Columns_are_found_by_name_whatever_the_line_ends()
    {
        // Blank lines are skipped, spaces are trimmed and a part that is no number is dropped, so
        // 3_x_5 gives 3 and 5. Both rows have the id 7, and the later one wins.
        var levels = TableParser.Levels(
            "note,hidden_cat_index,pic_name,level_unique_id\r\n,,old,7\r\n\r\nx, 3_x_5 ,new,7\r\n");
        var chapter = Assert.Single(TableParser.Chapters("chapter_id,level_unique_id,chapter_order\nc, a$b$ , 4"));

        var level = Assert.Single(levels).Value;
        Assert.Equal("new", level.picName);
        Assert.Equal([3, 5], level.hiddenCatsIndexes);
        // The separator at the end of a$b$ leaves an empty last id.
        Assert.Equal(["a", "b", ""], chapter.levelUniqueIds);
        Assert.Equal(4, chapter.chapterOrder);
    }

    /// <summary>
    /// The cases are a missing column, a row that is too short, a reward without its name, and an
    /// id that is no number.
    /// </summary>
    [Theory]
    [InlineData("chest_id,loop,chest_count,chest_condition\n1,0,1,1")]
    [InlineData("chest_id,loop,chest_count,chest_condition,chest_reward\n1,0,1")]
    [InlineData("chest_id,loop,chest_count,chest_condition,chest_reward\n1,0,1,1,3")]
    [InlineData("chest_id,loop,chest_count,chest_condition,chest_reward\none,0,1,1,magnifier_3")]
    public void A_malformed_table_is_refused(string text) =>
        Assert.Throws<FormatException>(() => TableParser.Chests(text));

    /// <summary>
    /// Each step is a count of passed levels and the seconds from there on: 9 still gets 60, 10
    /// gets 30, and 0 is before the first step. A step without an underscore is passed over
    /// silently, but one with a bad number makes the result 0 and logs an error.
    /// </summary>
    [Theory]
    [InlineData("1_60|10_30|bad", 0, 0, false)]
    [InlineData("1_60|10_30|bad", 9, 60, false)]
    [InlineData("1_60|10_30|bad", 10, 30, false)]
    [InlineData("1_60|x_30", 5, 0, true)]
    public void The_last_cool_down_step_reached_applies(string steps, int passed, int seconds, bool isLogged)
    {
        _game.SetParameters("interstitial_interval," + steps);
        var run = _game.Start();

        Assert.Equal(seconds, run.Tables.GetInterstitialCD(passed));
        Assert.Equal(isLogged, run.Errors.Count > 0);
    }

    [Fact]
    public void Parameters_that_are_absent_or_no_number_count_as_zero()
    {
        // The later combo_timer replaces the earlier one. A fraction is no valid whole number, so
        // rate_us_repeat becomes 0.
        _game.SetParameters("combo_timer,9", "combo_timer,2.5", "wrong_timer,soon", "rate_us_repeat,1.5");
        var tables = _game.Start().Tables;

        Assert.Equal((2.5f, 0f), (tables.GetComboCD(), tables.GetClickWrongCD()));
        Assert.Equal((0, 0), (tables.GetRateUsRepeatPassLevelCount(), tables.GetAdLoadTimeout()));
    }

    /// <summary>
    /// The group picks the value by its position after the name, so group 2 reads 4 from
    /// new_level,3,4. Entries without a value for the group, or with a negative one, leave the
    /// earlier choice standing, but one that is no number is chosen with order 0.
    /// </summary>
    [Theory]
    [InlineData("", 2, 0, "")]
    [InlineData("old_level,1,2|new_level,3,4|", 2, 4, "new_level")]
    [InlineData("old_level,1,2|new_level,3,4", 0, 0, "")]
    [InlineData("old_level,1,2|new_level,3|Level,5,6", 2, 2, "old_level")]
    [InlineData("old_level,1|new_level,-1", 1, 1, "old_level")]
    [InlineData("old_level,1|x_level,abc", 1, 0, "x_level")]
    public void The_last_experiment_that_applies_chooses_the_level_group(string text, int group, int order, string name)
    {
        _game.ExperimentGroup = group;
        _game.Start();

        Assert.Equal((order, name), (ExpUtil.GetLevelOrderByExpConfig(text, out var chooser), chooser));
    }

    /// <summary>
    /// An answer after 2 seconds still decides the level group. One that takes 600 is not waited
    /// for, and the game starts with group 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1, "12a")]
    [InlineData(600f, 0, "1a")]
    public void Start_up_waits_for_slow_experiments_but_not_for_ever(float delay, int levelGroup, string firstLevel)
    {
        (_game.ExperimentGroup, _game.ExperimentDelay) = (2, delay);
        var run = _game.Start();

        Assert.Equal((levelGroup, firstLevel), (run.Tables.LevelGroup, run.Profile.GetNextLevelUniqueId()));
    }
}
