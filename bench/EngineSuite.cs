/*
 * Times a large texture drawn bare, then the same texture as the background of a moving scene, so
 * that the ratio of the two shows the cost of the engine. A second part runs the same scene
 * through FrameLoop and reports the frame rate and processor use that result.
 */
using System.Diagnostics;
using Purrloom.Desktop;
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Bench;

/// <summary>What the engine adds to drawing a picture: 60 tinted sprites, a dozen labels and its own frame.</summary>
internal sealed class EngineSuite : EmptyHostSuite
{
    protected override void RunOn(Host host, GameWindow window, HostOptions options)
    {
        var texture = Scribbles(4096);
        var bare = BareTextureMilliseconds(window, texture);
        var picture = BuildScene(Sprite.FromImage(texture));
        var (times, bytes) = TimeFrames(frame =>
        {
            (picture.LocalScale, picture.AnchoredPosition) = (new(Zoom(frame)), new(Pan(frame), 0));
            host.RunFrame();
            window.Show();
        });
        Report("engine.bare_texture_ms", bare);
        Report("engine.frame_median_ms", Median(times));
        Report("engine.frame_over_bare", Median(times) / bare);
        Report("engine.frame_p99_ms", Percentile(times, 99));
        Report("engine.frame_allocated_bytes", bytes);

        var loop = new FrameLoop(host, window);
        var (watch, used) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        for (var frame = 0; frame < 180; frame++)
            loop.RunOnce();
        Report("engine.paced_frames_per_second", 180 / watch.Elapsed.TotalSeconds);
        // Processor time of the whole process, over the time elapsed: 1.5 s used in 3 s is half a
        // core.
        Report("engine.paced_cores_used", (Environment.CpuUsage.TotalTime - used) / watch.Elapsed);
    }

    private static SceneObject BuildScene(Sprite background)
    {
        var cat = Sprite.FromImage(Scribbles(200));
        // Eight to a row, from -1700 to 1660 both ways; the eighth row has only four, and cat 59
        // sits at (-260, 1660).
        var picture = Picture("Picture", background).Holding(Enumerable.Range(0, 60).Select(i =>
            Picture("Cat", cat, Theme.Orange).At((i % 8 * 480) - 1700, (i / 8 * 480) - 1700)));
        // Three columns by four rows. The picture doesn't hold these labels, so its pan and zoom
        // aren't applied to them.
        for (var i = 0; i < 12; i++)
            Line($"Level {i}: 12/40", 600).At(Anchor.Top, (i % 3 * 620) - 620, -100 - (i / 3 * 90));
        return picture;
    }
}
