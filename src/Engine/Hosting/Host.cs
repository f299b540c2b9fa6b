using System.Diagnostics;

namespace Purrloom.Engine;

/// <summary>
/// Runs an app, one frame at a time, on the thread that made it. It knows no window: whoever owns it decides when a
/// frame is due and what it is drawn on. The engine's state is process-wide, so there is one host at a time.
/// </summary>
public class Host : IDisposable
{
    private static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(5);

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public Host(HostOptions options)
    {
        MainThread.Install();
        KeptFiles.Reset();
        Clock.Reset(options.Clock);
        Chance.Seed(options.Seed);
        App.Reset(options);
        Focus.Reset();
        Fonts.Language = options.Language;
        Screen.Reset(options.ScreenWidth);
        Preferences.Reset(options.DataFolder);
        Resources.Reset(Path.Combine(options.ContentFolder, "resources"));
    }

    public void Start(IApp app)
    {
        EngineLog.Guard(app.OnProgramLoaded);
        EngineLog.Guard(app.OnBeforeSplash);
        EngineLog.Guard(app.OnBeforeFirstScene);
        EngineLog.Guard(app.LoadFirstScene);
        SetFocus(true);
    }

    /// <summary>Runs the frame's logic. Drawing it is for the owner, who may leave it out if nothing has changed.</summary>
    public void RunFrame()
    {
        Clock.Tick();
        MainThread.Drain();

        // What the queue's continuations made starts before a press can reach it.
        Scene.StartNewComponents();
        Input.BeginFrame();

        // What a press or a key made starts before the updates.
        Scene.StartNewComponents();
        Scene.CallRunning(static component => component.Update());
        Routine.ResumeAll(endOfFrame: false);
        Frames.ResumeAll(endOfFrame: false);
        Tween.UpdateAll();

        // What the updates, routines and tweens made starts now, so that a clip begun among them moves in this frame.
        Scene.StartNewComponents();
        Scene.CallRunning(static component => (component as Animator)?.Advance());

        // What an animation event made starts before the late updates, which lay out what is about to be drawn.
        Scene.StartNewComponents();
        Scene.CallRunning(static component => component.LateUpdate());

        Routine.ResumeAll(endOfFrame: true);
        Frames.ResumeAll(endOfFrame: true);
        Scene.DestroyDoomed();
        SoundOutput.Tick();
    }

    public void SetPaused(bool paused)
    {
        if (paused)
            Input.CancelAll();
        App.SetPaused(paused);
        Stage.Invalidate();
    }

    public void SetFocus(bool focused)
    {
        Stage.Invalidate();
        if (!focused)
            Input.CancelAll();
        Focus.SetWindowFocus(focused);
    }

    /// <summary>Tells the app that it is closing, and gives its saves a few seconds to reach the disk.</summary>
    public void Quit()
    {
        Scene.Broadcast(static component => component.Quit());
        FinishLocalWork(LongestGoodbye);
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Scene.Reset();
        Stage.Reset();
        Routine.Reset();
        Frames.Reset();
        Tween.Reset();
        Input.Reset();
        Templates.Reset();
        Overlays.Gui.Reset();
        Quality.Reset();
        SoundOutput.Reset();
        Addresses.Reset();
        Work.Reset();
        EngineLog.Reset();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    /// <summary>Serves the main thread's queue, with the clock standing still, until local work has ended.</summary>
    protected static void FinishLocalWork(TimeSpan patience)
    {
        var started = Stopwatch.GetTimestamp();
        do
        {
            while (Work.HasLocalWorkYoungerThan(patience) && Stopwatch.GetElapsedTime(started) < patience)
            {
                Work.WaitForProgress(TimeSpan.FromMilliseconds(1));
                MainThread.Drain();
            }

            // What the last piece of work posted may well begin another.
            MainThread.Drain();
        }
        while (Work.HasLocalWorkYoungerThan(patience) && Stopwatch.GetElapsedTime(started) < patience);
    }
}
