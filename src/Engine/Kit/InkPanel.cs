using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// A rounded card with a hand-drawn outline and a soft shadow. It is drawn again whenever its size or look changes,
/// so animate its scale rather than its size.
/// </summary>
public sealed class InkPanel : Graphic
{
    private const float Margin = 64;
    private const float Wobble = 1.7f;

    private (SKSize, Color, Color, float, float, float, bool) _drawnFor;
    private Sprite? _sprite;

    public Color Fill { get; set => SetDrawn(ref field, value); } = Theme.Paper;

    public Color Outline { get; set => SetDrawn(ref field, value); } = Theme.Ink;

    public float OutlineWidth { get; set => SetDrawn(ref field, value); } = Theme.InkWidth;

    public float Radius { get; set => SetDrawn(ref field, value); } = 72;

    /// <summary>The height of a darker band along the bottom, which makes a button look raised.</summary>
    public float Lip { get; set => SetDrawn(ref field, value); }

    public bool HasShadow { get; set => SetDrawn(ref field, value); } = true;

    protected override void Draw(Painter painter)
    {
        var size = painter.Box.Size;
        if (size.Width < 1 || size.Height < 1)
            return;

        var look = (size, Fill, Outline, OutlineWidth, Radius, Lip, HasShadow);
        if (_sprite is null || look != _drawnFor)
        {
            _sprite?.Dispose();
            (_sprite, _drawnFor) = (CardOf(size), look);
        }

        _sprite.Draw(painter, SKRect.Inflate(painter.Box, Margin, Margin), Color);
    }

    protected override void OnDestroyed() => _sprite?.Dispose();

    // Apart from Draw, which would otherwise allocate the closure in every frame.
    private Sprite CardOf(SKSize size) =>
        Sprite.Drawn(size.Width + (2 * Margin), size.Height + (2 * Margin), canvas => DrawCard(canvas, size));

    private void DrawCard(SKCanvas canvas, SKSize size)
    {
        canvas.Translate(Margin, Margin);
        using var edge = Edge(size);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (HasShadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 13);
            (paint.Color, paint.MaskFilter) = (Theme.Ink.WithAlpha(0.26f), blur);
            DrawShifted(canvas, edge, 16, paint);
            paint.MaskFilter = null;
        }

        paint.Color = Lip > 0 ? Color.Lerp(Fill, Theme.Brown, 0.3f) * new Color(0.97f, 0.92f, 0.88f) : Fill;
        canvas.DrawPath(edge, paint);
        if (Lip > 0)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(edge, antialias: true);
            paint.Color = Fill;
            DrawShifted(canvas, edge, -Lip, paint);
        }

        (paint.Color, paint.Style, paint.StrokeWidth) = (Outline, SKPaintStyle.Stroke, OutlineWidth);
        if (OutlineWidth > 0)
            canvas.DrawPath(edge, paint);
    }

    private static void DrawShifted(SKCanvas canvas, SKPath path, float down, SKPaint paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(0, down);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The rounded rectangle, pushed in and out by two slow waves that meet themselves all the way round.</summary>
    private SKPath Edge(SKSize size)
    {
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(SKRect.Create(size), radius, radius, SKPathDirection.Clockwise);
        using var even = builder.Detach();
        using var measure = new SKPathMeasure(even, forceClosed: true);

        var points = new SKPoint[Math.Max(24, (int)(measure.Length / 6))];
        var (slow, quick) = (MathF.Ceiling(measure.Length / 520), MathF.Ceiling(measure.Length / 190));
        for (var i = 0; i < points.Length; i++)
        {
            var turn = MathF.Tau * i / points.Length;
            measure.GetPositionAndTangent(measure.Length * i / points.Length, out var point, out var tangent);
            var push = Wobble * (MathF.Sin((turn * slow) + size.Width) + (0.45f * MathF.Sin((turn * quick) + size.Height)));
            points[i] = new SKPoint(point.X + (tangent.Y * push), point.Y - (tangent.X * push));
        }

        builder.AddPoly(points, true);
        return builder.Detach();
    }
}
