/*
 * Input.BeginFrame hands each finger to Dispatch once a frame, and a PointerEvent in Held carries
 * that press from Began to Ended. A hit test finds the object under the finger, Receiver climbs
 * from it to the nearest parent that can respond, and Send calls the matching components there.
 * Press fixes the receivers for the whole press; Drag and Release then use those, wherever the
 * finger has gone. Scroll works apart from Held.
 */
namespace Purrloom.Engine;

/// <summary>Turns touches into events for the objects under them.</summary>
public static class Pointers
{
    /// <summary>
    /// Keyed by touch id. Dispatch adds an entry at Began and Release removes it.
    /// </summary>
    private static readonly Dictionary<int, PointerEvent> Held = [];

    /// <summary>A finger is down on something that takes the wheel: what lies behind is not to see the touches.</summary>
    internal static bool IsShielded
    {
        get
        {
            foreach (var pointer in Held.Values)
            {
                if (pointer.IsShielded)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The nearest object, from <paramref name="hit"/> upwards, with a live <typeparamref name="T"/>.</summary>
    public static SceneObject? Receiver<T>(SceneObject? hit)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            for (var i = 0; i < hit.Components.Count; i++)
            {
                // An object whose matching components are all not live is passed over, and its
                // parent is tried.
                if (hit.Components[i] is { IsLive: true } and T)
                    return hit;
            }
        }

        return null;
    }

    internal static void Dispatch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Stationary)
            return;
        if (touch.Phase == TouchPhase.Began)
            Held[touch.Id] = new PointerEvent { Id = touch.Id, Position = touch.Position, PressPosition = touch.Position };

        // Throws unless a Began with this id came first; Input keeps to that by adding a finger
        // only on a press.
        var pointer = Held[touch.Id];
        (pointer.Delta, pointer.Position) = (touch.Position - pointer.Position, touch.Position);
        pointer.IsCancelled = touch.IsCancelled;
        // With nothing under it, a cancelled press gets its up but no click.
        pointer.Over = touch.IsCancelled ? null : Stage.HitTest(touch.Position);
        if (touch.Phase == TouchPhase.Ended)
        {
            Release(pointer);
            return;
        }

        Enter(pointer);
        if (touch.Phase == TouchPhase.Began)
            Press(pointer);
        else
            Drag(pointer);
    }

    /// <summary>False if nothing under the point takes the wheel.</summary>
    internal static bool Scroll(Vector2 position, float notches)
    {
        var receiver = Receiver<IWheelTarget>(Stage.HitTest(position));
        Send<IWheelTarget, (Vector2, float)>(receiver, (position, notches), static (to, turn) => to.OnWheel(turn.Item1, turn.Item2));
        return receiver is not null;
    }

    internal static void Reset() => Held.Clear();

    private static void Enter(PointerEvent pointer)
    {
        var entered = Receiver<IEnterTarget>(pointer.Over);
        // Entered is also set to null on leaving, so sliding back onto the same object tells it
        // again.
        if (entered != pointer.Entered)
            Send<IEnterTarget>(pointer.Entered = entered, pointer, static (to, e) => to.OnPointerEnter(e));
    }

    private static void Press(PointerEvent pointer)
    {
        pointer.Pressed = Receiver<IPressTarget>(pointer.Over);
        pointer.Dragged = Receiver<IDragTarget>(pointer.Over);
        // Decided at the press, so sliding off the wheel's target does not lift the shield.
        pointer.IsShielded = Receiver<IWheelTarget>(pointer.Over) is not null;
        Send<IPressTarget>(pointer.Pressed, pointer, static (to, e) => to.OnPointerDown(e));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (pointer.Dragged is null)
            return;

        if (!pointer.IsDragging)
        {
            // With a tolerance of 20, a press at x = 100 moved to 115 does nothing; at 130 it
            // begins a drag, whose first Delta is 15, not 30.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < Input.TapTolerance)
                return;

            pointer.IsDragging = true;
            Send<IDragTarget>(pointer.Dragged, pointer, static (to, e) => to.OnDragBegin(e));
            if (pointer.Pressed != pointer.Dragged)
            {
                Send<IPressTarget>(pointer.Pressed, pointer, static (to, e) => to.OnPointerUp(e));
                // Once cleared, Release sends the pressed object neither a second up nor a click.
                pointer.Pressed = null;
            }
        }

        Send<IDragTarget>(pointer.Dragged, pointer, static (to, e) => to.OnDrag(e));
    }

    private static void Release(PointerEvent pointer)
    {
        Held.Remove(pointer.Id);
        // Compared before any handler runs, since OnPointerUp may change the scene.
        var isClick = Receiver<IPressTarget>(pointer.Over) == pointer.Pressed;
        Send<IPressTarget>(pointer.Pressed, pointer, static (to, e) => to.OnPointerUp(e));
        if (isClick)
            Send<IPressTarget>(pointer.Pressed, pointer, static (to, e) => to.OnPointerClick(e));
        if (pointer.IsDragging)
            Send<IDragTarget>(pointer.Dragged, pointer, static (to, e) => to.OnDragEnd(e));
    }

    private static void Send<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> handle) =>
        Send<T, PointerEvent>(receiver, pointer, handle);

    private static void Send<T, TEvent>(SceneObject? receiver, TEvent message, Action<T, TEvent> handle)
    {
        // A null receiver makes the comparison false, so nothing is sent. Count is read again on
        // each pass, as a handler may add or remove components.
        for (var i = 0; i < receiver?.Components.Count; i++)
        {
            if (receiver.Components[i] is { IsLive: true } and T target)
                EngineLog.Guard((handle, target, message), static call => call.handle(call.target, call.message));
        }
    }
}
