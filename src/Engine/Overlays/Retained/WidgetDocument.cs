/*
 * Turns presses, drags, releases and the wheel, given in canvas space, into clicks, grip moves and
 * scrolling on the widgets. A press picks two widgets by hit testing: one that may be clicked and
 * one whose grip follows the pointer. Both are held until the release, except that a drag with a
 * grip gives up the click.
 */
namespace Purrloom.Engine.Overlays;

/// <summary>The retained layer: widgets are made once, changed when need be, and tell their listeners of clicks.</summary>
public sealed class WidgetDocument : WidgetSurface
{
    private Widget? _pressed;
    private Widget? _gripped;

    public WidgetDocument() => Top.Add(Root);

    public string Name { get; set; } = "";

    public Widget Root { get; } = new() { Style = new() { Height = Length.Percent(100), AlignSelf = Align.Center } };

    /// <summary>The canvas is scaled to the screen so that it is never smaller than this either way.</summary>
    public Vector2 ReferenceSize { get; set; } = Screen.Size;

    /// <summary>
    /// The smaller ratio wins: a 2000 by 1500 screen with a reference of 1000 by 500 gives min(2,
    /// 3) = 2, so the canvas is 1000 by 750.
    /// </summary>
    protected override Matrix3x2 Transform =>
        Matrix3x2.CreateScale(Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y));

    protected override void OnUpdate()
    {
        if (Input.KeyboardOwner is InputLine { Parent: TextField field } && field.Surface == this)
            field.TakeTyping();
    }

    private protected override void OnPress(Vector2 point)
    {
        Top.DropKeyboard();
        _pressed = PressableAt(point) is { Responds: true } pressable ? pressable : null;
        _pressed?.IsActive = true;
        _gripped = WidgetAt(point)?.Nearest(static widget => widget.Grip is not null);
        _gripped?.Grip?.Press(_gripped, _gripped.FromCanvas(point));
    }

    private protected override void OnDrag(Vector2 point)
    {
        // Without a grip the press stays, so the pointer may wander off and still click if it
        // comes back.
        if (_gripped?.Grip is not { } grip)
            return;

        // A drag is no click.
        LetGo();
        grip.Move(_gripped, _gripped.FromCanvas(point));
    }

    private protected override void OnRelease(Vector2 point)
    {
        _gripped?.Grip?.Release(_gripped);
        _gripped = null;
        // Responds is asked again, since the widget may have been disabled while it was held.
        if (LetGo() is { Responds: true } pressed && pressed == PressableAt(point))
            pressed.Click();
    }

    private protected override void OnWheel(Vector2 point, float notches) =>
        (WidgetAt(point)?.Nearest(static widget => widget is ScrollArea) as ScrollArea)?.TurnWheel(notches);

    private Widget? LetGo()
    {
        var pressed = _pressed;
        pressed?.IsActive = false;
        _pressed = null;
        return pressed;
    }
}
