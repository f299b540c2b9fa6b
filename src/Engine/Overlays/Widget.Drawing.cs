/*
 * Paints a widget and then its children, from back to front. Paint moves the canvas into the
 * widget's own space, so its box starts at 0, 0, and multiplies the painter's opacity on the way
 * down the tree. Both are put back at the end, so that siblings do not affect each other.
 */
using SkiaSharp;

namespace Purrloom.Engine.Overlays;

public partial class Widget
{
    private const float DisabledOpacity = 0.35f;

    public float Opacity { get; set; } = 1;

    /// <summary>
    /// A disabled widget without a disabled colour still shows its active one while it is active.
    /// </summary>
    private Color Background => (Style.DisabledBackground, Style.ActiveBackground) switch
    {
        ({ } disabled, _) when !IsEnabled => disabled,
        (_, { } active) when IsActive => active,
        _ => Style.Background,
    };

    /// <summary>
    /// Matrix3x2 takes points as rows and Skia as columns, so the terms are transposed.
    /// </summary>
    internal static void Concat(SKCanvas canvas, Matrix3x2 m) =>
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    internal void Paint(Painter painter)
    {
        if (!IsShown)
            return;

        var (canvas, outerOpacity) = (painter.Canvas, painter.Opacity);
        var depth = canvas.Save();
        Concat(canvas, ToParent);
        painter.Opacity *= IsEnabled || Style.DisabledBackground is not null ? Opacity : Opacity * DisabledOpacity;

        DrawBox(painter, SKRect.Create(Frame.Size));
        Draw(painter);
        // Set only after Draw, which may paint outside the clip, as a scroll bar does in its
        // gutter.
        if (Clip is { } clip)
            canvas.ClipRect(clip);
        foreach (var child in _children)
            child.Paint(painter);

        painter.Opacity = outerOpacity;
        canvas.RestoreToCount(depth);
    }

    /// <summary>Draws over the box and under the children.</summary>
    private protected virtual void Draw(Painter painter)
    {
    }

    private void DrawBox(Painter painter, SKRect box)
    {
        var (canvas, radius, border) = (painter.Canvas, Style.Radius, Style.Border);
        if (Background.A > 0)
            canvas.DrawRoundRect(box, radius, radius, painter.Fill(Background));
        // A rounded corner cuts in by about 0.29 of the radius on each axis, so a third keeps the
        // texture's square corners inside it.
        Style.Texture?.Draw(painter, SKRect.Inflate(box, -radius / 3, -radius / 3), Color.White);
        if (border == default)
            return;

        if (border == border.Left)
        {
            // A stroke lies half on each side of its path, so a border of 4 moves in by 2 to stay
            // inside the box.
            box.Inflate(-border.Left / 2, -border.Left / 2);
            canvas.DrawRoundRect(box, radius, radius, painter.Stroke(Style.BorderColor, border.Left));
            return;
        }

        var paint = painter.Fill(Style.BorderColor);
        canvas.DrawRect(box with { Right = border.Left }, paint);
        canvas.DrawRect(box with { Bottom = border.Top }, paint);
        canvas.DrawRect(box with { Left = box.Right - border.Right }, paint);
        canvas.DrawRect(box with { Top = box.Bottom - border.Bottom }, paint);
    }
}
