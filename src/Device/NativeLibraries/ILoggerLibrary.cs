namespace Purrloom.Device;

/// <summary>The native library "logger": the system log.</summary>
public interface ILoggerLibrary
{
    /// <summary>Writes one entry. Safe on any thread.</summary>
    /// <param name="priority">From 2 (verbose) to 7 (assert).</param>
    void Println(int priority, string tag, string message);
}
