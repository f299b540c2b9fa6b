using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// In a recording for the worker's device: waits there until the driver has carried out what came before, unless the
/// drawing is told to stop.
/// </summary>
internal sealed class WaitForTheDriver(AheadRecording recording) : SKDrawable
{
    protected override SKRect OnGetBounds() => SKRect.Empty;

    protected override void OnDraw(SKCanvas canvas)
    {
        if (!recording.IsStopped && canvas.Context is GRContext device)
            device.Flush(submit: true, synchronous: true);
    }
}
