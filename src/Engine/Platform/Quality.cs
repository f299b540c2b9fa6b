namespace Purrloom.Engine;

/// <summary>The levels of graphics quality, lowest first. Everything is drawn one way, so there is one.</summary>
public static class Quality
{
    public static IReadOnlyList<string> Names { get; } = ["Full"];

    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Names.Count - 1);
    }

    internal static void Reset() => Level = 0;
}
