namespace Purrloom.Engine;

/// <summary>A value at a moment, written as <c>(0.3f, 1)</c> or <c>(0.3f, 1, Ease.OutBack)</c>.</summary>
/// <param name="Ease">How the value gets here from the keyframe before.</param>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>At <paramref name="Time"/>, calls the method of that name on the animator's sister components.</summary>
public readonly record struct ClipEvent(float Time, string Function);

/// <summary>
/// A named animation, made by <see cref="Animator.Clip"/>. Before a track's first keyframe and after its last, the
/// value is that keyframe's. What a clip leaves behind stays, except for offsets, which the next clip takes back.
/// </summary>
public sealed class Clip
{
    private readonly List<SceneObject> _targets;

    internal Clip(string name, float length, List<SceneObject> targets) => (Name, Length, _targets) = (name, length, targets);

    internal enum Channel
    {
        Alpha,
        ScaleX,
        ScaleY,
        OffsetX,
        OffsetY,
        Rotation,
        Active,
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loops { get; private set; }

    /// <summary>The clip that plays when this one has ended, if any.</summary>
    public string? Next { get; private set; }

    public List<ClipEvent> Events { get; } = [];

    internal List<Track> Tracks { get; } = [];

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    public Clip Then(string next)
    {
        Next = next;
        return this;
    }

    public Clip Event(float time, string function)
    {
        Events.Add(new ClipEvent(time, function));
        return this;
    }

    /// <summary>Fades the target and all below it, through a <see cref="UiGroup"/> that is added if it has none.</summary>
    public Clip Alpha(SceneObject target, params Keyframe[] keys)
    {
        _ = target.Get<UiGroup>() ?? target.Add<UiGroup>();
        return Add(target, Channel.Alpha, keys);
    }

    public Clip Scale(SceneObject target, params Keyframe[] keys) => ScaleX(target, keys).ScaleY(target, keys);

    public Clip ScaleX(SceneObject target, params Keyframe[] keys) => Add(target, Channel.ScaleX, keys);

    public Clip ScaleY(SceneObject target, params Keyframe[] keys) => Add(target, Channel.ScaleY, keys);

    /// <summary>Moves the target this far from wherever the layout has put it.</summary>
    public Clip OffsetX(SceneObject target, params Keyframe[] keys) => Add(target, Channel.OffsetX, keys);

    /// <inheritdoc cref="OffsetX"/>
    public Clip OffsetY(SceneObject target, params Keyframe[] keys) => Add(target, Channel.OffsetY, keys);

    /// <summary>Degrees, anticlockwise.</summary>
    public Clip Rotation(SceneObject target, params Keyframe[] keys) => Add(target, Channel.Rotation, keys);

    public Clip Active(SceneObject target, params (float Time, bool IsActive)[] keys) =>
        Add(target, Channel.Active, [.. keys.Select(key => new Keyframe(key.Time, key.IsActive ? 1 : 0))]);

    private Clip Add(SceneObject target, Channel channel, Keyframe[] keys)
    {
        if (!_targets.Contains(target))
            _targets.Add(target);
        Tracks.Add(new Track(_targets.IndexOf(target), channel, keys));
        return this;
    }

    /// <param name="Target">An index into the animator's targets, so that a copied animator drives its own objects.</param>
    internal readonly record struct Track(int Target, Channel Channel, Keyframe[] Keys)
    {
        public float At(float time)
        {
            var next = 0;
            while (next < Keys.Length && Keys[next].Time <= time)
                next++;
            if (next == 0 || next == Keys.Length || Channel == Channel.Active)
                return Keys[Math.Max(0, next - 1)].Value;

            var (from, to) = (Keys[next - 1], Keys[next]);
            return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
    }
}
