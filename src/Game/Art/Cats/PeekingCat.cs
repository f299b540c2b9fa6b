using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Art;

/// <summary>A cat that looks over an edge: its head goes behind the edge and its paws in front. Their origin is on it.</summary>
internal sealed record PeekingCat(Coat Coat, Mood Mood)
{
    private static readonly Cutout BothPaws =
        new(-215, -55, 215, 55, b => b.BothSides(() =>
        {
            using (b.At(146, 2, degrees: 8))
                CatArt.Paw(b, 0, 0, 56);
        }));

    public static SceneObject Paws() => Node("Paws", BothPaws.Pin("Pair"));

    /// <param name="period">The seconds that it takes to sway to and fro. Cats side by side should differ in it.</param>
    public SceneObject Head(float period = 4)
    {
        var swaying = Node("Swaying", CatFace.Build(Coat, Mood).At(0, 128));
        swaying.Idling(period).Rotation(swaying, (0, -2.5f), (period / 2, 2.5f), (period, -2.5f));
        return Node("Cat", swaying);
    }
}
