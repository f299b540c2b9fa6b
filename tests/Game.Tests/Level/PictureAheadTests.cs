using Purrloom.Engine;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Tests.Level;

/// <summary>
/// The next level's picture is drawn ahead from the home screen, once the worker has drawn what the loading screen gave
/// it; a level asked for while the worker draws it takes its archive rather than load it again.
/// </summary>
public sealed class PictureAheadTests : LevelTest
{
    [Theory]
    [InlineData("the worker draws", 1, 2)]
    [InlineData("the worker is drawing it as Play is pressed", 1, 1)]
    [InlineData("the worker never answers", 0, 1)]
    [InlineData("no worker", 0, 1)]
    public void The_next_level_s_picture_is_drawn_ahead_at_home_and_its_archive_handed_to_the_level(
        string worker, int loadsAtHome, int loads)
    {
        var device = new Worker(worker, Loads);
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

        Assert.Equal(loads, Loads());
        Assert.Empty(Run.Errors);
    }

    private int Loads() => Run.Log.Count(line => line.Message.Contains("load ab from", StringComparison.Ordinal));

    private void DrawFramesUntil(Func<bool> condition) => Run.AdvanceUntil(() => DrawFrame() && condition());

    private static bool DrawFrame()
    {
        Stage.Photograph(height: 64).Dispose();
        return true;
    }

    /// <summary>
    /// Answers each drawing as it is given, without drawing it; or never; or never what it is given once a picture is
    /// loaded.
    /// </summary>
    private sealed class Worker(string how, Func<int> loads) : IWorkerDevice
    {
        private readonly TaskCompletionSource _never = new();

        /// <summary>How many drawings it was given once a picture had been loaded, and before a second was.</summary>
        public int GivenOnceLoaded { get; private set; }

        public Task Draw(AheadDrawing drawing, CancellationToken dropped)
        {
            var isLoaded = loads() == 1;
            if (isLoaded)
                GivenOnceLoaded++;
            return how == "the worker draws" || (how == "the worker is drawing it as Play is pressed" && !isLoaded)
                ? Task.CompletedTask
                : _never.Task;
        }
    }
}
