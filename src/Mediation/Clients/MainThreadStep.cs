using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine;

/// <summary>Work that belongs on the main thread and that nobody waits for.</summary>
internal static class MainThreadStep
{
    /// <summary>Runs the step at once on the main thread, or posts it there. Its failure goes to the log.</summary>
    public static void Run(Action step) => NimbraSyncContext.Post(() => EngineLog.Guard(step));
}
