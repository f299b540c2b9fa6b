using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>What the logging library needs of a debug console.</summary>
public interface ILogConsole
{
    /// <summary>Whether the console is capturing lines.</summary>
    bool IsEnable { get; }

    /// <summary>How many lines the console keeps; 0 or less for all of them.</summary>
    int MaxCacheSize { set; }

    /// <summary>Stores a line. Called on the thread that writes it.</summary>
    void PushLog(int priority, string tag, string message, StackTrace? stackTrace);

    /// <summary>Opens the log panel in a window of its own, and answers whether that worked.</summary>
    bool OpenPanel();
}

/// <summary>Where the debug console, which lies above this library, plugs itself in.</summary>
public static class LogConsole
{
    /// <summary>Set it before the packages start, so that the logger package can size its cache.</summary>
    public static ILogConsole? Current { get; set; }

    internal static void Capture(int priority, string tag, string message, StackTrace? stackTrace)
    {
        if (Current is { IsEnable: true } console)
            console.PushLog(priority, tag, message, stackTrace);
    }
}
