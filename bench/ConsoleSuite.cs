/*
 * Fills the log cache, keeps a background thread adding to it, and opens two console panels in
 * turn on the same host. Measure presses its way into a panel's search, types the expression, then
 * times frames that scroll the list and edit the search. The first panel is destroyed before the
 * second opens, because Measure finds its widgets by type alone.
 */
using System.Numerics;
using NDB.Box;
using Purrloom.Desktop;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace Purrloom.Bench;

/// <summary>Each log console with 10,000 lines cached, searched by an expression and scrolled, while a worker logs.</summary>
internal sealed class ConsoleSuite : EmptyHostSuite
{
    private const int Lines = 10_000;
    /// <summary>
    /// Matches units whose number ends in 1 to 5: "unit 42 was" is found, "unit 40 was" is not.
    /// </summary>
    private const string Search = @"unit \d*[1-5] was";

    protected override void RunOn(Host host, GameWindow window, HostOptions options)
    {
        DebugBox.SetLogCache(true, Lines);
        for (var line = 0; line < Lines; line++)
            Write(line);
        var worker = new Thread(KeepLogging) { IsBackground = true };
        worker.Start();

        DebugBox.OpenUIPanel<ConsolePanel>();
        Measure("console", host, window, searchField: "搜索:");
        Scene.Find<WidgetDocument>()!.SceneObject.DestroyNow();

        DebugBox.OpenPanel<ConsolePanelLegacy>();
        Measure("console.legacy", host, window, searchField: "Search");
    }

    private static void Write(int line) =>
        LogCache.PushLog(2 + (line % 6), "Bench", $"Request {line} for unit {line % 97} was answered after {line % 800} ms", null);

    private static void KeepLogging()
    {
        for (var line = Lines; ; line++)
        {
            Write(line);
#pragma warning disable RS0030 // The benchmark paces its loggers on the real clock, which is what it measures.
            Thread.Sleep(1);
#pragma warning restore RS0030
        }
    }

    private static void Measure(string name, Host host, GameWindow window, string searchField)
    {
        while (Scene.Find<WidgetSurface>()!.Pressable().Count() < 10 || Clock.RealTime < 1)
            host.RunFrame();
        // The search field is pressed last, so that the typing goes to it.
        Press(host, "正则匹配");
        Press(host, searchField);
        Input.Type(Search);

        // Holds the time of RunFrame alone, while the times from TimeFrames also cover the input
        // and showing the window.
        var thinking = new double[Frames];
        var (times, _) = TimeFrames(frame =>
        {
            // The search changes four times a second, as if it were being typed.
            if (frame % 30 == 10)
                Input.Type(".");
            else if (frame % 30 == 25)
                Input.PressKey(Key.Backspace);
            Input.TurnWheel(Screen.Bounds.Center + new Vector2(0, 100), -0.5f);
            thinking[frame] = Milliseconds(host.RunFrame);
            window.Show();
        });
        // Each dot typed must have been taken back by now: a run whose last frame is 10 to 24 of
        // its thirty would leave one and fail here.
        if (!Scene.Find<WidgetSurface>()!.Visible().Any(found => found.Widget is InputLine { Text: Search }))
            throw new InvalidOperationException("The search was not typed in.");

        Report($"{name}.update_median_ms", Median(thinking));
        Report($"{name}.frame_median_ms", Median(times));
        Report($"{name}.frame_p99_ms", Percentile(times, 99));
    }

    private static void Press(Host host, string control)
    {
        var (_, bounds) = Scene.Find<WidgetSurface>()!.Pressable()
            .First(found => found.Widget.Name == control || found.Widget.Caption.EndsWith(control, StringComparison.Ordinal));
        Input.Press(bounds.Center);
        Input.Release(bounds.Center);
        while (!Input.IsSettled)
            host.RunFrame();
    }
}
