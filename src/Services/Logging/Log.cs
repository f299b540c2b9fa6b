using Purrloom.Engine;
using Runtime;

namespace Vuvizivavu.IO;

/// <summary>
/// Writes lines through the default printer, from any thread. A message is a composite format only when arguments
/// follow it.
/// </summary>
public static partial class Log
{
    public const int Verbose = 2;
    public const int Debug = 3;
    public const int Info = 4;
    public const int Warn = 5;
    public const int Error = 6;
    public const int Assert = 7;

    public const string DefaultTag = "NimbraLog";

    // Explicit, so that it runs before the first use of any member and not whenever the runtime sees fit.
    static Log() => ListenForCommands();

    public static void V(string? message, params object?[]? args) => V(tag: null, message, args);

    public static void V(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(LoggerObjects.Default, Verbose, tag, message, null, args);

    public static void D(string? message, params object?[]? args) => D(tag: null, message, args);

    public static void D(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(LoggerObjects.Default, Debug, tag, message, null, args);

    public static void I(string? message, params object?[]? args) => I(tag: null, message, args);

    public static void I(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(LoggerObjects.Default, Info, tag, message, null, args);

    public static void W(string? message, params object?[]? args) => W(tag: null, message, args);

    public static void W(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(LoggerObjects.Default, Warn, tag, message, null, args);

    public static void E(string? message, params object?[]? args) => E(tag: null, message, args);

    public static void E(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(LoggerObjects.Default, Error, tag, message, null, args);

    public static void E(Exception throwable, string? message, params object?[]? args) =>
        E(tag: null, throwable, message, args);

    public static void E(string? tag, Exception throwable, string? message, params object?[]? args) =>
        LoggerObjects.Echo(LoggerObjects.Default, Error, tag, message, throwable, args);

    public static void Wtf(string? message, params object?[]? args) => Wtf(tag: null, message, args);

    public static void Wtf(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(LoggerObjects.Default, Assert, tag, message, null, args);

    public static void Json(string? json) => Json(null, json);

    public static void Json(string? tag, string? json) => LoggerObjects.Json(LoggerObjects.Default, tag, json);

    public static void Xml(string? xml) => Xml(null, xml);

    public static void Xml(string? tag, string? xml) => LoggerObjects.Xml(LoggerObjects.Default, tag, xml);

    /// <summary>Sets the lowest priority that the default printer prints.</summary>
    public static void SetDefaultLogLevel(int level) => LoggerObjects.SetDefaultLogLevel(level);

    /// <summary>What a <see cref="FileCacheLogAdapter"/> has written; null when there is no such file.</summary>
    public static string? RetrieveCacheLog(string fileName)
    {
        var path = Path.Combine(App.DataFolder, fileName);
        if (!File.Exists(path))
            return null;

        using var reader = new StreamReader(LocalFile.OpenRead(path));
        return reader.ReadToEnd();
    }

    /// <summary>Starts building a logger, or a new default printer, over the adapters that are given.</summary>
    public static LogBuilder Builder(Func<ILogAdapter[]?>? func) => new(new ConfigBuilderImpl(func?.Invoke()));

    /// <summary>Goes back to how things stand right after the first use.</summary>
    internal static void Reset()
    {
        LoggerObjects.Reset();
        NimbraRuntime.Reset();
        ListenForCommands();
    }

    private static void ListenForCommands()
    {
        NimbraRuntime.Install();
        NimbraRuntime.InjectCommandLineReceiver(new CommandReceiver());
    }
}
