namespace Purrloom.Engine.Overlays;

/// <summary>
/// What stands behind a window, row, column or scroll view from one pass to the next. Its controls are known by the
/// order in which they are asked for, and each keeps its widget for as long as it keeps its place and kind.
/// </summary>
internal sealed class GuiGroup(Widget widget)
{
    private readonly List<GuiGroup> _controls = [];
    private readonly List<TextWidget> _marks = [];
    private int _nextControl;
    private int _nextMark;

    public Widget Widget => widget;

    /// <summary>The widget that the controls go into, and in whose space their rectangles are.</summary>
    public Widget Holder => (widget as ScrollArea)?.Content ?? widget;

    public void Begin() => (_nextControl, _nextMark) = (0, 0);

    public GuiGroup NextControl<T>(bool isLayout)
        where T : Widget, new()
    {
        var index = _nextControl++;
        if (index < _controls.Count && _controls[index].Widget.GetType() == typeof(T))
            return _controls[index];

        // A control that came into being after the layout, as the result of a click, sits this pass out.
        var control = new GuiGroup(new T());
        if (isLayout)
        {
            DropControls(from: index);
            _controls.Add(control);
            Holder.Add(control.Widget);
        }

        return control;
    }

    /// <summary>A text at a place of the caller's choosing. Only the repaint asks for these.</summary>
    public TextWidget NextMark()
    {
        if (_nextMark == _marks.Count)
        {
            _marks.Add(new TextWidget());
            Holder.Add(_marks[^1]);
        }

        return _marks[_nextMark++];
    }

    /// <summary>Drops whatever this pass no longer asked for.</summary>
    public void End(GuiEventKind pass)
    {
        if (pass == GuiEventKind.Layout)
            DropControls(from: _nextControl);
        for (; pass == GuiEventKind.Repaint && _marks.Count > _nextMark; _marks.RemoveAt(_marks.Count - 1))
            _marks[^1].Detach();
    }

    private void DropControls(int from)
    {
        for (; _controls.Count > from; _controls.RemoveAt(_controls.Count - 1))
            _controls[^1].Widget.Detach();
    }
}
