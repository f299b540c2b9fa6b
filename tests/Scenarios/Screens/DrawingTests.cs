namespace Purrloom.Scenarios.Screens;

/// <summary>
/// Every frame of a walk through the player's screens, drawn in parts over the frame before as a window draws only what
/// has changed, and compared with the whole picture. The pilot's comparison fails the command in whose frames they
/// differ, and names the place and what lies there.
/// </summary>
public sealed class DrawingTests : IDisposable
{
    /// <summary>Small, for each frame is drawn on the processor four times over; three by four, as a window opens.</summary>
    private const int Width = 240, Height = 320;

    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_frame_drawn_in_parts_shows_the_whole_picture()
    {
        // A chest that the first win fills, so that the win brings the chest after the confetti.
        var nearlyFull = new { CurrentChapterBoxConfigId = 2, WinCountForCurrentChapterBox = 2, TotalChapterBoxConfigPassCount = 1 };
        using var run = _game.AfterTheTutorial(nearlyFull).Start();
        var stretches = new List<JObject>();

        run.Do("until dialog MainUI", $"compare {Width} {Height}", "wait 0.5", "press Settings", "wait 0.5", "press Music");
        run.Do("press Contact", "wait 1", "press Language", "wait 0.5", "press German", "press Confirm", "until dialog SettingsUI");
        run.Do("wait 0.5", "press Close", "wait 0.5", "press Play", "until play");
        run.Do("drag 700 1200 1100 1500", "wheel 980 1311 4", "drag 1100 1500 800 1100", "wheel 700 1000 -2");
        var cats = run.Cats();
        stretches.Add(run.Do($"cat {cats[0]}", $"cat {cats[1]}", "miss", "press Hint", "wait 1", "compare"));

        // A window turned on its side, with margins left and right.
        run.Do($"compare {Height} {Width}");
        run.WinLevel().Do("until dialog WinUI", "until event levelreward_pv", "wait 1.5", "press Get", "wait 1");

        // Taller than the screen, with margins above and below.
        stretches.Add(run.Do($"compare {Width} {Height * 5 / 4}", "press Play", "until play", "compare"));

        // Only the last of the mistakes, which are all alike.
        run.Do("compare off");
        for (var i = 0; i < 4; i++)
            run.MakeMistake();
        run.Do($"compare {Width} {Height}");
        stretches.Add(run.LoseLevel(hearts: 1).Do("press Revive", "press Collect reward", "until play", "wait 0.5", "compare"));

        // A frame drawn whole is the whole picture: the comparison counts only for the frames drawn in parts.
        Assert.All(stretches, stretch => Assert.True((int)stretch["inParts"]! >= 100, stretch.ToString()));
        Assert.Empty(run.Errors);
    }
}
