/*
 * Steps through a list's visible cells, left to right and then down, working out each rectangle
 * from the row height and column widths. RowListPass supplies the rows, checks each cell for a
 * press on the following step, and closes the list in End.
 */
using System.Collections;
using SkiaSharp;

namespace NDB.List;

/// <summary>The cells in view, row by row. Between two of them it sees whether the first was pressed.</summary>
public sealed class RowListEnumerator : IEnumerator<ListViewElement>, IEnumerable<ListViewElement>
{
    private readonly RowListPass _pass;
    private readonly int[] _widths;
    private readonly int _yFrom;
    /// <summary>
    /// Cut to the last existing row; for an empty list this is -1, so the first step already ends
    /// the pass.
    /// </summary>
    private readonly int _yTo;
    private int _xPos;
    private int _yPos;

    internal RowListEnumerator(RowListPass pass, int[] widths)
    {
        (_pass, _widths) = (pass, widths);
        (_yFrom, _yTo) = (Math.Max(pass.InvisibleRows, 0), Math.Min(pass.EndRow, pass.State.totalRows - 1));
        Reset();
    }

    public ListViewElement Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        // The column is -1 only before the first cell, when there is nothing to check.
        if (_xPos >= 0)
            _pass.SelectIfPressed(Current);
        if (++_xPos >= _widths.Length)
            (_xPos, _yPos) = (0, _yPos + 1);
        if (_yPos > _yTo || _widths.Length == 0)
        {
            _pass.End(_widths.Length);
            return false;
        }

        // Widths of 50 and 80 put a row's cells at 0 and 50.
        var (left, height) = (_xPos == 0 ? 0 : Current.Position.Right, _pass.State.rowHeight);
        Current = new ListViewElement(_yPos, _xPos, SKRect.Create(left, _yPos * height, _widths[_xPos], height));
        return true;
    }

    public void Reset() => (_xPos, _yPos) = (-1, _yFrom);

    public void Dispose()
    {
    }

    public IEnumerator<ListViewElement> GetEnumerator() => this;

    IEnumerator IEnumerable.GetEnumerator() => this;
}
