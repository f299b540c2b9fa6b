namespace Vuvizivavu.GameServices;

/// <summary>Makes tagged loggers and routes their lines to the installed printer.</summary>
public static class LogUtils
{
    private static IPrinter? _printer;

    /// <summary>A new logger whose tag is <paramref name="tag"/> in square brackets.</summary>
    public static ILogger Provide(string tag, LogLevel level) => new Logger($"[{tag}]", level);

    /// <summary>The logger that an object offers, or a new one named after its package id or its class.</summary>
    public static ILogger ProvideLogger(object? sender, LogLevel level) => sender switch
    {
        null => GameServiceLogger.Default,
        ILoggerProvider provider => provider.Provider(),
        IPackageAPI { Id: { } id } => Provide(id, level),
        _ => Provide(sender.GetType().Name, level),
    };

    /// <summary>A service's name as it appears in its module's lines: plain, since our logs have no colours.</summary>
    public static string ServiceTagWrapper(string tag) => tag;

    public static void Log(string? tag, object? log, LogLevel level)
    {
        if (_printer is { } printer)
            printer.Println(tag, log, level);
        else
            DefaultPrinter.Println(tag, log, level);
    }

    /// <summary>Replaces the printer; null goes back to the engine's log.</summary>
    public static void InstallDefaultPrinter(IPrinter? printer) => _printer = printer;
}
