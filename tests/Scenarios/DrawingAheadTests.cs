using System.Diagnostics;
using System.Globalization;

namespace Purrloom.Scenarios;

/// <summary>
/// The worker that draws ahead, beside the game's real window on a display of its own, seen from outside: in what the
/// game logs, and in the worker's thread.
/// </summary>
public sealed class DrawingAheadTests : IDisposable
{
    private const int Width = 450, Height = 600;

    /// <summary>The name of the worker's thread, which the driver's threads that it starts take too.</summary>
    private const string WorkerThread = "Worker device";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly VirtualDisplay _display = new();
    private readonly Installation _game = new();

    public void Dispose()
    {
        _game.Dispose();
        _display.Dispose();
    }

    [Theory]
    [InlineData("{}", "", "Drawing ahead is on, in a buffer of 450x600.")]
    [InlineData("{\"drawAhead\": false}", "", "Drawing ahead is off: the settings turn it off.")]
    [InlineData("{}", "MESA_SHADER_CACHE_DISABLE=True", "Drawing ahead is off: MESA_SHADER_CACHE_DISABLE turns the driver's cache off.")]
    [InlineData("{}", "MESA_GLSL_CACHE_DISABLE=1", "Drawing ahead is off: MESA_GLSL_CACHE_DISABLE turns the driver's cache off.")]
    [InlineData("{}", "MESA_SHADER_CACHE_DISABLE=false MESA_GLSL_CACHE_DISABLE=1", "Drawing ahead is on, in a buffer of 450x600.")]
    public void The_log_says_at_the_start_whether_a_worker_draws_ahead_and_why_not(string settings, string environment, string said)
    {
        _game.Configure(JObject.Parse(settings));
        var pilot = _display.Hosting(Programs.Pilot("--data", _game.Data.Path, "--window", "--size", $"{Width}x{Height}"));
        foreach (var variable in environment.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            pilot.Environment[variable.Split('=')[0]] = variable.Split('=')[1];
        using var game = Process.Start(pilot)!;
        using var watchdog = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        _ = game.StandardError.ReadToEndAsync();

        while (!WorkerLines().Any())
            Ask(game, "wait 0.5");
        var hasWorker = WorkerThreads(game.Id).Count > 0;
        Ask(game, "quit");
        game.WaitForExit();

        Assert.Equal([said], WorkerLines().Select(line => line.Split(" Info ")[^1]));
        Assert.Equal(said.Contains(" on,", StringComparison.Ordinal), hasWorker);
    }

    /// <summary>
    /// Grown past the first size, which it once kept, made smaller and wider, and full screen, at the start and with F11.
    /// The virtual display has no window manager to carry full screen out, so the keeper stands in for one.
    /// </summary>
    [Theory]
    [InlineData("resized", 1500, 1100)]
    [InlineData("resized", 760, 480)]
    [InlineData("F11", 1600, 1200)]
    [InlineData("--fullscreen", 1600, 1200)]
    public void The_worker_draws_a_level_at_the_size_that_the_window_has_been_given(string how, int width, int height)
    {
        using var keeper = new FullScreenKeeper(_display.Name);
        using var run = new PilotedGame(_display.Hosting(Programs.Pilot(
            ["--data", _game.AfterTheTutorial().Data.Path, "--window", "--size", $"{Width}x{Height}", .. how == "--fullscreen" ? [how] : Array.Empty<string>()])));
        Assert.NotNull(Await(run, $"Drawing ahead is on, in a buffer of {Width}x{Height}."));
        var started = Stopwatch.StartNew();
        while (!run.Controls().Contains("Play"))
        {
            Assert.True(started.Elapsed < Patience, "The home screen never came.");
            run.Do("wait 0.5");
        }

        // Once it has drawn the first screens: a worker that is behind is given nothing more. The level's picture and
        // interface are drawn ahead as it loads.
        var game = Running(_game.Data.Path);
        for (var idle = false; !idle; idle = WorkerTime(game) == WorkerTime(game, run))
            Assert.True(started.Elapsed < Patience, "The worker never finished the first screens.");
        if (how == "resized")
            Xdotool("search", "--name", "^Purrloom$", "windowsize", "--sync", "%1", $"{width}", $"{height}");
        else if (how == "F11")
            Xdotool("search", "--name", "^Purrloom$", "windowfocus", "--sync", "%1", "key", "F11");
        run.Do("press Play");
        Assert.True(Await(run, $"Drawing ahead goes on in a buffer of {width}x{height}.") is not null, string.Join('\n', WorkerLines()));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public async Task Closing_while_the_worker_draws_ends_the_game_in_good_order()
    {
        // A first play, whose driver has compiled nothing yet: the worker has every screen and level to draw.
        using var cache = new TempFolder();
        var pilot = _display.Hosting(Programs.Pilot("--data", _game.Data.Path, "--window", "--size", $"{Width}x{Height}"));
        pilot.Environment["MESA_SHADER_CACHE_DIR"] = cache.Path;
        using var game = Process.Start(pilot)!;
        using var watchdog = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var errors = game.StandardError.ReadToEndAsync();

        Ask(game, "until dialog PrivacyUI");
        Ask(game, "press Continue");
        AwaitTheWorkerDrawing(game);
        Ask(game, "quit");
        game.StandardInput.Close();
        await game.WaitForExitAsync();

        Assert.True(game.ExitCode == 0, $"It ended with {game.ExitCode}: {await errors}");
        Assert.Equal(1, (int)_game.Profile["PrivacyShown"]!);
        Assert.DoesNotContain(File.ReadLines(_game.Data["player.log"]), line => line.Contains(" Exception ", StringComparison.Ordinal));
    }

    private static void Ask(Process game, string command)
    {
        game.StandardInput.WriteLine(command);
        var answer = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The pilot died at '{command}'.");
        Assert.True((bool)JObject.Parse(answer)["ok"]!, answer);
    }

    /// <summary>Until the worker's threads have used the processor between two looks.</summary>
    private static void AwaitTheWorkerDrawing(Process game)
    {
        var (before, started) = (WorkerTime(game.Id), Stopwatch.StartNew());
        while (true)
        {
            Assert.False(game.WaitForExit(100), "The game has ended.");
            Assert.True(started.Elapsed < Patience, "The worker drew nothing.");
            var now = WorkerTime(game.Id);
            if (now > before && before > 0)
                return;
            before = now;
        }
    }

    /// <summary>The game's process that uses this data folder.</summary>
    private static int Running(string data)
    {
        foreach (var process in Directory.EnumerateDirectories("/proc"))
        {
            try
            {
                if (int.TryParse(Path.GetFileName(process), out var id) && File.ReadAllText(Path.Combine(process, "cmdline")).Split('\0').Contains(data))
                    return id;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Ended, or not ours.
            }
        }

        throw new InvalidOperationException("The game is not running.");
    }

    /// <summary>The processor time that the worker has used by the end of a few seconds of play.</summary>
    private static long WorkerTime(int process, PilotedGame run)
    {
        run.Do("wait 3");
        return WorkerTime(process);
    }

    /// <summary>The processor time, in ticks, that the worker's threads have used so far.</summary>
    private static long WorkerTime(int process) => WorkerThreads(process).Sum(thread =>
    {
        try
        {
            // The user and system times are the 12th and 13th fields.
            var fields = Fields(thread);
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // The thread has just ended.
            return 0;
        }
    });

    /// <summary>
    /// The folders of the worker's threads: its own, which bears its name, and the driver's that it started, which took
    /// its lower priority.
    /// </summary>
    private static List<string> WorkerThreads(int process)
    {
        var usual = Niceness($"/proc/{process}/task/{process}");
        return
        [
            .. Directory.EnumerateDirectories($"/proc/{process}/task").Where(thread =>
            {
                try
                {
                    var name = File.ReadAllText(Path.Combine(thread, "comm")).TrimEnd();
                    return name == WorkerThread || (name.StartsWith("llvmpipe", StringComparison.Ordinal) && Niceness(thread) != usual);
                }
                catch (IOException)
                {
                    return false;
                }
            }),
        ];
    }

    /// <summary>After the name in brackets, the state is the first field and the niceness the 17th.</summary>
    private static int Niceness(string thread) => int.Parse(Fields(thread)[16], CultureInfo.InvariantCulture);

    private static string[] Fields(string thread)
    {
        var stat = File.ReadAllText(Path.Combine(thread, "stat"));
        return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
    }

    /// <summary>The first line of player.log that ends so, waiting for it as the game plays on; none in good time.</summary>
    private string? Await(PilotedGame run, string ending)
    {
        var started = Stopwatch.StartNew();
        while (started.Elapsed < Patience)
        {
            if (WorkerLines().FirstOrDefault(line => line.EndsWith(ending, StringComparison.Ordinal)) is { } line)
                return line;
            run.Do("wait 0.5");
        }

        return null;
    }

    private IEnumerable<string> WorkerLines()
    {
        using var log = new StreamReader(new FileStream(_game.Data["player.log"], FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        return [.. log.ReadToEnd().Split('\n').Where(line => line.Contains("Drawing ahead", StringComparison.Ordinal))];
    }

    private string Xdotool(params string[] args)
    {
        var (exitCode, output, errors) = _display.Hosting(Programs.Command("xdotool", args)).Run();
        Assert.True(exitCode == 0, errors);
        return output;
    }
}
