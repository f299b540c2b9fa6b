using SkiaSharp;

namespace Purrloom.Desktop;

/// <summary>What the worker's devices draw on, in the buffer of its connection: the window's kind of target, and a surface.</summary>
internal sealed class WorkerBuffer : IDisposable
{
    /// <param name="view">The window's size that it was fitted to; <paramref name="size"/> is its own.</param>
    public WorkerBuffer(GRContext device, Viewport view, Viewport size)
    {
        (View, Size) = (view, size);
        Target = new GRBackendRenderTarget(
            (int)size.Width, (int)size.Height, 0, GameWindow.StencilBits, new GRGlFramebufferInfo(0, GameWindow.Rgba8));
        Surface = SKSurface.Create(device, Target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public Viewport View { get; }

    public Viewport Size { get; }

    public GRBackendRenderTarget Target { get; }

    public SKSurface? Surface { get; }

    public void Dispose()
    {
        Surface?.Dispose();
        Target.Dispose();
    }
}
