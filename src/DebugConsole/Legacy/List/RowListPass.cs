using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using SkiaSharp;

namespace NDB.List;

/// <summary>Which rows of the list being drawn are in view, and what the pointer and the keys do to its selection.</summary>
internal sealed class RowListPass
{
    public ListViewState State { get; private set; } = null!;

    /// <summary>How many rows lie above the view.</summary>
    public int InvisibleRows { get; private set; }

    /// <summary>The last row that reaches into the view, if the list is that long.</summary>
    public int EndRow { get; private set; }

    public int RectHeight { get; private set; }

    /// <summary>The list's outer group, until it has been closed.</summary>
    public Gui.GroupScope? Group { get; set; }

    /// <param name="above">How much of the content lies above the view.</param>
    public void Begin(ListViewState state, SKRect visible, float above)
    {
        (State, RectHeight) = (state, (int)visible.Height);
        InvisibleRows = (int)(above / state.rowHeight);
        EndRow = InvisibleRows + (int)MathF.Ceiling(((above % state.rowHeight) + visible.Height) / state.rowHeight) - 1;
    }

    public void SelectIfPressed(ListViewElement element)
    {
        if (Gui.Event.Kind != GuiEventKind.Press || !Gui.IsPointerIn(element.Position))
            return;

        Gui.HotControl = Gui.KeyboardControl = State.id;
        Select(element.Row, element.Column);
    }

    public void End(int columns)
    {
        if (Gui.Event.Kind == GuiEventKind.KeyDown && State.totalRows > 0 && Gui.KeyboardControl == State.id)
            SendKey(Gui.Event.Key, columns);
        if (Gui.Event.Kind == GuiEventKind.Release && Gui.HotControl == State.id)
            Gui.HotControl = 0;

        Group?.Dispose();
        Group = null;
    }

    private void SendKey(Key key, int columns)
    {
        var (row, column, last, page) = (State.row, State.column, State.totalRows - 1, EndRow - InvisibleRows);
        (int Row, int Column)? target = key switch
        {
            Key.Up => (row > 0 ? row - 1 : row, column),
            Key.Down => (row < last ? row + 1 : row, column),
            Key.Left => (row, column > 0 ? column - 1 : column),
            Key.Right => (row, column < columns - 1 ? column + 1 : column),
            Key.Home => (0, column),
            Key.End => (last, column),
            Key.PageUp => (Math.Max(0, row - page), column),
            Key.PageDown => (Math.Min(row + page, last), column),
            _ => null,
        };
        if (target is { } cell)
            Select(cell.Row, cell.Column);
    }

    private void Select(int row, int column)
    {
        (State.row, State.column) = (row, column);
        ScrollToRow(row);
        Gui.UseEvent();
    }

    private void ScrollToRow(int row)
    {
        if (InvisibleRows < row && row < EndRow)
            return;

        var y = row <= InvisibleRows ? row * State.rowHeight : ((row + 1) * State.rowHeight) - RectHeight;
        State.scrollPos.Y = Math.Max(0, Math.Min(y, (State.rowHeight * State.totalRows) - RectHeight));
    }
}
