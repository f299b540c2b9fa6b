using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Dialogs;

/// <summary>Every dialog of the overlay layer is above every dialog of the normal one.</summary>
internal enum EDialogLayer
{
    LayerNormal = 0,
    LayerOverlay = 1,
}

/// <summary>What a dialog is told about its place in the stack.</summary>
internal interface IDialogEvent
{
    void OnDialogStartOpen();

    void OnDialogCompleteOpen();

    void OnDialogStartClose();

    void OnDialogCompleteClose();

    void OnDialogStartBecomeTop();

    void OnDialogCompleteBecomeTop();

    void OnDialogStartLoseTop();

    void OnDialogCompleteLoseTop();
}

/// <summary>The base of every screen. Opening and closing complete at once; a screen plays its own animations.</summary>
internal abstract class BaseUI : Component, IDialogEvent
{
    /// <summary>What the dialog was opened with.</summary>
    protected object? param;

    private Action? onCompleteOpen;
    private Action? onCompleteClose;

    protected static UIManager Manager => GameRuntime.Instance.UIManager;

    /// <summary>Shrinks a window that would not leave a margin on a narrow screen.</summary>
    public static void AdaptWindow(SceneObject? root) => AdaptWindow(root, ScreenUtility.ScreenWidth);

    public void SetParam(object? param) => this.param = param;

    public virtual void CloseSelf() => Manager.CloseUI(this);

    public virtual void OnDialogStartOpen()
    {
    }

    public virtual void OnDialogCompleteOpen() => Interlocked.Exchange(ref onCompleteOpen, null)?.Invoke();

    public virtual void OnDialogStartClose()
    {
    }

    public virtual void OnDialogCompleteClose() => Interlocked.Exchange(ref onCompleteClose, null)?.Invoke();

    public virtual void OnDialogStartBecomeTop()
    {
    }

    public virtual void OnDialogCompleteBecomeTop()
    {
    }

    public virtual void OnDialogStartLoseTop()
    {
    }

    public virtual void OnDialogCompleteLoseTop()
    {
    }

    public virtual void Open(Action? onComplete)
    {
        OnDialogStartOpen();
        onCompleteOpen = onComplete;
        OnDialogCompleteOpen();
    }

    public virtual void Close(Action? onComplete)
    {
        OnDialogStartClose();
        onCompleteClose = onComplete;
        OnDialogCompleteClose();
    }

    internal static void AdaptWindow(SceneObject? root, int screenWidth)
    {
        if (root is null)
            return;

        EngineLog.Info($"[AdaptWindow] screenwidth:{Screen.Width},,, ScreenUtility.ScreenWidth:{screenWidth}");
        var room = screenWidth * 0.95f;
        if (room >= Theme.WindowWidth)
            return;

        var factor = room / Theme.WindowWidth;
        EngineLog.Info(FormattableString.Invariant(
            $"[AdaptWindow] maxShowWidth:{room},,, windowWidth:{Theme.WindowWidth},,, factor:{factor}"));
        root.LocalScale *= factor;
    }
}
