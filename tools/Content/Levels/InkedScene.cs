using Purrloom.Engine.Levels;

namespace Purrloom.Content.Levels;

/// <summary>A scene in ink, with the spots that it offers and, for each, the first mark that lies in front.</summary>
internal sealed class InkedScene
{
    public InkedScene(Scene scene)
    {
        foreach (var step in scene.Flatten())
        {
            if (step is CatSpot spot)
                Spots.Add((spot, Marks.Count));
            else if (step is Trace trace && Inker.Ink(trace) is var mark && mark.Bounds.Touches(LevelPicture.Area))
                Marks.Add(mark);
        }
    }

    public Inker Inker { get; } = new();

    public List<Mark> Marks { get; } = [];

    public List<(CatSpot Spot, int FirstInFront)> Spots { get; } = [];
}
