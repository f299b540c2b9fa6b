/*
 * Shows a cat's face as two pictures, head and eyes, and blinks by squeezing the eyes alone. Build
 * makes both objects and hands them to the component, so the Mood setter needs a face that came
 * from Build. Heads are cached by coat and mood, eyes by mood alone.
 */
using System.Collections.Concurrent;
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Art;

/// <summary>A cat's head, which blinks while its eyes are open. Its origin is between the eyes.</summary>
internal sealed class CatFace : Component
{
    private const float BlinkSeconds = 0.18f;

    [ProcessWide("Pictures drawn once, on first use")]
    private static readonly ConcurrentDictionary<(Coat, Mood), Cutout> Heads = [];
    [ProcessWide("Pictures drawn once, on first use")]
    private static readonly ConcurrentDictionary<Mood, Cutout> Looks = [];

    private Coat _coat = null!;
    private Mood _mood;
    private SceneObject _head = null!;
    private SceneObject _eyes = null!;

    public Mood Mood
    {
        get => _mood;
        set
        {
            _mood = value;
            // Only the sprites change. The pins still fit, because all heads share one box and all
            // eyes another.
            _head.Get<Image>()!.Sprite = HeadOf(_coat, value).Sprite;
            _eyes.Get<Image>()!.Sprite = EyesOf(value).Sprite;
        }
    }

    public static SceneObject Build(Coat coat, Mood mood)
    {
        // The joint at y 16 puts the pivot 46/132, or about 0.35, of the way up the eyes' box, and
        // a blink closes towards that line.
        var (head, eyes) = (HeadOf(coat, mood).Pin("Head"), EyesOf(mood).Pin("Eyes", 0, 16));
        return Node("Face", head, eyes).With(new CatFace { _coat = coat, _mood = mood, _head = head, _eyes = eyes });
    }

    protected override void OnUpdate()
    {
        // Each kind of coat keeps its own time, so that cats side by side do not blink together.
        var sinceBlink = Clock.Time % (3.1f + (0.6f * (int)_coat.Markings));
        // Falls from 1 at 0 s to 0 at 0.09 s and is back at 1 by 0.18 s; after that it exceeds 1
        // and is clamped. Other moods give 1, which also undoes a blink cut short by a change of
        // mood.
        var openness = _mood is Mood.Curious or Mood.Sad ? Math.Abs((2 * sinceBlink / BlinkSeconds) - 1) : 1;
        _eyes.LocalScale = _eyes.LocalScale with { Y = Math.Clamp(openness, 0.1f, 1) };
    }

    private static Cutout HeadOf(Coat coat, Mood mood) =>
        Heads.GetOrAdd((coat, mood), _ => new Cutout(-260, -222, 260, 156, b => CatArt.Head(b, coat, mood)));

    private static Cutout EyesOf(Mood mood) => Looks.GetOrAdd(mood, _ => new Cutout(-144, -70, 144, 62, b => CatArt.Eyes(b, mood)));
}
