using System.Diagnostics;
using Purrloom.Desktop;
using Purrloom.Engine;
using Purrloom.Game.Level;
using Purrloom.Game.Profile;
using Purrloom.Pilot;
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>The whole game in a window, played by the pilot's commands for a player who has seen every guide.</summary>
internal sealed class WatchedGame : IDisposable
{
    /// <summary>On the stepped clock only so many frames are drawn, or an hour of play would take minutes.</summary>
    private const int StepsToADrawing = 12;

    private readonly TempFolder _data = new();
    private readonly Interpreter _pilot;
    private readonly List<double> _frames = [];
    private int _steps;

    public WatchedGame(WindowSize size, bool realTime = true)
    {
        SeenEveryGuide(_data);
        var options = new LaunchOptions { DataFolder = _data.Path, Size = size };
        Window = new GameWindow(options);
        Window.WaitForMonitor(false);
        Cockpit = new Cockpit(options, realTime);
        Cockpit.FrameRan += realTime ? DrawAndTime : DrawNowAndThen;
        _pilot = new Interpreter(Cockpit);
    }

    public static LevelController Level => Scene.Find<LevelController>()!;

    /// <summary>Has a data folder hold the profile of a player who has seen every guide, whom loading takes home.</summary>
    public static void SeenEveryGuide(TempFolder data) => data.Write("ObjectFiles/User-Profile.json", FieldJson.Write(new UserProfile
    {
        PrivacyShown = 1,
        CompleteForceGuide = 1,
        CompleteDragGuide = 1,
        CompleteZoomGuide = 1,
    }));

    public GameWindow Window { get; }

    public Cockpit Cockpit { get; }

    /// <summary>Carries out pilot commands, and answers the main thread's milliseconds for each frame meanwhile.</summary>
    public double[] Do(params string[] commands)
    {
        _frames.Clear();
        foreach (var answer in commands.Select(_pilot.Run))
        {
            if (!(bool)answer["ok"]!)
                throw new InvalidOperationException((string?)answer["error"]);
        }

        return [.. _frames];
    }

    public void FindAllCats() => Do([.. Level.AllCats.Index().Where(cat => cat.Item.Active).Select(cat => $"cat {cat.Index}")]);

    public void Dispose()
    {
        Cockpit.Host.Quit();
        Cockpit.Dispose();
        Window.Dispose();
        _data.Dispose();
    }

    private void DrawAndTime(TimeSpan thinking)
    {
        var started = Stopwatch.GetTimestamp();
        Window.Show();
        _frames.Add((thinking + Stopwatch.GetElapsedTime(started)).TotalMilliseconds);
    }

    private void DrawNowAndThen(TimeSpan thinking)
    {
        if (++_steps % StepsToADrawing == 0)
            Window.Show();
    }
}
