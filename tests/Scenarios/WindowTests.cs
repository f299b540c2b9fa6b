using System.Diagnostics;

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

    private void Xdotool(params string[] args)
    {
        var (exitCode, _, errors) = _display.Hosting(Programs.Command("xdotool", args)).Run();
        Assert.True(exitCode == 0, errors);
    }
}
