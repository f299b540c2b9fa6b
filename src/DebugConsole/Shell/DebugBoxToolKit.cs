/*
 * Creates the scene objects behind the floating overlay, the single-panel windows and the dialogs.
 * The one running DebugController is kept in a per-process holder, and the other views are not
 * tracked here.
 */
using System.Numerics;
using Purrloom.Engine;
using UI.Settings.Window;
using Vuvizivavu.GameServices;

namespace NDB.Box;

/// <summary>Opens and closes the views of the retained overlay.</summary>
internal static class DebugBoxToolKit
{
    /// <summary>The floating overlay, while it runs.</summary>
    public static DebugController? Debugger
    {
        // A controller that has been destroyed counts as none, so Run then makes a new one instead
        // of moving a dead one.
        get => PerProcess.Get<Running>().Controller is { Exists: true } controller ? controller : null;
        private set => PerProcess.Get<Running>().Controller = value;
    }

    public static void Run(Vector2 position) =>
        (Debugger ??= new SceneObject("NDB").Add<DebugController>()).UpdateShrinkPosition(position);

    public static bool OpenUIPanel<T>()
    {
        if (Discovery.Create<IUIDebugPanel>(typeof(T)) is not { } panel)
            return false;

        var window = new SceneObject(panel.Title).Add<WindowController>();
        window.AttachPanel(panel);
        // A window whose document could not be made destroys itself, and AttachPanel then does
        // nothing; Exists tells the caller which way it went.
        return window.Exists;
    }

    public static void Alert(string? message, MessageType type) => OpenDialog().SetMessage(message, type);

    public static void Message(MessageSlice msg)
    {
        // Checked before the dialog is made, so that null leaves no empty dialog behind.
        ArgumentNullException.ThrowIfNull(msg);
        OpenDialog().SetMessage(msg);
    }

    public static void BackDebugWindow() => Debugger?.ShrinkPanel();

    public static void CloseDebugWindow() => Debugger?.SceneObject.DestroyNow();

    public static void OnDestroy() => Debugger = null;

    private static MessageController OpenDialog() => new SceneObject("AlertDialog").Add<MessageController>();

    private sealed class Running
    {
        public DebugController? Controller;
    }
}
