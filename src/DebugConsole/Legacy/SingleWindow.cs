/*
 * Ties a panel's life to a window's: initializing the window starts the panel, each pass draws it
 * with a close button below, and DestroyWindow disposes the window, which stops the panel.
 */
using SkiaSharp;
using Vuvizivavu.GameServices;

namespace NDB.Box;

/// <summary>An immediate-mode window that shows one panel.</summary>
public sealed class SingleWindow(IDebugPanel panel) : WindowDelegate, IDisposable
{
    public Type PanelType => panel.GetType();

    /// <summary>
    /// Taken once, so the id holds from pass to pass; the first is 1015.
    /// </summary>
    public override int WindowId { get; } = ++PerProcess.Get<Numbers>().Last;

    public override bool InterceptTouchEvent => panel.InterceptTouchEvent;

    protected override string WindowTitle { get; } = panel.Title;

    protected override bool CustomBackground => true;

    public void Dispose()
    {
        panel.OnDisable();
        panel.OnDestroy();
    }

    protected override void OnInitialized()
    {
        // For a panel height of 560 this is 625, so the top is at (960 - 625) / 2 = 167.5.
        var height = panel.Height + FrameHeight;
        WindowRect = SKRect.Create(0, (DesignHeight - height) / 2f, DesignWidth, height);
        panel.OnInitialized();
        panel.OnEnable();
    }

    protected override void OnWindow(int windowId) => DrawPanel(panel);

    protected override void OnPostLayoutWindow()
    {
        if (ButtonBelow("关闭"))
            ObsoleteDebugBox.Get?.DestroyWindow(this);
    }

    private sealed class Numbers
    {
        public int Last = 1014;
    }
}
