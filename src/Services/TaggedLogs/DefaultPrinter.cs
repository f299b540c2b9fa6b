using Purrloom.Engine;

namespace Vuvizivavu.GameServices;

/// <summary>Writes to the engine's log until the logger package has installed its printer.</summary>
internal static class DefaultPrinter
{
    public static void Println(string? tag, object? log, LogLevel level)
    {
        if (tag is null || log is null)
            return;

        var line = $"{tag}: {log}";
        if ((level & (LogLevel.Error | LogLevel.Fatal)) != 0)
            EngineLog.Error(line);
        else if (level.HasFlag(LogLevel.Warn))
            EngineLog.Warning(line);
        else
            EngineLog.Info(line);
    }
}
