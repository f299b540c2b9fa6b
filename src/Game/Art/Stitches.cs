/*
 * Strokes a dashed rounded rectangle over the object's box, with a radius that can be changed and
 * a colour preset in the constructor.
 */
using Purrloom.Engine;
using SkiaSharp;

namespace Purrloom.Game.Art;

/// <summary>A running stitch along its object's rounded edge.</summary>
internal sealed class Stitches : Graphic
{
    private const float Thread = 6;

    private static readonly SKPathEffect Dashes = SKPathEffect.CreateDash([22, 22], 0);

    public Stitches() => (TakesHits, Color) = (false, Theme.Brown.WithAlpha(0.35f));

    public float Radius { get; set => SetDrawn(ref field, value); } = 48;

    /// <summary>
    /// The stroke is centred on the edge, so half its width, 3, falls outside the box.
    /// </summary>
    protected override void AddFootprint(Footprint footprint, SKRect box) =>
        footprint.Add(SKRect.Inflate(box, Thread / 2, Thread / 2));

    protected override void Draw(Painter painter)
    {
        var thread = painter.Stroke(Color, Thread);
        thread.PathEffect = Dashes;
        painter.Canvas.DrawRoundRect(painter.Box, Radius, Radius, thread);
        // Taken off again so that later use of this paint is not dashed.
        thread.PathEffect = null;
    }
}
