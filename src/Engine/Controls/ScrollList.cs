using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// Scrolls its content up and down by drag or wheel, and draws a thumb along its right edge. The content hangs from
/// the top of the object, which should carry a <see cref="Clipper"/>.
/// </summary>
public sealed class ScrollList : Graphic, IDragTarget, IWheelTarget
{
    private const float WheelStep = 220f;
    private const float Friction = 6f;
    private const float ThumbWidth = 12f;

    private float _speed;
    private bool _isHeld;
    private (float, float) _thumbFor;

    public ScrollList() => Color = Theme.Brown.WithAlpha(0.35f);

    [NotDrawn("The thumb follows the content in the late update, which marks the list drawn")]
    public SceneObject? Content { get; set; }

    /// <summary>How much of the content lies above the top edge.</summary>
    [NotDrawn("It moves the content, whose place the stage sees, and the thumb follows in the late update")]
    public float Offset
    {
        get => Content?.AnchoredPosition.Y ?? 0;
        set => Content?.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0, Range) };
    }

    private float Range => Math.Max(0, (Content?.Size.Y ?? 0) - SceneObject.Size.Y);

    void IDragTarget.OnDragBegin(PointerEvent pointer) => (_isHeld, _speed) = (true, 0);

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
        var moved = SceneObject.ToLocal(pointer.Position).Y - SceneObject.ToLocal(pointer.Position - pointer.Delta).Y;
        Offset += moved;
        _speed = float.Lerp(_speed, moved / Math.Max(Clock.UnscaledDelta, 0.001f), 0.5f);
    }

    void IDragTarget.OnDragEnd(PointerEvent pointer) => _isHeld = false;

    // A glide that starts at this speed covers one step before friction ends it.
    void IWheelTarget.OnWheel(Vector2 position, float notches) => _speed -= notches * WheelStep * Friction;

    protected override void OnLateUpdate()
    {
        var kept = MathF.Exp(-Friction * Clock.UnscaledDelta);
        if (!_isHeld)
            Offset += _speed * (1 - kept) / Friction;
        _speed = Math.Abs(_speed) < 5 ? 0 : _speed * kept;

        // The content may grow or shrink where none of it is drawn, and move the thumb.
        SetDrawn(ref _thumbFor, (Range, Offset));
    }

    protected override void OnDisabled() => (_isHeld, _speed) = (false, 0);

    protected override void Draw(Painter painter)
    {
        if (Range <= 0)
            return;

        var box = painter.Box;
        var length = box.Height * box.Height / (box.Height + Range);
        var thumb = SKRect.Create(box.Right - ThumbWidth, box.Top + ((box.Height - length) * Offset / Range), ThumbWidth, length);
        painter.Canvas.DrawRoundRect(thumb, ThumbWidth / 2, ThumbWidth / 2, painter.Fill(Color));
    }
}
