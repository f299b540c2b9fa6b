using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>The plain format: the message as it is, to the engine's log.</summary>
public sealed class NimbraFormatStrategy(string baseTag) : IFormatStrategy
{
    private readonly NimbraLogStrategy _logStrategy = new();

    public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
        _logStrategy.Log(priority, Utils.JoinTags(baseTag, "-", tag), Utils.CheckNotNull(message));
}
