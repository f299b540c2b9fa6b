using Purrloom.Engine;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>A cat that looks over an edge: its head goes behind the edge and its paws in front. Their origin is on it.</summary>
internal sealed class PeekingCat(Coat coat, Mood mood)
{
    private const float EyeLevel = -128;

    private readonly Cutout _head = new(-265, -355, 265, 35, b => b.At(0, EyeLevel, () => CatArt.Head(b, coat, mood)));
    private readonly Cutout _eyes = new(-140, -215, 140, -65, b => b.At(0, EyeLevel, () => CatArt.Eyes(b, mood)));

    private readonly Cutout _paws = new(-215, -50, 215, 55, b => b.BothSides(() => b.At(146, 2, degrees: 8, draw: () =>
    {
        b.Shape(Oval(0, 0, 56, 40), coat.Markings == Markings.Points ? coat.Marks : Cream, 8);
        b.Line("M-18 16 V36 M18 16 V36", 0.75f);
    })));

    /// <param name="period">The seconds that it takes to sway to and fro. Cats side by side should differ in it.</param>
    public SceneObject Head(float period = 4)
    {
        var eyes = _eyes.Pin("Eyes", 0, EyeLevel + 12);
        var swaying = Node("Swaying", _head.Pin("Head"), eyes);
        var idle = swaying.Add(new Animator { DefaultClip = "Idle" }).Clip("Idle", period).Looping()
            .Rotation(swaying, (0, -2.5f), (period / 2, 2.5f), (period, -2.5f));
        var blink = period * 0.7f;
        if (mood is Mood.Curious or Mood.Sad)
            idle.ScaleY(eyes, (blink, 1), (blink + 0.08f, 0.1f), (blink + 0.2f, 1));
        return Node("Cat", swaying);
    }

    public SceneObject Paws() => Node("Paws", _paws.Pin("Pair"));
}
