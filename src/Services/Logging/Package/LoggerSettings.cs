using System.ComponentModel.DataAnnotations;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Vuvizivavu.IO;

/// <summary>The kinds of build in which logging is on.</summary>
[Flags]
public enum LogEnvironment
{
    Debug = 1,
    Release = 2,
}

/// <summary>The record of the logger package.</summary>
[SettingsInjector]
public sealed class LoggerSettings : PreferenceSettings<LoggerSettings>
{
    /// <summary>The outputs to install. The other two builders belong to platforms that we do not run on.</summary>
    [ForceGeneration]
    public LogBuilder? AndroidBuilder { get; set; }

    [ForceGeneration]
    public LogBuilder? AppleBuilder { get; set; }

    [ForceGeneration]
    public LogBuilder? EditorBuilder { get; set; }

    [AutoDraw]
    public LogEnvironment Environment { get; set; } = LogEnvironment.Debug;

    /// <summary>The lowest priority that is printed.</summary>
    [AutoDraw]
    [Range(0, 8)]
    public int LogLevel { get; set; }

    /// <summary>How many lines the debug console keeps.</summary>
    [AutoDraw]
    public int MaxCacheSize { get; set; } = 10000;

    [AutoDraw]
    public bool IsAsyncMode { get; set; }

    internal bool Enable { get; set; } = true;

    public override string ToString() =>
        $" Environment: {Environment}\nLogLevel: {LogLevel}\n" +
        $" MaxCacheSize: {MaxCacheSize}\n IsAsyncMode: {IsAsyncMode}";
}
