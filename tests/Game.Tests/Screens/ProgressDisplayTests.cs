/*
 * Checks how the loading bar turns progress into a width and a percentage, and that a row of
 * chapter marks is replaced when its progress is set again.
 */
using Purrloom.Engine;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Tests.Screens;

public sealed class ProgressDisplayTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(-0.2f, 0, "0%")]
    [InlineData(0.125f, 71, "12%")]
    [InlineData(0.375f, 213, "38%")]
    [InlineData(1.7f, 568, "100%")]
    public void The_loading_bar_stays_in_its_track_and_rounds_halves_to_even(float progress, float width, string text)
    {
        var screen = new Template(LoadingUI.Build).Instantiate<LoadingUI>();

        // The full track is 568 wide, so 0.375 gives 213; 37.5 rounds to the even 38, as 12.5 does
        // to 12, and 1.7 is capped at 100%.
        screen.SetProgress(progress);

        Assert.Equal((width, text), (screen.SceneObject.Find("Track/Bar")!.Size.X, Scene.Find<Label>()!.Text));
    }

    [Fact]
    public void A_chapter_s_marks_replace_the_ones_before()
    {
        var row = new Template(ChapterProgressController.Build).Instantiate<ChapterProgressController>();

        row.SetProgress(5, 4);
        row.SetProgress(3, 2);
        _host.Step();

        // Five marks were set first; only three may be live after the step, two of them complete.
        var marks = row.SceneObject.GetAllInSubtree<ChapterProgressItem>().Where(mark => mark.IsLive);
        Assert.Equal([true, true, false], marks.Select(mark => mark.rectComplete.Active));
    }
}
