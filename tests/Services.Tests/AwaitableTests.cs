/*
 * Checks how operations, awaiters, tasks and routines complete, and on which thread their
 * continuations run. The test's own thread acts as the main thread of a ServicesHost, OnWorker
 * runs an action to its end on another, and continuations sent to the main thread wait until the
 * host steps or awaits. That makes the order of completion, registration and frames fixed, so a
 * test can look at the state between them.
 */
using System.Collections;
using Async.Dispatcher;
using Purrloom.Engine;
using Vuvizivavu.Initializer;
using static Purrloom.Services.Tests.HostExtensions;

namespace Purrloom.Services.Tests;

public sealed class AwaitableTests
{
    /// <summary>
    /// Two signals of three complete nothing, and a fourth adds no second run. A count of zero is
    /// complete from the start, so its listener runs without any signal. SyncAll stands in for the
    /// four signals still missing from five.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, 0)]
    [InlineData(3, 3, false, 1)]
    [InlineData(3, 4, false, 1)]
    [InlineData(0, 0, false, 1)]
    [InlineData(5, 1, true, 1)]
    public void A_count_completes_once_at_its_last_signal(int count, int signals, bool thenAll, int expectedRuns)
    {
        using var host = new ServicesHost();
        var operation = new CountOperation(count);
        var runs = 0;
        operation.Listen(() => runs++);

        for (var i = 0; i < signals; i++)
            operation.Sync();
        if (thenAll)
            operation.SyncAll();

        Assert.Equal((expectedRuns, expectedRuns == 1), (runs, operation.IsCompleted));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_workers_callback_comes_home_only_when_asked_to(bool syncContext)
    {
        using var host = new ServicesHost();
        var operation = new CallbackOperation<int>(syncContext);
        (bool OnMainThread, int Result)? seen = null;
        operation.Listen(() => seen = (MainThread.IsCurrent, operation.GetResult()));

        // The worker has ended when this returns. With syncContext the completion still waits for
        // the next frame; without it the listener has already run, on the worker.
        OnWorker(() => operation.NotifyCompleted(7, null));
        Assert.Equal(!syncContext, operation.IsCompleted);
        host.Step();

        Assert.Equal((syncContext, 7), seen);
    }

    [Fact]
    public void An_await_that_loses_the_race_with_completion_still_resumes_once()
    {
        using var host = new ServicesHost();
        var (count, routine) = (new CountOperation(1), new CoroutineAwaiter());
        List<bool> resumedOnMainThread = [];
        void Resume() => resumedOnMainThread.Add(MainThread.IsCurrent);

        // The count completes before anyone listens. The routine's awaiter does too, and there the
        // late registration comes from a worker as well.
        OnWorker(count.Sync);
        count.UnsafeOnCompleted(Resume);
        routine.NotifyCompleted(null);
        OnWorker(() => routine.UnsafeOnCompleted(Resume));
        host.Step(2);

        // Two entries mean one resumption each; a repeated one would add a third.
        Assert.Equal([true, true], resumedOnMainThread);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_awaiter_refuses_misuse_and_keeps_its_failure(bool ofRoutine)
    {
        using var host = new ServicesHost();
        IAwaiter<int> awaiter = ofRoutine ? new CoroutineAwaiter<int>() : new CallbackOperation<int>();
        List<int> resumed = [];
        // Both awaiters accept two continuations, but the routine's keeps only the later, while
        // the callback operation runs both, as the last assertion shows.
        awaiter.OnCompleted(() => resumed.Add(1));
        awaiter.OnCompleted(() => resumed.Add(2));
        Assert.Throws<InvalidOperationException>(() => awaiter.GetResult());

        awaiter.NotifyCompleted(0, new IOException());
        Assert.Throws<IOException>(() => awaiter.GetResult());
        Assert.Throws<InvalidOperationException>(() => awaiter.OnCompleted(() => resumed.Add(3)));

        // A second completion replaces the failure with a result, yet runs no continuation again.
        awaiter.NotifyCompleted(9, null);
#pragma warning disable xUnit1031 // Completed above: its result is read, not waited for.
        Assert.Equal(9, awaiter.GetResult());
#pragma warning restore xUnit1031
        Assert.Equal(ofRoutine ? [2] : [1, 2], resumed);
    }

    /// <summary>
    /// The operation takes five seconds. A timeout of 2 ends the wait first, 9 comes too late, and
    /// 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, 5f)]
    [InlineData(9f, 5f)]
    public void A_time_out_or_the_operation_ends_the_wait(float timeout, float expectedEnd)
    {
        using var host = new ServicesHost();
        // Scaled time stands still, so the wait can end only if the timeout counts unscaled time.
        Clock.Scale = 0;

        host.Await(Watch());

        Assert.Equal(expectedEnd, Clock.UnscaledTime, tolerance: 0.05);

        async Task Watch() => await new TimeoutAsyncOperation(new Operation<string>(Slowly()), timeout);
        static async Task<string?> Slowly()
        {
            await Frames.RealDelay(5);
            return "done";
        }
    }

    [Fact]
    public void Engine_waits_can_be_awaited_from_a_worker_and_give_their_results()
    {
        using var host = new ServicesHost();
        Task waiting = null!;

        // AwaitEach runs on the worker up to its first unfinished await; the host then supplies
        // the frames that finish it.
        OnWorker(() => waiting = AwaitEach());
        host.Await(waiting);

        static async Task AwaitEach()
        {
            await Wait.RealSeconds(1);
            Assert.True(MainThread.IsCurrent && Clock.RealTime >= 1);
            Assert.Equal("loaded", await new Operation<string>(Task.FromResult<string?>("loaded")));
            // Awaiting an iterator gives the last value it yielded, here the text after the wait.
            Assert.Equal("last", await Steps());
            Assert.Equal(4, await Task.FromResult(4).ToIEnumerator());
        }

        static IEnumerator Steps()
        {
            yield return Wait.Seconds(0.1f);
            yield return "last";
        }
    }

    [Fact]
    public void A_faulted_task_throws_out_of_its_routine_and_a_cancelled_one_just_ends()
    {
        using var host = new ServicesHost();
        var (faulted, cancelled) = (new TaskCompletionSource(), new TaskCompletionSource<int>());
        var context = IContext.NimbraContext.Instance;
        Routine[] routines =
            [context.StartRoutine(faulted.Task.ToIEnumerator()), context.StartRoutine(cancelled.Task.ToIEnumerator())];
        // Both tasks are still pending, so the routines must outlast these frames.
        host.Step(2);
        Assert.All(routines, routine => Assert.True(routine.IsRunning));

        faulted.SetException(new IOException("torn"));
        cancelled.SetCanceled();
        host.Step();

        Assert.All(routines, routine => Assert.False(routine.IsRunning));
        // Single also proves that the cancelled task logged nothing.
        Assert.Contains("torn", Assert.Single(host.Errors));
    }
}
