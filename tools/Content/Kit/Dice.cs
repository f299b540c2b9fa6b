namespace Purrloom.Content.Kit;

/// <summary>Seeded chance that gives the same numbers on every machine and runtime (SplitMix64).</summary>
internal sealed class Dice(ulong seed)
{
    private ulong _state = seed;

    public Dice(string seed) : this(seed.Aggregate(17UL, (hash, letter) => hash * 1099511628211 + letter))
    {
    }

    /// <summary>Dice of its own for a part of the picture, so that changing that part leaves the rest alone.</summary>
    public Dice Fork() => new(Next());

    public float Range(float min, float max) => min + (max - min) * (Next() >> 40) / (1 << 24);

    /// <summary>A number between minus and plus <paramref name="reach"/>.</summary>
    public float Spread(float reach) => Range(-reach, reach);

    /// <summary>A whole number; both ends are included.</summary>
    public int Int(int min, int max) => min + (int)(Next() % (ulong)(max - min + 1));

    public bool Chance(float probability = 0.5f) => Range(0, 1) < probability;

    public int Sign() => Chance() ? 1 : -1;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Int(0, choices.Count - 1)];

    public List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Next())];

    public Deck<T> Deck<T>(params IReadOnlyList<T> cards) => new(cards, Fork());

    private ulong Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}

/// <summary>Deals every card once before any comes again, which keeps twins apart.</summary>
internal sealed class Deck<T>(IReadOnlyList<T> cards, Dice dice)
{
    private Queue<T> _left = [];

    public T Deal()
    {
        if (_left.Count == 0)
            _left = new Queue<T>(dice.Shuffled(cards));
        return _left.Dequeue();
    }
}
