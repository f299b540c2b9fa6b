/*
 * Starts the game on the real content and plays through it, once for each experiment group.
 */
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.ContentStore;

/// <summary>What the content tool packs is what the game reads.</summary>
public sealed class ShippedContentTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_real_package_has_every_level_of_each_group(int experimentGroup, int levelGroup)
    {
        using var game = new Installation { ExperimentGroup = experimentGroup }.WithRealContent();
        var run = game.Start();
        Assert.Equal(levelGroup, run.Tables.LevelGroup);

        // The level ids serve only as a count: one Pass for each, with a check before it that the
        // current level can be played.
        foreach (var _ in run.Tables.ChapterConfigs.SelectMany(chapter => chapter.levelUniqueIds))
        {
            run.AssertPlayable();
            run.Pass(1);
        }

        Assert.Empty(run.Errors);
    }
}
