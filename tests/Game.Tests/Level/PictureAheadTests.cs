using Purrloom.Engine;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Tests.Level;

/// <summary>
/// The next level's picture is drawn ahead from the home screen, once the worker has drawn what the loading screen gave
/// it; the level takes its archive rather than load it again.
/// </summary>
public sealed class PictureAheadTests : LevelTest
{
    [Theory]
    [InlineData("the worker draws", 1)]
    [InlineData("the worker never answers", 0)]
    [InlineData("no worker", 0)]
    public void The_next_level_s_picture_is_drawn_ahead_at_home_and_its_archive_handed_to_the_level(string worker, int loadsAtHome)
    {
        var device = new Worker(answers: worker == "the worker draws", Loads);
        Stage.Worker = worker == "no worker" ? null : device;
        try
        {
            Launch(Veteran(passed: 1), () => DrawFrame());
            DrawFramesUntil(() => Dialogs.Top is MainUI && Scene.Find<LoadingUI>() is null);
            Run.TryAdvanceUntil(() => DrawFrame() && false, seconds: 3);
            Assert.Equal((loadsAtHome, loadsAtHome), (Loads(), device.GivenOnceLoaded));
            Assert.DoesNotContain(Scene.Roots.SelectMany(root => root.Subtree()), found => found.Name == "Picture ahead");

            var starts = Run.Profile.CurrentLevelPlayCount;
            Dialogs.Top!.CloseSelf();
            Dialogs.OpenUI<LevelUI>();
            DrawFramesUntil(() => Run.Profile.CurrentLevelPlayCount != starts && Level.CanOperate);
        }
        finally
        {
            Stage.Worker = null;
        }

        Assert.Equal(1, Loads());
        Assert.Empty(Run.Errors);
    }

    private int Loads() => Run.Log.Count(line => line.Message.Contains("load ab from", StringComparison.Ordinal));

    private void DrawFramesUntil(Func<bool> condition) => Run.AdvanceUntil(() => DrawFrame() && condition());

    private static bool DrawFrame()
    {
        Stage.Photograph(height: 64).Dispose();
        return true;
    }

    /// <summary>Answers each drawing as it is given, without drawing it; or never.</summary>
    private sealed class Worker(bool answers, Func<int> loads) : IWorkerDevice
    {
        private readonly TaskCompletionSource _never = new();

        /// <summary>How many drawings it was given once a picture had been loaded, and before a second was.</summary>
        public int GivenOnceLoaded { get; private set; }

        public Task Draw(AheadDrawing drawing, CancellationToken dropped)
        {
            if (loads() == 1)
                GivenOnceLoaded++;
            return answers ? Task.CompletedTask : _never.Task;
        }
    }
}
