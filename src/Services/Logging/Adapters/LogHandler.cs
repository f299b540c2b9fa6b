namespace Vuvizivavu.IO.Dumps;

/// <summary>Shows listeners every line that goes to the system log.</summary>
public static class LogHandler
{
    /// <summary>Raised with priority, tag and message, on the thread that writes.</summary>
    public static event Action<int, string, string>? LogMessageReceived;

    internal static void Call(int priority, string tag, string message)
    {
        LogMessageReceived?.Invoke(priority, tag, message);
        LogConsole.Capture(priority, tag, message, null);
    }

    internal static void Reset() => LogMessageReceived = null;
}
