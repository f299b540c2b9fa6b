namespace Purrloom.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,

    /// <summary>Draws back a little before it leaves.</summary>
    InBack,

    /// <summary>Overshoots a little before it settles.</summary>
    OutBack,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far along a movement is when the fraction <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : t <= 0 ? 0 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };
}
