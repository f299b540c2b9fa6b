using System.Diagnostics;
using Vuvizivavu.Experiment;
using Vuvizivavu.IO;

namespace NDB.Box;

/// <summary>Plugs the console into the libraries below it, which cannot see it.</summary>
public sealed class ConsoleHooks : ILogConsole
{
    private ConsoleHooks()
    {
    }

    bool ILogConsole.IsEnable => LogCache.IsEnable;

    int ILogConsole.MaxCacheSize
    {
        set => LogCache.MaxCacheSize = value;
    }

    /// <summary>Call it before the packages start.</summary>
    public static void Install()
    {
        LogConsole.Current = new ConsoleHooks();
        ExperimentModule.PanelOpener = () => DebugBox.OpenUIPanel<ExperimentUIPanel>();

        // The logger package sizes the cache only where it logs, and the engine's lines come in every build.
        LogCache.MaxCacheSize = new LoggerSettings().MaxCacheSize;
    }

    void ILogConsole.PushLog(int priority, string tag, string message, StackTrace? stackTrace) =>
        LogCache.PushLog(priority, tag, message, stackTrace);

    bool ILogConsole.OpenPanel() => DebugBox.OpenUIPanel<ConsolePanel>();
}
