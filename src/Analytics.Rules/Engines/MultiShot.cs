using Purrloom.Engine;

namespace Purrloom.Analytics.Rules;

internal static class MultiShot
{
    /// <summary>So that a mistyped rate can neither freeze a frame nor keep the frames that follow busy for long.</summary>
    private const int MostWholeShots = 1000;

    /// <summary>How often one firing sends: the rate's whole part, and once more with its fraction as the chance.</summary>
    public static int Count(float rate) =>
        (int)Math.Clamp(MathF.Floor(rate), 0, MostWholeShots) + (Chance.Value < rate % 1 ? 1 : 0);
}
