namespace Kalder.Extension.Tag.Strategy;

/// <summary>Where the player stands with one controller.</summary>
internal sealed class UserStrategy
{
    public const int DefaultPriority = 1;

    public string? group;
    public int priority;
}
