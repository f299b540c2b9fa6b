namespace Vuvizivavu.GameServices;

/// <summary>The kind of a line, or the kinds that a logger lets through.</summary>
[Flags]
public enum LogLevel
{
    None = 0,
    Debug = 1,
    Info = 2,
    Warn = 4,
    Error = 8,
    Fatal = 16,
    All = -1,
}

/// <summary>Common combinations of levels.</summary>
public static class LogLevels
{
    public const LogLevel Default = LogLevel.All;

    public const LogLevel InfoAndAbove = LogLevel.Info | LogLevel.Warn | LogLevel.Error | LogLevel.Fatal;
}
