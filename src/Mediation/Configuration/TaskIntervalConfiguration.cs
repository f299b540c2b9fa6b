using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Configuration;

internal static class TaskIntervalConfiguration
{
    /// <summary>The pause before each start in a parallel group, which spreads the starts over frames.</summary>
    public static WaitForFrames Interval4ParallaxRequest => new(1);
}
