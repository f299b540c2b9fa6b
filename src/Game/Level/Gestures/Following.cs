using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Level.Gestures;

/// <summary>The smoothing that keeps the picture from jittering under a finger.</summary>
internal static class Following
{
    /// <summary>This frame's step towards the goal; a speed of 0 or less arrives at once.</summary>
    public static Vector2 Step(Vector2 current, Vector2 goal, float speed) =>
        speed <= 0 ? goal : Vector2.Lerp(current, goal, Math.Clamp(speed * Clock.SmoothDelta, 0, 1));
}
