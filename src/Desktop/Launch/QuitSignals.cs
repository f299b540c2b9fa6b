using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>
/// Makes Ctrl-C, a closed terminal and the system's request to end do what the window's close button does, so that
/// saves are waited for. A second Ctrl-C ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit),
    ];

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private static void Quit(PosixSignalContext context)
    {
        context.Cancel = context.Signal != PosixSignal.SIGINT || !App.IsQuitRequested;
        App.Quit();
    }
}
