using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// A rounded card with a hand-drawn outline and a soft shadow, and perhaps a running stitch inside its edge. It is
/// drawn again whenever its size or look changes, so animate its scale rather than its size.
/// </summary>
public sealed class InkPanel : Graphic
{
    private const float Margin = 64;
    private const float Wobble = 1.7f;
    private const float Thread = 6;

    /// <summary>
    /// The stitches are part of the card's picture: a dashed line is dear to draw on software GL, and drawn on its own
    /// it would be drawn in every frame, and again in each part of a frame that draws only what has changed.
    /// </summary>
    private static readonly SKPathEffect Stitch = SKPathEffect.CreateDash([22, 22], 0);

    private Look? _drawnFor;
    private Sprite? _sprite;

    public Color Fill { get; set => SetDrawn(ref field, value); } = Theme.Paper;

    public Color Outline { get; set => SetDrawn(ref field, value); } = Theme.Ink;

    public float OutlineWidth { get; set => SetDrawn(ref field, value); } = Theme.InkWidth;

    public float Radius { get; set => SetDrawn(ref field, value); } = 72;

    /// <summary>The height of a darker band along the bottom, which makes a button look raised.</summary>
    public float Lip { get; set => SetDrawn(ref field, value); }

    public bool HasShadow { get; set => SetDrawn(ref field, value); } = true;

    /// <summary>How far inside the edge a running stitch goes round; at 0 there is none.</summary>
    public float Seam { get; set => SetDrawn(ref field, value); }

    /// <summary>With its shadow.</summary>
    protected internal override void AddFootprint(Footprint footprint, SKRect box) => footprint.Add(SKRect.Inflate(box, Margin, Margin));

    /// <summary>An opaque card hides what lies behind it inside its rounded corners and its wobble.</summary>
    protected internal override SKRect Hides(SKRect box)
    {
        if (Fill.A < 1 || Color.A < 1)
            return SKRect.Empty;

        var inset = ((1 - MathF.Sqrt(0.5f)) * Math.Min(Radius, Math.Min(box.Width, box.Height) / 2)) + (2 * Wobble);
        return box.Width > 2 * inset && box.Height > 2 * inset ? SKRect.Inflate(box, -inset, -inset) : SKRect.Empty;
    }

    protected override void Draw(Painter painter)
    {
        var size = painter.Box.Size;
        if (size.Width < 1 || size.Height < 1)
            return;

        var look = new Look(size, Fill, Outline, OutlineWidth, Radius, Lip, HasShadow, Seam);
        var into = SKRect.Inflate(painter.Box, Margin, Margin);

        // A panel drawn out of sight has not started and will not be told when it goes: it leaves the card to whoever shows it.
        if (!IsLive)
        {
            Cards.Peek(look).Draw(painter, into, Color);
            return;
        }

        if (_sprite is null || look != _drawnFor)
        {
            if (_drawnFor is { } old)
                Cards.Return(old);
            (_sprite, _drawnFor) = (Cards.Borrow(look), look);
        }

        _sprite.Draw(painter, into, Color);
    }

    protected override void OnDestroyed()
    {
        if (_drawnFor is { } look)
            Cards.Return(look);
        (_sprite, _drawnFor) = (null, null);
    }

    private static void DrawCard(SKCanvas canvas, Look look)
    {
        canvas.Translate(Margin, Margin);
        using var edge = Edge(look.Size, look.Radius);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (look.HasShadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 13);
            (paint.Color, paint.MaskFilter) = (Theme.Ink.WithAlpha(0.26f), blur);
            DrawShifted(canvas, edge, 16, paint);
            paint.MaskFilter = null;
        }

        paint.Color = look.Lip > 0 ? Color.Lerp(look.Fill, Theme.Brown, 0.3f) * new Color(0.97f, 0.92f, 0.88f) : look.Fill;
        canvas.DrawPath(edge, paint);
        if (look.Lip > 0)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(edge, antialias: true);
            paint.Color = look.Fill;
            DrawShifted(canvas, edge, -look.Lip, paint);
        }

        (paint.Color, paint.Style, paint.StrokeWidth) = (look.Outline, SKPaintStyle.Stroke, look.OutlineWidth);
        if (look.OutlineWidth > 0)
            canvas.DrawPath(edge, paint);
        if (look.Seam > 0)
            DrawSeam(canvas, look, paint);
    }

    /// <summary>Along the edge, a little rounder at the corners, in brown thread.</summary>
    private static void DrawSeam(SKCanvas canvas, Look look, SKPaint paint)
    {
        var seam = SKRect.Inflate(SKRect.Create(look.Size), -look.Seam, -look.Seam);
        var radius = Math.Max(0, look.Radius - look.Seam + Thread);
        (paint.Color, paint.StrokeWidth) = (Theme.Brown.WithAlpha(0.35f), Thread);
        (paint.StrokeCap, paint.PathEffect) = (SKStrokeCap.Round, Stitch);
        canvas.DrawRoundRect(seam, radius, radius, paint);
        paint.PathEffect = null;
    }

    private static void DrawShifted(SKCanvas canvas, SKPath path, float down, SKPaint paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(0, down);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The rounded rectangle, pushed in and out by two slow waves that meet themselves all the way round.</summary>
    private static SKPath Edge(SKSize size, float rounding)
    {
        var radius = Math.Min(rounding, Math.Min(size.Width, size.Height) / 2);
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

    private readonly record struct Look(
        SKSize Size, Color Fill, Color Outline, float OutlineWidth, float Radius, float Lip, bool HasShadow, float Seam);

    /// <summary>
    /// The cards drawn so far, shared by panels that look alike, so that a screen which opens again, or was drawn out
    /// of sight before, finds its cards rasterised. Those that no panel shows are kept until there are too many.
    /// </summary>
    private static class Cards
    {
        private const int MostUnused = 32;

        [ProcessWide("Cards drawn for a look, which is the same in every run")]
        private static readonly Dictionary<Look, Card> Known = [];

        /// <summary>The most recently given back first. Each card brings its own place in it, so that nothing is allocated.</summary>
        [ProcessWide("The known cards that no panel uses, which a later run may take up")]
        private static readonly LinkedList<Look> Unused = [];

        public static Sprite Borrow(Look look)
        {
            var card = Find(look);
            if (card.Users++ == 0)
                Unused.Remove(card.Place);
            return card.Sprite;
        }

        public static void Return(Look look)
        {
            if (Known.TryGetValue(look, out var card) && --card.Users == 0)
                Keep(card);
        }

        public static Sprite Peek(Look look) => Find(look).Sprite;

        private static Card Find(Look look)
        {
            if (Known.TryGetValue(look, out var card))
                return card;

            var sprite = Sprite.Drawn(look.Size.Width + (2 * Margin), look.Size.Height + (2 * Margin), canvas => DrawCard(canvas, look));
            Known[look] = card = new Card(sprite, new LinkedListNode<Look>(look));
            Keep(card);
            return card;
        }

        private static void Keep(Card card)
        {
            Unused.AddFirst(card.Place);
            while (Unused.Count > MostUnused)
            {
                var oldest = Unused.Last!;
                Unused.Remove(oldest);
                Known.Remove(oldest.Value, out var dropped);
                dropped!.Sprite.Dispose();
            }
        }

        private sealed class Card(Sprite sprite, LinkedListNode<Look> place)
        {
            public Sprite Sprite => sprite;

            public LinkedListNode<Look> Place => place;

            public int Users { get; set; }
        }
    }
}
