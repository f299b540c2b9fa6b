namespace Purrloom.Engine;

/// <summary>The usual tweens. Each starts from the value that its target has when its delay is over.</summary>
public static class Tweens
{
    public static Tween TweenScale(this SceneObject target, float to, float duration) =>
        target.TweenScale(new Vector2(to), duration);

    public static Tween TweenScale(this SceneObject target, Vector2 to, float duration) =>
        Towards(target, () => target.LocalScale, value => target.LocalScale = value, to, duration);

    public static Tween TweenSize(this SceneObject target, Vector2 toSizeDelta, float duration) =>
        Towards(target, () => target.SizeDelta, value => target.SizeDelta = value, toSizeDelta, duration);

    public static Tween TweenColor(this Graphic target, Color to, float duration) => new(target.SceneObject, duration, () =>
    {
        var from = target.Color;
        return t => target.Color = Color.Lerp(from, to, t);
    });

    public static Tween TweenAlpha(this UiGroup target, float to, float duration) => new(target.SceneObject, duration, () =>
    {
        var from = target.Alpha;
        return t => target.Alpha = float.Lerp(from, to, t);
    });

    /// <summary>Moves the local position through the points, along straight lines and at an even pace.</summary>
    public static Tween TweenPath(this SceneObject target, IEnumerable<Vector2> points, float duration) =>
        new(target, duration, () => Follow(target, [target.LocalPosition, .. points]));

    /// <summary>Rattles the local position to and fro, ever less, and ends where it began.</summary>
    /// <param name="shakes">How many times it swings.</param>
    /// <param name="randomness">How many degrees a swing may stray from going straight back.</param>
    public static Tween TweenShake(this SceneObject target, float duration, Vector2 strength, int shakes, float randomness = 90) =>
        new Tween(target, duration, () =>
        {
            var (rest, angle) = (target.LocalPosition, Chance.Range(0f, 360f));
            var points = new List<Vector2> { rest };
            for (var i = 0; i < shakes; i++)
            {
                angle += 180 + Chance.Range(-randomness, randomness);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
                points.Add(rest + (new Vector2(cos, sin) * strength * (1 - ((float)i / shakes))));
            }

            return Follow(target, [.. points, rest]);
        }).Eased(Ease.Linear);

    private static Tween Towards(SceneObject target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float duration) =>
        new(target, duration, () =>
        {
            var from = read();
            return t => write(t == 1 ? to : Vector2.Lerp(from, to, t));
        });

    private static Action<float> Follow(SceneObject target, Vector2[] points)
    {
        float[] legs = [.. points.Zip(points.Skip(1), Vector2.Distance)];
        var length = legs.Sum();
        return t =>
        {
            var (leg, left) = (0, t * length);
            while (leg < legs.Length && (t >= 1 || left >= legs[leg]))
                left -= legs[leg++];
            target.LocalPosition = leg == legs.Length || legs[leg] == 0
                ? points[leg]
                : Vector2.Lerp(points[leg], points[leg + 1], left / legs[leg]);
        };
    }
}
