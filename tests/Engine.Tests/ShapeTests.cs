using SkiaSharp;

namespace Purrloom.Engine.Tests;

public sealed class ShapeTests
{
    [Theory]
    [InlineData(100f, 1f, false)]
    [InlineData(0.3f, 1f, true)]
    [InlineData(100f, 0.004f, true)]
    public void Corners_are_rounded_unless_by_less_than_half_a_pixel(float radius, float scale, bool isSquare)
    {
        using var host = new TestHost();
        var shape = new SceneObject("Shape").Sized(400 / scale, 400 / scale).Add(new Shape { Color = Color.Black, Radius = radius });
        shape.SceneObject.LocalScale = new Vector2(scale);
        host.Step();

        // Drawn a pixel to a unit, the shape stands 400 pixels square in the middle; its corner pixel is inside a
        // square and outside any rounding of more than a few pixels.
        using var photograph = Stage.Photograph(Screen.Height);
        using var bitmap = SKBitmap.FromImage(photograph);
        var corner = new SKPointI((photograph.Width - 400) / 2, (photograph.Height - 400) / 2);

        Assert.Equal(isSquare, bitmap.GetPixel(corner.X, corner.Y) == SKColors.Black);
        Assert.Equal(SKColors.Black, bitmap.GetPixel(photograph.Width / 2, photograph.Height / 2));
    }
}
