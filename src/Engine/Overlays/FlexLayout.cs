/*
 * Lays out one widget's children in a single row or column that never wraps. Width and Height
 * measure, while Arrange sizes the children, shares out the spare room and places each one. Sizes
 * are kept in each child's Extent, which the later steps read. Axis 0 must be sized before axis 1,
 * because a child's height follows from its width.
 */
using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>Sizes and places a widget's children. Axis 0 runs across the canvas and axis 1 down it.</summary>
internal static class FlexLayout
{
    public static float Width(Widget parent) => Span(parent, 0, static child => child.NaturalWidth);

    public static float Height(Widget parent, float width)
    {
        // Overwrites the children's Extent.X, although only a measurement is asked for: the
        // heights below are read at those widths.
        Size(parent, 0, width);
        return Span(parent, 1, static child => child.HeightAt(child.Extent.X));
    }

    public static void Arrange(Widget parent)
    {
        var (inner, along) = (parent.Inner, MainAxis(parent));
        var (room, across) = (new Vector2(inner.Width, inner.Height), 1 - along);
        Size(parent, 0, room.X);
        Size(parent, 1, room.Y);

        var used = along == 0
            ? Span(parent, 0, static child => child.Extent.X)
            : Span(parent, 1, static child => child.Extent.Y);
        // Held at zero, so that children that overflow begin at the start edge and are not centred
        // past it.
        var (cursor, gap) = Spread(parent.Style.Justify, Math.Max(0, room[along] - used), parent.Children.Count(Flows));
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is not { IsShown: true } child)
                continue;

            var (outer, corner) = (child.Extent + child.Style.Margin.Total, Vector2.Zero);
            if (child.Style.Pin is { } pin)
            {
                // Left wins over Right, and with neither the child goes to 0. In a frame 300 wide,
                // a child that takes 50 with its margins and has a Right of 10 starts at 240.
                // Padding plays no part.
                corner = new Vector2(pin.Left ?? parent.Frame.Width - outer.X - pin.Right ?? 0, pin.Top);
            }
            else
            {
                corner[along] = cursor;
                corner[across] = AlignOf(child) == Align.Center ? (room[across] - outer[across]) / 2 : 0;
                corner += parent.Style.Padding.Before;
                cursor += outer[along] + gap;
            }

            corner += child.Style.Margin.Before;
            child.Place(SKRect.Create(corner.X, corner.Y, child.Extent.X, child.Extent.Y));
        }
    }

    private static int MainAxis(Widget parent) => parent.Style.Direction == Direction.Row ? 0 : 1;

    private static bool Flows(Widget child) => child is { IsShown: true, Style.Pin: null };

    private static Align AlignOf(Widget child) => child.Style.AlignSelf ?? child.Parent!.Style.AlignItems;

    /// <summary>
    /// With 60 spare and three children, SpaceBetween leaves gaps of 30, and SpaceAround starts at
    /// 10 with gaps of 20. A lone child under SpaceBetween falls through to the start.
    /// </summary>
    private static (float Start, float Gap) Spread(Justify justify, float spare, int count) => justify switch
    {
        Justify.Center => (spare / 2, 0),
        Justify.SpaceBetween when count > 1 => (0, spare / (count - 1)),
        Justify.SpaceAround when count > 0 => (spare / count / 2, spare / count),
        _ => (0, 0),
    };

    /// <summary>The room that the children take on an axis: end to end along the line, side by side across it.</summary>
    private static float Span(Widget parent, int axis, Func<Widget, float> sizeOf)
    {
        var span = 0f;
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            // Hidden and pinned children count as nothing, margins included.
            var outer = Flows(child) ? sizeOf(child) + child.Style.Margin.Total[axis] : 0;
            span = axis == MainAxis(parent) ? span + outer : Math.Max(span, outer);
        }

        return span;
    }

    private static void Size(Widget parent, int axis, float room)
    {
        var (spare, shares, isAlong) = (room, 0f, axis == MainAxis(parent));
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is not { IsShown: true } child)
                continue;

            child.Extent[axis] = child.Style.Limit(axis, Wanted(child, axis, room, isAlong));
            if (isAlong && Flows(child))
            {
                spare -= child.Extent[axis] + child.Style.Margin.Total[axis];
                shares += child.Style.Flex;
            }
        }

        // Without margins, children of 50 and 100 with a Flex of 1 and 2 in a room of 300 share
        // 150, and become 100 and 200. A negative spare shrinks them in the same proportion.
        // Without any shares the loop is skipped, which also avoids dividing by zero.
        for (var i = 0; i < parent.Children.Count && shares > 0; i++)
        {
            if (parent.Children[i] is var child && Flows(child))
                child.Extent[axis] = child.Style.Limit(axis, child.Extent[axis] + (spare * child.Style.Flex / shares));
        }
    }

    private static float Wanted(Widget child, int axis, float room, bool isAlong)
    {
        var available = room - child.Style.Margin.Total[axis];
        var isAcross = !isAlong && Flows(child);
        if (child.Style.Size(axis) is { } given)
            return given.Of(room);
        if (isAcross && AlignOf(child) == Align.Stretch)
            return available;
        if (axis == 1)
            return child.HeightAt(child.Extent.X);
        return isAcross ? Math.Min(child.NaturalWidth, available) : child.NaturalWidth;
    }
}
