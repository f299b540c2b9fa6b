namespace Purrloom.Engine;

/// <summary>The view of the scene. World space is laid out in screen pixels, so the two coincide.</summary>
public sealed class Camera
{
    private Camera()
    {
    }

    public static Camera Main { get; } = new();

    public Vector2 ScreenToWorld(Vector2 screenPoint) => screenPoint;
}
