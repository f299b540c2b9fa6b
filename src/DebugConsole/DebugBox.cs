using System.Numerics;

namespace NDB.Box;

/// <summary>The way into the debug console. Main thread only.</summary>
public static class DebugBox
{
    public static void Run() => Run(Vector2.Zero);

    /// <summary>Shows the floating frame-rate button, this far from its usual place, or moves the one that is there.</summary>
    public static void Run(Vector2 position) => DebugBoxToolKit.Run(position);

    /// <summary>Shows the older, immediate-mode overlay.</summary>
    public static void RunLegacy() => ObsoleteDebugBox.Run();

    /// <summary>Opens an <see cref="IDebugPanel"/> in a window of its own; false if the type is no such panel.</summary>
    public static bool OpenPanel<T>() => ObsoleteDebugBox.OpenPanel<T>();

    /// <summary>Opens an <see cref="IUIDebugPanel"/> in one more window; false if the type is no such panel.</summary>
    public static bool OpenUIPanel<T>() => DebugBoxToolKit.OpenUIPanel<T>();

    /// <summary>Shows a dialog whose one button closes it.</summary>
    public static void Alert(string? message, MessageType type = MessageType.Info) => DebugBoxToolKit.Alert(message, type);

    public static void Message(MessageSlice msg) => DebugBoxToolKit.Message(msg);

    /// <inheritdoc cref="BackDebugWindow"/>
    public static void Back() => BackDebugWindow();

    /// <summary>Collapses the floating overlay to its button.</summary>
    public static void BackDebugWindow() => DebugBoxToolKit.BackDebugWindow();

    /// <summary>Closes a window of the immediate-mode overlay.</summary>
    public static void CloseWindow<T>()
        where T : WindowDelegate => ObsoleteDebugBox.CloseWindow<T>();

    public static void CloseDebugWindow() => DebugBoxToolKit.CloseDebugWindow();

    /// <summary>Closes the window that <see cref="OpenPanel{T}"/> opened.</summary>
    public static void CloseSingleWindow<T>() => ObsoleteDebugBox.CloseSingleWindow<T>();

    /// <param name="maxCacheSize">0 or less keeps every line.</param>
    public static void SetLogCache(bool enable, int maxCacheSize)
    {
        LogCache.MaxCacheSize = maxCacheSize;
        LogCache.Listen(enable);
    }

    internal static void OnDestroy() => DebugBoxToolKit.OnDestroy();
}
