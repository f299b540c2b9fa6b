/*
 * Opens the session, window, host and sound, runs frames until quit, then disposes them in reverse
 * order.
 */
using Purrloom.Desktop;

// Exit is called only after the lambda's disposals, so it sees whether closing the window left a
// worker running.
return GameWindow.Exit(new LaunchCommand("Purrloom: find the cats hidden in the picture.").Run(args, options =>
{
    using var session = new Session(options);
    using var window = new GameWindow(options, session.Settings);
    using var host = new Host(session.HostOptions(new WindowShell(session), window.Size));
    window.Closing = host.Quit;
    using var signals = new QuitSignals();
    if (!Fonts.AreInstalled)
        Console.Error.WriteLine("purrloom: No font is installed, so no text can be shown.");
    session.Start(host);
    using var sound = new SoundDevice();
    new FrameLoop(host, window).Run();
    window.StopDrawingAhead();
    host.Quit();
    return 0;
}));
