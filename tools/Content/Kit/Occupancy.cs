/*
 * Records on a grid of square cells how near the nearest thing is, so that callers can ask how
 * much of an area is covered. Both Take overloads end in the one for shapes, which writes depths,
 * and Share counts them; cells are only ever raised, so the order of taking does not matter.
 */
using Purrloom.Engine.Levels;

namespace Purrloom.Content.Kit;

/// <summary>A coarse map of the parts of the page that things already cover.</summary>
internal sealed class Occupancy
{
    private const int Cell = 16;
    private const int Cells = LevelPicture.Size / Cell;

    /// <summary>For each cell, the depth of the nearest thing on it; 0 while it is free.</summary>
    private readonly float[,] _depths = new float[Cells, Cells];

    /// <summary>
    /// Mirroring swaps the edges: bounds from -10 to 30, flipped at x 100 and scale 2, run from 40
    /// to 120.
    /// </summary>
    public static SKRect Placed(SKRect bounds, float x, float y, float scale, bool flip) => SKRect.Create(
        x + (flip ? -bounds.Right : bounds.Left) * scale, y + bounds.Top * scale, bounds.Width * scale, bounds.Height * scale);

    public void Take(Sketch sketch, Matrix3x2 placement, float depth)
    {
        foreach (var step in sketch.Steps)
        {
            // Strokes and masked traces are passed over, so only unmasked solid parts take up
            // room.
            if (step is Trace { Mask: null, Kind: MarkKind.Figure or MarkKind.Fill } trace)
                Take(trace.Shape.Transformed(placement), depth);
        }
    }

    public void Take(Shape shape, float depth)
    {
        // At least 1, because 0 marks a free cell.
        depth = Math.Max(1, depth);
        var bounds = shape.Bounds;
        // A thin shape can miss the cell centres: a post from x 97 to 103 misses the one at 104.
        // It therefore takes all cells of its bounds.
        var slender = Math.Min(bounds.Width, bounds.Height) < 2 * Cell;
        var cells = CellsOf(bounds);
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
            {
                if (_depths[row, column] < depth && (slender || shape.Contains((column + 0.5f) * Cell, (row + 0.5f) * Cell)))
                    _depths[row, column] = depth;
            }
        }
    }

    /// <summary>The part of an area that is covered, from 0 to 1.</summary>
    public float Share(SKRect area, float nearerThan = 0)
    {
        var cells = CellsOf(area);
        var taken = 0;
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
                taken += _depths[row, column] > nearerThan ? 1 : 0;
        }

        // The divisor counts only cells on the page, and is kept from being 0.
        return (float)taken / Math.Max(1, cells.Width * cells.Height);
    }

    /// <summary>
    /// Right and bottom are exclusive, hence the + 1: 20 to 40 gives columns 1 and 2.
    /// </summary>
    private static SKRectI CellsOf(SKRect area) =>
        new SKRectI((int)area.Left / Cell, (int)area.Top / Cell, (int)area.Right / Cell + 1, (int)area.Bottom / Cell + 1)
            .Meet(SKRectI.Create(Cells, Cells));
}
