using System.Diagnostics;
using Purrloom.Device;
using Vuvizivavu.IO.Dumps;

namespace Vuvizivavu.IO;

/// <summary>The system log.</summary>
internal static class LogCat
{
    public static void Println(int priority, string tag, string message)
    {
        Devices.Get<ILoggerLibrary>().Println(priority, tag, message);
        LogHandler.Call(priority, tag, message);
    }
}

/// <summary>The in-process console: whoever listens, and the debug console while it captures.</summary>
internal static class VirtualLogCat
{
    /// <summary>Raised with priority, tag, message and stack, on the thread that writes.</summary>
    public static event Action<int, string, string, StackTrace?>? OnMessageReceivedThreaded;

    public static void Log(string tag, int priority, string message, StackTrace? stackTrace)
    {
        OnMessageReceivedThreaded?.Invoke(priority, tag, message, stackTrace);
        LogConsole.Capture(priority, tag, message, stackTrace);
    }

    public static void Reset() => OnMessageReceivedThreaded = null;
}
