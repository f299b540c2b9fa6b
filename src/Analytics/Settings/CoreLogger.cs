/*
 * Logs under the A_CORE tag, at the level that CoreSetting held when the instance was built; later
 * changes do not reach it.
 */
using Vuvizivavu.GameServices;

namespace Kalder.Core;

internal sealed class CoreLogger : ILogger
{
    private readonly Logger _logger;

    public CoreLogger()
    {
        LogLevel = CoreSetting.LoadSettings().LogLevel;
        _logger = new Logger(Tag, LogLevel);
    }

    public string Tag => "A_CORE";

    public LogLevel LogLevel { get; }

    public void Log(object? log, LogLevel level) => _logger.Log(log, level);
}
