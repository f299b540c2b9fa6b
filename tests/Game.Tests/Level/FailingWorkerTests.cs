using Purrloom.Engine;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Tests.Level;

/// <summary>
/// The worker's device that draws ahead may hang in its driver or fail at every drawing: the player waits for it a few
/// frames at most, and meets the loading screen, the home screen, a level and its banner all the same.
/// </summary>
public sealed class FailingWorkerTests : LevelTest
{
    private const string Banner = "Placeholder banner ad";

    [Theory]
    [InlineData("never answers")]
    [InlineData("throws as it is given a drawing")]
    [InlineData("fails in every drawing")]
    public void Loading_a_level_and_its_banner_come_in_without_the_worker(string how)
    {
        BannerFirstLevel = 1;
        var worker = new BrokenWorker(how);
        List<int> given = [];
        Stage.Worker = worker;
        try
        {
            Launch(Veteran(passed: 1), DrawFrame);
            DrawFramesUntil(() => Dialogs.Top is MainUI && Scene.Find<LoadingUI>() is null);
            given.Add(worker.Given);
            var starts = Run.Profile.CurrentLevelPlayCount;
            Dialogs.Top!.CloseSelf();
            Dialogs.OpenUI<LevelUI>();
            DrawFramesUntil(() => Run.Profile.CurrentLevelPlayCount != starts && Level.CanOperate);
            given.Add(worker.Given);
            DrawFramesUntil(() => Scene.FindAll<Label>().Any(label => label.Text == Banner && label.SceneObject.IsActiveInScene));
            given.Add(worker.Given);
        }
        finally
        {
            Stage.Worker = null;
        }

        // The screens under the loading screen; then the level's interface and picture, and the banner as it enters.
        // A worker still drawing what it was given is given nothing more.
        var isBehind = how == "never answers";
        Assert.True(given[0] >= 1 && given[2] - given[0] == (isBehind ? 0 : 3), $"Given {string.Join(", ", given)}.");
        Assert.DoesNotContain(Run.Log, line => line.Kind == LogKind.Exception);
    }

    /// <summary>Steps the game a frame at a time, drawing each frame as a window would, until the condition holds.</summary>
    private void DrawFramesUntil(Func<bool> condition) => Run.AdvanceUntil(() =>
    {
        DrawFrame();
        return condition();
    });

    private static void DrawFrame() => Stage.Photograph(height: 64).Dispose();

    private sealed class BrokenWorker(string how) : IWorkerDevice
    {
        private readonly TaskCompletionSource _never = new();

        public int Given { get; private set; }

        public Task Draw(AheadDrawing drawing, CancellationToken dropped)
        {
            Given++;
            return how switch
            {
                "never answers" => _never.Task,
                "throws as it is given a drawing" => throw new InvalidOperationException("The driver is gone."),
                _ => Task.FromException(new InvalidOperationException("The driver is gone.")),
            };
        }
    }
}
