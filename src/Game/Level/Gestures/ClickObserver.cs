using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Level.Gestures;

/// <summary>Tells taps from drags: a press is a tap when it comes up close to where it went down.</summary>
internal sealed class ClickObserver : Component, IPressTarget
{
    /// <summary>In screen pixels. A press that moves this far is no tap.</summary>
    public float threshold = 10;

    private Vector2 pointerDownScreenPosition;

    /// <summary>Raised with the pointer as it came up.</summary>
    public event Action<PointerEvent>? OnClickEvent;

    public bool CanOperate { get; set; } = true;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (CanOperate)
            pointerDownScreenPosition = pointer.Position;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (CanOperate && !pointer.IsCancelled && Vector2.Distance(pointerDownScreenPosition, pointer.Position) < threshold)
            OnClickEvent?.Invoke(pointer);
    }
}
