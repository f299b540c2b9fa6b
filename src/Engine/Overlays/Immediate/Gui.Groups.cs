/*
 * Opens the nested groups of the immediate layer and hands out the blank room between controls.
 * Each call takes the next control of the innermost open group through Next, so the calls have to
 * come in the same order in every pass. The layout pass sets the styles, and the passes after it
 * read back the frames and offsets that came of them. A group stays open until its GroupScope is
 * disposed or a group around it closes.
 */
using SkiaSharp;

namespace Purrloom.Engine.Overlays;

public static partial class Gui
{
    private static readonly Style SpringStyle = new() { Flex = 1 };

    /// <summary>
    /// Direction and AlignItems replace whatever the given style says, while Column leaves the
    /// style as it is.
    /// </summary>
    public static GroupScope Row(Style? style = null, Sizing sizing = default) => Open(
        Next<Widget>((style ?? Skin.Empty) with { Direction = Direction.Row, AlignItems = Align.Center }, sizing));

    public static GroupScope Column(Style? style = null, Sizing sizing = default) =>
        Open(Next<Widget>(style ?? Skin.Empty, sizing));

    /// <summary>Opens a scroll view, which takes all the room there is unless it is given a height.</summary>
    public static GroupScope Scroll(
        ref Vector2 position, Style? style = null, Sizing sizing = default, Direction direction = Direction.Column)
    {
        // It starts from nothing, so that its content never makes the window grow.
        var (isInRow, fillsHeight) = (Group.Holder.Style.Direction == Direction.Row, sizing.Height is null);
        var view = Next<ScrollArea>(style ?? Skin.Empty, sizing with
        {
            Height = sizing.Height ?? 0,
            ExpandsWidth = true,
            ExpandsHeight = fillsHeight,
        });
        var (area, axis) = ((ScrollArea)view.Widget, direction == Direction.Row ? 0 : 1);
        if (IsLayout)
        {
            area.Content.Styled(content => content with { Direction = direction });
            // In a row, ExpandsHeight turns into AlignSelf and not Flex, so the Height of 0 set
            // above would stay; the full height is asked for instead.
            if (isInRow && fillsHeight)
                area.Styled(own => own with { Height = Length.Percent(100) });
        }
        else
        {
            // The caller's position goes in before the pointer is followed and comes out after, so
            // it picks up what this event did. Only the component along the axis is touched: index
            // 1, or Y, for a column.
            area.ScrollTo(position[axis]);
            FollowPointer(area);
            position[axis] = area.Offset;
        }

        return Open(view);
    }

    /// <summary>
    /// The length runs along the line of the innermost group: 8 is a width in a row and a height in
    /// a column.
    /// </summary>
    public static void Space(float length) =>
        Next<Widget>(Style.Plain, Group.Holder.Style.Direction == Direction.Row ? new(Width: length) : new(Height: length));

    /// <summary>A space that takes up whatever room is left.</summary>
    public static void Spring() => Next<Widget>(SpringStyle, default);

    /// <summary>Sets room aside, for the caller to draw in.</summary>
    public static SKRect Reserve(float width, float height) => Next<Widget>(Style.Plain, new(width, height)).Widget.Frame;

    /// <summary>Sets aside the room that the text would take.</summary>
    public static SKRect Reserve(string text, Style style)
    {
        // The width is rounded up before the padding is added, so 41.2 counts as 42. The style's
        // margin is not included.
        var layout = TextLayout.Of(text, new TextFormat(style.FontSize, Surface.Font));
        return Reserve(MathF.Ceiling(layout.Width) + style.Padding.Total.X, layout.Height + style.Padding.Total.Y);
    }

    private static void FollowPointer(ScrollArea area)
    {
        // What counts is where the press began, so a drag keeps scrolling after the pointer has
        // left the area.
        var isHeld = Surface.Pressed?.IsWithin(area) == true;
        switch (Event.Kind)
        {
            // The press is not used up, so a button inside the area can still take it.
            case GuiEventKind.Press when isHeld:
                area.Grip!.Press(area, area.FromCanvas(Event.Point));
                break;
            case GuiEventKind.Drag when isHeld:
                area.Grip!.Move(area, area.FromCanvas(Event.Point));
                // With HotControl cleared, the button that was pressed will not count the coming
                // release as a click.
                HotControl = 0;
                UseEvent();
                break;
            case GuiEventKind.Wheel when Surface.WidgetAt(Event.Point)?.IsWithin(area) == true:
                area.TurnWheel(Event.Delta.Y);
                UseEvent();
                break;
        }
    }
}
