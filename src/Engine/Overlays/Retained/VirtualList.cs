namespace Purrloom.Engine.Overlays;

/// <summary>A list of equally high rows that keeps widgets only for those in view, and binds them as they scroll by.</summary>
/// <param name="bindItem">Fills in an item, which may have shown another row before, for the row with that index.</param>
public sealed class VirtualList<TItem>(float rowHeight, Func<TItem> makeItem, Action<TItem, int> bindItem) : ScrollArea
    where TItem : Widget
{
    private static readonly Style RowStyle = new() { Width = Length.Percent(100), Radius = 6 };

    private readonly List<Row> _rows = [];

    /// <summary>Raised when the user clicks a row. Without a listener, rows cannot be selected.</summary>
    public event Action<int>? Selected;

    public int Count { get; private set; }

    /// <summary>-1 for none.</summary>
    public int SelectedIndex
    {
        get;
        set => Change(ref field, value);
    } = -1;

    /// <summary>Takes the new number of rows, and binds those in view again.</summary>
    public void Refresh(int count)
    {
        Count = count;
        Content.Styled(style => style with { Height = count * rowHeight });
        _rows.ForEach(row => row.Index = -1);
        Invalidate();
    }

    private protected override void OnScrolled()
    {
        var inView = Math.Min(Count, (int)MathF.Ceiling(View.Height / rowHeight) + 1);
        while (_rows.Count < inView)
            _rows.Add(MakeRow());

        // A row keeps its widget for as long as it stays in view.
        var first = (int)(Offset / rowHeight);
        for (var index = first; index < first + _rows.Count; index++)
        {
            var row = _rows[index % _rows.Count];
            row.IsShown = index < Count;
            if (!row.IsShown)
                continue;

            row.Style = RowStyle with
            {
                Pin = new Pin(Top: index * rowHeight),
                Height = rowHeight,
                Justify = Justify.Center,
                Background = index == SelectedIndex ? Palette.Selection : Color.Clear,
            };
            if (row.Index != index)
                bindItem((TItem)row.Children[0], row.Index = index);
        }
    }

    private Row MakeRow()
    {
        var row = new Row().Holding(makeItem());
        if (Selected is not null)
            row.Clicked += () => Selected?.Invoke(SelectedIndex = row.Index);
        Content.Add(row);
        return row;
    }

    private sealed class Row : Widget
    {
        public int Index { get; set; } = -1;
    }
}
