/*
 * Draws a wheel of fading white rays once and shows it tinted, sized and slowly turning. Turning
 * makes a new object at each call, but they share the one sprite that Rays keeps.
 */
using Purrloom.Engine;
using SkiaSharp;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Art;

/// <summary>Rays of light behind something good.</summary>
internal static class Sunburst
{
    private const int Radius = 400;
    private const int RayCount = 14;

    /// <summary>Of fixed pixels: the rays are soft, however large they are shown.</summary>
    [ProcessWide("A picture drawn once, on first use")]
    private static Sprite Rays => field ??= Draw();

    public static SceneObject Turning(float width, Color color)
    {
        var rays = Picture("Rays", Rays, color).Sized(width, width);
        // Turns by one ray's share, 360 / 14 or about 25.7 degrees, after which the wheel looks
        // the same, so the loop restarts without a jump.
        rays.Idling(3).Rotation(rays, (0, 0), (3, -360f / RayCount, Ease.Linear));
        return rays;
    }

    private static Sprite Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(2 * Radius, 2 * Radius));
        using var fading = SKShader.CreateRadialGradient(
            SKPoint.Empty, Radius, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fading };
        surface.Canvas.Translate(Radius, Radius);
        // A ray is about 12.9 degrees wide, half its share, so gaps and rays are equal.
        for (var ray = 0; ray < RayCount; ray++)
            surface.Canvas.DrawArc(new SKRect(-Radius, -Radius, Radius, Radius), 360f * ray / RayCount, 180f / RayCount, true, paint);

        // A glow hides the point where they meet.
        surface.Canvas.Scale(0.4f);
        // The scale shrinks the gradient with the circle, to a radius of 160. Drawing it twice
        // makes the middle denser.
        surface.Canvas.DrawCircle(0, 0, Radius, paint);
        surface.Canvas.DrawCircle(0, 0, Radius, paint);
        return Sprite.FromImage(surface.Snapshot());
    }
}
