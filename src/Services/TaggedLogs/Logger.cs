namespace Vuvizivavu.GameServices;

/// <summary>The plain tagged logger.</summary>
public class Logger(string tag, LogLevel level) : ILogger
{
    public string Tag { get; } = tag;

    public LogLevel LogLevel { get; } = level;

    public void Log(object? log, LogLevel level)
    {
        if ((level & LogLevel) != 0)
            LogUtils.Log(Tag, log, level);
    }
}

/// <summary>The container's own logger. It keeps the level that the settings had when it was first used.</summary>
public sealed class GameServiceLogger : Logger
{
    private static GameServiceLogger? _default;

    private GameServiceLogger() : base("[Game-Services]", GameServiceSettings.LoadSettings().LogLevel)
    {
    }

    public static GameServiceLogger Default => _default ??= new GameServiceLogger();

    internal static void Reset() => _default = null;
}
