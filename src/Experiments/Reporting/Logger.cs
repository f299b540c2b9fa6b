/*
 * Sends the module's log lines to a logger that is looked up again for each message, with the
 * level that the settings hold then.
 */
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Experiment;

internal static class Logger
{
    public static ILogger Instance => LogUtils.Provide("ExperimentModule", ExperimentSettings.LoadSettings().LogLevel);

    public static void Info(string message) => Instance.Log(message, LogLevel.Info);

    public static void Warn(string message) => Instance.Log(message, LogLevel.Warn);

    public static void Error(string message) => Instance.Log(message, LogLevel.Error);
}
