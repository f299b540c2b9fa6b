/*
 * Turns presses into a drag in two stages: the press events only arm or clear the state, while
 * OnUpdate reads the touches in each frame and does the moving. OnStartTouch notes where finger
 * and target stand, a travel of DRAG_THRESHOLD turns the press into a drag, and Follow then eases
 * the target after the finger. A second finger's press clears both stages until OnUpdate sees one
 * touch or none.
 */
using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Level.Gestures;

/// <summary>Moves its target with one finger. A second finger ends the drag until it is lifted again.</summary>
internal sealed class DraggableObject : Component, IPressTarget
{
    /// <summary>Screen pixels that a finger travels before the drag begins.</summary>
    private const float DRAG_THRESHOLD = 2.5f;

    private const float speed = 50;

    /// <summary>
    /// Means no finger, and is compared exactly, so OnUpdate returns on it before any distance is
    /// measured.
    /// </summary>
    private static readonly Vector2 NoTouch = new(10_000);

    /// <summary>Its own object unless set.</summary>
    public SceneObject? target;

    /// <summary>Multiplies the finger's movement.</summary>
    public float factor = 1;

    private bool _isPointerClickDown;
    private bool _isDraggingCell;
    private bool _hasMultiFingers;
    private Vector2 _pointerDownMousePos;
    private Vector2 _lastDragLocalPos;
    /// <summary>
    /// Where the finger wants the target, ahead of where the smoothing has brought it.
    /// </summary>
    private Vector2 _targetLocalPos;

    /// <summary>Raised in every frame of a drag.</summary>
    public event Action? OnDragEvent;

    public bool CanOperate { get; set; } = true;

    public SceneObject Target => target ??= SceneObject;

    public Camera MainCamera { get; } = Camera.Main;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CanOperate)
            return;

        if (Input.Touches.Length < 2)
            OnStartTouch(pointer.Position);
        else
            (_isPointerClickDown, _isDraggingCell, _hasMultiFingers) = (false, false, true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (CanOperate)
            _isPointerClickDown = _isDraggingCell = false;
    }

    protected override void OnUpdate()
    {
        var finger = GetMousePos();
        // The drag is armed afresh from where the remaining finger is now; measuring from the
        // older press would make the target jump.
        if (_hasMultiFingers && Input.Touches.Length <= 1)
        {
            _hasMultiFingers = false;
            if (finger != NoTouch)
                OnStartTouch(finger);
        }

        if (finger == NoTouch)
            return;

        if (_isPointerClickDown && Vector2.Distance(finger, _pointerDownMousePos) >= DRAG_THRESHOLD)
            (_isPointerClickDown, _isDraggingCell) = (false, true);
        if (_isDraggingCell && CanOperate)
            Follow(finger);
    }

    private static Vector2 GetMousePos() => Input.Touches is [var first, ..] ? first.Position : NoTouch;

    private void OnStartTouch(Vector2 screenPoint)
    {
        _isPointerClickDown = true;
        _pointerDownMousePos = screenPoint;
        _lastDragLocalPos = InParentSpace(screenPoint);
        _targetLocalPos = Target.LocalPosition;
    }

    private void Follow(Vector2 finger)
    {
        var point = InParentSpace(finger);
        _targetLocalPos += (point - _lastDragLocalPos) * factor;
        _lastDragLocalPos = point;
        // With SmoothDelta at 0.01 the step covers 50 * 0.01 = 0.5 of the way, so a target 10
        // units behind its goal moves 5.
        Target.LocalPosition = Following.Step(Target.LocalPosition, _targetLocalPos, speed);
        OnDragEvent?.Invoke();
    }

    private Vector2 InParentSpace(Vector2 screenPoint)
    {
        var world = MainCamera.ScreenToWorld(screenPoint);
        return Target.Parent?.ToLocal(world) ?? world;
    }
}
