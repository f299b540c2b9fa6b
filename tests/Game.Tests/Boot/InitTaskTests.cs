/*
 * Queues tasks on the static InitTask and runs them as a routine, recording the progress reported
 * and the frames in which tasks start. Tasks must be added before RunQueue, which subscribes to
 * the events, starts the routine and advances the host until the finish event.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;

namespace Purrloom.Game.Tests.Boot;

public sealed class InitTaskTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly List<float> _progress = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Tasks_start_one_to_a_frame_and_report_by_weight()
    {
        var startedIn = new List<int>();
        InitTask.AddTask(AtOnce, 1);
        InitTask.AddTask(
            task =>
            {
                task.SetProgress(0.5f);
                task.DoneAfter(Frames.Delay(0.5f));
            },
            2,
            "slow");
        InitTask.AddTask(AtOnce, 0, "weightless");
        InitTask.AddTask(AtOnce, 1, "last");

        RunQueue();

        // The weights add up to 4. The first task gives 1/4, half of the slow one (1 + 1)/4 and
        // all of it 3/4; the weightless one repeats 0.75, and the last reaches 1.
        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 0.75f, 1], _progress);
        // The slow task does not record its start, hence three frames for four tasks.
        Assert.Equal([0, 33, 34], startedIn);

        void AtOnce(InitTask task)
        {
            startedIn.Add(Clock.Frame);
            task.Done();
        }
    }

    [Fact]
    public void A_task_that_fails_is_logged_and_does_not_hold_up_the_rest()
    {
        // Covers both ways to fail: thrown while the task starts, and carried by the Task given to
        // DoneAfter.
        InitTask.AddTask(_ => throw new IOException("at once"), 1, "first");
        InitTask.AddTask(task => task.DoneAfter(FailLater()), 1, "second");

        RunQueue();

        Assert.Equal(["IOException: at once", "IOException: later"], _host.Errors);
        Assert.Equal(1, _progress[^1]);
    }

    private static async Task FailLater()
    {
        await Frames.Next();
        throw new IOException("later");
    }

    private void RunQueue()
    {
        var isFinished = false;
        InitTask.OnProgressEvent += _progress.Add;
        InitTask.OnFinishEvent += () => isFinished = true;
        // A routine needs a component to run on; HitArea serves only as that.
        new SceneObject("root").Add<HitArea>().StartRoutine(InitTask.Execute());
        _host.AdvanceUntil(() => isFinished);
    }
}
