using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Screens;

/// <summary>The settings of one step of the award's flight. Times are seconds.</summary>
internal sealed record CoinStepOneAnimation
{
    public int RandomMinX { get; init; }

    public int RandomMaxX { get; init; }

    public int RandomMinY { get; init; }

    public int RandomMaxY { get; init; }

    public float Duration { get; init; }

    public Ease TimeEase { get; init; }

    /// <summary>Between one copy and the next.</summary>
    public float Interval { get; init; }

    public float StartScale { get; init; } = 1;

    public float EndScale { get; init; } = 1;

    /// <summary>A random offset within the two ranges.</summary>
    public Vector2 Scatter() => new(Chance.Range((float)RandomMinX, RandomMaxX), Chance.Range((float)RandomMinY, RandomMaxY));
}
