/*
 * Walks a picture's marks from front to back, leaves out those whose bounds are already hidden,
 * and then restores the drawing order. A grid of cells four picture units wide records what the
 * kept solid shapes hide. Each mark is tested before it is entered in the grid, so only marks in
 * front of it can hide it.
 */
using Purrloom.Engine.Levels;

namespace Purrloom.Content.Levels;

/// <summary>Drops the marks that nearer shapes cover completely, so that archives are smaller and load faster.</summary>
internal sealed class Overdraw
{
    private const int Cell = 4;
    private const int Cells = LevelPicture.Size / Cell;

    private readonly bool[] _covered = new bool[Cells * Cells];
    private readonly List<float> _crossings = [];

    public static List<Mark> Remove(List<Mark> marks)
    {
        var map = new Overdraw();
        var kept = new List<Mark>();
        foreach (var mark in Enumerable.Reverse(marks))
        {
            if (map.Covers(mark.Bounds))
                continue;

            kept.Add(mark);
            // A clipped mark may show less than its outline, so it is kept but hides nothing.
            if (mark is { Kind: MarkKind.Fill or MarkKind.Figure, Clip: null, Bounds: { Width: > 24, Height: > 24 } })
                map.Cover(mark);
        }

        kept.Reverse();
        return kept;
    }

    /// <summary>
    /// Includes the ring, cut off at the picture's edge: 40 to 80 gives columns 9 to 21.
    /// </summary>
    private static SKRectI CellsOf(SKRectI area) =>
        new SKRectI(area.Left / Cell - 1, area.Top / Cell - 1, area.Right / Cell + 2, area.Bottom / Cell + 2)
            .Meet(SKRectI.Create(Cells, Cells));

    // A cell counts as covered when its middle is, so a mark needs a ring of covered cells around it as well.
    private bool Covers(SKRectI area)
    {
        var cells = CellsOf(area);
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            if (_covered.AsSpan(row * Cells + cells.Left, cells.Width).Contains(false))
                return false;
        }

        return true;
    }

    private void Cover(Mark mark)
    {
        var cells = CellsOf(mark.Bounds);
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            var y = (row + 0.5f) * Cell;
            var from = mark.Points[^1];
            _crossings.Clear();
            foreach (var to in mark.Points)
            {
                // The strict comparison counts a corner shared by two edges correctly and skips
                // level edges, which would divide by zero.
                if (from.Y > y != to.Y > y)
                    _crossings.Add(from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X));
                from = to;
            }

            _crossings.Sort();
            // Crossings pair up as entry and exit, so holes stay uncovered. From x = 11 to 31,
            // columns 3 to 7 are filled, with middles at 14 to 30.
            for (var i = 1; i < _crossings.Count; i += 2)
                _covered.AsSpan(row * Cells, Cells)[Column(_crossings[i - 1])..Column(_crossings[i])].Fill(true);
        }

        static int Column(float x) => Math.Clamp((int)MathF.Round(x / Cell), 0, Cells);
    }
}
