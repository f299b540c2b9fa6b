using System.Text.RegularExpressions;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>Hands over the developer commands that the program was started with.</summary>
internal sealed partial class LocalRuntime(IReadOnlyList<string> developerCommands, Journal journal) : IRuntimeLibrary
{
    private CommandDelegate? _handler;

    [GeneratedRegex(@"\s+(?=-)")]
    private static partial Regex BeforeOption { get; }

    public void SetHandles(CommandDelegate handler)
    {
        var isFirst = _handler is null;
        _handler = handler;

        // A command may open a panel, so it waits for the first frame, when there is a screen to open it on.
        if (isFirst && developerCommands.Count > 0)
            MainThread.Post(Deliver);
    }

    private void Deliver()
    {
        foreach (var command in BeforeOption.Split(string.Join(' ', developerCommands)))
            journal.Write("runtime", "InvokeCmd", command, new { handled = _handler?.Invoke(command) });
    }
}
