namespace NimbraMediation.Core.Utils;

/// <summary>Counts from 1, from any thread, and starts over after the largest value.</summary>
internal sealed class UniqueIdGenerator(long firstId = 1)
{
    private long _nextId = firstId;

    public long Generate()
    {
        while (true)
        {
            var id = Interlocked.Read(ref _nextId);
            var next = id == long.MaxValue ? 1 : id + 1;
            if (Interlocked.CompareExchange(ref _nextId, next, id) == id)
                return id;
        }
    }
}
