using System.Diagnostics;
using System.Globalization;

namespace Purrloom.Scenarios;

/// <summary>
/// The game in its window on a display of its own, where the system's mouse does all the playing. The pilot only
/// watches, so every step waits for the game and none for the clock.
/// </summary>
public sealed class WindowTests : IDisposable
{
    private const int Width = 450, Height = 600, LogicalHeight = 2622;

    // Lower and much wider than the window opens, which leaves a margin on either side.
    private const int ResizedWidth = 760, ResizedHeight = 480;
    private const int Margin = (ResizedWidth - (ResizedHeight * Width / Height)) / 2;

    private const string LeftButton = "1", WheelUp = "4";

    /// <summary>
    /// Grown and shrunk in height and in width, one at a time and both at once, with the surround's margins left and
    /// right or above and below. Each is followed by a miss, and the level has a heart to spare after the last.
    /// </summary>
    private static readonly (int Width, int Height)[] Resizes = [(760, 480), (760, 640), (400, 640), (700, 480)];

    private readonly VirtualDisplay _display = new();
    private readonly Installation _game = new();

    public void Dispose()
    {
        _game.Dispose();
        _display.Dispose();
    }

    [Fact]
    public void The_tutorial_can_be_played_with_a_mouse_and_its_wheel_in_a_resized_window()
    {
        using (var run = new PilotedGame(
            _display.Hosting(Programs.Pilot("--data", _game.Data.Path, "--window", "--size", $"{Width}x{Height}"))))
        {
            run.Do("until dialog PrivacyUI");
            Xdotool("search", "--name", "^Purrloom$", "windowsize", "--sync", "%1", $"{ResizedWidth}", $"{ResizedHeight}");
            Click(run.Do("where Continue"));

            run.Do("until event game_new_start");
            Click(Cat(run, 6));

            run.Do("until object Zooming");
            Click(Cat(run, 7), WheelUp);
            run.Do("until object Tapping");
            Click(Cat(run, 7));

            run.Do("until object Pointing");
            Click(run.Do("where Hint"));
            run.Do("until event tutorial_hint_complete");
            Assert.Empty(run.Errors);
        }

        Assert.Equal(["101$5$6#1$7#1$5#2"], _game.Profile["PlayRecords"]!.Values<string>());
    }

    [Fact]
    public void A_resized_window_shows_what_a_whole_frame_would_draw_surround_and_all()
    {
        // Antialiased edges may come out a level or two apart when drawn under other clips, and a few pixels of a
        // whole window may; a band of the surround left unpainted is tens of thousands.
        const int Tolerance = 2, MostDiffering = 100;

        using var run = new PilotedGame(_display.Hosting(
            Programs.Pilot("--data", _game.AfterTheTutorial().Data.Path, "--window", "--size", $"{Width}x{Height}")));
        run.Do("proceed");
        var window = Xdotool("search", "--name", "^Purrloom$").Split('\n')[0];
        var faults = new List<string>();
        foreach (var (width, height) in Resizes)
        {
            Xdotool("windowsize", "--sync", window, $"{width}", $"{height}");

            // A miss, drawn in parts over the frame before, and then the level at rest.
            run.Do("miss", "wait 3");
            var shown = Grab.Take(_display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));

            // Hidden and shown again, as a window manager would: the pilot's next frame takes that in and draws whole.
            Xdotool("windowunmap", "--sync", window);
            Xdotool("windowmap", "--sync", window);
            run.Do("wait 1");
            var whole = Grab.Take(_display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));

            var (count, within) = shown.Differences(whole, Tolerance);
            if ((whole.Width, whole.Height) != (width, height) || count > MostDiffering)
                faults.Add($"at {width}x{height}, {count} pixels differ from a whole frame, within {within}");
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_music_reaches_the_audio_device()
    {
        using var output = new TempFolder();
        var command = _display.Hosting(Programs.Game("--data", _game.AfterTheTutorial().Data.Path, "--size", $"{Width}x{Height}"));
        command.Environment["SDL_AUDIO_DRIVER"] = "disk";
        command.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = output.Write("sound.raw", "");

        using var game = Process.Start(command)!;
        try
        {
            // Longer than any effect, whether the device takes samples of two bytes or of four.
            const int BytesOfMusic = 5 * 44_100 * 2 * sizeof(float);
            using var sound = File.Open(output["sound.raw"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var (block, heard, started) = (new byte[4096], 0, Stopwatch.StartNew());
            while (heard < BytesOfMusic)
            {
                var count = sound.Read(block);
                heard += block.AsSpan(0, count).ContainsAnyExcept((byte)0) ? count : 0;
                Assert.False(game.WaitForExit(count == 0 ? 100 : 0), "The game has ended.");
                Assert.True(started.Elapsed < TimeSpan.FromMinutes(3), $"Only {heard} bytes of sound were heard.");
            }
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void A_request_to_terminate_closes_the_game_in_good_order()
    {
        using var game = Process.Start(_display.Hosting(Programs.Game("--data", _game.Data.Path, "--verbose")))!;
        using var watchdog = new Timer(_ => game.Kill(), null, TimeSpan.FromMinutes(3), Timeout.InfiniteTimeSpan);
        while (game.StandardError.ReadLine() is { } line && !line.Contains("first frame"))
        {
        }

        Programs.Command("sh", "-c", $"kill -TERM {game.Id}").Run();

        var log = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Assert.True(game.ExitCode == 0, $"It ended with {game.ExitCode}: {log}");
    }

    private static JToken Cat(PilotedGame run, int index) => run.Do("cats")["cats"]![index]!;

    /// <param name="thing">Anything that the pilot has given a position.</param>
    private void Click(JToken thing, string button = LeftButton)
    {
        var at = thing["position"]!.ToObject<int[]>()!;
        var (x, y) = (Margin + (at[0] * ResizedHeight / LogicalHeight), (LogicalHeight - at[1]) * ResizedHeight / LogicalHeight);
        Xdotool("search", "--name", "^Purrloom$", "mousemove", "--window", "%1", $"{x}", $"{y}");
        Xdotool("click", button);
    }

    private string Xdotool(params string[] args)
    {
        var (exitCode, output, errors) = _display.Hosting(Programs.Command("xdotool", args)).Run();
        Assert.True(exitCode == 0, errors);
        return output;
    }
}
