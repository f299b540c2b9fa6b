using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// Draws SVG path data on a canvas in the picture-book manner: flat paint, a crescent of shade, an ink line. Y is down.
/// The game's screens, the placeholder ads and the window's icon are all drawn with it.
/// </summary>
public sealed class Brush(SKCanvas canvas) : IDrawingHand
{
    /// <summary>Lines keep their width in a scaled part of a drawing, as they would from one pen.</summary>
    private float _scale = 1;

    public float InkWidth { get; set; } = Theme.InkWidth;

    public Color InkColor { get; set; } = Theme.Ink;

    /// <summary>Paints and outlines a shape.</summary>
    /// <param name="shade">The depth of the shade along its lower right edge.</param>
    /// <param name="details">Drawn inside the shape, under the shade.</param>
    public void Shape(string figure, Color fill, float shade = 0, Action? details = null)
    {
        using var path = Parse(figure);
        Paint(path, fill, shade, details);
    }

    /// <summary>A shape like a bent sausage along a line: a tail, a leg, a letter.</summary>
    public void Tube(string line, float width, Color fill, float shade = 0, Action? details = null)
    {
        using var spine = Parse(line);
        using var pen = Pen(fill, width);
        using var overlapping = pen.GetFillPath(spine, 4);
        using var path = overlapping.Simplify() ?? new SKPath(overlapping);
        Paint(path, fill, shade, details);
    }

    /// <summary>A star or any other polygon with its corners rounded off.</summary>
    public void Plump(string polygon, float rounding, Color fill, float shade = 0, Action? details = null)
    {
        using var sharp = Parse(polygon);
        using var corners = SKPathEffect.CreateCorner(rounding);
        using var paint = new SKPaint { PathEffect = corners };
        using var path = paint.GetFillPath(sharp, 4);
        Paint(path, fill, shade, details);
    }

    /// <summary>Paint without an outline.</summary>
    public void Fill(string figure, Color color)
    {
        using var path = Parse(figure);
        Fill(path, color);
    }

    /// <summary>Paint that changes colour from one height to another.</summary>
    public void Wash(string figure, float top, Color topColor, float bottom, Color bottomColor)
    {
        using var path = Parse(figure);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, bottom), [(SKColor)topColor, bottomColor], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A line in ink, as wide as the outlines times <paramref name="weight"/>.</summary>
    public void Line(string line, float weight = 1) => Stroke(line, InkWidth * weight / _scale, InkColor);

    /// <summary>A line of paint, whose width is scaled with the drawing.</summary>
    public void Stroke(string line, float width, Color color, float dash = 0)
    {
        using var path = Parse(line);
        using var pen = Pen(color, width);
        using var dashes = dash > 0 ? SKPathEffect.CreateDash([dash, dash + width], 0) : null;
        pen.PathEffect = dashes;
        canvas.DrawPath(path, pen);
    }

    /// <summary>Square-cut stripes across a line, as on a tabby's tail.</summary>
    public void Bands(string line, float width, Color color)
    {
        using var path = Parse(line);
        using var pen = Pen(color, width);
        using var stripes = SKPathEffect.CreateDash([24, 40], 0);
        (pen.StrokeCap, pen.PathEffect) = (SKStrokeCap.Butt, stripes);
        canvas.DrawPath(path, pen);
    }

    /// <summary>Until disposed, draws about another origin. Degrees are clockwise; a negative scale mirrors.</summary>
    public DrawingScope At(float x, float y, float scale = 1, float degrees = 0)
    {
        var (saved, outer) = (canvas.Save(), _scale);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale, Math.Abs(scale));
        _scale *= Math.Abs(scale);
        return new DrawingScope(() =>
        {
            canvas.RestoreToCount(saved);
            _scale = outer;
        });
    }

    public DrawingScope Mirrored() => At(0, 0, scale: -1);

    private static SKPath Parse(string figure) =>
        SKPath.ParseSvgPathData(figure) ?? throw new FormatException($"Not a path: {figure}");

    private static SKPaint Pen(Color color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private void Fill(SKPath path, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    private void Paint(SKPath path, Color fill, float shade, Action? details)
    {
        Fill(path, fill);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(path, antialias: true);
            details?.Invoke();
            if (shade > 0)
            {
                canvas.Translate(-shade * 0.6f, -shade);
                canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);

                // Not a flood of the clip, which would measure as endless.
                using var paint = new SKPaint { Color = Theme.Shadow };
                canvas.DrawRect(SKRect.Inflate(path.Bounds, shade, shade), paint);
            }
        }

        if (InkWidth <= 0)
            return;

        // Going round twice, a little apart, makes the line swell and thin as a nib's does.
        var width = InkWidth / _scale;
        using var pen = Pen(InkColor, width * 0.86f);
        canvas.DrawPath(path, pen);
        using (At(width * 0.14f, width * 0.22f))
            canvas.DrawPath(path, pen);
    }
}
