namespace Purrloom.Device;

/// <summary>Runs one developer command, and answers whether anything knew it.</summary>
public delegate bool CommandDelegate(string? command);

/// <summary>The native library "runtime": developer commands typed outside the application.</summary>
public interface IRuntimeLibrary
{
    /// <summary>Names the callback that gets each command.</summary>
    void SetHandles(CommandDelegate handler);
}
