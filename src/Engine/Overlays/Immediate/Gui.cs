using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>
/// The controls of the immediate layer, for use inside <see cref="GuiSurface.OnGui"/> only. Rectangles are in the space
/// of the innermost open group, and mean nothing yet during the layout pass.
/// </summary>
public static partial class Gui
{
    private static readonly Stack<GuiGroup> Groups = new();
    private static GuiSurface? _surface;
    private static GuiEventKind _pass;
    private static (int Window, int Count) _controlIds;

    public static GuiEvent Event { get; private set; }

    /// <inheritdoc cref="GuiSurface.HotControl"/>
    public static int HotControl
    {
        get => Surface.HotControl;
        set => Surface.HotControl = value;
    }

    /// <inheritdoc cref="GuiSurface.KeyboardControl"/>
    public static int KeyboardControl
    {
        get => Surface.KeyboardControl;
        set => Surface.KeyboardControl = value;
    }

    /// <summary>Tints the backgrounds of the buttons that follow, until the pass ends. White leaves them be.</summary>
    public static Color BackgroundTint { get; set; }

    /// <summary>Multiplies the colour of the texts that follow, until the pass ends.</summary>
    public static Color ContentColor { get; set; }

    /// <summary>The part of the innermost group that is in view.</summary>
    public static SKRect VisibleRect => Group.Widget is ScrollArea area
        ? SKRect.Create(new SKPoint(0, area.Offset), area.View.Size)
        : SKRect.Create(Group.Widget.Frame.Size);

    private static GuiSurface Surface =>
        _surface ?? throw new InvalidOperationException("Immediate controls exist only during a pass.");

    private static GuiGroup Group => Groups.Peek();

    private static bool IsLayout => _pass == GuiEventKind.Layout;

    /// <summary>Keeps the event from the controls that follow.</summary>
    public static void UseEvent() => Event = Event with { Kind = GuiEventKind.Used };

    /// <summary>A number, never 0, that the same call gets in every pass.</summary>
    public static int ControlId(int hint = 0) => HashCode.Combine(_controlIds.Window, ++_controlIds.Count, hint) | 1;

    /// <summary>Whether the pointer is in the rectangle, where it is neither cut off nor covered.</summary>
    public static bool IsPointerIn(SKRect rect)
    {
        var point = Group.Holder.FromCanvas(Event.Point);
        return rect.Contains(point.X, point.Y) && Surface.WidgetAt(Event.Point)?.IsWithin(Group.Holder) == true;
    }

    /// <summary>Shows a window that grows to hold its content, and answers where it is now.</summary>
    public static SKRect Window(int id, SKRect rect, Action<int> content, string? title, Style? style = null)
    {
        var (window, outerIds, depth) = (Surface.WindowFor(id), _controlIds, Groups.Count);
        if (IsLayout)
        {
            window.Widget.Style = (style ?? Skin.Window) with
            {
                Pin = new Pin(rect.Left, rect.Top),
                Width = rect.Width,
                MinHeight = rect.Height,
            };
        }

        Open(window);
        _controlIds = (id, 0);
        if (title is not null)
            Label(title, Skin.Title with { TextColor = window.Widget.Style.TextColor });
        content(id);
        CloseDownTo(depth);
        _controlIds = outerIds;

        var (frame, dragged) = (window.Widget.Frame, window.Widget.Shift);
        window.Widget.Shift = default;
        return IsLayout || frame.IsEmpty
            ? rect
            : SKRect.Create(rect.Left + dragged.X, rect.Top + dragged.Y, rect.Width, frame.Height);
    }

    /// <summary>Called last in a window's content: a drag that no control has taken moves the window.</summary>
    public static void DragWindow()
    {
        if (Event.Kind != GuiEventKind.Drag || Surface.Pressed?.IsWithin(Group.Widget) != true)
            return;

        (Group.Widget.Shift, HotControl) = (Event.Delta, 0);
        UseEvent();
    }

    public static void BringWindowToFront(int id) => Surface.WindowFor(id).Widget.BringToFront();

    internal static void BeginPass(GuiSurface surface, GuiGroup desk, GuiEvent happened)
    {
        (_surface, Event, _pass, _controlIds) = (surface, happened, happened.Kind, default);
        BackgroundTint = ContentColor = Color.White;
        Open(desk);
    }

    internal static void EndPass()
    {
        CloseDownTo(0);
        _surface = null;
    }

    /// <summary>Forgets a pass that never ended.</summary>
    internal static void Reset()
    {
        Groups.Clear();
        (_surface, Event, _pass, _controlIds) = (null, default, default, default);
        BackgroundTint = ContentColor = default;
    }

    private static GroupScope Open(GuiGroup group)
    {
        group.Begin();
        Groups.Push(group);
        return new GroupScope(Groups.Count - 1);
    }

    private static void CloseDownTo(int depth)
    {
        while (Groups.Count > depth)
            Groups.Pop().End(_pass);
    }

    private static GuiGroup Next<T>(Style style, Sizing sizing)
        where T : Widget, new()
    {
        var control = Group.NextControl<T>(IsLayout);
        if (IsLayout)
            control.Widget.Style = sizing.Apply(style, Group.Holder.Style.Direction);
        return control;
    }

    /// <summary>Closes its group, and any that were left open inside it.</summary>
    public readonly struct GroupScope(int depth) : IDisposable
    {
        public void Dispose() => CloseDownTo(depth);
    }
}
