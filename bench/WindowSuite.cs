/*
 * Finds window benchmarks a display and gives them shared tools for timing frames. Run calls
 * RunInWindow at once where it can; on Linux with DISPLAY unset or empty, it starts the same suite
 * with the same arguments as a child under a virtual display and waits for it. TimeFrames drives a
 * callback by frame index, which Zoom and Pan turn into a repeatable camera path.
 */
using System.Diagnostics;
using Purrloom.Desktop;
using Purrloom.Support;
using SkiaSharp;

namespace Purrloom.Bench;

/// <summary>Measurements in the real window, on the user's display or else on a virtual one.</summary>
internal abstract class WindowSuite : Suite
{
    protected const int Frames = 600;
    protected static readonly WindowSize DefaultWindow = new(810, 1080);

    public sealed override void Run(string[] args)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            RunInWindow(args);
            return;
        }

        using var display = new VirtualDisplay();
        RunToItsEnd(display.Hosting(Command(Name, args)));
    }

    protected abstract void RunInWindow(string[] args);

    protected static void RunToItsEnd(ProcessStartInfo command)
    {
        using var process = Process.Start(command)!;
        process.WaitForExit();
        // Passes the child's result on, as the measuring was done there.
        Environment.ExitCode = process.ExitCode;
    }

    /// <summary>Times each of a run of frames, after as many to warm up, and counts what the run allocated.</summary>
    protected static (double[] Milliseconds, double BytesPerFrame) TimeFrames(Action<int> frame)
    {
        // Allocated before the counter is first read, so that the array is not charged to the
        // frames.
        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
            frame(i);

        // Counts this thread only, so what a frame allocates on other threads is left out. A run
        // of 60,000 bytes gives 100 per frame.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            frame(i);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        return (times, (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames);
    }

    /// <summary>A picture's worth of ink scribbles.</summary>
    protected static SKImage Scribbles(int side)
    {
        // The fixed seed draws the same circles at each call, so runs stay comparable.
        var random = new Random(1);
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var ink = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 5 };
        surface.Canvas.Clear(SKColors.White);
        for (var i = 0; i < side / 2; i++)
            surface.Canvas.DrawCircle(random.Next(side), random.Next(side), random.Next(10, 90), ink);
        return surface.Snapshot();
    }

    /// <summary>The floor for any frame: the picture as one mipmapped texture, panned and zoomed, and nothing else.</summary>
    protected static double BareTextureMilliseconds(GameWindow window, SKImage picture)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Median(TimeFrames(frame => window.Present(frame, (frame, canvas, view) =>
        {
            // The width serves for both sides, so the picture must be square. At 1000 pixels, zoom
            // 1.3 and scale 1, half is 650.
            var half = picture.Width * Zoom(frame) * view.Scale / 2;
            var middle = new SKPoint((view.Width / 2) + (Pan(frame) * view.Scale), view.Height / 2);
            canvas.DrawImage(picture, new SKRect(middle.X - half, middle.Y - half, middle.X + half, middle.Y + half), sampling);
        })).Milliseconds);
    }

    /// <summary>
    /// One swing per run, from 1.3 up to 1.9 at frame 150 and down to 0.7 at frame 450; it ends
    /// where it began, so the warm-up leads into the timed run without a jump.
    /// </summary>
    protected static float Zoom(int frame) => 1.3f + (0.6f * MathF.Sin(frame * MathF.Tau / Frames));

    /// <summary>
    /// Three swings per run, reaching 300 at frame 50 and -300 at frame 150.
    /// </summary>
    protected static float Pan(int frame) => 300 * MathF.Sin(frame * 3 * MathF.Tau / Frames);
}
