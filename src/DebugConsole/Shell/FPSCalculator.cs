using Purrloom.Engine;

namespace NDB.Box;

/// <summary>Counts frames, and publishes their rate about once a second.</summary>
internal sealed class FPSCalculator
{
    private int _frameNumber;
    private float _lastShowFPSTime;

    public int FPS { get; private set; }

    /// <summary>Call it once a frame.</summary>
    public void UpdateEvent()
    {
        _frameNumber++;
        var now = Clock.RealTime;
        if (now - _lastShowFPSTime is >= 1 and var elapsed)
            (FPS, _frameNumber, _lastShowFPSTime) = ((int)(_frameNumber / elapsed), 0, now);
    }
}
