using Vuvizivavu.Initializer;
using Vuvizivavu.IO;
using Vuvizivavu.IO.Dumps;

namespace Vuvizivavu.GameServices;

/// <summary>Everything in this library that lives as long as the process.</summary>
internal static class ProcessState
{
    /// <summary>Forgets it all, so that each test can begin as a new process would.</summary>
    public static void Reset()
    {
        NimbraHandlerContext.DestroySingleton();
        PerProcess.Reset();
        NimbraSyncContext.Reset();
        InitializerUtils.Reset();
        GameContext.Reset();
        SettingStore.Reset();
        AutoRegistryCompat.Registry = null;

        GameServiceLogger.Reset();
        LogUtils.InstallDefaultPrinter(null);
        Log.Reset();
        LogHandler.Reset();
        VirtualLogCat.Reset();
        LogConsole.Current = null;
    }
}
