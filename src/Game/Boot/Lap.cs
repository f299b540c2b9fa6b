using System.Globalization;
using Purrloom.Engine;

namespace Purrloom.Game.Boot;

/// <summary>Measures real time from the moment it was started, and prints as the seconds so far.</summary>
internal readonly struct Lap(TimeSpan start)
{
    public float Seconds => (float)(Clock.Elapsed - start).TotalSeconds;

    public static Lap Start() => new(Clock.Elapsed);

    public override string ToString() => Seconds.ToString(CultureInfo.InvariantCulture);
}
