namespace Purrloom.Engine;

/// <summary>The one source of randomness, so that a seed repeats a run. Safe on any thread.</summary>
public static class Chance
{
    private static readonly Lock Gate = new();
    private static Random _random = new();

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value
    {
        get
        {
            lock (Gate)
                return _random.NextSingle();
        }
    }

    /// <summary>A whole number from <paramref name="min"/> to just below <paramref name="end"/>.</summary>
    public static int Range(int min, int end)
    {
        lock (Gate)
            return end <= min ? min : _random.Next(min, end);
    }

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>Never follows the seed: ids must differ between runs that share one.</summary>
    public static Guid NewGuid() => Guid.NewGuid();

    public static void Seed(int? seed)
    {
        lock (Gate)
            _random = seed is { } value ? new Random(value) : new Random();
    }
}
