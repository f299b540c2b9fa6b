using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// What the worker's device is given to draw: in a buffer of the window's size, on its own device and then again on as
/// many fresh devices of their own. The canvas that <see cref="Draw"/> is given draws on the device that it draws with;
/// once the token it is given is cancelled, for the worker is closing, it draws nothing more and waits for nothing.
/// </summary>
public sealed record AheadDrawing(Viewport View, int FreshDevices, Action<SKCanvas, CancellationToken> Draw);
