using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Purrloom.Desktop;
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>
/// What a player past the tutorial waits for, in wall time, in a small window: from starting the game until its home
/// screen is shown and ready, from pressing Play until the level is free to play, and for the game to close. Each wait
/// is taken with the drawing ahead and with it turned off, in launches that take turns, so that one run compares both.
/// </summary>
internal sealed class WaitsSuite : WindowSuite
{
    private const int Rounds = 3;

    /// <summary>Ample for a start on a loaded machine; a game that has not closed by then is ended.</summary>
    private static readonly TimeSpan Closing = TimeSpan.FromSeconds(30);

    private static readonly WindowSize SmallWindow = new(450, 600);

    protected override void RunInWindow(string[] args)
    {
        // A machine that has played before has compiled what both ways draw.
        if (!FirstPlay.IsOn)
        {
            Launch(drawingAhead: true);
            Launch(drawingAhead: false);
        }

        List<Waits> ahead = [], notAhead = [];
        var canTurnItOff = true;
        for (var round = 0; round < Rounds; round++)
        {
            ahead.Add(Tell("With", Launch(drawingAhead: true)!.Value));
            if (canTurnItOff && Launch(drawingAhead: false) is { } waits)
                notAhead.Add(Tell("Without", waits));
            else
                canTurnItOff = false;
        }

        Report("waits.start_to_home_ms", Median(ahead.Select(waits => waits.Home)));
        Report("waits.play_to_level_ms", Median(ahead.Select(waits => waits.Level)));
        Report("waits.longest_close_ms", ahead.Max(waits => waits.Close));
        if (!canTurnItOff)
        {
            Console.Error.WriteLine("The game has no setting \"drawAhead\", so the waits without the drawing ahead are not taken.");
            return;
        }

        var (home, level) = (Median(notAhead.Select(waits => waits.Home)), Median(notAhead.Select(waits => waits.Level)));
        Report("waits.no_drawing_ahead.start_to_home_ms", home);
        Report("waits.no_drawing_ahead.play_to_level_ms", level);
        Report("waits.start_to_home_over_no_drawing_ahead", Median(ahead.Select(waits => waits.Home)) / home);
        Report("waits.play_to_level_over_no_drawing_ahead", Median(ahead.Select(waits => waits.Level)) / level);
    }

    /// <summary>Says each launch's waits on standard error, so that their spread shows beside the medians.</summary>
    private static Waits Tell(string how, Waits waits)
    {
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{how} the drawing ahead: home in {waits.Home:0} ms, then a level in {waits.Level:0} ms, closed in {waits.Close:0} ms."));
        return waits;
    }

    /// <summary>
    /// Starts the pilot in the game's window on a new data folder and plays as the player would, on the real clock;
    /// none if the game does not know the setting that turns the drawing ahead off.
    /// </summary>
    private static Waits? Launch(bool drawingAhead)
    {
        using var data = new TempFolder();
        WatchedGame.SeenEveryGuide(data);
        if (!drawingAhead)
            data.Write("settings.json", """{ "drawAhead": false }""");

        var command = new ProcessStartInfo(ProgramPath("Purrloom.Pilot"),
            ["--window", "--data", data.Path, "--size", $"{SmallWindow.Width}x{SmallWindow.Height}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(FirstPlay.Isolated(command))!;
        var said = new ConcurrentQueue<string>();
        game.ErrorDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
        game.BeginErrorReadLine();
        try
        {
            if (Ask("until dialog MainUI") is null)
            {
                game.WaitForExit();
                return !drawingAhead && said.Any(line => line.Contains("no setting \"drawAhead\"", StringComparison.Ordinal))
                    ? null
                    : throw new InvalidOperationException($"The game ended before its home screen: {Said()}");
            }

            // Ready once Play has eased in and stands still.
            var play = (JArray)Asked("where Play")["position"]!;
            var home = watch.Elapsed.TotalMilliseconds;
            var pressed = Stopwatch.StartNew();
            Asked(string.Create(CultureInfo.InvariantCulture, $"tap {play[0]} {play[1]}"));
            Asked("until play");
            var level = pressed.Elapsed.TotalMilliseconds;

            var closing = Stopwatch.StartNew();
            game.StandardInput.Close();
            if (!game.WaitForExit(Closing))
                throw new InvalidOperationException($"The game did not close within {Closing.TotalSeconds} s.");
            return new Waits(home, level, closing.Elapsed.TotalMilliseconds);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }

        JObject Asked(string line)
        {
            var answer = Ask(line);
            return answer is not null && (bool)answer["ok"]!
                ? answer
                : throw new InvalidOperationException($"{line}: {answer?["error"] ?? "the game ended"}\n{Said()}");
        }

        // What the pilot answers to a command, or none if it has ended.
        JObject? Ask(string line)
        {
            try
            {
                game.StandardInput.WriteLine(line);
                game.StandardInput.Flush();
            }
            catch (IOException)
            {
                return null;
            }

            return game.StandardOutput.ReadLine() is { } answer ? JObject.Parse(answer) : null;
        }

        string Said() => string.Join('\n', said.TakeLast(20));
    }

    /// <param name="Home">From the process's start until the home screen is ready, in milliseconds.</param>
    /// <param name="Level">From the press of Play until the level is free to play.</param>
    /// <param name="Close">From the end of the pilot's commands, as a player closes the window, until the process has ended.</param>
    private readonly record struct Waits(double Home, double Level, double Close);
}
