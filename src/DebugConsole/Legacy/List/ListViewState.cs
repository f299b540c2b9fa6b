using System.Numerics;
using SkiaSharp;

namespace NDB.List;

/// <summary>What a list remembers between passes. Its owner sets the number and height of the rows before each.</summary>
public sealed class ListViewState(int totalRows = 0, int rowHeight = ListViewState.RowHeight)
{
    public const int RowHeight = 16;

    /// <summary>The selected row; -1 for none.</summary>
    public int row = -1;

    public int column;
    public Vector2 scrollPos;
    public int totalRows = totalRows;
    public int rowHeight = rowHeight;

    /// <summary>The list's control id in this pass.</summary>
    public int id;
}

/// <summary>A cell that is in view, for the list's owner to draw.</summary>
public readonly record struct ListViewElement(int Row, int Column, SKRect Position);
