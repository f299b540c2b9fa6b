using System.Runtime.InteropServices;

namespace Purrloom.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <param name="Id">0 for the mouse.</param>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase)
{
    internal bool IsCancelled { get; init; }
}

public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
}

/// <summary>
/// This frame's touches and keys, in logical pixels. Whoever owns the window reports raw input at any time; it is
/// played out so that each frame sees at most one change of phase for a touch, however quick the click was.
/// </summary>
public static class Input
{
    public const int MouseId = 0;

    private static readonly Queue<Touch> Reported = new();
    private static readonly List<Touch> Fingers = [];
    private static readonly List<Key> ReportedKeys = [];
    private static readonly List<Key> FrameKeys = [];
    private static readonly WheelPinch Pinch = new();
    private static (Vector2 Position, float Notches) _wheel;
    private static string _reportedText = "";

    /// <summary>The fingers on the screen, and those lifted in this frame. The wheel appears as two of them.</summary>
    public static ReadOnlySpan<Touch> Touches =>
        Pinch.IsActive ? Pinch.Touches : Pointers.IsShielded ? [] : CollectionsMarshal.AsSpan(Fingers);

    public static ReadOnlySpan<Key> Keys => CollectionsMarshal.AsSpan(FrameKeys);

    public static string TypedText { get; private set; } = "";

    /// <summary>The control that is being typed into, if any. The window accepts text only while there is one.</summary>
    public static object? KeyboardOwner { get; set; }

    /// <summary>Whether the last press came from a touch screen rather than the mouse.</summary>
    public static bool IsUsingTouch { get; private set; }

    /// <summary>A press that moves less than this is a tap, not a drag: a few pixels of the window, at any size.</summary>
    public static float TapTolerance => Math.Max(20f, 7f * Screen.PerWindowPixel);

    /// <summary>Whether all reported input has been played out.</summary>
    public static bool IsSettled => Reported.Count == 0 && _wheel.Notches == 0 && !Pinch.IsActive;

    public static void Press(Vector2 position, int id = MouseId) => Reported.Enqueue(new(id, position, TouchPhase.Began));

    public static void Move(Vector2 position, int id = MouseId) => Reported.Enqueue(new(id, position, TouchPhase.Moved));

    public static void Release(Vector2 position, int id = MouseId) => Reported.Enqueue(new(id, position, TouchPhase.Ended));

    /// <summary>Ends a touch where it is, without a click: the system has taken it away.</summary>
    public static void Cancel(int id) => Reported.Enqueue(new(id, default, TouchPhase.Ended) { IsCancelled = true });

    /// <param name="notches">Positive away from the player: scroll up, zoom in.</param>
    public static void TurnWheel(Vector2 position, float notches) => _wheel = (position, _wheel.Notches + notches);

    public static void PressKey(Key key) => ReportedKeys.Add(key);

    public static void Type(string text) => _reportedText += text;

    /// <summary>For when the window may never hear of the releases.</summary>
    internal static void CancelAll()
    {
        foreach (var id in Fingers.Concat(Reported).Select(touch => touch.Id).Distinct().ToList())
            Cancel(id);
    }

    internal static void BeginFrame()
    {
        (TypedText, _reportedText) = (_reportedText, "");
        FrameKeys.Clear();
        FrameKeys.AddRange(ReportedKeys);
        ReportedKeys.Clear();

        Fingers.RemoveAll(static finger => finger.Phase == TouchPhase.Ended);
        foreach (ref var finger in CollectionsMarshal.AsSpan(Fingers))
            finger = finger with { Phase = TouchPhase.Stationary };
        while (Reported.TryPeek(out var report) && TryApply(report))
            Reported.Dequeue();

        var (position, notches) = _wheel;
        _wheel.Notches = 0;
        if (Fingers.Count > 0)
            Pinch.Cancel();
        else if (notches != 0 && !Pointers.Scroll(position, notches))
            Pinch.Turn(position, notches);
        Pinch.Update();

        var isNew = FrameKeys.Count > 0 || TypedText.Length > 0 || notches != 0 || Pinch.IsActive;
        for (var i = 0; i < Fingers.Count; i++)
        {
            isNew |= Fingers[i].Phase != TouchPhase.Stationary;
            Pointers.Dispatch(Fingers[i]);
        }

        // Whatever the player does is seen at once; a mouse that only hovers does nothing.
        if (isNew)
            Stage.NoteInput();
    }

    internal static void Reset()
    {
        Reported.Clear();
        Fingers.Clear();
        ReportedKeys.Clear();
        FrameKeys.Clear();
        Pinch.Cancel();
        Pointers.Reset();
        (_wheel, _reportedText, TypedText, KeyboardOwner, IsUsingTouch) = (default, "", "", null, false);
    }

    /// <summary>False if the report has to wait for the next frame.</summary>
    private static bool TryApply(Touch report)
    {
        foreach (ref var finger in CollectionsMarshal.AsSpan(Fingers))
        {
            if (finger.Id != report.Id)
                continue;
            if (finger.Phase != TouchPhase.Stationary && (finger.Phase, report.Phase) != (TouchPhase.Moved, TouchPhase.Moved))
                return false;
            if (report.Phase != TouchPhase.Began)
                finger = report.IsCancelled ? report with { Position = finger.Position } : report;
            return true;
        }

        // Anything but a press, for a finger that is not down, is the mouse hovering.
        if (report.Phase == TouchPhase.Began)
        {
            Fingers.Add(report);
            IsUsingTouch = report.Id != MouseId;
        }

        return true;
    }
}
