using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>A desktop has no system log, so its entries join the engine's in player.log.</summary>
internal sealed class LocalLogger : ILoggerLibrary
{
    public void Println(int priority, string tag, string message)
    {
        var (letter, kind) = priority switch
        {
            <= 2 => ('V', LogKind.Info),
            3 => ('D', LogKind.Info),
            4 => ('I', LogKind.Info),
            5 => ('W', LogKind.Warning),
            6 => ('E', LogKind.Error),
            _ => ('A', LogKind.Error),
        };
        EngineLog.Write(kind, $"{letter}/{tag}: {message}", isSystemEntry: true);
    }
}
