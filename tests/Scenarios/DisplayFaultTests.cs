using System.Diagnostics;

namespace Purrloom.Scenarios;

/// <summary>
/// The game in its window, with the worker that draws ahead on a connection of its own, while the X server misbehaves:
/// what goes wrong on the worker's connection costs only the worker, and a display that is lost ends the game as it
/// would end without one.
/// </summary>
/// <remarks>
/// The steps wait for a control to appear a second at a time, with no bound but a count: a first play on a slow or busy
/// machine can take longer than the pilot waits for a screen.
/// </remarks>
public sealed class DisplayFaultTests : IDisposable
{
    private const string Size = "--size=450x600";

    private readonly Installation _game = new();

    /// <summary>The driver's cache of compiled programs, empty: a first play, in which the worker draws the most.</summary>
    private readonly TempFolder _driverCache = new();

    public void Dispose()
    {
        _game.Dispose();
        _driverCache.Dispose();
    }

    /// <summary>
    /// After the window's connection and SDL's look before it, the worker first asks through a connection of the
    /// protocol library alone whether the server answers at all, and then opens its own through Xlib, which holds a lock
    /// that the window needs until the server has set it up, and asks more of it before it hands it over.
    /// </summary>
    [Theory]
    [InlineData(2, false, "the X server did not answer a connection in time")]
    [InlineData(3, false, "the X server did not set up its connection in time")]
    [InlineData(3, true, "the X server did not set up its connection in time")]
    public void A_server_that_never_answers_the_workers_connection_holds_only_the_worker(int passed, bool isSettingUp, string why)
    {
        using var server = new VirtualDisplay();
        using var relay = new XRelay(server, passed, isSettingUp);
        using (var run = Start(Programs.Pilot("--data", _game.Data.Path, "--window", Size), relay.Name))
        {
            Await(run, "Continue");
            run.Do("press Continue");
            Await(run, "Hint");
            Await(run, () => Log().Contains($"Drawing ahead is off: {why}.", StringComparison.Ordinal), "The worker never gave up.");
            Assert.Empty(run.Errors);
            Assert.Equal(0, run.Close());
        }

        Assert.Equal(1, relay.Stalled);
    }

    /// <summary>
    /// The worker's connection reaches the server by another address than the window's, and stalls: no socket of it is
    /// known for what it is, and none is shut down, so Xlib goes on holding its lock until the server answers or
    /// gives up, and the log says so.
    /// </summary>
    [Fact]
    public void A_workers_connection_given_up_with_no_socket_to_shut_down_is_told_as_such()
    {
        using var server = new VirtualDisplay();
        using var relay = XRelay.Moving(server, passed: 3);
        using var run = Start(Programs.Pilot("--data", _game.AfterTheTutorial().Data.Path, "--window", Size), relay.Name);
        const string Held = "Drawing ahead is off: the X server did not set up its connection in time, and no new socket to the "
            + "window's server was found to shut down: Xlib still holds its lock.";

        // Meanwhile the window may be waiting for that lock, and the pilot with it.
        using (var pause = new ManualResetEventSlim())
        {
            for (var seconds = 0.0; !Log().Contains(Held, StringComparison.Ordinal); seconds += 0.5)
            {
                Assert.True(seconds < 1200, "The worker never gave up.");
                pause.Wait(TimeSpan.FromSeconds(0.5));
            }
        }

        Assert.Equal(1, relay.Stalled);

        // Ended by the server, the connection lets go of Xlib's lock, and the game plays on without the worker.
        relay.EndStalled();
        Await(run, "Play");
        run.Do("press Play");
        Await(run, "Hint");
        Assert.Equal(0, run.Close());
    }

    [Fact]
    public void A_workers_connection_that_the_server_ends_while_it_draws_costs_only_the_worker()
    {
        using var server = new VirtualDisplay();
        using var relay = new XRelay(server);
        using var run = Start(Programs.Pilot("--data", _game.AfterTheTutorial().Data.Path, "--window", Size), relay.Name);
        Await(run, "Play");
        run.Do("press Play");

        // After the window's connection and SDL's look before it.
        Assert.True(relay.Passed > 2, "The worker opened no connection of its own.");
        relay.Cut(after: 2);
        Await(run, "Hint");

        // Closing, the worker lets go of its connection, which asks the server to forget what it made.
        Assert.Equal(0, run.Close());
    }

    /// <summary>
    /// Xvfb says that the largest buffer that it makes is 4096 pixels a side, yet makes larger ones while it has the
    /// memory. With a little more than the largest takes for this window, a buffer of the window's own width cannot be
    /// made; with less, none can, and the worker is given up.
    /// </summary>
    [Theory]
    [InlineData(7_500_000)]
    [InlineData(3_000_000)]
    public void A_window_wider_than_the_largest_buffer_that_the_server_can_make_plays_on(long spareMemory)
    {
        using var server = new VirtualDisplay();
        server.Limit(spareMemory);
        using var run = Start(Programs.Pilot("--data", _game.AfterTheTutorial().Data.Path, "--window", "--size=8192x300"), server.Name);
        Await(run, "Play");
        Assert.Empty(run.Errors);
        Assert.Equal(0, run.Close());
    }

    /// <summary>
    /// Lost or refused, the window's connection ends the game one way: with the saves written, one line in the log
    /// saying why, and exit code 1. Xlib's own handler, which would end it from inside the call that met the fault,
    /// is never called: its exit takes the driver apart under a worker that may still be compiling in it.
    /// </summary>
    [Theory]
    [InlineData("the server ends", "The window's connection to the X server was lost")]
    [InlineData("xdotool windowkill", "The window's connection to the X server was lost")]
    [InlineData("xdotool windowclose", "The X server gave error")]
    public void A_display_that_fails_while_the_worker_draws_ends_the_game_with_exit_code_1(string how, string why)
    {
        using var server = new VirtualDisplay();
        using var run = Start(Programs.Pilot("--data", _game.AfterTheTutorial().Data.Path, "--window", Size), server.Name);

        // The level is drawn ahead as it loads, and what a find and the win show as it is played; the find's save
        // is under way as the display fails.
        Await(run, "Play");
        run.Do("press Play");
        run.Do($"cat {run.Cats()[0]}");
        if (how == "the server ends")
            server.Kill();
        else
            Assert.Equal(0, server.Hosting(Programs.Command("xdotool", ["search", "--name", "^Purrloom$", how.Split(' ')[1]])).Run().ExitCode);

        Assert.Equal(1, run.AwaitEnd());
        var closing = Assert.Single(File.ReadLines(_game.Data["player.log"]), line => line.Contains("the game closes", StringComparison.Ordinal));
        Assert.Contains(why, closing, StringComparison.Ordinal);
        Assert.Contains($"purrloom: {why}", run.StandardError(), StringComparison.Ordinal);
        Assert.DoesNotContain("X Error", run.StandardError(), StringComparison.Ordinal);
        Assert.Equal(1, (int)_game.Profile["PrivacyShown"]!);
        Assert.Equal(1, ((string)Assert.Single(_game.Profile["PlayRecords"]!)!).Count(piece => piece == '#'));
    }

    private PilotedGame Start(ProcessStartInfo pilot, string display)
    {
        pilot.Environment["DISPLAY"] = display;
        pilot.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        pilot.Environment["MESA_SHADER_CACHE_DIR"] = _driverCache.Path;
        pilot.Environment.Remove("WAYLAND_DISPLAY");
        return new PilotedGame(pilot);
    }

    private static void Await(PilotedGame run, string control) => Await(run, () => run.Controls().Contains(control), $"No {control} came.");

    private static void Await(PilotedGame run, Func<bool> isThere, string failure)
    {
        for (var seconds = 0; !isThere(); seconds++)
        {
            Assert.True(seconds < 1200, failure);
            run.Do("wait 1");
        }
    }

    /// <summary>What the game has logged so far, as it goes on writing.</summary>
    private string Log()
    {
        using var log = new StreamReader(new FileStream(_game.Data["player.log"], FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd();
    }
}
