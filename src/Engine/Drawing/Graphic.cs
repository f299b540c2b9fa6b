using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>A component that draws its object's rectangle and can be hit there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => SetDrawn(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops here. It does even where nothing is drawn, and at any opacity.</summary>
    [NotDrawn("Only what the pointer hits depends on it")]
    public bool TakesHits { get; set; } = true;

    /// <summary>Whether what it draws may change with nothing telling, so that it has to be drawn in every frame.</summary>
    protected internal virtual bool ChangesUnseen => false;

    /// <summary>Whether it looks different since the window last compared it, in a way that its place does not show.</summary>
    [NotDrawn("It is the mark itself, which the stage reads and clears")]
    internal bool HasChanged { get; set; }

    /// <summary>Where the window last found it among what it drew.</summary>
    [NotDrawn("The stage's own note")]
    internal int ShownAt { get; set; } = -1;

    internal void Paint(Painter painter) => Draw(painter);

    /// <summary>Adds where it draws, given the rectangle of its object on the canvas that it draws on.</summary>
    protected internal virtual void AddFootprint(Footprint footprint, SKRect box) => footprint.Add(box);

    /// <summary>A part of its box on the canvas where it paints every pixel opaque, hiding what lies behind; often none.</summary>
    protected internal virtual SKRect Hides(SKRect box) => SKRect.Empty;

    /// <summary>
    /// Whether all that it <see cref="Hides"/> is one colour, so that where it hides in two frames looks the same
    /// however it has moved or grown in between.
    /// </summary>
    protected internal virtual bool IsFlat => false;

    /// <summary>Stores something that the graphic draws, and has the window draw it again if it differs.</summary>
    protected void SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        HasChanged = true;
    }

    /// <summary>Whether a point of the screen that lies inside the rectangle is a hit.</summary>
    protected internal virtual bool Covers(Vector2 point) => true;

    protected abstract void Draw(Painter painter);
}

/// <summary>Takes hits and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    protected internal override void AddFootprint(Footprint footprint, SKRect box)
    {
    }

    protected override void Draw(Painter painter)
    {
    }
}

/// <summary>A sprite multiplied by a colour; without a sprite, a rectangle of that colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => SetDrawn(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set => SetDrawn(ref field, value); }

    protected internal override bool IsFlat => (OverrideSprite ?? Sprite) is null;

    protected internal override SKRect Hides(SKRect box)
    {
        if (Color.A < 1)
            return SKRect.Empty;
        if ((OverrideSprite ?? Sprite) is not { } sprite)
            return box;

        var (opaque, scale) = (sprite.Opaque, new SKSize(box.Width / sprite.Size.X, box.Height / sprite.Size.Y));
        return opaque.IsEmpty
            ? SKRect.Empty
            : new SKRect(box.Left + (opaque.Left * scale.Width), box.Top + (opaque.Top * scale.Height),
                box.Left + (opaque.Right * scale.Width), box.Top + (opaque.Bottom * scale.Height));
    }

    protected override void Draw(Painter painter)
    {
        if (Color.A <= 0 || painter.Box.Width <= 0 || painter.Box.Height <= 0)
            return;

        if ((OverrideSprite ?? Sprite) is { } sprite)
            sprite.Draw(painter, painter.Box, Color);
        else
            painter.Canvas.DrawRect(painter.Box, painter.Fill(Color));
    }
}

/// <summary>A rounded rectangle, pill or circle that can change its size every frame at no cost.</summary>
public sealed class Shape : Graphic
{
    /// <summary>The corners' radius; anything beyond half the shorter side makes a pill.</summary>
    public float Radius { get; set => SetDrawn(ref field, value); }

    public Color OutlineColor { get; set => SetDrawn(ref field, value); } = Color.Black;

    public float OutlineWidth { get; set => SetDrawn(ref field, value); }

    protected internal override void AddFootprint(Footprint footprint, SKRect box) =>
        footprint.Add(SKRect.Inflate(box, OutlineWidth / 2, OutlineWidth / 2));

    protected override void Draw(Painter painter)
    {
        var box = painter.Box;
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);

        if (Color.A > 0 && radius * painter.PixelScale < WaysOfDrawing.LeastRoundedCorner)
            painter.Canvas.DrawRect(box, painter.Fill(Color));
        else if (Color.A > 0)
            painter.Canvas.DrawRoundRect(box, radius, radius, painter.Fill(Color));
        if (OutlineWidth > 0)
            painter.Canvas.DrawRoundRect(box, radius, radius, painter.Stroke(OutlineColor, OutlineWidth));
    }
}
