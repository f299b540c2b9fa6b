using Purrloom.Engine.Levels;

namespace Purrloom.Content.Levels;

/// <summary>A scene in ink, with the spots that it offers and, for each, the first mark that lies in front.</summary>
internal sealed class InkedScene
{
    // Kept side by side because they are searched for every cat that is tried. Shade hides nothing.
    private readonly SKRectI[] _bounds;

    public InkedScene(Scene scene)
    {
        foreach (var step in scene.Flatten())
        {
            if (step is CatSpot spot)
                Spots.Add((spot, Marks.Count));
            else if (step is Detail detail)
                Details.Add((detail, Marks.Count));
            else if (step is Trace trace && Inker.Ink(trace) is var mark && mark.Bounds.Touches(LevelPicture.Area))
                Marks.Add(mark);
        }

        _bounds = [.. Marks.Select(mark => mark.Kind == MarkKind.Shade ? SKRectI.Empty : mark.Bounds)];
    }

    public Inker Inker { get; } = new();

    public List<Mark> Marks { get; } = [];

    public List<(CatSpot Spot, int FirstInFront)> Spots { get; } = [];

    public List<(Detail Detail, int FirstInFront)> Details { get; } = [];

    /// <summary>The marks from the given one onwards that may hide something in an area.</summary>
    public List<Mark> Covering(SKRectI area, int first)
    {
        var marks = new List<Mark>();
        for (var i = first; i < _bounds.Length; i++)
        {
            if (_bounds[i].Touches(area))
                marks.Add(Marks[i]);
        }

        return marks;
    }
}
