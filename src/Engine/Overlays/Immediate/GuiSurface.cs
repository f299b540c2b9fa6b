namespace Purrloom.Engine.Overlays;

/// <summary>
/// The immediate layer: <see cref="OnGui"/> describes the controls anew through <see cref="Gui"/> for every event, and
/// learns of a click from the answer that the control gives. A repaint only records what is to be seen, so all of it
/// works without a window.
/// </summary>
public abstract class GuiSurface : WidgetSurface
{
    private readonly Dictionary<int, GuiGroup> _windows = [];
    private readonly HashSet<int> _windowsAskedFor = [];
    private readonly GuiGroup _desk = new(new Widget());
    private Vector2 _pointer;

    protected GuiSurface() => Top.Add(_desk.Widget);

    /// <summary>The control that holds the pointer; 0 for none.</summary>
    internal int HotControl { get; set; }

    /// <summary>The control that gets the keys; 0 for none.</summary>
    internal int KeyboardControl { get; set; }

    /// <summary>What the pointer last came down on.</summary>
    internal Widget? Pressed { get; private set; }

    /// <summary>Brings a window to the front, and takes the keyboard from whatever had it.</summary>
    public void FocusWindow(int id)
    {
        WindowFor(id).Widget.BringToFront();
        KeyboardControl = 0;
        Top.DropKeyboard();
    }

    internal GuiGroup WindowFor(int id)
    {
        _windowsAskedFor.Add(id);
        if (!_windows.TryGetValue(id, out var window))
            Top.Add((_windows[id] = window = new GuiGroup(new Widget())).Widget);
        return window;
    }

    protected abstract void OnGui();

    protected override void OnUpdate()
    {
        if (KeyboardControl == 0)
            return;

        foreach (var key in Input.Keys)
            Raise(new GuiEvent(GuiEventKind.KeyDown, Key: key));
        if (Input.TypedText.Length > 0 || Input.Keys.Contains(Key.Backspace))
            Raise(new GuiEvent(GuiEventKind.Typing));
    }

    protected override void OnLateUpdate() => Raise(new GuiEvent(GuiEventKind.Repaint));

    private protected override void OnPress(Vector2 point)
    {
        (Pressed, _pointer, KeyboardControl) = (WidgetAt(point), point, 0);
        Top.DropKeyboard();
        Pressed?.Nearest(widget => widget.Parent == Top && widget != _desk.Widget)?.BringToFront();
        Raise(new GuiEvent(GuiEventKind.Press, point));
    }

    private protected override void OnDrag(Vector2 point)
    {
        Raise(new GuiEvent(GuiEventKind.Drag, point, point - _pointer));
        _pointer = point;
    }

    private protected override void OnRelease(Vector2 point)
    {
        Raise(new GuiEvent(GuiEventKind.Release, point));
        (Pressed, HotControl) = (null, 0);
    }

    private protected override void OnWheel(Vector2 point, float notches) =>
        Raise(new GuiEvent(GuiEventKind.Wheel, point, new Vector2(0, notches)));

    private void Raise(GuiEvent happened)
    {
        _windowsAskedFor.Clear();
        Pass(new GuiEvent(GuiEventKind.Layout));
        foreach (var (id, window) in _windows)
        {
            if (!_windowsAskedFor.Contains(id) && _windows.Remove(id))
                window.Widget.Detach();
        }

        LayOut();
        Pass(happened);
    }

    private void Pass(GuiEvent happened)
    {
        Gui.BeginPass(this, _desk, happened);
        EngineLog.Guard(this, static self => self.OnGui());
        Gui.EndPass();
    }
}
