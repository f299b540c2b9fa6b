/*
 * Paints the margins around the scaled logical screen with a repeating tile, then a shadow along
 * the screen's edge. Draw works out the screen's rectangle anew from the viewport on each call.
 * The tile is rendered once, on the first draw that needs it, and Paper keeps its shader.
 */
using SkiaSharp;

namespace Purrloom.Desktop;

/// <summary>Fills what the logical screen leaves of the window with paw-print wrapping paper.</summary>
internal sealed class Surround
{
    private const int Tile = 180;
    private const float ShadowWidth = 14;

    private readonly SKPaint _shadow = new() { Color = Theme.Ink.WithAlpha(0.035f), IsStroke = true };

    private SKPaint Paper => field ??= new SKPaint { Shader = DrawTile() };

    public void Draw(SKCanvas canvas, Viewport view)
    {
        var (corner, size) = (view.Corner, Screen.Size * view.Scale);
        if (view.Width - size.X < 0.5f && view.Height - size.Y < 0.5f)
            return;

        // Only the margins are painted: under software GL every pixel that is painted twice shows in the frame time.
        var screen = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        // Each strip reaches one pixel into the screen, so that a fractional edge leaves no gap.
        canvas.DrawRect(new SKRect(0, 0, screen.Left + 1, view.Height), Paper);
        canvas.DrawRect(new SKRect(screen.Right - 1, 0, view.Width, view.Height), Paper);
        canvas.DrawRect(new SKRect(0, 0, view.Width, screen.Top + 1), Paper);
        canvas.DrawRect(new SKRect(0, screen.Bottom - 1, view.Width, view.Height), Paper);
        // Inflating by half the stroke's width puts its inner edge on the screen's edge, so widths
        // 14, 12 down to 2 pile up seven layers in the nearest two pixels and one in the outermost
        // two.
        for (var reach = ShadowWidth; reach > 0; reach -= 2)
        {
            _shadow.StrokeWidth = reach;
            canvas.DrawRect(SKRect.Inflate(screen, reach / 2, reach / 2), _shadow);
        }
    }

    private static SKShader DrawTile()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Tile, Tile));
        using var ink = new SKPaint { IsAntialias = true, Color = Theme.Brown.WithAlpha(0.13f) };
        var canvas = surface.Canvas;
        canvas.Clear(Theme.Sand);
        // The prints, centred at 45 and 135, reach less than 24 from their centres, so none is cut
        // at the tile's edge.
        foreach (var (at, turn) in (ReadOnlySpan<(float, float)>)[(Tile * 0.25f, -24), (Tile * 0.75f, 20)])
        {
            canvas.Save();
            canvas.Translate(at, at);
            canvas.RotateDegrees(turn);
            canvas.DrawOval(0, 8, 13, 10.5f, ink);
            foreach (var toe in (ReadOnlySpan<SKPoint>)[new(-16, -5), new(-6, -14), new(6, -14), new(16, -5)])
                canvas.DrawOval(toe.X, toe.Y, 4.8f, 6.2f, ink);
            canvas.Restore();
        }

        using var tile = surface.Snapshot();
        return tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
    }
}
