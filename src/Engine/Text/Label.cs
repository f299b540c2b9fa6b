using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>Text in its object's rectangle. It takes no hits unless told to.</summary>
public class Label : Graphic
{
    private const float ShrinkStep = 0.95f;

    private (string, TextFormat, Vector2, float, SystemLanguage) _laidOutFor;
    private TextLayout? _layout;
    private ScaleWatch _still;
    private MovingText? _moving;

    public Label() => (TakesHits, Color) = (false, Theme.Ink);

    public string Text
    {
        get;
        set => SetDrawn(ref field, value ?? "");
    } = "";

    public float FontSize { get; set => SetDrawn(ref field, value); } = Theme.BodySize;

    /// <summary>The text shrinks as far as this to fit its rectangle; 0 never shrinks it.</summary>
    public float MinFontSize { get; set => SetDrawn(ref field, value); }

    public FontFace Face { get; set => SetDrawn(ref field, value); }

    public bool Wraps { get; set => SetDrawn(ref field, value); }

    public bool ReadsTags { get; set => SetDrawn(ref field, value); } = true;

    public float LineHeight { get; set => SetDrawn(ref field, value); } = 1.35f;

    public TextAlign Align { get; set => SetDrawn(ref field, value); } = TextAlign.Center;

    /// <summary><see cref="TextAlign.Start"/> is the top.</summary>
    public TextAlign VerticalAlign { get; set => SetDrawn(ref field, value); } = TextAlign.Center;

    public Color OutlineColor { get; set => SetDrawn(ref field, value); } = Theme.Ink;

    public float OutlineWidth { get; set => SetDrawn(ref field, value); }

    /// <summary>The width at full size and without wrapping.</summary>
    public float PreferredWidth => TextLayout.Of(Text, Format with { WrapAt = float.PositiveInfinity }).Width;

    /// <summary>The height at full size, wrapped to the rectangle if the label wraps.</summary>
    public float PreferredHeight => TextLayout.Of(Text, Format).Height;

    /// <summary>The text as it is drawn, after any shrinking.</summary>
    public TextLayout Layout
    {
        get
        {
            var wanted = (Text, Format, SceneObject.Size, MinFontSize, Fonts.Language);
            if (_layout is null || wanted != _laidOutFor)
                (_layout, _laidOutFor) = (Fit(), wanted);
            return _layout;
        }
    }

    /// <summary>Whether the text as it is drawn stays inside the rectangle with every word whole.</summary>
    public bool Fits => FitsRectangle(Layout);

    private TextFormat Format =>
        new(FontSize, Face, Wraps ? SceneObject.Size.X : float.PositiveInfinity, Align, ReadsTags, LineHeight);

    /// <summary>The number of the link under a point of the screen, counting from 0; -1 if there is none.</summary>
    public int LinkAt(Vector2 screenPoint) =>
        Links().Where(link => link.Bounds.Contains(screenPoint)).Select(link => link.Number).FirstOrDefault(-1);

    /// <summary>Where each piece of each link lies on the screen.</summary>
    public IEnumerable<(int Number, Rect Bounds)> Links()
    {
        var (corner, toWorld) = (Corner(), Matrix3x2.CreateScale(1, -1) * SceneObject.LocalToWorld);
        return Layout.Links().Select(link => (link.Link,
            new Rect(corner.X + link.Box.Left, corner.Y + link.Box.Top, link.Box.Width, link.Box.Height).Transformed(toWorld)));
    }

    /// <summary>Text that does not fit may spill out of the rectangle, and marks rise above a line.</summary>
    protected internal override void AddFootprint(Footprint footprint, SKRect box)
    {
        var (corner, layout) = (Corner(), Layout);
        var reach = OutlineWidth + (FontSize / 2);
        footprint.Add(SKRect.Inflate(SKRect.Union(box, SKRect.Create(corner.X, corner.Y, layout.Width, layout.Height)), reach, reach));
    }

    protected override void Draw(Painter painter)
    {
        var corner = Corner();
        if (_still.IsGrowingOrShrinking(painter.PixelScale) || painter.IsInMotion)
        {
            _moving ??= new MovingText();
            _moving.Draw(painter, this, corner);

            // Drawn again in the next frame that is drawn, and sharp then if it has come to rest.
            HasChanged = true;
            return;
        }

        DisposeMovingText();
        if (OutlineWidth > 0)
            Layout.DrawOutline(painter, corner, OutlineColor.Faded(Color.A), OutlineWidth);
        Layout.Draw(painter, corner, Color);
    }

    protected override void OnDestroyed() => DisposeMovingText();

    private void DisposeMovingText()
    {
        _moving?.Dispose();
        _moving = null;
    }

    private SKPoint Corner()
    {
        var (rect, layout) = (SceneObject.Rect, Layout);
        return new SKPoint(
            rect.Min.X + ((rect.Width - layout.Width) * TextLayout.Fraction(Align)),
            -rect.Max.Y + ((rect.Height - layout.Height) * TextLayout.Fraction(VerticalAlign)));
    }

    private TextLayout Fit()
    {
        var format = Format;
        var layout = TextLayout.Of(Text, format);
        while (MinFontSize > 0 && format.Size > MinFontSize && !FitsRectangle(layout))
        {
            format = format with { Size = Math.Max(MinFontSize, format.Size * ShrinkStep) };
            layout = TextLayout.Of(Text, format);
        }

        return Wraps && Align == TextAlign.Center ? Balanced(layout, format) : layout;
    }

    /// <summary>Narrows the text as far as it can go without another line, so that no word is left alone on the last.</summary>
    private TextLayout Balanced(TextLayout layout, TextFormat format)
    {
        while (layout.LineCount > 1)
        {
            format = format with { WrapAt = Math.Min(layout.Width, format.WrapAt) * ShrinkStep };
            var narrower = TextLayout.Of(Text, format);
            if (narrower.LineCount > layout.LineCount || narrower.CutsWords || narrower.Width >= layout.Width)
                break;
            layout = narrower;
        }

        return layout;
    }

    // A single line may be higher than its rectangle: most of a line's height is air.
    private bool FitsRectangle(TextLayout layout) => layout.Width <= SceneObject.Size.X + 0.5f && !layout.CutsWords
        && (layout.LineCount <= 1 || layout.Height <= SceneObject.Size.Y + 0.5f);

    /// <summary>
    /// Whether a label is drawn at another size than in the frame before, as while a window springs open. What has come
    /// to rest has exactly the size it had. At the top of a spring two frames can draw it at nearly one size, so a size
    /// that is only nearly the same counts as still only if it is so in the frame before that as well: compared with the
    /// frame before alone, the top would count as still: its glyphs would be rasterised at that size, and its pictures
    /// made again in the next frame, in the middle of the opening.
    /// </summary>
    private struct ScaleWatch
    {
        private int _frame;
        private float _scale;
        private float _scaleBefore;
        private float _scaleBeforeThat;

        /// <summary>The first frame that draws it counts as still; so do further drawings in the same frame.</summary>
        public bool IsGrowingOrShrinking(float scale)
        {
            if (_frame != Clock.Frame)
            {
                var before = _scale == 0 ? scale : _scale;
                (_frame, _scaleBeforeThat, _scaleBefore, _scale) = (Clock.Frame, _scaleBefore == 0 ? before : _scaleBefore, before, scale);
            }

            var (tolerance, change) = (_scale * 1e-4f, MathF.Abs(_scale - _scaleBefore));
            return change != 0 && (change > tolerance || MathF.Abs(_scale - _scaleBeforeThat) > tolerance);
        }
    }

    /// <summary>
    /// The text drawn once into pictures of its own, which are drawn in its place at whatever size the label has while
    /// that keeps changing. Glyphs drawn at a new size are rasterised afresh on the processor, and a window of text
    /// that springs open would otherwise pay that for every glyph in every frame. The pictures are made at the size
    /// that the label has on the screen at rest, or larger, so that they are seldom enlarged much; once the label keeps
    /// still, it is drawn sharp again. The outline and the letters have a picture each, faded apart as when drawn.
    /// </summary>
    private sealed class MovingText : IDisposable
    {
        /// <summary>
        /// How far a picture may be enlarged before it is made again at the larger size. A title that springs open
        /// grows a tenth past its size at rest, and twice that where it stands scaled up; made again at each tenth, a
        /// large one would be rasterised afresh in two of those frames. Enlarged, it is a little soft only while it moves.
        /// </summary>
        private const float MostEnlargement = 1.4f;

        private SKImage? _outline;
        private SKImage? _letters;
        private (TextLayout, Color, Color, float) _madeOf;
        private float _madeAt;
        private SKRect _bounds;

        public void Draw(Painter painter, Label label, SKPoint corner)
        {
            var scale = painter.PixelScale;
            var content = (label.Layout, label.Color.WithAlpha(1), label.OutlineColor, label.OutlineWidth);
            if (_letters is null || content != _madeOf || scale > _madeAt * MostEnlargement)
                Make(painter, label, Math.Max(scale, painter.ScreenScale), content);

            var placed = SKRect.Create(corner.X + _bounds.Left, corner.Y + _bounds.Top, _bounds.Width, _bounds.Height);
            foreach (var picture in (ReadOnlySpan<SKImage?>)[_outline, _letters])
            {
                if (picture is not null)
                    painter.Canvas.DrawImage(picture, placed, WaysOfDrawing.Smooth, painter.Tint(Color.White.WithAlpha(label.Color.A)));
            }
        }

        public void Dispose()
        {
            _outline?.Dispose();
            _letters?.Dispose();
            (_outline, _letters) = (null, null);
        }

        private void Make(Painter painter, Label label, float scale, (TextLayout, Color, Color, float) content)
        {
            Dispose();
            var (layout, letters, outline, width) = content;
            var reach = width + (label.FontSize / 2);
            _bounds = SKRect.Inflate(SKRect.Create(0, 0, layout.Width, layout.Height), reach, reach);
            var size = new SKSizeI(
                WaysOfDrawing.RemadeSide(Math.Max(1, (int)MathF.Ceiling(_bounds.Width * scale))),
                WaysOfDrawing.RemadeSide(Math.Max(1, (int)MathF.Ceiling(_bounds.Height * scale))));
            if (width > 0)
                _outline = Picture(painter, size, () => layout.DrawOutline(painter, SKPoint.Empty, outline, width));
            _letters = Picture(painter, size, () => layout.Draw(painter, SKPoint.Empty, letters));
            (_madeOf, _madeAt) = (content, scale);
        }

        /// <summary>Drawn on the processor: made on the device, it switched the device from the window and back in the frame.</summary>
        private SKImage Picture(Painter painter, SKSizeI size, Action draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            var (canvas, opacity) = (painter.Canvas, painter.Opacity);
            try
            {
                surface.Canvas.Clear(SKColors.Transparent);
                surface.Canvas.Scale(size.Width / _bounds.Width, size.Height / _bounds.Height);
                surface.Canvas.Translate(-_bounds.Left, -_bounds.Top);
                (painter.Canvas, painter.Opacity) = (surface.Canvas, 1);
                draw();
            }
            finally
            {
                (painter.Canvas, painter.Opacity) = (canvas, opacity);
            }

            return surface.Snapshot();
        }
    }
}
