using System.Reflection;
using static Purrloom.Engine.Clip;

namespace Purrloom.Engine;

/// <summary>Plays one named clip at a time, on game time, after the frame's tweens.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, Vector2> _offsets = [];
    private float _time;
    private float _eventsFrom;
    private int _plays;

    public List<Clip> Clips { get; init; } = [];

    /// <summary>The clip that starts by itself whenever the object becomes active with nothing playing.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>None once a clip that does not loop has ended.</summary>
    public Clip? Playing { get; private set; }

    internal List<SceneObject> Targets { get; init; } = [];

    /// <summary>Adds a clip and answers it, to be given its tracks.</summary>
    public Clip Clip(string name, float length)
    {
        Clips.Add(new Clip(name, length, Targets));
        return Clips[^1];
    }

    /// <summary>Shows the clip's first moment at once and plays on from there. An unknown name only stops.</summary>
    public void Play(string name)
    {
        Stop();
        foreach (var target in _offsets.Keys)
            Targets[target].AnchoredPosition -= _offsets[target];
        _offsets.Clear();
        Playing = Clips.FindLast(clip => clip.Name == name);
        if (Playing is not null)
            Show(Playing, 0);
    }

    public void Stop() => (Playing, _time, _eventsFrom, _plays) = (null, 0, 0, _plays + 1);

    /// <summary>Starts afresh, as when the object became active.</summary>
    public void Rebind()
    {
        Stop();
        OnEnabled();
    }

    internal void Advance()
    {
        if (Playing is not { } clip)
            return;

        var play = _plays;
        _time += Clock.Delta;
        var hasEnded = _time >= clip.Length;
        Show(clip, clip.Loops && clip.Length > 0 ? _time % clip.Length : Math.Min(_time, clip.Length));

        // An event may play another clip, or close the whole screen.
        for (var i = 0; i < clip.Events.Count && play == _plays; i++)
        {
            if (clip.Events[i].Time >= _eventsFrom && (hasEnded || clip.Events[i].Time < _time))
                Raise(clip.Events[i].Function);
        }

        if (play != _plays)
            return;

        if (!hasEnded)
            _eventsFrom = _time;
        else if (clip.Loops && clip.Length > 0)
            (_time, _eventsFrom) = (_time % clip.Length, 0);
        else if (clip.Next is { } next)
            Play(next);
        else
            Stop();
    }

    protected override void OnEnabled()
    {
        if (Playing is null && DefaultClip is not null)
            Play(DefaultClip);
    }

    protected override void OnDisabled() => Stop();

    private void Raise(string function)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var component in SceneObject.Components.ToArray())
        {
            if (component.GetType().GetMethod(function, Any, Type.EmptyTypes) is { } method)
                EngineLog.Guard(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
    }

    private void Show(Clip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            var (target, value) = (Targets[track.Target], track.At(time));
            switch (track.Channel)
            {
                case Channel.Alpha:
                    target.Get<UiGroup>()?.Alpha = Math.Clamp(value, 0, 1);
                    break;
                case Channel.ScaleX:
                    target.LocalScale = target.LocalScale with { X = value };
                    break;
                case Channel.ScaleY:
                    target.LocalScale = target.LocalScale with { Y = value };
                    break;
                case Channel.Rotation:
                    target.LocalRotation = value;
                    break;
                case Channel.Active:
                    target.Active = value > 0;
                    break;
                default:
                    var old = _offsets.GetValueOrDefault(track.Target);
                    var offset = track.Channel == Channel.OffsetX ? old with { X = value } : old with { Y = value };
                    target.AnchoredPosition += offset - old;
                    _offsets[track.Target] = offset;
                    break;
            }
        }
    }
}
