/*
 * Prepares texture loading as a loading screen would, then takes the listed archives one by one:
 * loads each while frames go on, shows its picture for one frame, and removes it before the next.
 * Frame draws and shows one frame, and serves both as the timed work and as the way to pass the
 * time during a load.
 */
using System.Diagnostics;
using Purrloom.Desktop;
using Purrloom.Engine;

namespace Purrloom.Bench;

/// <summary>Loads each shipped picture and shows it, while the window goes on drawing frames.</summary>
internal sealed class PicturesSuite : EmptyHostSuite
{
    protected override void RunOn(Host host, GameWindow window, HostOptions options)
    {
        var (pacer, folder) = (new FramePacer(), Path.Combine(options.ContentFolder, "package", "ab", "Android"));
        List<double> loads = [], work = [], stalls = [], firstFrames = [];

        // As the game does under its loading screen.
        Work.PrepareBehind();
        Precompile.PictureLoading();
        for (var preparing = LevelArchive.PrepareTextures(); !preparing.IsCompleted; pacer.WaitForNextFrame())
            Frame();
        Frame();
        foreach (var name in File.ReadAllText(Path.Combine(folder, "local_ab_list.txt")).Split('$'))
        {
            var (watch, used) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
            var loading = LevelArchive.LoadAsync(Path.Combine(folder, name));
            while (!loading.IsCompleted)
            {
                // Only the frame is timed, not the pacer's wait after it.
                stalls.Add(Milliseconds(Frame));
                pacer.WaitForNextFrame();
            }

            // The end of a load is noticed only between paced frames, so this time includes the
            // rest of the frame in which it ended.
            loads.Add(watch.Elapsed.TotalMilliseconds);
            // Counts all threads of the process, and so also the frames drawn meanwhile.
            work.Add((Environment.CpuUsage.TotalTime - used).TotalMilliseconds);

#pragma warning disable RS0030 // The loop above has seen the load end.
            var archive = loading.Result ?? throw new InvalidOperationException($"{name} did not load.");
#pragma warning restore RS0030
            // The template is named as the archive up to its last underscore: "cat_01_x" holds
            // "cat_01". A name without an underscore would throw.
            var picture = archive.LoadTemplate(name[..name.LastIndexOf('_')])!.Instantiate();
            firstFrames.Add(Milliseconds(Frame));
            picture.Destroy();
            archive.Unload();
        }

        Report("pictures.first_load_ms", loads[0]);
        Report("pictures.load_median_ms", Median(loads));
        Report("pictures.load_longest_ms", loads.Max());
        Report("pictures.load_cpu_median_ms", Median(work));
        Report("pictures.loading_frame_p99_ms", Percentile(stalls, 99));
        Report("pictures.loading_longest_frame_ms", stalls.Max());
        Report("pictures.showing_frame_median_ms", Median(firstFrames));

        void Frame()
        {
            host.RunFrame();
            window.Show();
        }
    }
}
