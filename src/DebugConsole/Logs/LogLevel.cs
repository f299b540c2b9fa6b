/*
 * Gives each log level its bit, its colour and the bracketed mark for its lines. Both extension
 * methods read one table, so a new level needs a single new arm there, and its bit in the mask of
 * all levels.
 */
using Purrloom.Engine;
using UI;

namespace NDB.Box;

/// <summary>One bit for each level, so that a set of them is a mask.</summary>
[Flags]
public enum LogLevel
{
    Verbose = 1,
    Debug = 2,
    Info = 4,
    Warning = 8,
    Error = 16,
    Assert = 32,
}

internal static class LogLevelExtension
{
    /// <summary>
    /// The sum of the six bits, 1 + 2 + 4 + 8 + 16 + 32; a seventh level of 64 would need 127.
    /// </summary>
    public const LogLevel All = (LogLevel)63;

    public static Color Color(this LogLevel level) => Look(level).Color;

    public static string Mark(this LogLevel level) => Look(level).Mark;

    /// <summary>
    /// Takes a single level. A combined mask such as 3 (Verbose and Debug) matches no arm and
    /// throws.
    /// </summary>
    private static (Color Color, string Mark) Look(LogLevel level) => level switch
    {
        LogLevel.Verbose => (Signal.Grey, "【叮嘱】"),
        LogLevel.Debug => (Purrloom.Engine.Color.White, "【调试】"),
        LogLevel.Info => (Signal.Green, "【信息】"),
        LogLevel.Warning => (Signal.Yellow, "【警告】"),
        LogLevel.Error => (Signal.Red, "【错误】"),
        LogLevel.Assert => (Signal.Magenta, "【断言】"),
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, null),
    };
}
