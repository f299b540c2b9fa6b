namespace Purrloom.Engine;

/// <summary>One press, from down to up. The same object is passed to all of its handlers and kept up to date.</summary>
public sealed class PointerEvent
{
    public int Id { get; init; }

    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The frontmost object under the pointer now.</summary>
    public SceneObject? Over { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The player did not let go: the press was taken away, as when the window loses the focus.</summary>
    public bool IsCancelled { get; internal set; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Dragged { get; set; }

    internal bool IsShielded { get; set; }

    internal SceneObject? Entered { get; set; }
}

/// <summary>
/// A press belongs to the nearest object, from the one that was hit upwards, with a component of this kind, and
/// reaches all such components on it.
/// </summary>
public interface IPressTarget
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>Wherever the pointer is by then; also when a list takes the press over as a drag.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>After <see cref="OnPointerUp"/>, if the pointer came up over the object that it pressed.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }
}

/// <summary>Told when a held pointer comes down on the object or slides onto it. Hovering does not count.</summary>
public interface IEnterTarget
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IDragTarget
{
    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

/// <summary>Takes the wheel, which otherwise becomes a pinch, and keeps its fingers out of <see cref="Input.Touches"/>.</summary>
public interface IWheelTarget
{
    void OnWheel(Vector2 position, float notches);
}
