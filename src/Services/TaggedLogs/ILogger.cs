namespace Vuvizivavu.GameServices;

/// <summary>A tagged logger that writes a line when its level shares a bit with the logger's.</summary>
public interface ILogger
{
    string Tag { get; }

    LogLevel LogLevel { get; }

    void Log(object? log, LogLevel level);
}

/// <summary>An object that chooses its own logger.</summary>
public interface ILoggerProvider
{
    ILogger Provider();
}

/// <summary>Where the lines of all tagged loggers go.</summary>
public interface IPrinter
{
    void Println(string? tag, object? log, LogLevel level);
}
