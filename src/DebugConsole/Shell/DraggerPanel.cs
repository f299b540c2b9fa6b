/*
 * Turns a press, moves and a release into a new position for the gripped widget.
 */
using System.Numerics;
using Purrloom.Engine.Overlays;

namespace NDB.Box.Draggable;

/// <summary>Makes its widget follow the pointer, on or off the screen.</summary>
internal sealed class DraggerPanel : IGrip
{
    private Vector2 _startMousePosition;
    private bool _isDragging;

    public void Press(Widget target, Vector2 point)
    {
        if (!_isDragging)
            (_startMousePosition, _isDragging) = (point, true);
    }

    public void Move(Widget target, Vector2 point)
    {
        if (!_isDragging)
            return;

        // The start point stays fixed, so points must be relative to the widget: gripped at 10 and
        // now at 14, with scale 1, it moves by 4.
        var moved = (point - _startMousePosition) * target.Scale;
        target.Styled(style => style with { Pin = new Pin(target.Frame.Left + moved.X, target.Frame.Top + moved.Y) });
    }

    public void Release(Widget target) => _isDragging = false;
}
