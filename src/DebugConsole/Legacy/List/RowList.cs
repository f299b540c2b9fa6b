using Purrloom.Engine.Overlays;
using SkiaSharp;
using Vuvizivavu.GameServices;

namespace NDB.List;

/// <summary>
/// An immediate-mode list of any length, which hands out only the cells in view. Run through them to the end within the
/// pass: it is the last step that closes the list's groups.
/// </summary>
public static class RowList
{
    private static readonly int ControlHint = "ListView".GetHashCode();
    private static readonly int[] DefaultWidths = new int[1];
    private static RowListPass Pass => PerProcess.Get<RowListPass>();

    /// <summary>A list of one column, as wide as the view.</summary>
    public static RowListEnumerator ListView(ListViewState state, Style style, Sizing options = default) =>
        ListView(state, null, style, options);

    /// <param name="options">Without a height, the list takes all that is left.</param>
    public static RowListEnumerator ListView(ListViewState state, int[]? colWidths, Style style, Sizing options = default)
    {
        Pass.Group = Gui.Row(style, options.Height is null ? new Sizing(Height: 0, ExpandsHeight: true) : default);
        Gui.Scroll(ref state.scrollPos, sizing: options);
        return DoListView(Gui.Reserve(1, (state.totalRows * state.rowHeight) + 3), state, colWidths);
    }

    private static RowListEnumerator DoListView(SKRect pos, ListViewState state, int[]? colWidths)
    {
        state.id = Gui.ControlId(ControlHint);
        var clip = ClipRegion.VisibleRect;
        var visible = clip.Left < 0 || clip.Top < 0
            ? pos
            : SKRect.Create(0, pos.Top < 0 ? 0 : state.scrollPos.Y, clip.Width, clip.Height);
        visible.Size = new SKSize(visible.Width > 0 ? visible.Width : 1, visible.Height > 0 ? visible.Height : 1);

        Pass.Begin(state, visible, above: visible.Top - pos.Top);
        DefaultWidths[0] = (int)visible.Width;
        return new RowListEnumerator(Pass, colWidths ?? DefaultWidths);
    }
}

internal static class ClipRegion
{
    public static SKRect VisibleRect => Gui.VisibleRect;
}
