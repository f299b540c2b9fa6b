/*
 * Short forms that pass a line to ILogger.Log at a fixed level, and a test for Debug.
 */
using Vuvizivavu.GameServices;

namespace Purrloom.Analytics.Rules;

internal static class LoggerExtensions
{
    /// <summary>
    /// Tests the Debug flag within a combined value, so a caller can skip building a line that is
    /// not wanted.
    /// </summary>
    public static bool IncludesDebug(this ILogger logger) => logger.LogLevel.HasFlag(LogLevel.Debug);

    public static void Debug(this ILogger logger, string line) => logger.Log(line, LogLevel.Debug);

    public static void Info(this ILogger logger, string line) => logger.Log(line, LogLevel.Info);

    public static void Warn(this ILogger logger, object line) => logger.Log(line, LogLevel.Warn);

    public static void Error(this ILogger logger, object line) => logger.Log(line, LogLevel.Error);
}
