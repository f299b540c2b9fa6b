using Vuvizivavu.IO;

namespace Vuvizivavu.Settings;

/// <summary>Debug packages write everything to the system log; all others are silent.</summary>
internal static class LoggerSettingsProvider
{
    public static LoggerSettings Provide() => new()
    {
        AndroidBuilder = Log.Builder(() => [new LogCatAdapter2("Tandrel", "#")]),
        Environment = LogEnvironment.Debug,
        IsAsyncMode = false,
        LogLevel = 0,
        MaxCacheSize = 10000,
    };
}
