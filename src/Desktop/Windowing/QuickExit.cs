using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>
/// Ends the process at once, as a kill would, once what it wrote to the console has gone out: without the handlers
/// that the system's library runs as a process exits, which take the driver's compiler apart beneath a worker that may
/// still be compiling in it.
/// </summary>
internal static partial class QuickExit
{
    public static void Now(int code)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        Exit(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
