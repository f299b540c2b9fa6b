/*
 * Checks the services' link to the engine: moving work to the main thread, first-frame, update and
 * focus events, the single handler object, and calls made by method name. Each test opens a
 * ServicesHost and moves time itself with Step, Advance or Await, so a callback can be tied to an
 * exact frame. Workers run either to their end through OnWorker, or beside a host that keeps
 * stepping. The private Cat at the end gives the calls by name something to count.
 */
using System.Collections;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;
using static Purrloom.Services.Tests.HostExtensions;

namespace Purrloom.Services.Tests;

public sealed class ContextTests
{
    /// <summary>
    /// Read anew at each use, so no instance is held from one test's host to the next.
    /// </summary>
    private static IContext Context => IContext.NimbraContext.Instance;

    [Fact]
    public void Posting_runs_at_once_on_the_main_thread_and_next_frame_from_a_worker()
    {
        using var host = new ServicesHost();
        List<bool> ranOnMainThread = [];
        void Note() => ranOnMainThread.Add(NimbraSyncContext.IsNimbraThread);

        NimbraSyncContext.Post(Note);
        OnWorker(() =>
        {
            // Installing from a worker must not turn it into the main thread: the post after it
            // still waits for a frame.
            NimbraSyncContext.Install();
            NimbraSyncContext.Post(Note);
        });
        Assert.Equal([true], ranOnMainThread);

        host.Step();
        Assert.Equal([true, true], ranOnMainThread);
    }

    [Fact]
    public void A_worker_is_refused_until_it_has_come_over_to_the_main_thread()
    {
        using var host = new ServicesHost();

        // Await keeps the main thread serving while the worker runs, which Send and the wait below
        // depend on.
        host.Await(Work.Run(async () =>
        {
            var refusal = Assert.Throws<InvalidOperationException>(NimbraSyncContext.CheckNimbraContext);
            Assert.Equal("Current Execute Not On Nimbra Thread!", refusal.Message);
            NimbraSyncContext.Send(NimbraSyncContext.CheckNimbraContext);

            await NimbraSyncContext.WaitForNimbraThread();
            NimbraSyncContext.CheckNimbraContext();
        }));
    }

    [Fact]
    public void First_frame_handlers_run_once_even_behind_one_that_throws()
    {
        using var host = new ServicesHost();
        var runs = 0;
        // The handler that throws is added first, so the count shows that the next one is still
        // reached.
        Context.OnFirstFrameEvent += () => throw new IOException();
        Context.OnFirstFrameEvent += () => runs++;
        var started = InitializerUtils.WaitForFirstStarted();
        Assert.Same(started, InitializerUtils.WaitForFirstStarted());
        Assert.Equal((0, false), (runs, started.IsCompleted));

        host.Step(3);
        Assert.Equal((1, true), (runs, started.IsCompleted));

        // The first frame has passed, so a handler added now runs at once and takes the count from
        // 1 to 2.
        Context.OnFirstFrameEvent += () => runs++;
        Assert.Equal(2, runs);
    }

    [Fact]
    public void The_frame_relay_leaves_with_its_last_handler_and_returns_with_the_next()
    {
        using var host = new ServicesHost();
        List<string> calls = [];
        void Second() => calls.Add($"second {Clock.Frame}");
        // Removing itself leaves no handler for a moment, in the middle of the relay's own call.
        // Second, added in that same frame, must wait for the next.
        void First()
        {
            calls.Add($"first {Clock.Frame}");
            Context.OnUpdateEvent -= First;
            Context.OnUpdateEvent += Second;
        }

        Context.OnUpdateEvent += First;
        host.Step(2);
        Context.OnUpdateEvent -= Second;
        // A further frame without handlers must add no call.
        host.Step();

        Assert.Equal(["first 1", "second 2"], calls);
        Assert.Null(Scene.Find<FrameComponent>());
    }

    [Fact]
    public void The_first_focus_is_the_next_gain_even_if_the_app_has_it_now()
    {
        using var host = new ServicesHost();
        // Losing focus doesn't complete the task; only the gain after it does.
        var focused = InitializerUtils.WaitForFirstFocus();

        host.SetFocus(false);
        Assert.False(focused.IsCompleted);

        host.SetFocus(true);
        Assert.True(focused.IsCompleted && InitializerUtils.IsAlreadyFocused);
    }

    [Fact]
    public void A_second_handler_object_destroys_itself()
    {
        using var host = new ServicesHost();
        var first = NimbraHandlerContext.Instance;
        var copy = new SceneObject("copy");

        copy.Add<NimbraHandlerContext>();

        Assert.False(copy.Exists);
        Assert.Same(first, NimbraHandlerContext.Instance);
    }

    [Fact]
    public void Methods_are_called_and_cancelled_by_name()
    {
        using var host = new ServicesHost();
        var cat = new SceneObject("cat").Add<Cat>();
        var calls = cat.SceneObject.Add(new NamedCalls(cat));

        // By 1.1 seconds Meow has run once, at 1. Purr has run at 0.5, 0.75 and 1, so three times.
        // Walk has taken two strides of 2, at 0 and 1, which makes 4.
        calls.Schedule("Meow", delay: 1, interval: null);
        calls.Schedule("Purr", delay: 0.5f, interval: 0.25f);
        calls.StartOnTarget("Walk", [2]);
        host.Advance(1.1);
        calls.Cancel("Purr");
        calls.StopOnTarget("Walk");
        // Had the cancelling failed, this second would bring more purrs and another stride.
        host.Advance(1);

        Assert.Equal((1, 3, 4), (cat.Meows, cat.Purrs, cat.Steps));
        Assert.False(calls.HasPendingCalls);
        // An unknown name starts nothing, gives null and logs one error.
        Assert.Null(Context.StartRoutine("Fly"));
        Assert.Contains("'Fly'", Assert.Single(host.Errors));
    }

    private sealed class Cat : Component
    {
        public int Meows { get; private set; }

        public int Purrs { get; private set; }

        public int Steps { get; private set; }

        private void Meow() => Meows++;

        private void Purr() => Purrs++;

        /// <summary>
        /// It never ends by itself, so only StopOnTarget keeps Steps at 4.
        /// </summary>
        private IEnumerator Walk(int stride)
        {
            while (true)
            {
                Steps += stride;
                yield return Wait.Seconds(1);
            }
        }
    }
}
