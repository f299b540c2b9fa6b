namespace Purrloom.Engine;

/// <summary>A device on a worker, and a thread that draws on it.</summary>
public interface IWorkerDevice
{
    /// <summary>
    /// Draws on the worker's device, over whatever is there, and answers once the device has carried it out; or at
    /// once, without drawing it, if <paramref name="dropped"/> is cancelled before it has begun; cancelled after, it is
    /// drawn on no further device.
    /// </summary>
    Task Draw(AheadDrawing drawing, CancellationToken dropped);
}
