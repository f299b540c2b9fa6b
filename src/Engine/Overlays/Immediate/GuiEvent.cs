namespace Purrloom.Engine.Overlays;

public enum GuiEventKind
{
    /// <summary>Comes before each of the others, and finds out which controls there are and where they go.</summary>
    Layout,
    Repaint,
    Press,
    Drag,
    Release,
    Wheel,
    KeyDown,

    /// <summary>This frame's <see cref="Input.TypedText"/> and erasing.</summary>
    Typing,

    /// <summary>A control earlier in the pass has taken the event.</summary>
    Used,
}

/// <summary>What one pass over the controls is about.</summary>
/// <param name="Point">On the canvas. <see cref="Gui.IsPointerIn"/> compares it with a control's rectangle.</param>
/// <param name="Delta">How far the pointer was dragged, or in y the notches of the wheel.</param>
public readonly record struct GuiEvent(GuiEventKind Kind, Vector2 Point = default, Vector2 Delta = default, Key Key = default);

/// <summary>The size that a control asks for, over and above its style.</summary>
public readonly record struct Sizing(
    float? Width = null,
    float? Height = null,
    float? MinWidth = null,
    bool ExpandsWidth = false,
    bool ExpandsHeight = false)
{
    internal Style Apply(Style style, Direction line)
    {
        var (along, across) = line == Direction.Row ? (ExpandsWidth, ExpandsHeight) : (ExpandsHeight, ExpandsWidth);
        return this == default ? style : style with
        {
            Width = Width ?? style.Width,
            Height = Height ?? style.Height,
            MinWidth = MinWidth ?? style.MinWidth,
            Flex = along ? 1 : style.Flex,
            AlignSelf = across ? Align.Stretch : style.AlignSelf,
        };
    }
}
