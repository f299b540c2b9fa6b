using SkiaSharp;

namespace Purrloom.Engine;

public static partial class Stage
{
    private static SceneObject? _rehearsed;
    private static Viewport? _lastView;

    /// <summary>
    /// Draws a subtree that nobody sees, as it would be drawn where it stands, and waits for the device to finish.
    /// Art that is rasterised when first shown, the device's programs for each way of drawing, glyphs and the code
    /// that draws them are all ready afterwards, so the first frame that shows the subtree costs no more than the next.
    /// The subtree may be hidden, and its components need not have started; nothing is drawn without a window.
    /// </summary>
    public static void Rehearse(SceneObject root)
    {
        if (Graphics is null || _lastView is not { } view || !root.Exists)
            return;

        var info = new SKImageInfo((int)view.Width, (int)view.Height, SKColorType.Rgba8888);
        using var surface = SKSurface.Create(Graphics, true, info, 0, GRSurfaceOrigin.BottomLeft);
        if (surface is null)
            return;

        _rehearsed = root;
        try
        {
            DrawItems(surface.Canvas, view, Collect());
        }
        finally
        {
            _rehearsed = null;
        }

        Graphics.Flush(submit: true, synchronous: true);
    }
}
