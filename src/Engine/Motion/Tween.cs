namespace Purrloom.Engine;

/// <summary>
/// A change over game time. It plays from the moment it is made, between the updates and the late updates, and ends
/// silently if its target is destroyed.
/// </summary>
public class Tween
{
    private static readonly List<Tween> Playing = [];

    private readonly SceneObject? _target;
    private readonly Func<Action<float>>? _begin;
    private Action<float>? _apply;
    private Action? _onComplete;
    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private float _elapsed;
    private bool _isInSequence;

    /// <param name="begin">
    /// Called when the delay is over, to read the starting values. What it answers is given the eased progress.
    /// </param>
    public Tween(SceneObject? target, float duration, Func<Action<float>>? begin)
    {
        (_target, Duration, _begin) = (target, Math.Max(0, duration), begin);
        Playing.Add(this);
    }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal float Length => _delay + Duration;

    private protected float Duration { get; set; }

    public static Tween Value(float from, float to, float duration, Action<float> apply, SceneObject? target = null) =>
        new(target, duration, () => t => apply(float.Lerp(from, to, t)));

    public static TweenSequence Sequence() => new();

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = Math.Max(0, seconds);
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops it where it is, without its completion.</summary>
    public void Kill() => IsActive = false;

    internal static void UpdateAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { _isInSequence: false } tween)
                tween.Seek(tween._elapsed += Clock.Delta);
        }

        Playing.RemoveAll(static tween => !tween.IsActive || tween._isInSequence);
    }

    internal static void Reset() => Playing.Clear();

    internal void HandToSequence() => _isInSequence = true;

    internal void Seek(float elapsed)
    {
        // Lengths are sums of single-precision numbers, and a sequence's last step must end when it does.
        const float Rounding = 1e-5f;

        if (_target is { Exists: false })
            Kill();
        if (!IsActive || elapsed + Rounding < _delay)
            return;

        var isOver = elapsed + Rounding >= Length;
        try
        {
            Show(isOver ? Duration : elapsed - _delay);
        }
        catch (Exception failure)
        {
            Kill();
            EngineLog.Exception(failure);
        }

        if (!isOver || !IsActive)
            return;

        (IsActive, IsComplete) = (false, true);
        EngineLog.Guard(_onComplete);
    }

    private protected virtual void Show(float time) =>
        (_apply ??= _begin?.Invoke())?.Invoke(_ease.At(time < Duration ? time / Duration : 1));
}

/// <summary>Tweens, pauses and callbacks on one time line. It ends silently if any of its tweens does.</summary>
public sealed class TweenSequence() : Tween(null, 0, null)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];

    /// <summary>After everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Together with the step before.</summary>
    public TweenSequence Join(Tween tween) => Insert(_steps.Count > 0 ? _steps[^1].Start : 0, tween);

    public TweenSequence AppendInterval(float seconds) => Append(new Tween(null, seconds, null));

    public TweenSequence AppendCallback(Action callback) => Append(new Tween(null, 0, null).OnComplete(callback));

    public TweenSequence Insert(float start, Tween tween)
    {
        tween.HandToSequence();
        _steps.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }

    private protected override void Show(float time)
    {
        for (var i = 0; i < _steps.Count && IsActive; i++)
        {
            var (start, tween) = _steps[i];
            tween.Seek(time >= Duration ? tween.Length : time - start);
            if (tween is { IsActive: false, IsComplete: false })
                Kill();
        }
    }
}
