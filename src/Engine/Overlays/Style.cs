namespace Purrloom.Engine.Overlays;

public enum Direction
{
    Row,
    Column,
}

/// <summary>Where the spare room goes along a row or column.</summary>
public enum Justify
{
    Start,
    Center,
    SpaceBetween,
    SpaceAround,
}

/// <summary>Where a child lies across its row or column.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
}

/// <summary>What becomes of a text that is wider than its widget.</summary>
public enum Overflow
{
    Show,
    Wrap,
    Clip,
    Ellipsis,
    Shrink,
}

/// <summary>Canvas units, or a share of the parent.</summary>
public readonly record struct Length(float Value, bool IsPercent = false)
{
    public static implicit operator Length(float units) => new(units);

    public static Length Percent(float percent) => new(percent, IsPercent: true);

    internal float Of(float whole) => IsPercent ? whole * Value / 100 : Value;
}

public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    internal Vector2 Before => new(Left, Top);

    internal Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static Edges Of(float sides, float ends) => new(sides, ends, sides, ends);
}

/// <summary>Takes a widget out of its row or column, to this far from its parent's edges.</summary>
public readonly record struct Pin(float? Left = null, float Top = 0, float? Right = null);

/// <summary>How a widget is laid out and drawn, in canvas units with y pointing down. Nothing is inherited.</summary>
public sealed record Style
{
    public static Style Plain { get; } = new();

    public Direction Direction { get; init; } = Direction.Column;

    public Justify Justify { get; init; }

    public Align AlignItems { get; init; }

    public Align? AlignSelf { get; init; }

    /// <summary>The widget's share of the spare room in its row or column, and of any shortfall.</summary>
    public float Flex { get; init; }

    public Length? Width { get; init; }

    public Length? Height { get; init; }

    public float MinWidth { get; init; }

    public float MinHeight { get; init; }

    public float MaxHeight { get; init; } = float.PositiveInfinity;

    public Edges Margin { get; init; }

    public Edges Padding { get; init; }

    public Pin? Pin { get; init; }

    public Color Background { get; init; }

    /// <summary>While the widget is held down, switched on or selected.</summary>
    public Color? ActiveBackground { get; init; }

    /// <summary>Without one, a disabled widget is faded.</summary>
    public Color? DisabledBackground { get; init; }

    /// <summary>Stretched over the background.</summary>
    public Sprite? Texture { get; init; }

    /// <summary>Drawn inside the widget; it takes no room.</summary>
    public Edges Border { get; init; }

    public Color BorderColor { get; init; } = Palette.Line;

    public float Radius { get; init; }

    public Color TextColor { get; init; } = Color.White;

    public float FontSize { get; init; } = 24;

    public bool IsBold { get; init; }

    public bool ReadsTags { get; init; }

    public Overflow Overflow { get; init; }

    public TextAlign TextAlign { get; init; }

    /// <summary><see cref="TextAlign.Start"/> is the top.</summary>
    public TextAlign VerticalAlign { get; init; } = TextAlign.Center;

    public Color OutlineColor { get; init; }

    public float OutlineWidth { get; init; }

    internal Length? Size(int axis) => axis == 0 ? Width : Height;

    internal float Limit(int axis, float size) =>
        axis == 0 ? Math.Max(size, MinWidth) : Math.Max(Math.Min(size, MaxHeight), MinHeight);
}
