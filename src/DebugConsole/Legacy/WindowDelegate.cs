using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using SkiaSharp;

namespace NDB.Box;

/// <summary>A window that wants a call in every frame.</summary>
internal interface IFrameHandler
{
    void DoFrame();
}

/// <summary>A window of the immediate-mode overlay. It is measured on a design canvas, which the host scales.</summary>
public abstract class WindowDelegate
{
    public const int DesignWidth = 480;
    public const int DesignHeight = 960;
    public const int UsefulWidth = 460;

    /// <summary>What a window adds to its panel's height.</summary>
    private protected const int FrameHeight = 65;

    public SKRect WindowRect { get; protected set; }

    public abstract int WindowId { get; }

    /// <summary>Whether the game is kept from every touch, even those beside the window.</summary>
    public virtual bool InterceptTouchEvent => true;

    protected static Style SubWindowStyle { get; } = Skin.Window with { Width = UsefulWidth, Background = Color.Clear };

    /// <summary>None for a window without a title bar.</summary>
    protected abstract string? WindowTitle { get; }

    protected virtual bool CustomBackground => false;

    protected virtual Style WindowStyle => field ??= Skin.Window with
    {
        Padding = Edges.Of((DesignWidth - UsefulWidth) / 2, 6),
        Texture = CustomBackground ? Resources.LoadSprite("ndb_background") : null,
    };

    public void Initialize() => OnInitialized();

    /// <summary>Called in every pass.</summary>
    public void OnGUIDelegate() => LayoutWindow();

    protected void UpdateWindowPosition(float x, float y) => UpdateWindowPosition(new SKPoint(x, y));

    protected void UpdateWindowPosition(SKPoint position) => WindowRect = SKRect.Create(position, WindowRect.Size);

    protected void ResizeWindow(SKSize size) => WindowRect = SKRect.Create(WindowRect.Location, size);

    protected virtual void LayoutWindow()
    {
        OnPreLayoutWindow();
        var before = WindowRect;
        var laidOut = Gui.Window(WindowId, before, OnWindow, WindowTitle, WindowStyle);

        // A place that the content chose meanwhile wins over the old one.
        if (WindowRect == before)
            WindowRect = laidOut;
        OnPostLayoutWindow();
    }

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnPreLayoutWindow()
    {
    }

    protected virtual void OnWindow(int windowId)
    {
    }

    protected virtual void OnPostLayoutWindow()
    {
    }

    /// <summary>Fills the rest of the window with the panel, and lets the window be dragged.</summary>
    private protected static void DrawPanel(IDebugPanel panel)
    {
        using (Gui.Column(SubWindowStyle, LayoutOptions.ExpandBoth))
            panel.OnDraw();
        Gui.DragWindow();
    }

    /// <summary>A button that hangs under the window.</summary>
    private protected bool ButtonBelow(string text) =>
        Gui.Button(SKRect.Create(WindowRect.Left + 210, WindowRect.Bottom + 5, 100, 30), text);
}
