/*
 * Runs a WorkerThread with a Drawer that fails at the stage named by a string, and checks the log,
 * the answers to drawings and the worker's state. The worker calls SetUp, Draw and Dispose on its
 * own thread, so the tests poll for the outcome instead of expecting it at once. Where order
 * matters, Drawer's Begun event and the closing token make the two threads meet: the test stops
 * the worker only once a drawing is under way, and that drawing fails only once the worker is
 * closing.
 */
namespace Purrloom.Engine.Tests;

/// <summary>
/// Whatever is thrown on the worker's thread, as it sets up, draws, or closes, and while the game closes too: the process
/// goes on (a throw that escaped the thread would end the test run), the log says once why the worker gave up, and every
/// drawing is answered.
/// </summary>
public sealed class WorkerThreadTests
{
    /// <summary>
    /// A limit for a hang, not an expected duration: the waits end as soon as their condition
    /// holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Theory]
    [InlineData("setting up", "setting it up failed (The driver is gone.)")]
    [InlineData("setting up finds no device", "no device here")]
    [InlineData("a drawing", "a drawing failed (The driver is gone.)")]
    [InlineData("a drawing while closing", "a drawing failed (The driver is gone.)")]
    [InlineData("closing", "closing it failed (The driver is gone.)")]
    [InlineData("a drawing while closing, and closing", "a drawing failed (The driver is gone.)")]
    public void A_throw_on_the_worker_s_thread_gives_the_worker_up_and_is_logged_once(string fails, string why)
    {
        using var host = new TestHost();
        var drawer = new Drawer(fails);
        var worker = new WorkerThread("Failing worker", drawer.SetUp);
        try
        {
            var first = worker.Draw(Drawing(), CancellationToken.None);
            if (fails.StartsWith("a drawing while closing", StringComparison.Ordinal))
            {
                // Without this wait the worker might be stopped before it takes up the drawing,
                // and the failure in mid-drawing would never be reached.
                Assert.True(drawer.Begun.Wait(Patience), "The drawing never began.");
                worker.StopDrawing();
            }

            Assert.True(SpinWait.SpinUntil(() => first.IsCompleted, Patience), "The first drawing was never answered.");
            // Stopped only after the first drawing has been answered, so that the drawing succeeds
            // and the disposal alone fails.
            if (fails == "closing")
                worker.StopDrawing();
            // Both conditions are needed. Drawer marks itself disposed before it throws, so the
            // warning about a failed closing can come later than the mark.
            Assert.True(SpinWait.SpinUntil(() => drawer.IsDisposed && Warnings(host).Length > 0, Patience), "The worker never gave up.");

            Assert.True(worker.HasStopped);
            Assert.Equal([$"Drawing ahead is off: {why}."], Warnings(host));
            // A worker that has given up answers a new drawing at once, with success, so callers
            // need not handle its failure.
            Assert.True(worker.Draw(Drawing(), CancellationToken.None).IsCompletedSuccessfully);
            // Drawer counts a drawing only after the points where it can throw, so the count is 1
            // just for the case that fails at closing.
            Assert.Equal(fails is "closing" ? 1 : 0, drawer.Drawn);
        }
        finally
        {
            worker.Dispose();
        }
    }

    [Fact]
    public void A_worker_that_fails_nowhere_draws_each_drawing_in_turn_until_it_is_closed()
    {
        using var host = new TestHost();
        var drawer = new Drawer("nothing");
        var worker = new WorkerThread("Working worker", drawer.SetUp);

        Task[] drawn = [.. Enumerable.Range(0, 3).Select(_ => worker.Draw(Drawing(), CancellationToken.None))];
        Assert.True(SpinWait.SpinUntil(() => drawn.All(task => task.IsCompletedSuccessfully), Patience));
        worker.Dispose();

        Assert.True(SpinWait.SpinUntil(() => drawer.IsDisposed, Patience));
        // Unlike giving up, an ordinary Dispose leaves HasStopped false, and it logs no warning.
        Assert.Equal((3, false), (drawer.Drawn, worker.HasStopped));
        Assert.Empty(Warnings(host));
        Assert.True(worker.Draw(Drawing(), CancellationToken.None).IsCompletedSuccessfully);
    }

    private static AheadDrawing Drawing() => new(new Viewport(8, 8), FreshDevices: 0, static (_, _) => { });

    private static string[] Warnings(TestHost host) =>
        [.. host.Log.Where(line => line.Kind >= LogKind.Warning).Select(line => line.Message)];

    /// <summary>Fails where it is told to with what a driver that has gone might throw.</summary>
    private sealed class Drawer(string fails) : IWorkerDrawer
    {
        private CancellationToken _closing;
        /// <summary>
        /// Written on the worker's thread and polled from the test's, hence volatile.
        /// </summary>
        private volatile bool _isDisposed;

        public ManualResetEventSlim Begun { get; } = new();

        public int Drawn { get; private set; }

        public bool IsDisposed => _isDisposed;

        /// <summary>
        /// Ends in one of three ways: it returns the drawer itself, throws, or returns null with a
        /// reason. In the last two the worker gets no drawer to dispose, so the mark is set here,
        /// or the test would wait for it until its patience ran out.
        /// </summary>
        public IWorkerDrawer? SetUp(CancellationToken closing, out string? failure)
        {
            (_closing, failure) = (closing, null);
            if (!fails.StartsWith("setting up", StringComparison.Ordinal))
                return this;

            // Nothing is left to close.
            _isDisposed = true;
            if (fails == "setting up")
                throw new InvalidOperationException("The driver is gone.");
            failure = "no device here";
            return null;
        }

        public string? Draw(AheadDrawing drawing, CancellationToken dropped)
        {
            // Set before the wait below: the test calls StopDrawing, which ends that wait, only
            // after it has seen this event. The other way round, each would wait for the other.
            Begun.Set();
            if (fails.StartsWith("a drawing while closing", StringComparison.Ordinal))
                _closing.WaitHandle.WaitOne();
            if (fails.StartsWith("a drawing", StringComparison.Ordinal))
                throw new InvalidOperationException("The driver is gone.");
            Drawn++;
            return null;
        }

        public void Dispose()
        {
            // Marked before the throw, so that a failed closing still counts as having been tried.
            _isDisposed = true;
            if (fails is "closing" or "a drawing while closing, and closing")
                throw new InvalidOperationException("The driver is gone.");
        }
    }
}
