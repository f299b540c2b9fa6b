/*
 * Relays the pointer and drag calls made on an element to public delegate fields, passing each
 * callback the element itself and the event. Get reuses a listener that is already there, so its
 * callers share one set of fields, and a plain assignment replaces an earlier callback where +=
 * adds to it.
 */
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Extensions;

namespace QorvUIFramework;

/// <summary>Forwards an element's pointer events to callbacks.</summary>
internal sealed class EventTriggerListener : Component, IPressTarget, IDragTarget
{
    public Action<SceneObject, PointerEvent>? onClick;
    public Action<SceneObject, PointerEvent>? onTouchDown;
    public Action<SceneObject, PointerEvent>? onTouchUp;
    public Action<SceneObject, PointerEvent>? onDragStart;
    public Action<SceneObject, PointerEvent>? onDrag;
    public Action<SceneObject, PointerEvent>? onDragEnd;

    /// <summary>The element's listener, which is added if it has none.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(element))]
    public static EventTriggerListener? Get(SceneObject? element) => element?.GetOrAddComponent<EventTriggerListener>();

    public static void Remove(SceneObject? element) => element?.Get<EventTriggerListener>()?.DestroyNow();

    public void OnPointerClick(PointerEvent pointer)
    {
        // A press that turned into a drag does not count as a click, but onTouchUp has no such
        // check.
        if (!pointer.IsDragging)
            onClick?.Invoke(SceneObject, pointer);
    }

    public void OnPointerDown(PointerEvent pointer) => onTouchDown?.Invoke(SceneObject, pointer);

    public void OnPointerUp(PointerEvent pointer) => onTouchUp?.Invoke(SceneObject, pointer);

    public void OnDragBegin(PointerEvent pointer) => onDragStart?.Invoke(SceneObject, pointer);

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(SceneObject, pointer);

    public void OnDragEnd(PointerEvent pointer) => onDragEnd?.Invoke(SceneObject, pointer);

    /// <summary>
    /// Lets go of the callbacks' targets, so a destroyed listener that is still referenced calls
    /// nothing.
    /// </summary>
    protected override void OnDestroyed() => onClick = onTouchDown = onTouchUp = onDragStart = onDrag = onDragEnd = null;
}
