using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

// Drawing the scene: whole, in parts over the frame before, or as a photograph without a window.
public static partial class Stage
{
    /// <summary>
    /// Draws again, over the frame drawn before, only the damage that <see cref="HasChangedSinceShown(Viewport, Damage)"/>
    /// has just found.
    /// </summary>
    public static void DrawDamage(SKCanvas canvas, Viewport view, Damage damage)
    {
        if (damage.IsWhole)
        {
            Draw(canvas, view);
            return;
        }

        if (IsAnyToRecord)
            RecordAhead(view);
        if (Rehearsals.Count > 0)
            DrawRehearsals(canvas, view);
        var shown = CollectionsMarshal.AsSpan(Shown);
        foreach (var rectangle in damage.Rectangles)
        {
            var depth = canvas.Save();
            canvas.ClipRect(rectangle);
            DrawItems(canvas, view, shown, rectangle, isRehearsal: false);
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>Draws the logical screen, and nothing outside it.</summary>
    public static void Draw(SKCanvas canvas, Viewport view)
    {
        if (IsAnyToRecord)
            RecordAhead(view);
        if (Rehearsals.Count > 0)
            DrawRehearsals(canvas, view);
        var items = Collect();
        MeasureFootprints(items, view);
        FindHidden(items, view);
        DrawItems(canvas, view, items, null, isRehearsal: false);
        Items.Clear();
        _footprints.Clear();
    }

    /// <param name="within">If given, only what reaches into it is drawn.</param>
    /// <param name="isRehearsal">
    /// Drawn out of sight, over what is there: nothing is left out for being hidden, and nothing is cleared first.
    /// </param>
    private static void DrawItems(SKCanvas canvas, Viewport view, Span<Item> items, SKRectI? within, bool isRehearsal)
    {
        var painter = _painter ??= new Painter();
        (painter.Canvas, painter.ScreenScale) = (canvas, view.Scale);
        var toSurface = view.Matrix;
        var outermost = canvas.Save();
        canvas.ClipRect(ToSkia(Screen.Bounds.Transformed(toSurface)));
        if (!isRehearsal)
            canvas.Clear(Background);

        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var matrix = FlipY * item.ToWorld * toSurface;
            if (item.Opacity <= 0 || matrix.GetDeterminant() == 0 || (!isRehearsal && item.IsHidden)
                || (within is { } part && !part.IntersectsWith(item.Bounds)))
            {
                continue;
            }

            var depth = canvas.Save();
            if (item.Clip != Screen.Bounds)
                canvas.ClipRect(ToSkia(item.Clip.Transformed(toSurface)));
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            painter.Box = ToSkia(item.Rect.Transformed(FlipY));
            painter.Opacity = item.Opacity;
            painter.PixelScale = Math.Max(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
            EngineLog.Guard(item.Graphic, static graphic => graphic.Paint(_painter!));
            canvas.RestoreToCount(depth);
            if (painter.Recording is { } recording && (i + 1) % AheadRecording.ObjectsAtOnce == 0)
                canvas.DrawDrawable(recording.DriverWait, 0, 0);
        }

        canvas.RestoreToCount(outermost);
    }

    /// <summary>Draws the screen without a window, <paramref name="height"/> pixels high.</summary>
    public static SKImage Photograph(int height = Screen.Height / 2)
    {
        var width = (int)Math.Round((double)Screen.Width * height / Screen.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Background);
        Draw(surface.Canvas, new Viewport(width, height));
        return surface.Snapshot();
    }

    /// <summary>Writes a <see cref="Photograph"/> as a PNG file.</summary>
    public static void SavePhotograph(string path, int height = Screen.Height / 2)
    {
        using var image = Photograph(height);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(path, png.SaveTo);
    }
}
