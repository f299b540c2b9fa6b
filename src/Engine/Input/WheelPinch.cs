namespace Purrloom.Engine;

/// <summary>Plays the mouse wheel as two fingers that spread or close about the cursor.</summary>
internal sealed class WheelPinch
{
    private const float ZoomPerNotch = 1.12f;

    /// <summary>A pinch zooms by this for each pixel of spread and each second of the frame in which it happens.</summary>
    private const float PinchSensitivity = 0.05f;

    /// <summary>Far enough apart that no amount of closing makes them cross. Only their midpoint is on screen.</summary>
    private const float StartingSpread = 40_000f;

    private const float EaseRate = 16f;
    private const float Negligible = 0.002f;

    private readonly Touch[] _touches = new Touch[2];
    private TouchPhase? _phase;
    private Vector2 _center;
    private float _spread;
    private float _logZoomLeft;

    public bool IsActive => _phase is not null;

    public ReadOnlySpan<Touch> Touches => _touches;

    public void Turn(Vector2 center, float notches)
    {
        _center = center;
        _logZoomLeft = Math.Clamp(_logZoomLeft + (notches * MathF.Log(ZoomPerNotch)), -2f, 2f);
    }

    public void Cancel() => (_phase, _logZoomLeft) = (null, 0);

    public void Update()
    {
        var hasZoomLeft = Math.Abs(_logZoomLeft) > Negligible && Clock.Delta > 0;
        _phase = _phase switch
        {
            null => hasZoomLeft ? TouchPhase.Began : null,
            TouchPhase.Ended => null,
            _ => hasZoomLeft && _spread > StartingSpread / 10 ? TouchPhase.Moved : TouchPhase.Ended,
        };
        if (_phase is not { } phase)
            return;

        if (phase == TouchPhase.Began)
        {
            _spread = StartingSpread;
        }
        else if (phase == TouchPhase.Moved)
        {
            var step = _logZoomLeft * (1 - MathF.Exp(-EaseRate * Clock.Delta));
            _logZoomLeft -= step;
            _spread = Math.Max(1, _spread + ((MathF.Exp(step) - 1) / (PinchSensitivity * Clock.Delta)));
        }

        var reach = new Vector2(_spread / 2, 0);
        _touches[0] = new Touch(0, _center - reach, phase);
        _touches[1] = new Touch(1, _center + reach, phase);
    }
}
