namespace Vuvizivavu.Archive;

/// <summary>The archives' assertions against misuse.</summary>
internal static class RuntimeChecker
{
    /// <summary>The engine has no editor, so the program always runs as it does on a device.</summary>
    public static bool IsEditor => false;

    /// <summary>The main thread is the only one that carries a synchronisation context.</summary>
    public static bool IsMainThread => SynchronizationContext.Current is not null;

    public static void CheckMainThread()
    {
        if (!IsMainThread)
            throw new InvalidOperationException("Method Called required on main thread.");
    }

    public static void CheckNotDisposed(IArchive archive)
    {
        if (archive.IsDisposed)
            throw new ArgumentException("Archive is Disposed!");
    }
}
