namespace Kalder.Extension.Tag;

/// <summary>The moment of the first open, from which the time limits of tags and strategies count.</summary>
internal readonly record struct FirstOpen(long UnixMilliseconds)
{
    /// <summary>In Unix milliseconds.</summary>
    public long PlusHours(int hours) => UnixMilliseconds + (hours * TimeSpan.MillisecondsPerHour);
}
