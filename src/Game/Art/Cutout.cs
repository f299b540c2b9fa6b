using System.Numerics;
using Purrloom.Engine;
using SkiaSharp;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Art;

/// <summary>
/// A drawing with the box that holds it, in the drawing's own coordinates. Cut-outs that share their coordinates fit
/// together when pinned into one object, like the pieces of a paper puppet.
/// </summary>
/// <param name="opaque">A part of the box that the drawing paints opaque all over, which hides what lies behind.</param>
internal sealed class Cutout(float left, float top, float right, float bottom, Action<Brush> draw, SKRect opaque = default)
{
    public Sprite Sprite { get; } = Sprite.Drawn(
        right - left,
        bottom - top,
        canvas =>
        {
            canvas.Translate(-left, -top);
            draw(new Brush(canvas));
        },
        opaque.IsEmpty ? opaque : SKRect.Create(opaque.Left - left, opaque.Top - top, opaque.Width, opaque.Height));

    /// <summary>A cut-out whose box is found by measuring the drawing.</summary>
    public static Cutout Around(Action<Brush> draw)
    {
        const float Reach = 4096;

        using var recorder = new SKPictureRecorder();
        draw(new Brush(recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true)));
        using var picture = recorder.EndRecording();
        var box = SKRect.Inflate(picture.CullRect, 4, 4);
        return new Cutout(box.Left, box.Top, box.Right, box.Bottom, draw);
    }

    /// <summary>The drawing with its origin on its parent's centre, turning and scaling about the given joint.</summary>
    public SceneObject Pin(string name, float jointX = 0, float jointY = 0) => Picture(name, Sprite)
        .Pivoted(new Vector2(jointX - left, bottom - jointY) / Sprite.Size)
        .At(jointX, -jointY);
}
