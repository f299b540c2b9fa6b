/*
 * Hosts the immediate-mode windows: it creates, finds, focuses and closes them, and passes each
 * GUI pass and frame on to them. The static methods are the way in; those that open something make
 * the box on demand through GetOrCreateDebugBox, while those that close or go back do nothing
 * without one. CreateWindow ties a window to the list and the events, and DestroyWindow undoes
 * that, so these must change together. CalculateMatrix maps the windows' design canvas to the
 * screen.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using Vuvizivavu.GameServices;

namespace NDB.Box;

/// <summary>The host of the immediate-mode overlay's windows. It is made when first needed, and then stays.</summary>
internal sealed class ObsoleteDebugBox : GuiSurface
{
    /// <summary>Over the game but under the retained overlay, whose dialogs the panels here use too.</summary>
    private const int Order = NimbraDebugBridge.SortingOrder - 1;

    /// <summary>How much of the design canvas's height must be seen for the windows and their buttons to be in reach.</summary>
    private const float LeastHeightInView = 860;

    private readonly List<WindowDelegate> _windowDelegates = [];

    private ObsoleteDebugBox() => SortingOrder = Order;

    /// <summary>Raised in every pass.</summary>
    public event Action? OnGUIEvent;

    public event Action? OnFrameEvent;

    public static ObsoleteDebugBox? Get
    {
        // A box that no longer exists counts as none, so GetOrCreateDebugBox then makes another.
        get => PerProcess.Get<Running>().Box is { Exists: true } box ? box : null;
        private set => PerProcess.Get<Running>().Box = value;
    }

    protected override Matrix3x2 Transform { get; } = CalculateMatrix(Screen.Size);

    public static void Run() => GetOrCreateDebugBox().FindOrCreateWindow<DebugWindow>();

    public static bool OpenPanel<T>()
    {
        // A panel type has at most one window, so an open one is only focused. When no panel can
        // be created the result is false, and no box is made for it.
        if (Get?.FindSingleWindowByPanel<T>() is { } open)
            Get.FocusWindow(open.WindowId);
        else if (Discovery.Create<IDebugPanel>(typeof(T)) is { } panel)
            GetOrCreateDebugBox().CreateWindow(new SingleWindow(panel));
        else
            return false;
        return true;
    }

    public static void Alert(string? message, MessageType type) =>
        GetOrCreateDebugBox().FindOrCreateWindow<AlertWindow>().ShowAlert(message, type);

    public static void Message(MessageSlice? slice) => GetOrCreateDebugBox().FindOrCreateWindow<AlertWindow>().ShowAlert(slice);

    public static void BackDebugWindow() => Get?.FindWindow<DebugWindow>()?.OpenFps();

    public static void CloseWindow<T>()
        where T : WindowDelegate
    {
        // Several SingleWindows can be open at once, so their type does not tell which to close;
        // the panel's type does.
        if (Get is not null && typeof(T) == typeof(SingleWindow))
            throw new InvalidOperationException("Call CloseSingleWindow instead");

        Get?.DestroyWindow(Get.FindWindow<T>());
    }

    public static void CloseSingleWindow<T>() => Get?.DestroyWindow(Get.FindSingleWindowByPanel<T>());

    /// <summary>From the design canvas to a screen of this size. A portrait screen may cut a little off both ends.</summary>
    public static Matrix3x2 CalculateMatrix(Vector2 screen)
    {
        var fillsWidth = (screen.X - 20) / WindowDelegate.DesignWidth;
        // On 1080 x 1920, 1060 / 480 = 2.208 is less than 1920 / 860 = 2.233, so the width
        // decides; the canvas is 2120 high and offset.Y is -100. On 1920 x 1080 the scale is 1080
        // / 960 = 1.125 and offset.X is (1920 - 540) / 2 = 690.
        var scale = screen.X < screen.Y
            ? Math.Min(fillsWidth, screen.Y / LeastHeightInView)
            : screen.Y / WindowDelegate.DesignHeight;
        var offset = (screen - (new Vector2(WindowDelegate.DesignWidth, WindowDelegate.DesignHeight) * scale)) / 2;
        // A canvas that fills the width starts at the left edge, which leaves the 20 pixels at the
        // right.
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(scale == fillsWidth ? 0 : offset.X, offset.Y);
    }

    public T? FindWindow<T>()
        where T : WindowDelegate => (T?)_windowDelegates.Find(window => window.GetType() == typeof(T));

    public SingleWindow? FindSingleWindowByPanel<T>() =>
        _windowDelegates.OfType<SingleWindow>().FirstOrDefault(window => window.PanelType == typeof(T));

    public void DestroyWindow(WindowDelegate? window)
    {
        // A window already removed is ignored, so Dispose runs once even if closing is asked for
        // twice.
        if (window is null || !_windowDelegates.Remove(window))
            return;

        OnGUIEvent -= window.OnGUIDelegate;
        if (window is IFrameHandler handler)
            OnFrameEvent -= handler.DoFrame;
        (window as IDisposable)?.Dispose();
    }

    protected override bool Covers(Vector2 point) =>
        _windowDelegates.Exists(static window => window.InterceptTouchEvent) || base.Covers(point);

    protected override void OnGui() => OnGUIEvent?.Invoke();

    protected override void OnUpdate()
    {
        OnFrameEvent?.Invoke();
        base.OnUpdate();
    }

    private static ObsoleteDebugBox GetOrCreateDebugBox() => Get ??= new SceneObject("NDB").Add(new ObsoleteDebugBox());

    private T FindOrCreateWindow<T>()
        where T : WindowDelegate, new() => FindWindow<T>() ?? CreateWindow(new T());

    private T CreateWindow<T>(T window)
        where T : WindowDelegate
    {
        // Comes first, so that a window can set its WindowRect before a pass lays it out.
        window.Initialize();
        OnGUIEvent += window.OnGUIDelegate;
        if (window is IFrameHandler handler)
            OnFrameEvent += handler.DoFrame;
        _windowDelegates.Add(window);
        FocusWindow(window.WindowId);
        return window;
    }

    private sealed class Running
    {
        public ObsoleteDebugBox? Box;
    }
}
